namespace Online.Legacy;

/// <summary>One row of a leaderboard: whose score it is, the score and its rank (0 until ranked).</summary>
public sealed class LeaderboardEntry
{
    public string? profileId { get; set; }

    public int score { get; set; }

    public int rank { get; set; }
}
