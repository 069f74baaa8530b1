using ProtoBuf;

namespace QuorData;

/// <summary>One step of a chest cycle: a chest given for a number of consecutive positions.</summary>
[ProtoContract]
public sealed class ChestCycleStepData
{
    [ProtoMember(1)]
    public GameDataReference<ChestData>? chestRef { get; set; }
    [ProtoMember(2)]
    public int repeat { get; set; }
}
