using System.Collections.Concurrent;
using Vexel;

namespace Framework.Core;

public static partial class ColorHelper
{
    public static readonly Color whiteClear = new(1f, 1f, 1f, 0f);
    public static readonly Color white50 = new(1f, 1f, 1f, 0.5f);
    public static readonly Color black50 = new(0f, 0f, 0f, 0.5f);
    public static readonly Color orange = new(1f, 0.5f, 0f, 1f);
    public static readonly Color pink = new(1f, 0f, 1f, 1f);
    public static readonly Color niceBlue = new(0.25f, 0.75f, 1f, 1f);
    public static readonly Color nicePurple = new(0.5f, 0.5f, 1f, 1f);
    public static readonly Color purple = new(0.5f, 0f, 1f, 1f);

    // Parsed mark-up colours by the text asked for; engines on several threads may ask at once.
    private static readonly ConcurrentDictionary<string, Color> ParsedTexts = new(StringComparer.Ordinal);

    /// <summary>A hexadecimal mark-up colour ("#", "0x" or bare); opaque white when it does not parse.</summary>
    public static Color ToColor(string text)
    {
        if (ParsedTexts.TryGetValue(text, out var cached)) return cached;
        var color = HexColorText.TryParse(text, out float r, out float g, out float b, out float a)
            ? new Color(r, g, b, a)
            : Color.white;
        ParsedTexts[text] = color;
        return color;
    }

    public static Color To50PercentOpacity(Color color) => SetOpacity(color, 0.5f);

    /// <summary>The alpha replaced, not multiplied.</summary>
    public static Color SetOpacity(Color color, float opacity) => new(color.r, color.g, color.b, opacity);

    /// <summary>The alpha byte set to the low 8 bits of the opacity (256 gives 0).</summary>
    public static Color32 SetOpacity(Color32 color, int opacity) => new(color.r, color.g, color.b, (byte)opacity);

    /// <summary>Interpolation along evenly spaced colour keys over [0, 1]; opaque black for none.</summary>
    public static Color MultipleLerp(Color[] colors, float time)
    {
        if (colors.Length == 0) return Color.black;
        (int i, int j, float t) = MathHelper.LerpSpan(colors.Length, time);
        return Color.Lerp(colors[i], colors[j], t);
    }
}
