/*
 * Moves chests through their slots in Chests, where the key tells the kind: three free chests
 * taken in turn, one mission chest, and numbered reward chests. OpenChest stores a chest already
 * marked as started, and CheckForPendingChestToOpen takes up the first one so marked. RemoveChest
 * ends an opening and, by key, refills the mission slot, advances the free cycle or empties the
 * slot. A flag kept per world holds new openings back while a window is shown.
 */
using System.Runtime.CompilerServices;
using Framework.Core;
using QuorData;

namespace Zarn.Game;

public sealed partial class ChestManager
{
    /// <summary>
    /// The box lets the setter change the flag in place: the outer Value fetches the world's box,
    /// the inner one is the flag.
    /// </summary>
    private static readonly WorldLocal<StrongBox<bool>> _openWindowShown = new(static () => new StrongBox<bool>());

    /// <summary>Whether the current world shows an opening window; the opening screen sets it.</summary>
    public static bool IsOpenChestWindowShown
    {
        get => _openWindowShown.Value.Value;
        set => _openWindowShown.Value.Value = value;
    }

    public bool NoChestIsCurrentlyOpening() => !IsOpenChestWindowShown;

    /// <summary>Stores a reward chest already opening under the first free "RewardChest" key, then opens it.</summary>
    public void OpenChest(string id)
    {
        var chest = new ChestModel(id) { openingSequenceStarted = true };
        // RemoveChest leaves a reward key in place with a null chest, so a number once used
        // becomes free again.
        int i = 0;
        while (Get(RewardPrefix + i) != null) i++;
        Chests[RewardPrefix + i] = chest;
        // While a window is shown the chest just waits in Chests, to be found by a later check.
        if (NoChestIsCurrentlyOpening()) CheckForPendingChestToOpen();
    }

    /// <summary>Takes up the first opening that was cut off: removed when emptied, else reopened next frame.</summary>
    public void CheckForPendingChestToOpen()
    {
        foreach ((string _, ChestModel? chest) in Chests)
        {
            // A chest past the limit is skipped so that it cannot block those after it; one
            // exactly at the limit still gets its turn.
            if (chest == null || !chest.openingSequenceStarted || chest.openingTentative > MaxOpeningTries) continue;
            // RemoveChest can write to Chests during this enumeration, so the loop must be left
            // right afterwards.
            if (chest.allLoots is not { Count: > 0 }) RemoveChest(chest);
            else _scheduler.Invoke(0f, () => chest.OpenChest(true));
            return;
        }
    }

    public void RemoveChest(ChestModel chest)
    {
        // Matched by reference, since several slots can hold chests of the same id. A chest stored
        // nowhere, such as a replay, gives a null key and changes nothing.
        string? key = Chests.FirstOrDefault(pair => ReferenceEquals(pair.Value, chest)).Key;
        if (key == null) return;
        if (key.Contains(MissionKey, StringComparison.Ordinal)) IncrementMissionChestCycle();
        else if (key.Contains(FreePrefix, StringComparison.Ordinal)) FreeChestOpened(chest);
        else Chests[key] = null;
        if (chest.data.ID?.Contains("RacerChest", StringComparison.Ordinal) == true) racersBeat = 0;
        RefreshChestMenu();
    }

    public void CheckIfNeedToAddFreeChest()
    {
        // Testing the first key is enough because FillFreeChest writes all three together.
        if (!Chests.ContainsKey(FreePrefix + 0)) FillFreeChest();
    }

    public void FillFreeChest()
    {
        var first = new ChestModel(ChestModel.DefaultChestId);
        Chests[FreePrefix + 0] = first;
        // Only the first countdown starts here; the others start when IncrementFreeChestCycle
        // reaches them.
        first.StarTimer(Now);
        Chests[FreePrefix + 1] = new ChestModel(ChestModel.DefaultChestId);
        Chests[FreePrefix + 2] = new ChestModel("RareCard");
    }

    public void IncrementFreeChestCycle()
    {
        // The index moves before the chest is fetched, so loots and timer go to the next slot:
        // from 2 it goes to 3, and 3 % 3 is slot 0 again.
        freeChestCycleIndex++;
        ChestModel chest = GetNextFreeChest();
        chest.AssignLoots();
        chest.StarTimer(Now);
    }

    public void ResetDailyFreeChest()
    {
        canCollectDailyFreeChest = true;
        IncrementFreeChestCycle();
    }

    public ChestModel GetNextFreeChest() =>
        CurrentFreeChest ?? throw new InvalidOperationException("The free chests are missing.");

    /// <summary>The free chest whose turn it is; none only in a damaged save.</summary>
    public ChestModel? CurrentFreeChest => Get(FreePrefix + (freeChestCycleIndex % 3));

    /// <summary>
    /// Gives 0 to 2, as the third free chest is not counted.
    /// </summary>
    public int GetNumberOfUnlockedFreeChest() =>
        (Get(FreePrefix + 0)?.isUnlock == true ? 1 : 0) + (Get(FreePrefix + 1)?.isUnlock == true ? 1 : 0);

    public ChestModel? GetFreeChestToOpen() =>
        Get(FreePrefix + 0) is { isUnlock: true } first ? first : Get(FreePrefix + 1) is { isUnlock: true } next
            ? next : null;

    public void IncrementMissionChestCycle()
    {
        string id = ChestCycleDataManager.Instance?.GetChestIdForIndex(missionChestCycleIndex, MissionKey)
            ?? ChestCycleDataManager.FallbackChest;
        var chest = new ChestModel(id);
        chest.AssignLoots();
        Chests[MissionKey] = chest;
        // Raised only after the lookup, so the chest just stored belongs to the old index and the
        // next call asks for the following one.
        missionChestCycleIndex++;
    }

    private void FreeChestOpened(ChestModel chest)
    {
        // The same chest object stays in its slot for the next round, so it is locked again and
        // loses its old timer.
        chest.isUnlock = false;
        chest.timerOpening?.Destroy();
        chest.timerOpening = null;
        // Must precede the check below. At index 5 the third chest was opened (5 % 3 = 2), so the
        // cycle stays at 5 until ResetDailyFreeChest moves it to 6.
        if (freeChestCycleIndex % 3 == 2) canCollectDailyFreeChest = false;
        if (canCollectDailyFreeChest) IncrementFreeChestCycle();
        Log.Trace("Free chest cycle at " + freeChestCycleIndex);
    }
}
