using MessagePack;

namespace Zarn.Backend.Leaderboards;

/// <summary>One entry of a board with its rank on the whole board.</summary>
[MessagePackObject]
public sealed class LeaderboardScoreWire
{
    [Key("pid")]
    public string? UserId { get; set; }

    [Key("score")]
    public long Score { get; set; }

    [Key("rank")]
    public long Rank { get; set; }

    [Key("cheater")]
    public bool Cheater { get; set; }

    [Key("metadata")]
    public byte[]? Metadata { get; set; }
}
