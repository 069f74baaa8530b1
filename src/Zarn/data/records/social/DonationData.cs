using Framework.Data;

namespace QuorData;

/// <summary>The terms of donating one unit's cards to a club member's request, or of filling a club booster.</summary>
public sealed class DonationData : GameData
{
    public RewardData? reward { get; set; }
    public CostData? costToDonate { get; set; }
    public int maxDonation { get; set; }
    public RewardData? rewardForUserWhoDonate { get; set; }
    public TimeLength? minimumTimeToRequest { get; set; }
}
