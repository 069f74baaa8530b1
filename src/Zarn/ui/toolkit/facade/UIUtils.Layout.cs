using Framework.Core;
using Framework.QuorWin;
using Vexel;

namespace QuorWin;

// Arranging children in a container, fitting a container to its content and anchoring elements to their parent
// or a sibling. All in the parent's layout units.
public static partial class UIUtils
{
    /// <summary>The anchor point's position relative to the container's centre; (0, 0) for an unknown value.</summary>
    public static Vector2 GetAnchorPoint(QRWElement container, QRWAnchorPoint anchor)
    {
        float w = container.Width / 2f, h = container.Height / 2f;
        return anchor switch
        {
            QRWAnchorPoint.TopLeft => new Vector2(-w, h),
            QRWAnchorPoint.Top => new Vector2(0f, h),
            QRWAnchorPoint.TopRight => new Vector2(w, h),
            QRWAnchorPoint.Left => new Vector2(-w, 0f),
            QRWAnchorPoint.Right => new Vector2(w, 0f),
            QRWAnchorPoint.BottomLeft => new Vector2(-w, -h),
            QRWAnchorPoint.Bottom => new Vector2(0f, -h),
            QRWAnchorPoint.BottomRight => new Vector2(w, -h),
            _ => Vector2.zero,
        };
    }

    /// <summary>Stacks the children from the anchor point, each <paramref name="space"/> after the previous.</summary>
    public static void OrganizeContentVertically(QRWContainer container, int direction, float space,
        QRWAnchorPoint anchor, bool ignoreX)
    {
        Vector2 p = GetAnchorPoint(container, anchor);
        float a = 0f;
        foreach (QRWElement child in container.Children)
        {
            if (!ignoreX) SetX(child, p.x);
            SetY(child, p.y + a + direction * child.Height / 2f);
            a += direction * (child.Height + space);
        }
    }

    /// <summary>Lines the children up in a row from the anchor point.</summary>
    public static void OrganizeContentHorizontally(QRWContainer container, int direction, float space,
        QRWAnchorPoint anchor, bool ignoreY)
    {
        Vector2 p = GetAnchorPoint(container, anchor);
        float a = 0f;
        foreach (QRWElement child in container.Children)
        {
            SetX(child, p.x + a + direction * child.Width / 2f);
            if (!ignoreY) SetY(child, p.y);
            a += direction * (child.Width + space);
        }
    }

    /// <summary>Sizes the container to its children's union and centres them in it; nothing is marked.</summary>
    public static void FitContentSize(QRWElement? element)
    {
        if (element is not QRWContainer container) return;
        float rx = container.RealX, ry = container.RealY;
        container.GetChildrenBounding(out Rect b, -rx, -ry, 1f, 1f);
        (container.Width, container.Height) = (b.width, b.height);
        foreach (QRWElement child in container.Children)
        {
            child.X -= b.center.x - rx;
            child.Y -= b.center.y - ry;
        }
    }

    /// <summary>Fits a direct child, then grows the container by the child's change on its anchored axes.</summary>
    public static void FitChildContentSize(QRWElement? element, QRWElement child)
    {
        if (element is not QRWContainer container) return;
        if (!ReferenceEquals(child.Parent, container))
        {
            Log.Error("FitChildContentSize - No direct child relation:\nParent: {0}\nChild: {1}", container, child);
            return;
        }
        (float w, float h) = (child.Width, child.Height);
        FitContentSize(child);
        AnchorBitfield anchor = child.Anchor;
        if ((anchor & (AnchorBitfield.Left | AnchorBitfield.Right)) != 0) container.Width += child.Width - w;
        if ((anchor & (AnchorBitfield.Top | AnchorBitfield.Bottom)) != 0) container.Height += child.Height - h;
    }

    /// <summary>Places the element against its parent's edges, <paramref name="offset"/> inside them.</summary>
    public static void AnchorIntoParent(QRWElement element, QRWAnchorPoint anchor, Vector2 offset)
    {
        QRWContainer parent = element.Parent
            ?? throw new ArgumentException("The element has no parent", nameof(element));
        Rect r = element.GetLocalBounding(parent.RealXScale, parent.RealYScale);
        Rect p = parent.GetBounding(0f, 0f, 1f, 1f);
        float x = offset.x, y = offset.y;
        if (anchor.IsAnchoredLeft()) x = offset.x + r.width / 2f - p.width / 2f;
        else if (anchor.IsAnchoredRight()) x = p.width / 2f - r.width / 2f - offset.x;
        if (anchor.IsAnchoredTop()) y = p.height / 2f - r.height / 2f - offset.y;
        else if (anchor.IsAnchoredBottom()) y = offset.y + r.height / 2f - p.height / 2f;
        SetPos(element, new Vector2(x, y));
    }

    /// <summary>
    /// Places the element beside its sibling, <paramref name="offset"/> away; on an axis where the anchor point is
    /// neither side the offset itself is the coordinate.
    /// </summary>
    public static void AnchorToSibling(QRWElement element, QRWElement sibling, QRWAnchorPoint anchor, Vector2 offset)
    {
        if (!ReferenceEquals(element.Parent, sibling.Parent))
        {
            Log.Error("Elements are not siblings:\n{0}\n{1}", element, sibling);
            return;
        }
        QRWContainer parent = element.Parent
            ?? throw new ArgumentException("The element has no parent", nameof(element));
        Rect r = element.GetLocalBounding(parent.RealXScale, parent.RealYScale);
        Rect s = sibling.GetLocalBounding(parent.RealXScale, parent.RealYScale);
        float x = offset.x, y = offset.y;
        if (anchor.IsAnchoredLeft()) x = s.xMin - r.width / 2f - offset.x;
        else if (anchor.IsAnchoredRight()) x = s.xMax + r.width / 2f + offset.x;
        if (anchor.IsAnchoredTop()) y = s.yMax + r.height / 2f + offset.y;
        else if (anchor.IsAnchoredBottom()) y = s.yMin - r.height / 2f - offset.y;
        SetPos(element, new Vector2(x, y));
    }
}
