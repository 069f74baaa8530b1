namespace QuorData;

/// <summary>One step of a chest cycle: a chest given for a number of consecutive positions.</summary>
public sealed class ChestCycleStepData
{
    public GameDataReference<ChestData>? chestRef { get; set; }
    public int repeat { get; set; }
}
