using MessagePack;

namespace Zarn.Backend.Leaderboards;

/// <summary>Scores whose ranks are asked for, and the answer's ranks under each score's decimal text.</summary>
[MessagePackObject]
public sealed class LeaderboardScoreRanksWire
{
    [Key("name")]
    public string? Name { get; set; }

    [Key("scores")]
    public List<long>? Scores { get; set; }

    [Key("ranks")]
    public Dictionary<string, long>? Ranks { get; set; }
}
