using MessagePack;

namespace Online;

/// <summary>A board's entries, in the backend's order.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class LeaderboardScorePack
{
    [Key("name")]
    public string? Name;

    [Key("scores")]
    public List<LeaderboardScore>? Scores;
}
