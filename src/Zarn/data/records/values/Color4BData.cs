using Framework.Data;

namespace QuorData;

/// <summary>A colour with opacity as four bytes.</summary>
public struct Color4BData
{
    public byte r { get; set; }
    public byte g { get; set; }
    public byte b { get; set; }
    public byte a { get; set; }

    public override readonly string ToString() => ValueText.Ints(r, g, b, a);
}
