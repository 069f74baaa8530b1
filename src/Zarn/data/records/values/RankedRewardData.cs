namespace QuorData;

/// <summary>A reward for a band of ranks.</summary>
public sealed class RankedRewardData
{
    public IntInterval rankInterval { get; set; }
    public RewardData? reward { get; set; }
}
