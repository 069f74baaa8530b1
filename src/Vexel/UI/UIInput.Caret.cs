namespace Vexel.UI;

public sealed partial class UIInput
{
    /// <summary>Seconds the caret shows, then the same hidden, while the field is focused; any edit or caret move
    /// shows it again at once.</summary>
    public const float CaretBlinkSeconds = 0.5f;

    private readonly List<UIFlatRect> _selectionMarks = new();
    private readonly List<Rect> _selectionRects = new();
    private UIFlatRect? _caretMark;
    private float _blinkFrom;

    /// <summary>Shows the caret and the selection on the label's lines while focused; hides them otherwise.
    /// </summary>
    private void ShowDecorations(bool focused)
    {
        if (!focused || _label is null || !_label)
        {
            _caretMark?.gameObject.SetActive(false);
            HideSelection(0);
            return;
        }
        UILabel label = _label;
        _caretMark ??= Mark(label, "Caret");
        _blinkFrom = Time.unscaledTime;
        float size = label.finalFontSize > 0f ? label.finalFontSize : label.fontSize;
        Vector2 at = label.CharacterPosition(_caret);
        Place(_caretMark, at.x + 1f, at.y, 2, size, caretColor, label.depth + 1);
        ShowSelection(label, size);
    }

    // The caret's half of each blink period, counted from the last change.
    private void Blink()
    {
        if (_caretMark is null || !_caretMark) return;
        float since = Time.unscaledTime - _blinkFrom;
        bool on = since % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
        if (_caretMark.gameObject.activeSelf != on) _caretMark.gameObject.SetActive(on);
    }

    // One mark per line the selection crosses, behind the text.
    private void ShowSelection(UILabel label, float size)
    {
        (int start, int length) = selection;
        label.GetSelectionRects(start, start + length, _selectionRects);
        for (int i = 0; i < _selectionRects.Count; i++)
        {
            if (i == _selectionMarks.Count) _selectionMarks.Add(Mark(label, "Selection"));
            Rect r = _selectionRects[i];
            Place(_selectionMarks[i], r.center.x, r.center.y, (int)MathF.Round(r.width), size, selectionColor,
                label.depth - 1);
        }
        HideSelection(_selectionRects.Count);
    }

    private void HideSelection(int from)
    {
        for (int i = from; i < _selectionMarks.Count; i++) _selectionMarks[i].gameObject.SetActive(false);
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
