namespace QuorData;

/// <summary>A fixed sequence of chests; positions wrap around the sum of the steps' repeats.</summary>
public sealed class ChestCycleData : GameData
{
    public List<ChestCycleStepData>? allSteps { get; set; }
}
