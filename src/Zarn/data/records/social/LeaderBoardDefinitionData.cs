using Framework.Data;

namespace QuorData;

/// <summary>The definition of a leaderboard, by board ID.</summary>
public sealed class LeaderBoardDefinitionData : GameData
{
    public string? leaderboardName { get; set; }
    public string? description { get; set; }
    public string? iconName { get; set; }
    public string? iconAtlas { get; set; }
    public TimeData? startDate { get; set; }
    public TimeLength? duration { get; set; }
    public LeaderBoardOnEndBehaviour onEndBehaviour { get; set; }
    public List<LeaderBoardRewardData>? leaderboardReward { get; set; }
    public string? rewardMailReference { get; set; }
    public LeaderBoardScoreFormat scoreFormat { get; set; }
    public string? suffix { get; set; }
    public LeaderBoardUpdateScoreBehaviour updateScoreBehaviour { get; set; }
    public string? handleRewardNotificationScript { get; set; }
}
