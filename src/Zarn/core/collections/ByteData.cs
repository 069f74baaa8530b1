using ProtoBuf;

namespace Framework.Core;

/// <summary>A named block of bytes: the asset id or file path the bytes came from, and the bytes.</summary>
[ProtoContract]
public sealed class ByteData
{
    [ProtoMember(1)]
    public string? Id { get; set; }
    [ProtoMember(2)]
    public byte[]? Buffer { get; set; }
}
