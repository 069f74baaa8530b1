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

    /// <summary>
    /// Each score of <see cref="Scores"/> that has a rank in <see cref="Ranks"/>, mapped to it; a score sent twice
    /// is mapped once, and one without a rank is absent.
    /// </summary>
    public Dictionary<long, long> MakeMapping()
    {
        var mapping = new Dictionary<long, long>(Scores?.Count ?? 0);
        if (Scores == null || Ranks == null) return mapping;
        foreach (long score in Scores)
        {
            if (Ranks.TryGetValue(score.ToString(System.Globalization.CultureInfo.InvariantCulture), out long rank))
            {
                mapping.TryAdd(score, rank);
            }
        }
        return mapping;
    }
}
