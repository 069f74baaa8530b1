/*
 * Carries a group as a MessagePack map whose names are the Key strings, so renaming a field leaves
 * the format unchanged.
 */
using MessagePack;

namespace Online;

/// <summary>A group as the backend keeps it.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class Group
{
    [Key("gid")]
    public string? GroupId;

    [Key("name")]
    public string? Name;

    [Key("cheater")]
    public bool Cheater;

    [Key("metadata")]
    public byte[]? Metadata;

    [Key("members")]
    public List<GroupMember>? Members;
}
