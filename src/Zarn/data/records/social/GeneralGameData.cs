/*
 * Gathers game-wide settings in one protobuf record: starting currencies, login and invite
 * rewards, season timing, video and interstitial limits, and script texts that are only stored
 * here. Settings typed ABTestingData can differ per random player group, while the others are the
 * same for all.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>Global settings; the first record of its file counts.</summary>
[ProtoContract]
public sealed class GeneralGameData : GameData
{
    /// <summary>
    /// GetValue takes the first entry with min &lt;= group &lt; max, else the first entry, and
    /// gives 0 without entries.
    /// </summary>
    [ProtoMember(1)]
    public ABTestingData? defaultCoins { get; set; }
    [ProtoMember(2)]
    public ABTestingData? defaultDiamonds { get; set; }
    [ProtoMember(3)]
    public RewardData? facebookLoginReward { get; set; }
    [ProtoMember(4)]
    public RewardData? facebookInviteReward { get; set; }
    [ProtoMember(5)]
    public RewardData? facebookSendReferralGiftReward { get; set; }
    [ProtoMember(6)]
    public string? getXPRequiredForLevelScript { get; set; }
    [ProtoMember(7)]
    public string? costToSpeedUpScript { get; set; }
    [ProtoMember(8)]
    public string? newCheaterScript { get; set; }
    [ProtoMember(9)]
    public bool forceUpdate { get; set; }
    [ProtoMember(10)]
    public TimeLength? seasonPeriodicity { get; set; }
    /// <summary>
    /// Text is read with GetString, which gives "" without entries but null when the chosen entry
    /// has no stringValue.
    /// </summary>
    [ProtoMember(11)]
    public ABTestingData? seasonReferenceDateAsString { get; set; }
    [ProtoMember(12)]
    public string? endOfSeasonScript { get; set; }
    [ProtoMember(13)]
    public int maxRewardedVideoPerInterval { get; set; }
    [ProtoMember(14)]
    public TimeLength? rewardedVideoInterval { get; set; }
    [ProtoMember(15)]
    public string? shallDisplayInterstitialScript { get; set; }
    [ProtoMember(16)]
    public int lowPrioEventSampleTreshold { get; set; }
    [ProtoMember(17)]
    public int maxDailyInterstitial { get; set; }
    [ProtoMember(18)]
    public string? matchmakingFiltersScript { get; set; }
}
