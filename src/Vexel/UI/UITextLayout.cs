namespace Vexel.UI;

/// <summary>A piece of one line in one span's colour and face, x in pixels from the line's start.</summary>
public readonly record struct UITextPiece(string Text, int Span, float X, float Width);

/// <summary>One laid-out line: its pieces and its width in pixels.</summary>
public sealed record UITextLine(IReadOnlyList<UITextPiece> Pieces, float Width);

/// <summary>
/// Breaks spans into lines at a pixel width: at the last space that fits, or inside a word longer than the
/// width; line breaks always break. Advances come from the font face, with spacingX pixels between glyphs.
/// </summary>
public static class UITextLayout
{
    /// <summary>
    /// Lays out spans at sizePx. maxWidth ≤ 0 or infinity means no wrapping; maxLines ≤ 0 means no limit
    /// (lines past the limit are dropped).
    /// </summary>
    public static List<UITextLine> Lay(
        IReadOnlyList<UITextSpan> spans,
        FontFace face,
        int sizePx,
        float spacingX,
        float maxWidth,
        int maxLines)
    {
        (char[] chars, int[] owner) = Flatten(spans);
        var lines = new List<UITextLine>();
        bool wrap = maxWidth > 0f && !float.IsPositiveInfinity(maxWidth);
        for (int i = 0; i < chars.Length;)
        {
            if (maxLines > 0 && lines.Count == maxLines) break;
            (int end, int next) = BreakLine(chars, i, face, sizePx, spacingX, wrap ? maxWidth : float.MaxValue);
            int trimmed = end;
            while (trimmed > i && chars[trimmed - 1] == ' ') trimmed--;
            lines.Add(MakeLine(chars, owner, i, trimmed, face, sizePx, spacingX));
            i = next;
        }
        return lines;
    }

    /// <summary>Height in pixels of lineCount lines: each sizePx tall, spacingY pixels between them.</summary>
    public static float Height(int lineCount, int sizePx, float spacingY)
        => lineCount == 0 ? 0f : lineCount * sizePx + (lineCount - 1) * spacingY;

    private static (int End, int Next) BreakLine(char[] chars, int start, FontFace face, int sizePx, float spacingX,
        float maxWidth)
    {
        float width = 0f;
        int lastSpace = -1;
        for (int j = start; j < chars.Length; j++)
        {
            if (chars[j] == '\n') return (j, j + 1);
            float advance = face.Advance(chars[j], sizePx) + (j > start ? spacingX : 0f);
            if (width + advance > maxWidth && j > start && chars[j] != ' ')
            {
                // Break after the last space that fits; a word wider than the line breaks where it overflows.
                return lastSpace > start ? (lastSpace, SkipSpaces(chars, lastSpace)) : (j, j);
            }
            if (chars[j] == ' ') lastSpace = j;
            width += advance;
        }
        return (chars.Length, chars.Length);
    }

    private static int SkipSpaces(char[] chars, int at)
    {
        while (at < chars.Length && chars[at] == ' ') at++;
        return at;
    }

    private static UITextLine MakeLine(char[] chars, int[] owner, int start, int end, FontFace face, int sizePx,
        float spacingX)
    {
        var pieces = new List<UITextPiece>();
        float x = 0f;
        for (int i = start; i < end;)
        {
            int j = i;
            while (j < end && owner[j] == owner[i]) j++;
            float width = face.Measure(chars.AsSpan(i, j - i), sizePx, spacingX);
            if (i > start) x += spacingX;
            pieces.Add(new UITextPiece(new string(chars, i, j - i), owner[i], x, width));
            x += width;
            i = j;
        }
        return new UITextLine(pieces, x);
    }

    private static (char[], int[]) Flatten(IReadOnlyList<UITextSpan> spans)
    {
        int length = 0;
        foreach (UITextSpan span in spans) length += span.Text.Length;
        var chars = new char[length];
        var owner = new int[length];
        int at = 0;
        for (int s = 0; s < spans.Count; s++)
        {
            spans[s].Text.CopyTo(chars.AsSpan(at));
            owner.AsSpan(at, spans[s].Text.Length).Fill(s);
            at += spans[s].Text.Length;
        }
        return (chars, owner);
    }
}
