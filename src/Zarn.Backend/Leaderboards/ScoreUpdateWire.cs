using MessagePack;

namespace Zarn.Backend.Leaderboards;

/// <summary>A score post, and its answer with the score the entry kept.</summary>
[MessagePackObject]
public sealed class ScoreUpdateWire
{
    [Key("mode")]
    public ScoreMode Mode { get; set; }

    [Key("leaderboardName")]
    public string? LeaderboardName { get; set; }

    /// <summary>The entry id.</summary>
    [Key("pid")]
    public string? UserId { get; set; }

    [Key("score")]
    public long Score { get; set; }

    [Key("cheater")]
    public bool Cheater { get; set; }

    [Key("metadata")]
    public byte[]? Metadata { get; set; }

    [Key("group")]
    public string? Group { get; set; }

    [Key("appId")]
    public string? ApplicationId { get; set; }
}
