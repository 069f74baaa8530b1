/*
 * Pairs a group's id with its new name, under the keys Group uses.
 */
using MessagePack;

namespace Online;

/// <summary>Renames a group.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class GroupNameUpdate
{
    [Key("gid")]
    public string? GroupId;

    [Key("name")]
    public string? Name;
}
