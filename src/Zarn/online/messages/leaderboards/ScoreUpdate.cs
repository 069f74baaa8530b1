using MessagePack;

namespace Online;

/// <summary>A score to post.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class ScoreUpdate
{
    [Key("mode")]
    public LeaderboardScoreMode Mode;

    [Key("leaderboardName")]
    public string? LeaderboardName;

    /// <summary>The entry id; the service fills in the player's profile id when none.</summary>
    [Key("pid")]
    public string? UserId;

    [Key("score")]
    public long Score;

    [Key("cheater")]
    public bool Cheater;

    [Key("metadata")]
    public byte[]? Metadata;

    /// <summary>Group posts only.</summary>
    [Key("group")]
    public string? Group;

    [Key("appId")]
    public string? ApplicationId;
}
