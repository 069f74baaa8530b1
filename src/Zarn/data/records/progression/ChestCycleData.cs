using ProtoBuf;

namespace QuorData;

/// <summary>A fixed sequence of chests; positions wrap around the sum of the steps' repeats.</summary>
[ProtoContract]
public sealed class ChestCycleData : GameData
{
    [ProtoMember(1)]
    public List<ChestCycleStepData>? allSteps { get; set; }
}
