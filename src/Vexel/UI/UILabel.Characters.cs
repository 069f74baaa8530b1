namespace Vexel.UI;

// Where characters of the laid-out text stand: what a caret and a selection are drawn by. Indexes count the
// characters of the text without mark-up tags; positions are in the label's local units.
public sealed partial class UILabel
{
    /// <summary>
    /// Where a caret before character index stands: the left edge of that character on its line, at the line's
    /// vertical centre. Past the end it stands after the last character, on a line of its own after a final line
    /// break; an empty text places it where its one line would be. Lays the text out first.
    /// </summary>
    public Vector2 CharacterPosition(int index)
    {
        ProcessText();
        (int line, int start, int end, float widthPx) = LineOf(Math.Max(0, index));
        // The block is the drawn text's: a line opened by a final break sits below it without moving it.
        return PositionOnLine(line, _lines.Count, start, end, widthPx, index);
    }

    /// <summary>
    /// Fills into with one rectangle per line the characters [from, to) cross (as wide as they are, as tall as a
    /// line), top line first. Lays the text out first.
    /// </summary>
    public void GetSelectionRects(int from, int to, List<Rect> into)
    {
        into.Clear();
        ProcessText();
        float height = _sizePx / PixelsPerUnit.y;
        for (int l = 0; l < _lines.Count; l++)
        {
            UITextLine line = _lines[l];
            int a = Math.Max(from, line.Start), b = Math.Min(to, line.End);
            if (b <= a) continue;
            Vector2 left = PositionOnLine(l, _lines.Count, line.Start, line.End, line.Width, a);
            Vector2 right = PositionOnLine(l, _lines.Count, line.Start, line.End, line.Width, b);
            into.Add(new Rect(left.x, left.y - height * 0.5f, right.x - left.x, height));
        }
    }

    private Vector2 PixelsPerUnit => _laidOutScale is { x: > 0f, y: > 0f } ppu ? ppu : Vector2.one;

    // The placement the draw gives line l of count lines (pivot and alignment), and the x of index on it.
    private Vector2 PositionOnLine(int line, int count, int start, int end, float widthPx, int index)
    {
        (float ppuX, float ppuY) = (PixelsPerUnit.x, PixelsPerUnit.y);
        float lineStep = (_sizePx + _spacingY * ppuY) / ppuY;
        float block = UITextLayout.Height(Math.Max(1, count), _sizePx, _spacingY * ppuY) / ppuY;
        Rect rect = localRect;
        float top = pivot switch
        {
            UIPivot.Top => rect.yMax,
            UIPivot.Bottom => rect.yMin + block,
            _ => rect.center.y + block * 0.5f,
        };
        float lineWidth = widthPx / ppuX;
        float left = _alignment switch
        {
            UITextAlignment.Left => rect.xMin,
            UITextAlignment.Right => rect.xMax - lineWidth,
            _ => rect.center.x - lineWidth * 0.5f,
        };
        float before = MeasureFlat(start, Math.Clamp(index, start, end), ppuX) / ppuX;
        return new Vector2(left + before, top - line * lineStep - _sizePx * 0.5f / ppuY);
    }

    // The line holding index: the last one starting at or before it; a final line break opens an empty line.
    private (int Line, int Start, int End, float WidthPx) LineOf(int index)
    {
        if (_lines.Count == 0) return (0, 0, 0, 0f);
        int l = _lines.Count - 1;
        while (l > 0 && _lines[l].Start > index) l--;
        UITextLine line = _lines[l];
        if (l == _lines.Count - 1 && index > line.End && index >= FlatLength() && FlatChar(line.End) == '\n')
        {
            return (l + 1, index, index, 0f);
        }
        return (l, line.Start, line.End, line.Width);
    }

    private int FlatLength()
    {
        int length = 0;
        for (int s = 0; s < _spans.Count; s++) length += _spans[s].Text.Length;
        return length;
    }

    private char FlatChar(int at)
    {
        for (int s = 0; s < _spans.Count; s++)
        {
            string text = _spans[s].Text;
            if (at < text.Length) return text[at];
            at -= text.Length;
        }
        return '\0';
    }

    // Pixel width of the characters [from, to) of the spans put together, spaced as the layout spaces them.
    private float MeasureFlat(int from, int to, float ppu)
    {
        float spacing = _spacingX * ppu, width = 0f;
        int offset = 0;
        bool first = true;
        for (int s = 0; s < _spans.Count && offset < to; s++)
        {
            string text = _spans[s].Text;
            int a = Math.Max(from, offset) - offset, b = Math.Min(to, offset + text.Length) - offset;
            if (b > a)
            {
                if (!first) width += spacing;
                width += activeFont.Measure(text.AsSpan(a, b - a), _sizePx, spacing);
                first = false;
            }
            offset += text.Length;
        }
        return width;
    }
}
