namespace Vexel.UI;

public sealed partial class UIInput
{
    private UIFlatRect? _caretMark;
    private UIFlatRect? _selectionMark;

    /// <summary>Shows the caret and the selection beside the label's text while focused; hides them
    /// otherwise.</summary>
    private void ShowDecorations(bool focused)
    {
        if (!focused || _label is null || !_label)
        {
            _caretMark?.gameObject.SetActive(false);
            _selectionMark?.gameObject.SetActive(false);
            return;
        }
        UILabel label = _label;
        _caretMark ??= Mark(label, "Caret");
        _selectionMark ??= Mark(label, "Selection");
        (Func<int, float> xOf, float size) = Measurer(label);
        float y = label.localRect.center.y;
        Place(_caretMark, xOf(_caret), y, 2, size, caretColor, label.depth + 1);
        (int start, int length) = selection;
        _selectionMark.gameObject.SetActive(length > 0);
        if (length == 0) return;
        float x0 = xOf(start), x1 = xOf(start + length);
        Place(_selectionMark, (x0 + x1) * 0.5f, y, (int)MathF.Round(x1 - x0), size, selectionColor, label.depth - 1);
    }

    /// <summary>The x (label-local units) before character i of the shown line, and the line's height.</summary>
    private (Func<int, float> XOf, float Size) Measurer(UILabel label)
    {
        UIRoot? root = label.panel?.Root ?? label.GetComponentInParent<UIRoot>();
        float ppu = root?.pixelsPerUnit ?? 1f;
        float size = label.finalFontSize > 0f ? label.finalFontSize : label.fontSize;
        int sizePx = Math.Max(1, (int)MathF.Round(size * ppu));
        float spacing = label.spacingX * ppu;
        FontFace face = label.activeFont;
        string shown = DisplayText;
        // Only the caret's own line is measured: from the line break before it.
        float Width(int from, int to) => face.Measure(shown.AsSpan(from, to - from), sizePx, spacing) / ppu;
        Rect rect = label.localRect;
        return (i =>
        {
            int lineStart = i == 0 ? 0 : shown.LastIndexOf('\n', i - 1) + 1;
            int lineEnd = shown.IndexOf('\n', lineStart) is var e and >= 0 ? e : shown.Length;
            float lineWidth = Width(lineStart, lineEnd);
            float left = label.alignment switch
            {
                UITextAlignment.Left => rect.xMin,
                UITextAlignment.Right => rect.xMax - lineWidth,
                _ => -lineWidth * 0.5f,
            };
            return left + Width(lineStart, Math.Max(lineStart, i));
        }, size);
    }

    private static void Place(UIFlatRect mark, float x, float y, int width, float height, Color colour, int depth)
    {
        mark.gameObject.SetActive(true);
        Vector3 at = new(x, y, 0f);
        if (mark.transform.localPosition != at) mark.transform.localPosition = at;
        (mark.width, mark.height, mark.color, mark.depth) = (width, (int)MathF.Round(height), colour, depth);
    }

    private static UIFlatRect Mark(UILabel label, string name)
    {
        var mark = new GameObject(name);
        mark.transform.SetParent(label.transform, false);
        return mark.AddComponent<UIFlatRect>();
    }
}
