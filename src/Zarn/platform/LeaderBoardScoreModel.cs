namespace Framework.SocialManagement;

/// <summary>One leaderboard row of the player. Least form: the values the data layer reads and writes.</summary>
public sealed class LeaderBoardScoreModel : QuorData.ILeaderBoardScore
{
    public string? leaderBoardID { get; set; }
    public int Rank { get; set; }
    public int Score { get; set; }

    /// <summary>The game time at which the row arrived.</summary>
    public DateTime receiveDate { get; set; }
}
