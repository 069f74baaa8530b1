/*
 * Carries one group to the client as a MessagePack map with the string keys below;
 * GroupStore.ReadAsync fills it, members included.
 */
using MessagePack;

namespace Zarn.Backend.Groups;

/// <summary>A group with its members.</summary>
[MessagePackObject]
public sealed class GroupWire
{
    [Key("gid")]
    public string? GroupId { get; set; }

    [Key("name")]
    public string? Name { get; set; }

    [Key("cheater")]
    public bool Cheater { get; set; }

    [Key("metadata")]
    public byte[]? Metadata { get; set; }

    [Key("members")]
    public List<GroupMemberWire>? Members { get; set; }
}
