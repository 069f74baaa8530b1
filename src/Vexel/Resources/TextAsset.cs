using System.Text;

namespace Vexel;

/// <summary>A text resource: the file's bytes and their text (UTF-8, a leading byte-order mark skipped).</summary>
public sealed class TextAsset : AssetObject
{
    private readonly byte[] _bytes;

    /// <summary>A text asset over <paramref name="bytes"/> in the current engine; the array is kept.</summary>
    public TextAsset(string name, byte[] bytes)
        : base(Engine.Require(), name)
    {
        _bytes = bytes;
        text = Encoding.UTF8.GetString(Utf8Body(bytes));
    }

    /// <summary>The decoded text.</summary>
    public string text { get; }

    /// <summary>A copy of the raw bytes.</summary>
    public byte[] bytes => (byte[])_bytes.Clone();

    /// <summary>The text.</summary>
    public override string ToString() => text;

    private static ReadOnlySpan<byte> Utf8Body(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(3) : bytes;
}
