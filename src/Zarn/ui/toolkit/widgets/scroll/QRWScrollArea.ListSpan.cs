using Vexel;

namespace QuorWin;

// A list bound along the scroll axis spaces its copies with room at both ends that no copy covers. The plain-children
// layout fits the content to the children alone and would drop that room, so the area keeps the room beyond the
// children at each end and fits the content around the children and that room: a row taken out of the list takes its
// share of the span with it.
public partial class QRWScrollArea
{
    private (float Low, float High)? _listRoom;

    /// <summary>Widens the kept span along the scroll axis to cover from and to, the list's copies already in.
    /// </summary>
    internal void KeepListSpan(float from, float to)
    {
        if (!_scrollContent.GetLocalChildrenBounding(out Rect children)) return;
        (float min, float max) = Along(children);
        (float low, float high) = (MathF.Min(from, to), MathF.Max(from, to));
        if (_listRoom is { } kept) (low, high) = (MathF.Min(low, min - kept.Low), MathF.Max(high, max + kept.High));
        _listRoom = (MathF.Max(0f, min - low), MathF.Max(0f, high - max));
    }

    /// <summary>Forgets the span: the content is laid out anew or emptied.</summary>
    private void DropListSpan() => _listRoom = null;

    private Rect WithListSpan(Rect union)
    {
        if (_listRoom is not { } room) return union;
        float grown = room.Low + room.High;
        if (IsHorizontal) return new Rect(union.x - room.Low, union.y, union.width + grown, union.height);
        return new Rect(union.x, union.y - room.Low, union.width, union.height + grown);
    }

    private (float Min, float Max) Along(Rect r) => IsHorizontal ? (r.xMin, r.xMax) : (r.yMin, r.yMax);
}
