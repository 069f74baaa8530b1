using System.Collections;
using System.Globalization;
using Framework.QuorWin;
using Vexel;

namespace QuorWin;

// Lists bound to data: one window copy per datum. Errors from data binding reach the caller.
public static partial class UIUtils
{
    /// <summary>
    /// One copy per datum in a row (horizontal area) or a column, from the current content's far edge, or from 0
    /// when the content is cleared first; the values are set plainly, without margin shifts or update marks. The
    /// area keeps the span the copies were laid over, so its own layout of the content keeps the spacing.
    /// </summary>
    public static void BindScrollArea(QRWElement? element, IEnumerable data, string windowId,
        bool clearInitialContent, bool reverseDirection, float offset)
    {
        if (element is not QRWScrollArea area) return;
        bool forward = !reverseDirection, horizontal = area.IsHorizontal;
        float c = 0f;
        if (clearInitialContent) area.DestroyChildren();
        else if (area.GetChildrenBounding(out Rect b, 0f, 0f, 1f, 1f))
        {
            c = horizontal ? (forward ? b.xMax : b.xMin) : (forward ? b.yMin : b.yMax);
        }
        float start = c;
        int i = 0;
        foreach (object? datum in data)
        {
            QRWElement? e = CreateElement(windowId, area, false, false);
            if (e == null) continue;
            e.Id += (i++).ToString(CultureInfo.InvariantCulture);
            e.BindData(datum);
            c = horizontal ? PlaceInRow(e, c, forward, offset) : PlaceInColumn(e, c, forward, offset);
        }
        // The area fits its content around this span, so the room the cursor leaves at the list's ends stays.
        if (i > 0) area.KeepListSpan(start, c);
        if (horizontal && forward) area.ScrollToLeft();
        else if (horizontal) area.ScrollToRight();
        else if (forward) area.ScrollToTop();
        else area.ScrollToBottom();
    }

    /// <summary>
    /// One copy per datum, the first anchored inside the container, each next one beyond the previous in the
    /// list's direction, <paramref name="offset"/> away.
    /// </summary>
    public static void BindChildrenList(QRWElement? container, IEnumerable data, string windowId,
        QRWScrollMovement direction, QRWAnchorPoint anchor, bool clearInitialContent, float offset)
    {
        if (container == null) return;
        if (clearInitialContent) ClearContainer(container);
        QRWAnchorPoint sibling = direction == QRWScrollMovement.Horizontal
            ? (anchor.IsAnchoredRight() ? QRWAnchorPoint.Left : QRWAnchorPoint.Right)
            : (anchor.IsAnchoredTop() ? QRWAnchorPoint.Bottom : QRWAnchorPoint.Top);
        QRWElement? previous = null;
        int i = 0;
        foreach (object? datum in data)
        {
            QRWElement? e = AppendNewElementWithOffset(container, windowId, i++, sibling, datum, offset);
            if (e == null) continue;
            if (previous == null) AnchorIntoParent(e, anchor, Vector2.zero);
            else AnchorToSibling(e, previous, sibling, new Vector2(offset, offset));
            previous = e;
        }
    }

    private static float PlaceInRow(QRWElement e, float c, bool forward, float offset)
    {
        float k = (forward ? 1f : -1f) * (e.Width + offset) / 2f;
        c += k + offset;
        e.X = c;
        return c + k;
    }

    private static float PlaceInColumn(QRWElement e, float c, bool forward, float offset)
    {
        float k = (forward ? -1f : 1f) * (e.Height + offset) / 2f;
        c += k;
        e.Y = c;
        return c + k;
    }
}
