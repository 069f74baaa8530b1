/*
 * Carries one board entry, with UserId under "pid"; Score and Rank are 64-bit, matching the
 * mapping in LeaderboardScoreRanks.
 */
using MessagePack;

namespace Online;

/// <summary>One entry of a board.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class LeaderboardScore
{
    [Key("pid")]
    public string? UserId;

    [Key("score")]
    public long Score;

    [Key("rank")]
    public long Rank;

    [Key("cheater")]
    public bool Cheater;

    [Key("metadata")]
    public byte[]? Metadata;
}
