using Vexel;

namespace QuorWin;

// Render scales and screen rectangles: layout units turned into the screen pixels touches arrive in.
public partial class QRWElement
{
    /// <summary>The ratio of the screen-height rule for touch rectangles: layouts were drawn 768 units high.</summary>
    private const float TouchReferenceHeight = 768f;

    /// <summary><see cref="XScale"/>, with the aspect adapters when the model scales with the aspect ratio.</summary>
    public float RenderXScale => XScale * AspectFactor;

    public float RenderYScale => YScale * AspectFactor;

    private float AspectFactor => Model is { AutoScaleWithAspectRatio: true }
        ? LayoutMetrics.Current.LayoutAspectAdapter * LocalScaleAdapter
        : 1f;

    /// <summary>
    /// The layout rectangle scaled by screen height ÷ layout height: pixels relative to the screen centre.
    /// </summary>
    public Rect GetScreenRect()
    {
        float scale = Screen.height / LayoutMetrics.Current.LayoutSize.y;
        Rect r = GetBounding(0f, 0f, 1f, 1f);
        return new Rect(r.x * scale, r.y * scale, r.width * scale, r.height * scale);
    }

    /// <summary>
    /// The touch rectangle in screen pixels (bottom-left origin) around the element's position; zero for a
    /// destroyed element. The width follows the window's width and the height a 768-unit layout, as touch
    /// rectangles always have.
    /// </summary>
    public Rect CalculateScreenRect()
    {
        if (IsDestroyed || !UIGameObject) return Rect.zero;
        float scale = Screen.height / LayoutMetrics.Current.LayoutSize.y;
        float rootWidth = RootWindow is { Width: > 0f } root ? root.Width : LayoutMetrics.Current.LayoutSize.x;
        float width = Width * (Screen.width / rootWidth) * TouchTolerance;
        float height = Height * (Screen.height / TouchReferenceHeight) * TouchTolerance;
        float cx = Screen.width * 0.5f + RealX * scale, cy = Screen.height * 0.5f + RealY * scale;
        return new Rect(cx - width * 0.5f, cy - height * 0.5f, width, height);
    }
}
