using Vexel;

namespace QuorWin;

/// <summary>
/// A colour kept both as a colour text (the one it was made from, or its printed form) and as bytes. The named
/// colours keep the pairs they were defined with, even where the text is not the bytes' exact form.
/// </summary>
public struct QRWColor : IEquatable<QRWColor>
{
    public static readonly QRWColor white = new("FFFFFF", new Color32(255, 255, 255, 255));
    public static readonly QRWColor black = new("000000", new Color32(0, 0, 0, 255));
    public static readonly QRWColor red = new("FF0000", new Color32(255, 0, 0, 255));
    public static readonly QRWColor green = new("00FF00", new Color32(0, 255, 0, 255));
    public static readonly QRWColor gray = new("808080", new Color32(127, 127, 127, 255));
    public static readonly QRWColor grey = gray;
    public static readonly QRWColor magenta = new("FF00FF", new Color32(255, 0, 255, 255));
    public static readonly QRWColor blue = new("0000FF", new Color32(0, 0, 255, 255));
    public static readonly QRWColor cyan = new("00FFFF", new Color32(0, 255, 255, 255));
    public static readonly QRWColor yellow = new("FFEA01", new Color32(255, 235, 4, 255));

    private readonly string? _colorString;
    private Color32 _color;

    /// <summary>The text as given and its parsed colour; no text gives all-zero bytes.</summary>
    public QRWColor(string? colorString)
    {
        _colorString = colorString;
        _color = colorString == null ? default : QRWUtils.Color32FromString(colorString, 1f);
    }

    /// <summary>The colour's bytes and its printed form ("0x" and six hex digits; alpha not in the text).</summary>
    public QRWColor(Color color)
    {
        _colorString = QRWUtils.ColorToString(color);
        _color = QRWUtils.ToColor32(color);
    }

    public QRWColor(Color32 color)
    {
        _colorString = QRWUtils.ColorToString(color);
        _color = color;
    }

    private QRWColor(string colorString, Color32 color)
    {
        _colorString = colorString;
        _color = color;
    }

    /// <summary>Alpha = opacity × 255, halves to even (callers pass 0 to 1; outside is clamped); the text
    /// stays.</summary>
    public void SetOpacity(float opacity) =>
        _color.a = (byte)Math.Clamp(Math.Round(opacity * 255f, MidpointRounding.ToEven), 0, 255);

    /// <summary>Alpha = the low byte of <paramref name="opacity"/>; the text stays.</summary>
    public void SetOpacity32(int opacity) => _color.a = unchecked((byte)opacity);

    /// <summary>Writes the text to the engine's debug log.</summary>
    public static void TestMethod(string colorString) => EngineConsole.Log(colorString);

    public static implicit operator QRWColor(string? colorString) => new(colorString);

    public static implicit operator string?(QRWColor color) => color._colorString;

    public static implicit operator QRWColor(Color color) => new(color);

    public static implicit operator QRWColor(Color32 color) => new(color);

    public static implicit operator Color32(QRWColor color) => color._color;

    public static implicit operator Color(QRWColor color) => color._color;

    public static bool operator ==(QRWColor x, QRWColor y) => x.Equals(y);

    public static bool operator !=(QRWColor x, QRWColor y) => !x.Equals(y);

    public readonly bool Equals(QRWColor other) =>
        string.Equals(_colorString, other._colorString, StringComparison.Ordinal) && _color == other._color;

    /// <summary>True for a string equal to the colour text, or a value with equal text and bytes.</summary>
    public override readonly bool Equals(object? obj) => obj switch
    {
        string text => string.Equals(text, _colorString, StringComparison.Ordinal),
        QRWColor other => Equals(other),
        _ => false,
    };

    public override readonly int GetHashCode() => _colorString?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public override readonly string? ToString() => _colorString;
}
