using ProtoBuf;

namespace QuorData;

/// <summary>A reward for a band of ranks.</summary>
[ProtoContract]
public sealed class RankedRewardData
{
    [ProtoMember(1)]
    public IntInterval rankInterval { get; set; }
    [ProtoMember(2)]
    public RewardData? reward { get; set; }
}
