using Vexel;

namespace QuorWin;

// A list bound along the scroll axis spaces its copies with room at both ends that no copy covers. The plain-children
// layout fits the content to the children alone and would drop that room, so the area keeps the list's span (in
// content coordinates, moved with the children) and fits the content around it too.
public partial class QRWScrollArea
{
    private (float From, float To)? _listSpan;

    /// <summary>Widens the kept span along the scroll axis to cover from and to.</summary>
    internal void KeepListSpan(float from, float to)
    {
        (float low, float high) = (MathF.Min(from, to), MathF.Max(from, to));
        if (_listSpan is { } kept) (low, high) = (MathF.Min(low, kept.From), MathF.Max(high, kept.To));
        _listSpan = (low, high);
    }

    /// <summary>Forgets the span: the content is laid out anew or emptied.</summary>
    private void DropListSpan() => _listSpan = null;

    private Rect WithListSpan(Rect union)
    {
        if (_listSpan is not { } span) return union;
        if (IsHorizontal)
        {
            float xMin = MathF.Min(union.xMin, span.From), xMax = MathF.Max(union.xMax, span.To);
            return new Rect(xMin, union.y, xMax - xMin, union.height);
        }
        float yMin = MathF.Min(union.yMin, span.From), yMax = MathF.Max(union.yMax, span.To);
        return new Rect(union.x, yMin, union.width, yMax - yMin);
    }

    private void ShiftListSpan(Vector2 by)
    {
        if (_listSpan is not { } span) return;
        float d = IsHorizontal ? by.x : by.y;
        _listSpan = (span.From + d, span.To + d);
    }
}
