using ProtoBuf;

namespace Framework.Data;

/// <summary>A text wrapped as a value.</summary>
[ProtoContract]
public sealed class StringData
{
    [ProtoMember(1)]
    public string? Content { get; set; }
}
