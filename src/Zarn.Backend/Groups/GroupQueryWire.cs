using MessagePack;

namespace Zarn.Backend.Groups;

/// <summary>A group search, whose filters must all hold.</summary>
[MessagePackObject]
public sealed class GroupQueryWire
{
    [Key("filters")]
    public List<GroupQueryFilterWire>? Filters { get; set; }
}
