using System.Globalization;
using System.Text;

namespace Vexel.UI;

/// <summary>
/// Canvas text mark-up to the interface package's: "&lt;color=#RRGGBB&gt;" (or #RRGGBBAA, alpha dropped)
/// becomes "[RRGGBB]" and "&lt;/color&gt;" becomes "[-]"; anything else is kept as it stands (an unclosed or
/// malformed tag shows as text). The label's own bracket tags are not canvas mark-up: a "[" of the text always
/// shows as itself, so a name such as "[b]Ann" is never read as styling.
/// </summary>
public static class CanvasMarkup
{
    private const string OpenTag = "<color=#";
    private const string CloseTag = "</color>";

    [ThreadStatic] private static StringBuilder? s_builder;

    /// <summary>
    /// The label form of text. hasTags is false when the text holds no colour tag: the text is then returned as
    /// it is, to be shown without mark-up.
    /// </summary>
    public static string ToLabelMarkup(string text, out bool hasTags)
    {
        hasTags = HasTag(text);
        if (!hasTags) return text;
        StringBuilder result = (s_builder ??= new StringBuilder()).Clear();
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '[')
            {
                // The label's escape: one "[" drawn, never the start of a tag with the characters that follow.
                result.Append("[[");
                continue;
            }
            if (TryColour(text, i, out int length))
            {
                result.Append('[').Append(text, i + OpenTag.Length, 6).Append(']');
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

    private static bool HasTag(string text)
    {
        for (int i = text.IndexOf('<'); i >= 0; i = text.IndexOf('<', i + 1))
        {
            if (TryColour(text, i, out _) || string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
                return true;
        }
        return false;
    }

    private static bool TryColour(string text, int at, out int length)
    {
        length = 0;
        if (string.CompareOrdinal(text, at, OpenTag, 0, OpenTag.Length) != 0) return false;
        int start = at + OpenTag.Length, close = text.IndexOf('>', start);
        if (close < 0) return false;
        int digits = close - start;
        if (digits is not (6 or 8)) return false;
        ReadOnlySpan<char> value = text.AsSpan(start, digits);
        if (!uint.TryParse(value, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)) return false;
        length = close - at + 1;
        return true;
    }
}
