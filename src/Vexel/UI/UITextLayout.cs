namespace Vexel.UI;

/// <summary>
/// Breaks spans into lines at a pixel width: at the last space that fits, or inside a word longer than the
/// width; line breaks always break. Advances come from the font face, with spacingX pixels between glyphs.
/// </summary>
public static class UITextLayout
{
    private const int MaxSpareLines = 256;

    [ThreadStatic] private static Scratch? s_scratch;

    /// <summary>
    /// Lays out spans at sizePx. maxWidth ≤ 0 or infinity means no wrapping; maxLines ≤ 0 means no limit
    /// (lines past the limit are dropped).
    /// </summary>
    public static List<UITextLine> Lay(IReadOnlyList<UITextSpan> spans, FontFace face, int sizePx, float spacingX,
        float maxWidth, int maxLines)
    {
        var lines = new List<UITextLine>();
        Lay(spans, face, sizePx, spacingX, maxWidth, maxLines, lines);
        return lines;
    }

    /// <summary>
    /// Lays out into lines, refilling the line objects already there; pieces are ranges of their spans' strings.
    /// Once warm, laying out any text that takes no more lines and pieces than before makes no garbage.
    /// </summary>
    public static void Lay(IReadOnlyList<UITextSpan> spans, FontFace face, int sizePx, float spacingX,
        float maxWidth, int maxLines, List<UITextLine> lines)
        => Lay(spans, face, sizePx, spacingX, maxWidth, maxLines, lines, out float _);

    /// <summary>
    /// As the overload before, and reach is the widest any line came to where a width could have broken it: the
    /// same lines come at any maxWidth whose limit is at least reach (pixels; infinity when a width broke a line).
    /// </summary>
    internal static void Lay(IReadOnlyList<UITextSpan> spans, FontFace face, int sizePx, float spacingX,
        float maxWidth, int maxLines, List<UITextLine> lines, out float reach)
    {
        Lay(spans, face, sizePx, spacingX, maxWidth, maxLines, lines, out LaidWidths widths);
        reach = widths.Reach;
    }

    /// <summary>As the overloads before, with every width the layout compared against the limit and whether
    /// maxLines cut text off (exactly when <see cref="CountLines"/> at the same size and width would count more).
    /// </summary>
    internal static void Lay(IReadOnlyList<UITextSpan> spans, FontFace face, int sizePx, float spacingX,
        float maxWidth, int maxLines, List<UITextLine> lines, out LaidWidths widths)
    {
        Scratch scratch = Flatten(spans);
        int count = 0;
        float limit = Limit(maxWidth);
        widths = new LaidWidths(0f, 0f, float.PositiveInfinity, false);
        for (int i = 0; i < scratch.Length;)
        {
            if (maxLines > 0 && count == maxLines)
            {
                widths.Dropped = true;
                break;
            }
            (int end, int next) = BreakLine(scratch, i, face, sizePx, spacingX, limit, ref widths);
            int trimmed = end;
            while (trimmed > i && scratch.Chars[trimmed - 1] == ' ') trimmed--;
            if (count == lines.Count) lines.Add(scratch.Spare.TryPop(out UITextLine? spare) ? spare : new());
            FillLine(lines[count++], spans, scratch, i, trimmed, face, sizePx, spacingX);
            i = next;
        }
        Trim(lines, count);
    }

    /// <summary>How many lines the spans take, none dropped; lays out no pieces.</summary>
    public static int CountLines(IReadOnlyList<UITextSpan> spans, FontFace face, int sizePx, float spacingX,
        float maxWidth)
    {
        Scratch scratch = Flatten(spans);
        float limit = Limit(maxWidth);
        var widths = new LaidWidths(0f, 0f, float.PositiveInfinity, false);
        int count = 0;
        for (int i = 0; i < scratch.Length; count++)
        {
            i = BreakLine(scratch, i, face, sizePx, spacingX, limit, ref widths).Next;
        }
        return count;
    }

    /// <summary>Drops the lines from keep on; their objects serve later layouts.</summary>
    public static void Trim(List<UITextLine> lines, int keep)
    {
        if (keep >= lines.Count) return;
        Stack<UITextLine> spare = (s_scratch ??= new Scratch()).Spare;
        for (int l = keep; l < lines.Count && spare.Count < MaxSpareLines; l++) spare.Push(lines[l]);
        lines.RemoveRange(keep, lines.Count - keep);
    }

    /// <summary>Height in pixels of lineCount lines: each sizePx tall, spacingY pixels between them.</summary>
    public static float Height(int lineCount, int sizePx, float spacingY)
        => lineCount == 0 ? 0f : lineCount * sizePx + (lineCount - 1) * spacingY;

    private static bool IsWrapping(float maxWidth) => maxWidth > 0f && !float.IsPositiveInfinity(maxWidth);

    /// <summary>The width a line breaks beyond for maxWidth: none (the largest float) when it does not wrap.
    /// </summary>
    internal static float Limit(float maxWidth) => IsWrapping(maxWidth) ? maxWidth : float.MaxValue;

    // Reach grows to the widest width + advance tested here without breaking, and becomes infinity at a break;
    // Least grows the same way and Below falls to the least width that broke.
    private static (int End, int Next) BreakLine(Scratch text, int start, FontFace face, int sizePx, float spacingX,
        float maxWidth, ref LaidWidths widths)
    {
        char[] chars = text.Chars;
        float width = 0f;
        int lastSpace = -1;
        for (int j = start; j < text.Length; j++)
        {
            if (chars[j] == '\n') return (j, j + 1);
            float advance = face.Advance(chars[j], sizePx) + (j > start ? spacingX : 0f);
            if (j > start && chars[j] != ' ')
            {
                float wide = width + advance;
                if (wide > maxWidth)
                {
                    widths.Reach = float.PositiveInfinity;
                    widths.Below = MathF.Min(widths.Below, wide);
                    // Break after the last space that fits; a word wider than the line breaks where it overflows.
                    return lastSpace > start ? (lastSpace, SkipSpaces(text, lastSpace)) : (j, j);
                }
                // NaN never breaks a line either: kept as it is, it lets no other width pass for these lines.
                float least = float.IsNaN(wide) ? float.PositiveInfinity : wide;
                widths.Reach = MathF.Max(widths.Reach, least);
                widths.Least = MathF.Max(widths.Least, least);
            }
            if (chars[j] == ' ') lastSpace = j;
            width += advance;
        }
        return (text.Length, text.Length);
    }

    private static int SkipSpaces(Scratch text, int at)
    {
        while (at < text.Length && text.Chars[at] == ' ') at++;
        return at;
    }

    private static void FillLine(UITextLine line, IReadOnlyList<UITextSpan> spans, Scratch text, int start, int end,
        FontFace face, int sizePx, float spacingX)
    {
        List<UITextPiece> pieces = line.Refill();
        int count = 0;
        float x = 0f;
        for (int i = start; i < end;)
        {
            int owner = text.Owner[i], j = i;
            while (j < end && text.Owner[j] == owner) j++;
            float width = face.Measure(text.Chars.AsSpan(i, j - i), sizePx, spacingX);
            if (i > start) x += spacingX;
            var piece = new UITextPiece(spans[owner].Text, i - text.Starts[owner], j - i, owner, x, width);
            if (count < pieces.Count) pieces[count] = piece;
            else pieces.Add(piece);
            count++;
            x += width;
            i = j;
        }
        line.Finish(count, x, start, end);
    }

    private static Scratch Flatten(IReadOnlyList<UITextSpan> spans)
    {
        Scratch scratch = s_scratch ??= new Scratch();
        int length = 0;
        for (int s = 0; s < spans.Count; s++) length += spans[s].Text.Length;
        scratch.Ensure(length, spans.Count);
        int at = 0;
        for (int s = 0; s < spans.Count; s++)
        {
            string text = spans[s].Text;
            scratch.Starts[s] = at;
            text.CopyTo(scratch.Chars.AsSpan(at));
            scratch.Owner.AsSpan(at, text.Length).Fill(s);
            at += text.Length;
        }
        return scratch;
    }

    /// <summary>The flattened characters with their span indices, where each span starts among them, and line
    /// objects dropped by earlier layouts.</summary>
    private sealed class Scratch
    {
        public char[] Chars = new char[64];
        public int[] Owner = new int[64];
        public int[] Starts = new int[8];
        public int Length;
        public readonly Stack<UITextLine> Spare = new();

        public void Ensure(int length, int spanCount)
        {
            if (Starts.Length < spanCount) Starts = new int[Math.Max(spanCount, Starts.Length * 2)];
            if (Chars.Length < length)
            {
                int size = Math.Max(length, Chars.Length * 2);
                (Chars, Owner) = (new char[size], new int[size]);
            }
            Length = length;
        }
    }
}

/// <summary>
/// What a layout compared against its width limit: the same lines (and the same cut) come at any limit from
/// <see cref="Least"/> up to, not including, <see cref="Below"/>. <see cref="Reach"/> is Least while no width broke
/// a line, else infinity; <see cref="Dropped"/> is true when the line limit cut text off.
/// </summary>
internal struct LaidWidths(float reach, float least, float below, bool dropped)
{
    public float Reach = reach;
    public float Least = least;
    public float Below = below;
    public bool Dropped = dropped;
}
