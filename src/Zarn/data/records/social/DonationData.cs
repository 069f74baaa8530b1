using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>The terms of donating one unit's cards to a club member's request, or of filling a club booster.</summary>
[ProtoContract]
public sealed class DonationData : GameData
{
    [ProtoMember(1)]
    public RewardData? reward { get; set; }
    [ProtoMember(2)]
    public CostData? costToDonate { get; set; }
    [ProtoMember(3)]
    public int maxDonation { get; set; }
    [ProtoMember(4)]
    public RewardData? rewardForUserWhoDonate { get; set; }
    [ProtoMember(5)]
    public TimeLength? minimumTimeToRequest { get; set; }
}
