using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

public static partial class UIUtils
{
    /// <summary>
    /// Resizes the element keeping the edge it is anchored to (both edges: the margins give way); the transform
    /// is left for the element's next update to place.
    /// </summary>
    public static void SetWidth(QRWElement element, float width)
    {
        float half = (width - element.Width) / 2f;
        AnchorBitfield anchor = element.Anchor;
        bool left = anchor.IsAnchored(AnchorBitfield.Left), right = anchor.IsAnchored(AnchorBitfield.Right);
        if (left && right)
        {
            element.LeftMargin -= half;
            element.RightMargin -= half;
        }
        else if (left) element.X += half;
        else if (right) element.X -= half;
        if (element.UIGameObject) SetWidth(element.UIGameObject!, width);
        element.Width = width;
        element.MarkUpdatedNeeded();
    }

    /// <summary>The vertical twin of <see cref="SetWidth(QRWElement, float)"/>.</summary>
    public static void SetHeight(QRWElement element, float height)
    {
        float half = (height - element.Height) / 2f;
        AnchorBitfield anchor = element.Anchor;
        bool bottom = anchor.IsAnchored(AnchorBitfield.Bottom), top = anchor.IsAnchored(AnchorBitfield.Top);
        if (bottom && top)
        {
            element.BottomMargin -= half;
            element.TopMargin -= half;
        }
        else if (bottom) element.Y += half;
        else if (top) element.Y -= half;
        if (element.UIGameObject) SetHeight(element.UIGameObject!, height);
        element.Height = height;
        element.MarkUpdatedNeeded();
    }

    public static void SetWidth(GameObject target, float width)
    {
        if (target.GetComponent<UIWidget>() is { } widget) SetWidth(widget, width);
    }

    public static void SetWidth(Transform target, float width) => SetWidth(target.gameObject, width);

    /// <summary>The widget takes the width cut to a whole number; its object's collider the exact width.</summary>
    public static void SetWidth(UIWidget widget, float width)
    {
        widget.width = (int)width;
        if (widget.gameObject.GetComponent<BoxCollider>() is { } box) box.size = new Vector3(width, box.size.y, 0f);
    }

    public static void SetHeight(GameObject target, float height)
    {
        if (target.GetComponent<UIWidget>() is { } widget) SetHeight(widget, height);
    }

    public static void SetHeight(Transform target, float height) => SetHeight(target.gameObject, height);

    public static void SetHeight(UIWidget widget, float height)
    {
        widget.height = (int)height;
        if (widget.gameObject.GetComponent<BoxCollider>() is { } box) box.size = new Vector3(box.size.x, height, 0f);
    }

    /// <summary>Scales the element evenly; the transform is written at once, without an update mark.</summary>
    public static void SetScale(QRWElement element, float scale) =>
        SetScale(element, new Vector3(scale, scale, scale));

    /// <summary>Takes the first two values as the element's scales and all three for the transform.</summary>
    public static void SetScale(QRWElement element, Vector3 scale)
    {
        (element.XScale, element.YScale) = (scale.x, scale.y);
        if (element.UIGameObject) element.UIGameObject!.transform.localScale = scale;
    }

    public static void SetScale(GameObject target, float scale) => target.transform.localScale = Vector3.one * scale;
    public static void SetScale(Transform target, float scale) => target.localScale = Vector3.one * scale;
    public static void SetScale(UIWidget target, float scale) => target.transform.localScale = Vector3.one * scale;
}
