/*
 * Keeps one world's chests in a single dictionary, where a key such as Slot0 or MissionChest says
 * which place a chest fills. Initialize must run first: it publishes the manager as Instance and
 * as ChestModel.Host, then revives loaded chests or starts an empty dictionary. AddNextChest takes
 * the chest id due at chestCycleIndex, has AddSlotChest build and store the chest, then asks the
 * home page to redraw. The slot queries look the keys up afresh on each call, so no separate count
 * has to be kept in step.
 */
using Framework.Core;
using Framework.Save;
using QuorData;
using Zarn.Platform;

namespace Zarn.Game;

/// <summary>
/// Every chest the player holds: four slots filled from the main cycle, three free chests that run one after
/// another each play day, the mission chest, and reward chests that open at once. A saved game logic of the
/// storage "ChestManager". Main thread only.
/// </summary>
[Storage("ChestManager", "ChestManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 0.8f,
    Contract = typeof(ChestManagerJson))]
public sealed partial class ChestManager : SaveObject, IGameLogic, IChestHost
{
    public const int SlotCount = 4;
    public const string MissionKey = "MissionChest";
    private const string SlotPrefix = "Slot";
    private const string FreePrefix = "FreeChest";
    private const string RewardPrefix = "RewardChest";
    private const int MaxOpeningTries = 3;

    private static readonly WorldLocal<ChestManager> _instances = new();
    private readonly Invoker _scheduler = new("ChestManager");

    /// <summary>The current world's chest manager, once initialised.</summary>
    public static ChestManager? Instance { get => _instances.Current; set => _instances.Current = value; }

    public ObservableDictionary<string, ChestModel?>? allChests
    {
        get => GetProperty<ObservableDictionary<string, ChestModel?>>(nameof(allChests));
        set => SetProperty(nameof(allChests), value);
    }

    public int chestCycleIndex
    {
        get => GetProperty<int>(nameof(chestCycleIndex));
        set => SetProperty(nameof(chestCycleIndex), value);
    }

    public int freeChestCycleIndex
    {
        get => GetProperty<int>(nameof(freeChestCycleIndex));
        set => SetProperty(nameof(freeChestCycleIndex), value);
    }

    public int missionChestCycleIndex
    {
        get => GetProperty<int>(nameof(missionChestCycleIndex));
        set => SetProperty(nameof(missionChestCycleIndex), value);
    }

    public bool canCollectDailyFreeChest
    {
        get => GetProperty<bool>(nameof(canCollectDailyFreeChest));
        set => SetProperty(nameof(canCollectDailyFreeChest), value);
    }

    public int racersBeat { get =>
        GetProperty<int>(nameof(racersBeat)); set => SetProperty(nameof(racersBeat), value); }

    /// <summary>
    /// Creates the dictionary on first use, so Get works without a null check. Initialize tests
    /// allChests itself, because a read through here would replace the null that marks a first
    /// start.
    /// </summary>
    private ObservableDictionary<string, ChestModel?> Chests => allChests ??= new();

    private static DateTime Now => User.Now();

    public override void Initialize()
    {
        base.Initialize();
        Instance = this;
        // Set before the chests are revived: their restarted timers report to ChestModel, which
        // redraws the menu through Host and skips that while Host is null.
        ChestModel.Host = this;
        if (FromSave && allChests != null)
        {
            foreach (ChestModel? chest in allChests.Values) chest?.Initialize();
        }
        else if (allChests == null)
        {
            allChests = new ObservableDictionary<string, ChestModel?>();
            canCollectDailyFreeChest = true;
        }

        CheckIfNeedToAddFreeChest();
        if (Get(MissionKey) == null) IncrementMissionChestCycle();
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>Asks the home page to redraw its chests (its screen function "RefreshChestData").</summary>
    public void RefreshChestMenu() => ChestScreens.RefreshChestData();

    /// <summary>The chest under that key, or null.</summary>
    public ChestModel? Get(string key) => Chests.TryGetValue(key, out ChestModel? chest) ? chest : null;

    public ChestModel? AddNextChest()
    {
        // More than 3 means all four slots are taken, so this limit goes together with SlotCount.
        // The cycle index stays as it is, and the next call tries the same chest again.
        if (GetNumberOfChest() > 3)
        {
            TrackingManager.LogEvent("ChestSlotAreFull", new Dictionary<string,
                object?> { ["cycleIndex"] = chestCycleIndex });
            return null;
        }

        string id = ChestCycleDataManager.Instance?.GetChestIdForIndex(chestCycleIndex, ChestCycleDataManager.MainCycle)
            ?? ChestCycleDataManager.FallbackChest;
        ChestModel chest = AddSlotChest(id);
        // A training chest does not use up a step of the cycle: at index 7 it leaves 7, while
        // another chest, or one whose record has a null ID, moves it to 8.
        if (chest.data.ID?.Contains(ChestCycleDataManager.TrainingChest, StringComparison.Ordinal) != true)
        {
            chestCycleIndex++;
        }

        Log.Trace("ChestCycle " + chestCycleIndex);
        RefreshChestMenu();
        return chest;
    }

    /// <summary>A new chest in the first empty slot; returned but not stored when all four are taken.</summary>
    public ChestModel AddSlotChest(string id)
    {
        var chest = new ChestModel(id);
        for (int i = 0; i < SlotCount; i++)
        {
            if (Get(SlotPrefix + i) != null) continue;
            Chests[SlotPrefix + i] = chest;
            break;
        }

        return chest;
    }

    public int GetNumberOfChest()
    {
        int count = 0;
        for (int i = 0; i < SlotCount; i++) count += Get(SlotPrefix + i) != null ? 1 : 0;
        return count;
    }

    /// <summary>
    /// The first chest in slot order whose timer is set or has run out. TimerExpired sets isUnlock
    /// before it clears timerOpening, so a chest does not drop out between the two states. Chests
    /// under other keys are not looked at.
    /// </summary>
    public ChestModel? GetChestCurrentlyOpening()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            if (Get(SlotPrefix + i) is { } chest && (chest.timerOpening != null || chest.isUnlock)) return chest;
        }

        return null;
    }

    public bool isCurrentlyOpeningAChest() => GetChestCurrentlyOpening() != null;
}
