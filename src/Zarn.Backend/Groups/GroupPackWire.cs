using MessagePack;

namespace Zarn.Backend.Groups;

/// <summary>The groups a read or a search found.</summary>
[MessagePackObject]
public sealed class GroupPackWire
{
    [Key("context")]
    public string? Context { get; set; }

    [Key("groups")]
    public List<GroupWire>? Groups { get; set; }
}
