using System.Globalization;
using System.Text;

namespace Vexel.UI;

/// <summary>
/// Canvas text mark-up to the interface package's: "&lt;color=#RRGGBB&gt;" (or #RRGGBBAA, alpha dropped)
/// becomes "[RRGGBB]" and "&lt;/color&gt;" becomes "[-]"; anything else is kept as it stands (an unclosed or
/// malformed tag shows as text).
/// </summary>
public static class CanvasMarkup
{
    private const string OpenTag = "<color=#";
    private const string CloseTag = "</color>";

    /// <summary>The label form of text; the same instance when it holds no tag opening.</summary>
    public static string ToLabelMarkup(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (TryColour(text, i, out string? hex, out int length))
            {
                result.Append('[').Append(hex).Append(']');
                i += length - 1;
            }
            else if (string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
            {
                result.Append("[-]");
                i += CloseTag.Length - 1;
            }
            else
            {
                result.Append(text[i]);
            }
        }
        return result.ToString();
    }

    private static bool TryColour(string text, int at, out string? hex, out int length)
    {
        hex = null;
        length = 0;
        if (string.CompareOrdinal(text, at, OpenTag, 0, OpenTag.Length) != 0) return false;
        int start = at + OpenTag.Length, close = text.IndexOf('>', start);
        if (close < 0) return false;
        int digits = close - start;
        if (digits is not (6 or 8)) return false;
        ReadOnlySpan<char> value = text.AsSpan(start, digits);
        if (!uint.TryParse(value, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)) return false;
        hex = new string(value[..6]);
        length = close - at + 1;
        return true;
    }
}
