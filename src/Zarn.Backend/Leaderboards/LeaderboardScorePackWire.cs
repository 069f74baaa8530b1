/*
 * Carries a board's name with its listed entries, as the query and players routes answer them.
 */
using MessagePack;

namespace Zarn.Backend.Leaderboards;

/// <summary>Entries of one board.</summary>
[MessagePackObject]
public sealed class LeaderboardScorePackWire
{
    /// <summary>
    /// The board name as the request gave it, after its check.
    /// </summary>
    [Key("name")]
    public string? Name { get; set; }

    [Key("scores")]
    public List<LeaderboardScoreWire>? Scores { get; set; }
}
