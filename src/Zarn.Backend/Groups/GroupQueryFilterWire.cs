using MessagePack;

namespace Zarn.Backend.Groups;

/// <summary>One filter of a search; the value always as text.</summary>
[MessagePackObject]
public sealed class GroupQueryFilterWire
{
    [Key("field")]
    public string? Field { get; set; }

    [Key("operator")]
    public string? Operator { get; set; }

    [Key("value")]
    public string? Value { get; set; }
}
