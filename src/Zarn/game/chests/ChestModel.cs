using Framework.Core;
using Framework.Save;
using Framework.Localization;
using QuorData;
using Zarn.Platform;

namespace Zarn.Game;

/// <summary>
/// One chest the player holds or is shown: its record, its contents fixed at creation and scaled by its arena,
/// its opening timer, and its opening for diamonds or by the opening sequence. Main thread only.
/// </summary>
public sealed partial class ChestModel : SaveData, IChestRules
{
    public const string DefaultChestId = "FreeChest";
    public const string TimerCallback = "TimerExpired";
    private const double NotifyAboveSeconds = 5;

    private static readonly WorldLocal<HostHolder> _host = new(static () => new HostHolder());

    static ChestModel() => TimerCallbacks.Register<ChestModel>(TimerCallback, static (c, s) => c.TimerExpired(s));

    /// <summary>For loading.</summary>
    public ChestModel()
    {
        data = null!;
    }

    public ChestModel(string id)
    {
        data = null!;
        chestID = id;
        SetData();
        AssignArenaLevel();
        if (allLoots == null || allLoots.Count == 0) AssignLoots();
    }

    /// <summary>A chest shown only, with that record and arena, and no contents yet.</summary>
    public ChestModel(ChestData data, int arena)
    {
        chestID = data.ID;
        this.data = data;
        this.arena = arena;
    }

    /// <summary>The chest manager of the current world, once it exists.</summary>
    public static IChestHost? Host
    {
        get => _host.Value.Host;
        set => _host.Value.Host = value;
    }

    public string? chestID { get => GetProperty<string>(nameof(chestID)); set => SetProperty(nameof(chestID), value); }

    public int arena { get => GetProperty<int>(nameof(arena)); set => SetProperty(nameof(arena), value); }

    public bool isUnlock { get => GetProperty<bool>(nameof(isUnlock)); set => SetProperty(nameof(isUnlock), value); }

    public bool openingSequenceStarted
    {
        get => GetProperty<bool>(nameof(openingSequenceStarted));
        set => SetProperty(nameof(openingSequenceStarted), value);
    }

    public int openingTentative
    {
        get => GetProperty<int>(nameof(openingTentative));
        set => SetProperty(nameof(openingTentative), value);
    }

    public List<LootData>? allLoots
    {
        get => GetProperty<List<LootData>>(nameof(allLoots));
        set => SetProperty(nameof(allLoots), value);
    }

    public TimerModel? timerOpening
    {
        get => GetProperty<TimerModel>(nameof(timerOpening));
        set => SetProperty(nameof(timerOpening), value);
    }

    public int usedJokers { get =>
        GetProperty<int>(nameof(usedJokers)); set => SetProperty(nameof(usedJokers), value); }

    public ChestData data { get; set; }

    /// <summary>The sale price the shop shows the chest at, else none.</summary>
    public CostData? packPrice { get; set; }

    private readonly List<IChestElement> chestElements = new();

    /// <summary>The home page's slot element drawing this chest, set by that element; screen state, never saved.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public QuorWin.QRWElement? chestCard { get; set; }

    /// <summary>A chest replayed from a feed message: it credits nothing.</summary>
    public bool isReplay { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        if (!FromSave) return;
        SetData();
        if (timerOpening is { } timer)
        {
            timer.StartTimer(timer.startDate, timer.totalLengthInSeconds, this, timer.OnCompleteCallBack
                ?? TimerCallback);
        }
    }

    public void SetData()
    {
        ChestDataManager? chests = ChestDataManager.Instance;
        ChestData? found = chestID == null ? null : chests?.Get(chestID);
        if (found == null)
        {
            chestID = DefaultChestId;
            found = chests?.Get(DefaultChestId);
        }

        data = found ?? throw new InvalidOperationException("No chest record " + DefaultChestId + " to fall back on.");
    }

    public void AssignArenaLevel() =>
        arena = ArenaDataManager.Instance?.GetArenaLevel(User.Instance?.trophies ?? 0) ?? 0;

    private double DurationSeconds => data.duration?.GetTimeInSeconds() ?? 0;

    public void StarTimer(DateTime startDate)
    {
        var timer = new TimerModel(string.Empty);
        timerOpening = timer;
        timer.StartTimer(startDate, DurationSeconds, this, TimerCallback);
        double left = timer.GetTimeLeft();
        if (left > NotifyAboveSeconds)
        {
            LocalizationManager texts = LocalizationManager.Instance;
            LocalNotificationManager.Send(NotificationId, texts.Get("Notification.ChestReadyTitle"),
                texts.Get("Notification.ChestReadyText"), left);
        }

        Host?.RefreshChestMenu();
        RefreshChestElements();
    }

    public void TimerExpired(bool wasSpeedUp)
    {
        isUnlock = true;
        timerOpening = null;
        Host?.RefreshChestMenu();
        RefreshChestElements();
        // A player watching this chest's information sees it open, unless a tutorial leads the way.
        if (wasSpeedUp || (ChestScreens.IsInfosShowing(this) && !ChestScreens.IsTutorialRunning())) OpenChest(true);
    }

    public void RegisterChestUI(IChestElement element)
    {
        if (element != null && !chestElements.Contains(element)) chestElements.Add(element);
    }

    /// <summary>Rebinds every registered element, last first; gone ones are dropped.</summary>
    public void RefreshChestElements()
    {
        for (int i = chestElements.Count - 1; i >= 0; i--)
        {
            if (chestElements[i] is { IsAlive: true } element) element.Rebind();
            else chestElements.RemoveAt(i);
        }
    }

    /// <summary>The sale price, else the speed-up price of the full duration whatever the timer shows.</summary>
    public CostData GetCostToDirectlyOpen() =>
        packPrice ?? TimerModel.GetSpeedUpCost(TimeSpan.FromSeconds(DurationSeconds), false);

    public bool TryToDirectOpen(IInterfaceElement? button) =>
        User.Instance?.PayPrice(GetCostToDirectlyOpen(), DirectOpen, button, "directOpenChest") ?? false;

    public void DirectOpen(bool success)
    {
        if (!success) return;
        ModelShell.CloseScreen("OpenLockedChest");
        OpenChest(true);
    }

    private string NotificationId => "ChestToOpen" + data.ID;

    private sealed class HostHolder
    {
        public IChestHost? Host { get; set; }
    }
}
