using MessagePack;

namespace Zarn.Backend.Leaderboards;

/// <summary>A listing of a board from a score on.</summary>
[MessagePackObject]
public sealed class LeaderboardQueryWire
{
    [Key("name")]
    public string? Name { get; set; }

    [Key("count")]
    public int Count { get; set; }

    [Key("score")]
    public long Score { get; set; }

    [Key("ascending")]
    public bool Ascending { get; set; }
}
