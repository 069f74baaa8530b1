using System.Globalization;
using System.Text;

namespace Vexel.UI;

/// <summary>One stretch of label text in one colour and face.</summary>
/// <param name="Text">The characters, tags removed.</param>
/// <param name="Color">The "[rrggbb]" colour in force, or null for the label's own tint.</param>
/// <param name="Style">Bold and italic.</param>
/// <param name="Underline">True inside "[u]" … "[/u]".</param>
public readonly record struct UITextSpan(string Text, Color? Color, TextStyle Style, bool Underline);

/// <summary>
/// Splits label mark-up into spans: "[rrggbb]" starts a colour (six hex digits) kept until the matching "[-]"
/// (colours nest), "[b]"/"[/b]" bold, "[i]"/"[/i]" italic, "[u]"/"[/u]" underline. Anything else in brackets is
/// ordinary text.
/// </summary>
public static class UIMarkup
{
    /// <summary>The spans of text, in order; tags that open and close nothing are still removed.</summary>
    public static List<UITextSpan> Parse(string text, out bool hasTags)
    {
        var spans = new List<UITextSpan>();
        var colours = new Stack<Color>();
        var style = TextStyle.None;
        bool underline = false;
        hasTags = false;
        var run = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            int length = text[i] == '[' ? TagLength(text, i) : 0;
            if (length == 0)
            {
                run.Append(text[i]);
                continue;
            }
            hasTags = true;
            Flush(spans, run, colours, style, underline);
            ApplyTag(text.AsSpan(i + 1, length - 2), colours, ref style, ref underline);
            i += length - 1;
        }
        Flush(spans, run, colours, style, underline);
        return spans;
    }

    /// <summary>The text with every tag removed.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (UITextSpan span in Parse(text, out _)) plain.Append(span.Text);
        return plain.ToString();
    }

    private static int TagLength(string text, int at)
    {
        int close = text.IndexOf(']', at + 1);
        if (close < 0) return 0;
        ReadOnlySpan<char> inner = text.AsSpan(at + 1, close - at - 1);
        bool known = inner is "-" or "b" or "/b" or "i" or "/i" or "u" or "/u" || IsColour(inner);
        return known ? close - at + 1 : 0;
    }

    private static bool IsColour(ReadOnlySpan<char> inner)
        => inner.Length == 6
            && int.TryParse(inner, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _);

    private static void ApplyTag(ReadOnlySpan<char> tag, Stack<Color> colours, ref TextStyle style, ref bool underline)
    {
        switch (tag)
        {
            case "-":
                colours.TryPop(out _);
                break;
            case "b": style |= TextStyle.Bold; break;
            case "/b": style &= ~TextStyle.Bold; break;
            case "i": style |= TextStyle.Italic; break;
            case "/i": style &= ~TextStyle.Italic; break;
            case "u": underline = true; break;
            case "/u": underline = false; break;
            default:
                int rgb = int.Parse(tag, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
                colours.Push(new Color((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, 1f));
                break;
        }
    }

    private static void Flush(List<UITextSpan> spans, StringBuilder run, Stack<Color> colours, TextStyle style,
        bool underline)
    {
        if (run.Length == 0) return;
        spans.Add(new UITextSpan(run.ToString(), colours.Count > 0 ? colours.Peek() : null, style, underline));
        run.Clear();
    }
}
