using MessagePack;

namespace Online;

/// <summary>Asks for a board's entries from a score on. A key that does not come reads as 0, not as these defaults.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class LeaderboardQuery
{
    /// <summary>The default <see cref="Score"/>, which lists a board from its top.</summary>
    public const long MaxScore = 999_999_999;

    [Key("name")]
    public string? Name;

    [Key("count")]
    public int Count = 50;

    [Key("score")]
    public long Score = MaxScore;

    /// <summary>Towards higher scores instead of lower ones.</summary>
    [Key("ascending")]
    public bool Ascending;
}
