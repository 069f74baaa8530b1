/*
 * Defines one leaderboard: its texts and icon, its period, how scores are accepted and shown, and
 * what its end brings. The three enum settings fall back to their zero values when the data omits
 * them.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>The definition of a leaderboard, by board ID.</summary>
[ProtoContract]
public sealed class LeaderBoardDefinitionData : GameData
{
    [ProtoMember(1)]
    public string? leaderboardName { get; set; }
    [ProtoMember(2)]
    public string? description { get; set; }
    [ProtoMember(3)]
    public string? iconName { get; set; }
    [ProtoMember(4)]
    public string? iconAtlas { get; set; }
    [ProtoMember(5)]
    public TimeData? startDate { get; set; }
    [ProtoMember(6)]
    public TimeLength? duration { get; set; }
    /// <summary>
    /// DISABLE when omitted.
    /// </summary>
    [ProtoMember(7)]
    public LeaderBoardOnEndBehaviour onEndBehaviour { get; set; }
    /// <summary>
    /// Both bounds of a band count, so ranks 1 to 3 are followed by 4 to 10; starting at 3 would
    /// put rank 3 in two bands.
    /// </summary>
    [ProtoMember(8)]
    public List<LeaderBoardRewardData>? leaderboardReward { get; set; }
    [ProtoMember(9)]
    public string? rewardMailReference { get; set; }
    [ProtoMember(10)]
    public LeaderBoardScoreFormat scoreFormat { get; set; }
    [ProtoMember(11)]
    public string? suffix { get; set; }
    /// <summary>
    /// ONLY_HIGHER_SCORE when omitted, so a board where less is better must set ONLY_LOWER_SCORE.
    /// </summary>
    [ProtoMember(12)]
    public LeaderBoardUpdateScoreBehaviour updateScoreBehaviour { get; set; }
    [ProtoMember(13)]
    public string? handleRewardNotificationScript { get; set; }
}
