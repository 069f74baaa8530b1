namespace QuorData;

/// <summary>How a leaderboard shows scores.</summary>
public enum LeaderBoardScoreFormat
{
    NONE = 0,
    TIME = 1,
}
