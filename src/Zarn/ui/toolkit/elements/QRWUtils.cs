using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>
/// The toolkit's conversions: colour texts to colours and back (each distinct input parsed once, so elements can
/// re-apply colours every update), anchor texts, the colour mark-up wrap and screen-to-viewport rectangles.
/// </summary>
public static partial class QRWUtils
{
    /// <summary>The text size of a label that sets none.</summary>
    public const int DefaultTextSize = 12;

    // Pure memos of immutable results; concurrent maps keep them sound when engines run on several threads.
    private static readonly ConcurrentDictionary<string, Color> _stringToColor = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Color, string> _colorToString = new(new ColorComparer());

    [ThreadStatic]
    private static StringBuilder? _anchorText;

    /// <summary>Nothing sets it; element destruction skips its clean-up while it is set.</summary>
    public static bool IsQuittingApplication { get; set; }

    /// <summary>
    /// The colour of a colour text ("0x", "#" or bare; 3, 4, 6 or 8 hex digits) with its alpha times
    /// <paramref name="opacity"/>; any text that does not parse gives opaque white.
    /// </summary>
    /// <exception cref="ArgumentNullException">No text.</exception>
    public static Color ColorFromString(string colorStr, float opacity)
    {
        ArgumentNullException.ThrowIfNull(colorStr);
        // The memo holds the colour before the opacity factor, keyed by the text exactly as passed in.
        var color = _stringToColor.GetOrAdd(colorStr, ParseColor);
        color.a *= opacity;
        return color;
    }

    /// <summary><see cref="ColorFromString"/> in bytes: each channel clamped, times 255, truncated.</summary>
    public static Color32 Color32FromString(string colorStr, float opacity) =>
        ToColor32(ColorFromString(colorStr, opacity));

    /// <summary>"0x" and red, green and blue times 255 truncated, two upper-case hex digits each; alpha
    /// unused.</summary>
    public static string ColorToString(Color color) => _colorToString.GetOrAdd(color, static c => string.Format(
        CultureInfo.InvariantCulture,
        "0x{0:X2}{1:X2}{2:X2}",
        (int)(c.r * 255f),
        (int)(c.g * 255f),
        (int)(c.b * 255f)));

    /// <summary>Each channel of a hex colour raised by <paramref name="additiveValue"/> (unclamped), "FF8000"
    /// style.</summary>
    /// <exception cref="FormatException">The text is not hexadecimal.</exception>
    public static string StringColorAdditive(string colorStr, float additiveValue)
    {
        int value = int.Parse(colorStr.Replace("0x", string.Empty, StringComparison.Ordinal), NumberStyles.HexNumber,
            CultureInfo.InvariantCulture);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0:X2}{1:X2}{2:X2}",
            Raise((value >> 16) & 0xFF, additiveValue),
            Raise((value >> 8) & 0xFF, additiveValue),
            Raise(value & 0xFF, additiveValue));
    }

    /// <summary>
    /// Wraps a text that already carries a six-digit colour tag in a <paramref name="color"/> tag, unless the
    /// tag is that colour. False, with the text unchanged, when there is nothing to wrap.
    /// </summary>
    public static bool ConvertBBCode(string? value, string? color, out string? result)
    {
        result = value;
        if (string.IsNullOrEmpty(value)) return false;
        int open = value.IndexOf('[');
        int close = value.IndexOf(']');
        if (open < 0 || close < 0 || close != open + 7 || string.IsNullOrEmpty(color)) return false;
        if (color.Length == 6 && value.AsSpan(open + 1, 6).SequenceEqual(color)) return true;
        result = "[" + color + "]" + value + "[-]";
        return true;
    }

    /// <summary>A layout-space rectangle (origin at the screen centre) in viewport pixels, plus a margin.</summary>
    public static Rect GetRectScreenToViewport(Rect rect, bool origineTop, Rect margin)
    {
        float x = rect.x + Screen.width * 0.5f;
        float y = origineTop ? Screen.height * 0.5f - rect.y - rect.height : rect.y + Screen.height * 0.5f;
        return new Rect(x + margin.x, y + margin.y, rect.width + margin.width, rect.height + margin.height);
    }

    internal static Color32 ToColor32(Color c) =>
        new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f);

    private static int Raise(int channel, float additiveValue) => (int)((channel / 255f + additiveValue) * 255f);

    private static Color ParseColor(string text)
    {
        string css = text.Replace("0x", "#", StringComparison.Ordinal);
        if (css.Length > 0 && css[0] != '#') css = "#" + css;
        return TryParseCssHex(css, out var color) ? color : Color.white;
    }

    private static bool TryParseCssHex(string css, out Color color)
    {
        color = Color.white;
        if (css.Length is not (4 or 5 or 7 or 9) || css[0] != '#') return false;
        var digits = css.AsSpan(1);
        bool shortForm = digits.Length <= 4;
        int channels = shortForm ? digits.Length : digits.Length / 2;
        Span<float> values = stackalloc float[4] { 1f, 1f, 1f, 1f };
        for (int i = 0; i < channels; i++)
        {
            var part = shortForm ? digits.Slice(i, 1) : digits.Slice(i * 2, 2);
            if (!int.TryParse(part, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture,
                out int v)) return false;
            // A short-form digit stands for itself repeated: "F" is "FF".
            values[i] = (shortForm ? v * 17 : v) / 255f;
        }
        color = new Color(values[0], values[1], values[2], values[3]);
        return true;
    }

    /// <summary>Exact equality of all four channels.</summary>
    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public bool Equals(Color x, Color y) => x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;

        public int GetHashCode(Color obj) => obj.GetHashCode();
    }
}
