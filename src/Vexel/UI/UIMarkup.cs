using System.Globalization;

namespace Vexel.UI;

/// <summary>One stretch of label text in one colour and face.</summary>
/// <param name="Text">The characters, tags removed.</param>
/// <param name="Color">The "[rrggbb]" colour in force, or null for the label's own tint.</param>
/// <param name="Style">Bold and italic.</param>
/// <param name="Underline">True inside "[u]" … "[/u]".</param>
public readonly record struct UITextSpan(string Text, Color? Color, TextStyle Style, bool Underline);

/// <summary>
/// Splits label mark-up into spans: "[rrggbb]" starts a colour (six hex digits) kept until the matching "[-]"
/// (colours nest), "[b]"/"[/b]" bold, "[i]"/"[/i]" italic, "[u]"/"[/u]" underline. "[[" is one "[" that never
/// starts a tag (see <see cref="Escape"/>). Anything else in brackets is ordinary text.
/// </summary>
public static class UIMarkup
{
    [ThreadStatic] private static List<Color>? s_colours;

    /// <summary>
    /// The text with every "[" doubled, so that it draws exactly as given inside mark-up: no part of it can open
    /// a tag, and mark-up written around it still applies. Null gives the empty text.
    /// </summary>
    public static string Escape(string? text) => string.IsNullOrEmpty(text) ? string.Empty : text.Replace("[", "[[");

    /// <summary>The spans of text, in order; tags that open and close nothing are still removed.</summary>
    public static List<UITextSpan> Parse(string text, out bool hasTags)
    {
        var spans = new List<UITextSpan>();
        Parse(text, spans, out hasTags);
        return spans;
    }

    /// <summary>
    /// Parses text into spans, replacing what they held. A text without tags is its own span's text, and a span
    /// whose characters equal the one it replaces keeps that string, so a warm list parses without garbage.
    /// </summary>
    public static void Parse(string text, List<UITextSpan> spans, out bool hasTags)
        => Parse(text, spans, null, out hasTags);

    /// <summary>
    /// As <see cref="Parse(string, List{UITextSpan}, out bool)"/>, a run's string also taken from runs, the strings
    /// made by earlier parses (kept up to <see cref="KeptRuns"/>, the oldest replaced first): a few texts shown by
    /// turns (a message line's lines) parse without garbage once each has been seen.
    /// </summary>
    public static void Parse(string text, List<UITextSpan> spans, List<string>? runs, out bool hasTags)
    {
        List<Color> colours = s_colours ??= new List<Color>();
        colours.Clear();
        var state = new State(spans, runs);
        hasTags = false;
        int runStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (IsEscape(text, i))
            {
                // The first "[" ends the run and the second is dropped; an escape is not a tag, so a text whose
                // only brackets are escapes keeps the label's own tint.
                state.Flush(text, runStart, i + 1, colours);
                runStart = i + 2;
                i++;
                continue;
            }
            int length = text[i] == '[' ? TagLength(text, i) : 0;
            if (length == 0) continue;
            hasTags = true;
            state.Flush(text, runStart, i, colours);
            ApplyTag(text.AsSpan(i + 1, length - 2), colours, ref state.Style, ref state.Underline);
            i += length - 1;
            runStart = i + 1;
        }
        state.Flush(text, runStart, text.Length, colours);
        if (spans.Count > state.Count) spans.RemoveRange(state.Count, spans.Count - state.Count);
    }

    /// <summary>The text with every tag removed and every escape resolved: the characters a label draws.</summary>
    public static string Strip(string text)
    {
        List<UITextSpan> spans = Parse(text, out _);
        if (spans.Count == 1 && ReferenceEquals(spans[0].Text, text)) return text;
        return string.Concat(spans.Select(s => s.Text));
    }

    private static bool IsEscape(string text, int at) => text[at] == '[' && at + 1 < text.Length && text[at + 1] == '[';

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

    private static void ApplyTag(ReadOnlySpan<char> tag, List<Color> colours, ref TextStyle style, ref bool underline)
    {
        switch (tag)
        {
            case "-":
                if (colours.Count > 0) colours.RemoveAt(colours.Count - 1);
                break;
            case "b": style |= TextStyle.Bold; break;
            case "/b": style &= ~TextStyle.Bold; break;
            case "i": style |= TextStyle.Italic; break;
            case "/i": style &= ~TextStyle.Italic; break;
            case "u": underline = true; break;
            case "/u": underline = false; break;
            default:
                int rgb = int.Parse(tag, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
                colours.Add(new Color((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, 1f));
                break;
        }
    }

    /// <summary>The face in force and the spans written so far over the list being refilled.</summary>
    /// <summary>How many run strings a label keeps for later parses.</summary>
    public const int KeptRuns = 16;

    private struct State(List<UITextSpan> spans, List<string>? runs)
    {
        public TextStyle Style;
        public bool Underline;
        public int Count;

        // Runs are contiguous in the source: tags only ever end them.
        public void Flush(string text, int start, int end, List<Color> colours)
        {
            if (end <= start) return;
            ReadOnlySpan<char> run = text.AsSpan(start, end - start);
            string value = start == 0 && end == text.Length ? text
                : Count < spans.Count && run.SequenceEqual(spans[Count].Text) ? spans[Count].Text
                : Known(run) ?? new string(run);
            if (runs != null && !ReferenceEquals(value, text)) Keep(value);
            Color? colour = colours.Count > 0 ? colours[^1] : null;
            var span = new UITextSpan(value, colour, Style, Underline);
            if (Count < spans.Count) spans[Count] = span;
            else spans.Add(span);
            Count++;
        }

        private readonly string? Known(ReadOnlySpan<char> run)
        {
            if (runs == null) return null;
            foreach (string kept in runs)
                if (run.SequenceEqual(kept)) return kept;
            return null;
        }

        // The newest at the end; a string kept already moves there, so the one dropped is the least recently used.
        private readonly void Keep(string value)
        {
            int at = runs!.IndexOf(value);
            if (at == runs.Count - 1 && at >= 0) return;
            if (at >= 0) runs.RemoveAt(at);
            else if (runs.Count >= KeptRuns) runs.RemoveAt(0);
            runs.Add(value);
        }
    }
}
