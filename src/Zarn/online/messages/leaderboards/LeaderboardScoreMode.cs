namespace Online;

/// <summary>How the backend keeps a posted score; travels as the member's name.</summary>
public enum LeaderboardScoreMode
{
    LATEST = 0,
    HIGHEST = 1,
    LOWEST = 2,
}
