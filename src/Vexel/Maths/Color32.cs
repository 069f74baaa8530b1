namespace Vexel;

/// <summary>A colour with byte channels (0–255).</summary>
public struct Color32 : IEquatable<Color32>
{
    /// <summary>Red.</summary>
    public byte r;
    /// <summary>Green.</summary>
    public byte g;
    /// <summary>Blue.</summary>
    public byte b;
    /// <summary>Alpha (opacity).</summary>
    public byte a;

    /// <summary>A colour of red, green, blue and alpha bytes.</summary>
    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Each channel clamped to [0, 1], scaled by 255 and rounded (halves to even).</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>Exact byte equality.</summary>
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    /// <summary>The negation of ==.</summary>
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

    /// <summary>Interpolates from x to y with t clamped to [0, 1].</summary>
    public static Color32 Lerp(Color32 x, Color32 y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color32(
            (byte)(x.r + (y.r - x.r) * t),
            (byte)(x.g + (y.g - x.g) * t),
            (byte)(x.b + (y.b - x.b) * t),
            (byte)(x.a + (y.a - x.a) * t));
    }

    /// <inheritdoc />
    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    /// <inheritdoc />
    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";

    private static byte ToByte(float channel) => (byte)Mathf.Round(Mathf.Clamp01(channel) * 255f);
}
