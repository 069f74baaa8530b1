using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

// The battle rewards it hands out through the pop-up queue.
public static partial class UI_Main_BattleScreen_CanvasTest
{
    public const string PendingTrophiesPopUp = "AddPendingTrophies";
    public const string NextChestPopUp = "AddNextChest";
    public const string PendingCoinsPopUp = "AddPendingCoins";
    public const string PendingZarnPopUp = "AddPendingZarn";
    public const string NextChestHolder = "NextChestHolder";
    public const string NewChestNotice = "NewChestReceived";

    private const float RewardFlightDelaySeconds = 1f;
    private const float TrophiesReopenSeconds = 0.5f;
    public const string BlinkHideColor = "000000";
    public const string BlinkShowColor = "FFFFFF";
    public const float BlinkSeconds = 0.6f;

    public static void CheckForPendingTrophies(QRWElement? element)
    {
        if (User.Instance is { pendingTrophies: not 0 }) Queue(PendingTrophiesPopUp);
    }

    /// <summary>
    /// The pending chest is taken off the record here; a full chest line drops it, and the trophies that would
    /// have waited for its notice are queued at once.
    /// </summary>
    public static void CheckForPendingChest(QRWElement? element)
    {
        if (User.Instance is not { pendingChest: true } player) return;
        player.pendingChest = false;
        if ((ChestManager.Instance?.GetNumberOfChest() ?? 0) <= 3) Queue(NextChestPopUp);
        else CheckForPendingTrophies(element);
    }

    public static void CheckForPendingCoins(QRWElement? element)
    {
        if (User.Instance is { pendingCoins: > 0 }) Queue(PendingCoinsPopUp);
    }

    public static void CheckForPendingZarn(QRWElement? element)
    {
        if (User.Instance is { pendingZarn: > 0 }) Queue(PendingZarnPopUp);
    }

    /// <summary>Adds the pending trophies to the record and opens the queue again half a second later.</summary>
    public static void AddPendingTrophies(QRWElement? element)
    {
        User.Instance?.AddPendingTrophies();
        PopUpManager.Instance.EnablePopUp(TrophiesReopenSeconds);
    }

    public static void AddPendingCoins(QRWElement? element) =>
        CollectPending(element, CurrencyType.COINS, static p => p.pendingCoins, static p => p.pendingCoins = 0);

    public static void AddPendingZarn(QRWElement? element) =>
        CollectPending(element, CurrencyType.ZARN, static p => p.pendingZarn, static p => p.pendingZarn = 0);

    /// <summary>
    /// The next chest of the cycle goes into the chest line and its notice plays over the hidden page; the notice
    /// opens the queue again when it ends. With the line full nothing is added and the queue opens at once.
    /// </summary>
    public static void AddNextChest(QRWElement? element)
    {
        ChestModel? chest = element == null ? null : ChestManager.Instance?.AddNextChest();
        // The notice shows the page again and reopens the queue when it ends; without one, nothing else would.
        if (chest != null && UIUtils.CreateElement(element!.FindChild(NextChestHolder, true), NewChestNotice, chest, -1)
            is not null)
        {
            HideAllForChest(element, true);
            return;
        }
        // The pop-up's script locked the queue: nothing else would open it again for the pop-ups after this one.
        CheckForPendingTrophies(element);
        PopUpManager.Instance.EnablePopUp();
    }

    /// <summary>
    /// Hides the page but its chest row and notice while a new chest shows, or shows again what that hide hid;
    /// the screen flashes either way. The trophies a pending chest held back are queued here.
    /// </summary>
    public static void HideAllForChest(QRWElement? element, bool hide)
    {
        if (element is not QRWContainer page) return;
        QRWElement? pager = UI_Main_MainMenu_Container1.Pager();
        pager?.CallFunction(nameof(UI_Main_MainMenu_Container1.Blink), [hide ? BlinkHideColor : BlinkShowColor,
            BlinkSeconds]);
        pager?.CallFunction(nameof(UI_Main_MainMenu_Container1.HideTopBar), [hide]);
        PageState s = State;
        List<QRWElement> hidden = s.elementToUnhide ??= [];
        // Each hide remembers afresh: showing again must not bring back what an earlier hide hid and the layout
        // has since put away.
        if (hide) hidden.Clear();
        foreach (QRWElement child in hide ? page.Children.ToList() : hidden)
        {
            if (hide && child.Visible) hidden.Add(child);
            if (child.Id is NextChestHolder or ChestContainer) continue;
            child.Visible = !hide;
        }
        CheckForPendingTrophies(element);
    }

    private static void CollectPending(QRWElement? element, CurrencyType type, Func<User, int> pending,
        Action<User> clear)
    {
        if (User.Instance is not { } player) return;
        var reward = new RewardDataModel(new RewardData(type, pending(player)));
        QRWElement? origin = element?.FindChild(OnlineContainer, true);
        float showSeconds = reward.Collect(1f, origin, RewardFlightDelaySeconds);
        clear(player);
        PopUpManager.Instance.EnablePopUp(showSeconds);
    }

    private static void Queue(string popUpId) => PopUpManager.Instance.RegisterNewPopByData(popUpId);
}
