using Vexel;

namespace QuorWin;

// Render scales and screen rectangles: layout units turned into the screen pixels touches arrive in.
public partial class QRWElement
{
    /// <summary><see cref="XScale"/>, with the aspect adapters when the model scales with the aspect ratio.</summary>
    public float RenderXScale => XScale * AspectFactor;

    public float RenderYScale => YScale * AspectFactor;

    /// <summary>The x scale the layout model asks for (the element's own when it has no model), with the aspect
    /// adapters as <see cref="RenderXScale"/>.</summary>
    public float RenderXScaleModel => (Model?.XScale ?? XScale) * AspectFactor;

    public float RenderYScaleModel => (Model?.YScale ?? YScale) * AspectFactor;

    private float AspectFactor => Model is { AutoScaleWithAspectRatio: true }
        ? LayoutMetrics.Current.LayoutAspectAdapter * LocalScaleAdapter
        : 1f;

    /// <summary>
    /// The layout rectangle scaled by screen height ÷ layout height: pixels relative to the screen centre.
    /// </summary>
    public Rect GetScreenRect()
    {
        float scale = Screen.height / LayoutMetrics.Current.LayoutSize.y;
        Rect r = GetLayoutRect();
        return new Rect(r.x * scale, r.y * scale, r.width * scale, r.height * scale);
    }

    /// <summary>
    /// The element's rectangle in its window's frame, in layout units (origin at the window's centre); all zero
    /// when destroyed or without an object.
    /// </summary>
    public Rect GetLayoutRect()
    {
        if (IsDestroyed || UIGameObject == null) return default;
        GetWorldRenderingInfo(out float x, out float y, out float w, out float h, out float sx, out float sy);
        return new Rect(x - w * sx * 0.5f, y - h * sy * 0.5f, w * sx, h * sy);
    }

    /// <summary>
    /// The local rendering values carried up to the window: positions add the parents' (unscaled by them), scales
    /// multiply; the size stays local. A scroll area's direct child is seen where its scroll puts it.
    /// </summary>
    public void GetWorldRenderingInfo(
        out float posX,
        out float posY,
        out float width,
        out float height,
        out float scaleX,
        out float scaleY)
    {
        UpdateLocalRenderingInfo();
        (posX, posY, width, height, scaleX, scaleY) =
            (_localPosX, _localPosY, _localWidth, _localHeight, _localScaleX, _localScaleY);
        if (Parent == null) return;
        Parent.GetWorldRenderingInfo(out float px, out float py, out _, out _, out float psx, out float psy);
        (posX, posY, scaleX, scaleY) = (posX + px, posY + py, scaleX * psx, scaleY * psy);
        if (Parent is QRWScrollArea area) area.CorrectChildPosition(ref posX, ref posY);
    }

    /// <summary>The size times the element's own real scales; anchors do not enter.</summary>
    public float RealWidth => Width * RealXScale;

    public float RealHeight => Height * RealYScale;
}
