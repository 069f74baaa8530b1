namespace Framework.Core;

/// <summary>A named block of bytes: the asset id or file path the bytes came from, and the bytes.</summary>
public sealed class ByteData
{
    public string? Id { get; set; }
    public byte[]? Buffer { get; set; }
}
