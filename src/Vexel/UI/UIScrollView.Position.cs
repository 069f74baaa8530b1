namespace Vexel.UI;

public sealed partial class UIScrollView
{
    /// <summary>
    /// The content's extent in the panel's local units: every widget the panel draws below the view's own object,
    /// by its rectangle's corners. Zero-sized at the origin when the panel draws nothing there.
    /// </summary>
    public Bounds bounds
    {
        get
        {
            UIPanel? own = panel;
            bool any = false;
            var result = new Bounds(Vector3.zero, Vector3.zero);
            if (own is null) return result;
            foreach (UIWidget widget in own.widgets)
            {
                // A widget on the view's own object (a backing) moves with the view: it is no content, and
                // counting it would make content shorter than the view as tall as the view.
                if (widget.gameObject == gameObject) continue;
                Rect r = widget.localRect;
                for (int i = 0; i < 4; i++)
                {
                    float x = (i & 1) == 0 ? r.xMin : r.xMax, y = (i & 2) == 0 ? r.yMin : r.yMax;
                    Vector3 p = transform.InverseTransformPoint(widget.transform.TransformPoint(x, y, 0f));
                    if (any) result.Encapsulate(p);
                    else result = new Bounds(p, Vector3.zero);
                    any = true;
                }
            }
            return result;
        }
    }

    /// <summary>The visible region in the panel's local units: the final clip region less its soft edges.</summary>
    public Rect viewRegion
    {
        get
        {
            if (panel is not { } own) return default;
            Rect clip = own.finalClipRegion;
            Vector2 soft = own.clipSoftness;
            float w = MathF.Max(0f, clip.width - 2f * soft.x), h = MathF.Max(0f, clip.height - 2f * soft.y);
            return new Rect(clip.x - w * 0.5f, clip.y - h * 0.5f, w, h);
        }
    }

    /// <summary>Moves the content by v (the object's local position) and the clip offset by −v, so the view
    /// stays on screen; the linked scroll bars follow.</summary>
    public void MoveRelative(Vector3 v)
    {
        transform.localPosition += v;
        if (panel is { } own) own.clipOffset -= new Vector2(v.x, v.y);
        UpdateScrollbars();
    }

    /// <summary>
    /// Places the content so the view shows x of its width (0 its left edge, 1 its right edge) and y of its
    /// height (0 its top, 1 its bottom), on the axes it may move on; values are clamped to 0–1. Content no larger
    /// than the view on an axis is not moved on it. With updateScrollbars the linked bars follow.
    /// </summary>
    public void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        StopSpring();
        Bounds b = bounds;
        Rect view = viewRegion;
        var move = Vector3.zero;
        if (canMoveHorizontally && b.size.x > view.width)
        {
            float centre = Mathf.Lerp(b.min.x + view.width * 0.5f, b.max.x - view.width * 0.5f, x);
            move.x = view.center.x - centre;
        }
        if (canMoveVertically && b.size.y > view.height)
        {
            float centre = Mathf.Lerp(b.max.y - view.height * 0.5f, b.min.y + view.height * 0.5f, y);
            move.y = view.center.y - centre;
        }
        transform.localPosition += move;
        if (panel is { } own) own.clipOffset -= new Vector2(move.x, move.y);
        if (updateScrollbars) UpdateScrollbars();
    }

    /// <summary>Places the content by its pivot (top-left: the view shows the content's top-left corner) and
    /// updates the scroll bars.</summary>
    public void ResetPosition()
    {
        (float x, float y) = PivotAmounts(contentPivot);
        currentMomentum = Vector3.zero;
        SetDragAmount(x, y, true);
    }

    /// <summary>Places the content where the linked scroll bars say (axes without a bar by the content pivot),
    /// then updates the bars.</summary>
    public void UpdatePosition()
    {
        (float x, float y) = PivotAmounts(contentPivot);
        if (horizontalScrollBar is { } h) x = h.value;
        if (verticalScrollBar is { } v) y = v.value;
        SetDragAmount(x, y, true);
    }

    /// <summary>
    /// Shows the scroll position on the linked bars: a bar's value is how far the view is along the content
    /// (0 left or top), and a <see cref="UIScrollBar"/>'s thumb is the visible share of the content.
    /// </summary>
    public void UpdateScrollbars()
    {
        if (horizontalScrollBar is null && verticalScrollBar is null) return;
        Bounds b = bounds;
        Rect view = viewRegion;
        if (horizontalScrollBar is { } h) Show(h, b.min.x, b.max.x, view.xMin, view.xMax, false);
        if (verticalScrollBar is { } v) Show(v, b.min.y, b.max.y, view.yMin, view.yMax, true);
    }

    /// <summary>
    /// Moves out-of-bounds content back inside the view on the allowed axes: at once when instant, else by
    /// springing. True when it had to move.
    /// </summary>
    public bool RestrictWithinBounds(bool instant, bool horizontal = true, bool vertical = true)
    {
        Vector3 offset = ConstrainOffset();
        if (!horizontal) offset.x = 0f;
        if (!vertical) offset.y = 0f;
        if (offset.sqrMagnitude < 1e-6f) return false;
        if (instant) MoveRelative(offset);
        else SpringTo(transform.localPosition + offset);
        return true;
    }

    /// <summary>How far the content must move to lie within the view; content smaller than the view is placed
    /// by the content pivot.</summary>
    internal Vector3 ConstrainOffset()
    {
        Bounds b = bounds;
        Rect view = viewRegion;
        (float px, float py) = PivotAmounts(contentPivot);
        return new Vector3(Constrain(b.min.x, b.max.x, view.xMin, view.xMax, px),
            Constrain(b.min.y, b.max.y, view.yMin, view.yMax, 1f - py), 0f);
    }

    /// <summary>The drag amounts of a pivot: x 0 left … 1 right, y 0 top … 1 bottom.</summary>
    internal static (float X, float Y) PivotAmounts(UIContentPivot pivot)
    {
        int i = (int)pivot;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }

    private static float Constrain(float min, float max, float viewMin, float viewMax, float pivot)
    {
        if (max - min > viewMax - viewMin)
        {
            if (min > viewMin) return viewMin - min;
            return max < viewMax ? viewMax - max : 0f;
        }
        // Smaller than the view: lined up by the pivot (0 the low edge, 1 the high edge).
        return Mathf.Lerp(viewMin, viewMax - (max - min), pivot) - min;
    }

    private static void Show(UIProgressBar bar, float min, float max, float viewMin, float viewMax, bool fromTop)
    {
        float content = max - min, view = viewMax - viewMin;
        float travel = content - view;
        float value = travel <= 0f ? 0f : fromTop ? (max - viewMax) / travel : (viewMin - min) / travel;
        bar.value = value;
        if (bar is UIScrollBar scroll) scroll.barSize = content <= 0f ? 1f : view / content;
    }
}
