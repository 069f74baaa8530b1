using MessagePack;

namespace Online;

/// <summary>One filter of a group search; the value always as text.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class GroupQueryFilter
{
    /// <summary>A server field, or "metadata." and a key of the group's JSON metadata.</summary>
    [Key("field")]
    public string? Field;

    [Key("operator")]
    public string? Operator;

    [Key("value")]
    public string? Value;
}
