using MessagePack;

namespace Online;

/// <summary>Scores whose ranks are asked for, and the answer's ranks by score text.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class LeaderboardScoreRanks
{
    [Key("name")]
    public string? Name;

    [Key("scores")]
    public List<long>? Scores;

    /// <summary>Keyed by the score in decimal digits; none in the request.</summary>
    [Key("ranks")]
    public Dictionary<string, long>? Ranks;
}
