using Framework.Core;
using QuorData.Scripts;

namespace QuorData;

/// <summary>The chest cycles: fixed sequences of chests that decide which chest a player receives next.</summary>
[GameDataManager(Name = "ChestCycleDataManager", File = "Data/ChestCycleData.qrd")]
public sealed class ChestCycleDataManager : GameDataManager<ChestCycleData>
{
    public const string MainCycle = "Main";
    public const string TrainingChest = "TrainingChest";
    public const string FallbackChest = "silver";

    private readonly HashSet<string> _reportedCycles = new(StringComparer.Ordinal);

    public static ChestCycleDataManager? Instance => GameDataBroker.Instance.GetManager<ChestCycleDataManager>();

    /// <summary>Cycle ID to its length, the sum of its steps' repeats; computed on a cycle's first use.</summary>
    public Dictionary<string, int> totalChest { get; } = new(StringComparer.Ordinal);

    // Lengths computed from the records before a reload would wrap positions on the old cycle.
    public override void OnDataUpdated()
    {
        totalChest.Clear();
        _reportedCycles.Clear();
    }

    public void ComputeTotalChest(string cycleToUse)
    {
        int total = totalChest.GetValueOrDefault(cycleToUse);
        foreach (ChestCycleStepData step in Get(cycleToUse)?.allSteps ?? new List<ChestCycleStepData>())
        {
            total += step.repeat;
        }
        totalChest[cycleToUse] = total;
    }

    /// <summary>
    /// The chest at a cycle position; "TrainingChest" on the main cycle during the first practice games, and
    /// "silver" for a position no step covers, an unknown cycle or an empty one.
    /// </summary>
    public string? GetChestIdForIndex(int index, string cycleToUse)
    {
        if (cycleToUse == MainCycle && RecordScriptServices.Player.numberOfPratice < 5) return TrainingChest;
        if (totalChest.GetValueOrDefault(cycleToUse) == 0) ComputeTotalChest(cycleToUse);
        int total = totalChest[cycleToUse];
        ChestCycleData? cycle = Get(cycleToUse);
        if (cycle?.allSteps == null || total == 0) return Fallback(cycleToUse);
        int position = index % total;
        int sum = 0;
        foreach (ChestCycleStepData step in cycle.allSteps)
        {
            if (position < sum + step.repeat) return step.chestRef?.RefID;
            sum += step.repeat;
        }
        return FallbackChest;
    }

    private string Fallback(string cycleToUse)
    {
        if (_reportedCycles.Add(cycleToUse)) Log.Warning("Chest cycle {0} is unknown or empty", cycleToUse);
        return FallbackChest;
    }
}
