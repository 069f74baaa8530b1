/*
 * Links a profile to a group by their ids; Rank reads as 0 when its key is absent.
 */
using MessagePack;

namespace Online;

/// <summary>One member of a group.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class GroupMember
{
    [Key("pid")]
    public string? ProfileId;

    [Key("gid")]
    public string? GroupId;

    [Key("rank")]
    public int Rank;

    [Key("metadata")]
    public byte[]? Metadata;
}
