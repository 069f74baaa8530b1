using Framework.Data;

namespace QuorData;

/// <summary>Global settings; the first record of its file counts.</summary>
public sealed class GeneralGameData : GameData
{
    public ABTestingData? defaultCoins { get; set; }
    public ABTestingData? defaultDiamonds { get; set; }
    public RewardData? facebookLoginReward { get; set; }
    public RewardData? facebookInviteReward { get; set; }
    public RewardData? facebookSendReferralGiftReward { get; set; }
    public string? getXPRequiredForLevelScript { get; set; }
    public string? costToSpeedUpScript { get; set; }
    public string? newCheaterScript { get; set; }
    public bool forceUpdate { get; set; }
    public TimeLength? seasonPeriodicity { get; set; }
    public ABTestingData? seasonReferenceDateAsString { get; set; }
    public string? endOfSeasonScript { get; set; }
    public int maxRewardedVideoPerInterval { get; set; }
    public TimeLength? rewardedVideoInterval { get; set; }
    public string? shallDisplayInterstitialScript { get; set; }
    public int lowPrioEventSampleTreshold { get; set; }
    public int maxDailyInterstitial { get; set; }
    public string? matchmakingFiltersScript { get; set; }
}
