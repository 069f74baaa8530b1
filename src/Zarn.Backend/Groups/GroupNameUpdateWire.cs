/*
 * Serialised by MessagePack as a map with string keys; either value may be null.
 */
using MessagePack;

namespace Zarn.Backend.Groups;

/// <summary>A group's new name.</summary>
[MessagePackObject]
public sealed class GroupNameUpdateWire
{
    [Key("gid")]
    public string? GroupId { get; set; }

    [Key("name")]
    public string? Name { get; set; }
}
