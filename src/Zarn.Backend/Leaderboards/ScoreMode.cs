namespace Zarn.Backend.Leaderboards;

/// <summary>How a post keeps its score; travels as the member's name.</summary>
public enum ScoreMode
{
    LATEST = 0,
    HIGHEST = 1,
    LOWEST = 2,
}
