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
        Rect r = GetBounding(0f, 0f, 1f, 1f);
        return new Rect(r.x * scale, r.y * scale, r.width * scale, r.height * scale);
    }
}
