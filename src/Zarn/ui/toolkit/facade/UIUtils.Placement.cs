using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

// Element forms keep the layout values and the anchored margins in step, so the element's next update rebuilds
// the same transform; engine-side forms only move the engine object.
public static partial class UIUtils
{
    /// <summary>Moves the element's centre along x, shifting the margins of the edges it is anchored to.</summary>
    public static void SetX(QRWElement element, float x)
    {
        ShiftHorizontalMargins(element, x - element.X);
        element.X = x;
        SetLocalX(element.UIGameObject, x);
        element.MarkUpdatedNeeded();
    }

    /// <summary>The vertical twin of <see cref="SetX(QRWElement, float)"/>; y grows upwards.</summary>
    public static void SetY(QRWElement element, float y)
    {
        ShiftVerticalMargins(element, y - element.Y);
        element.Y = y;
        SetLocalY(element.UIGameObject, y);
        element.MarkUpdatedNeeded();
    }

    /// <summary>Both margin shifts of <c>SetX</c> and <c>SetY</c> in one move.</summary>
    public static void SetPos(QRWElement element, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(element);
        ShiftHorizontalMargins(element, x - element.X);
        element.X = x;
        ShiftVerticalMargins(element, y - element.Y);
        element.Y = y;
        SetLocalXY(element.UIGameObject, x, y);
        element.MarkUpdatedNeeded();
    }

    /// <summary>Places the element at a point without touching its margins; z is kept.</summary>
    public static void SetPos(QRWElement element, Vector2 position)
    {
        (element.X, element.Y) = (position.x, position.y);
        SetLocalXY(element.UIGameObject, position.x, position.y);
        element.MarkUpdatedNeeded();
    }

    /// <summary>Places the element at a point, z included, without touching its margins.</summary>
    public static void SetPos(QRWElement element, Vector3 position)
    {
        (element.X, element.Y) = (position.x, position.y);
        if (element.UIGameObject) element.UIGameObject!.transform.localPosition = position;
        element.MarkUpdatedNeeded();
    }

    public static void SetX(GameObject target, float x) => SetLocalX(target, x);
    public static void SetX(Transform target, float x) => SetLocalX(target.gameObject, x);
    public static void SetX(UIWidget target, float x) => SetLocalX(target.gameObject, x);
    public static void SetY(GameObject target, float y) => SetLocalY(target, y);
    public static void SetY(Transform target, float y) => SetLocalY(target.gameObject, y);
    public static void SetY(UIWidget target, float y) => SetLocalY(target.gameObject, y);
    public static void SetPos(GameObject target, float x, float y) => SetLocalXY(target, x, y);
    public static void SetPos(Transform target, float x, float y) => SetLocalXY(target.gameObject, x, y);
    public static void SetPos(GameObject target, Vector2 position) => SetLocalXY(target, position.x, position.y);
    public static void SetPos(Transform target, Vector2 position) =>
        SetLocalXY(target.gameObject, position.x, position.y);
    public static void SetPos(GameObject target, Vector3 position) => target.transform.localPosition = position;
    public static void SetPos(Transform target, Vector3 position) => target.localPosition = position;

    private static void ShiftHorizontalMargins(QRWElement element, float delta)
    {
        AnchorBitfield anchor = element.Anchor;
        bool left = anchor.IsAnchored(AnchorBitfield.Left), right = anchor.IsAnchored(AnchorBitfield.Right);
        if (left) element.LeftMargin += delta;
        if (right) element.RightMargin -= delta;
    }

    private static void ShiftVerticalMargins(QRWElement element, float delta)
    {
        AnchorBitfield anchor = element.Anchor;
        if (anchor.IsAnchored(AnchorBitfield.Bottom)) element.BottomMargin += delta;
        if (anchor.IsAnchored(AnchorBitfield.Top)) element.TopMargin -= delta;
    }

    private static void SetLocalX(GameObject? target, float x)
    {
        if (!target) return;
        Vector3 p = target!.transform.localPosition;
        target.transform.localPosition = new Vector3(x, p.y, p.z);
    }

    private static void SetLocalY(GameObject? target, float y)
    {
        if (!target) return;
        Vector3 p = target!.transform.localPosition;
        target.transform.localPosition = new Vector3(p.x, y, p.z);
    }

    private static void SetLocalXY(GameObject? target, float x, float y)
    {
        if (!target) return;
        Vector3 p = target!.transform.localPosition;
        target.transform.localPosition = new Vector3(x, y, p.z);
    }
}
