namespace Vexel.UI;

/// <summary>
/// What a widget needs to build its draws: the back end, the screen size and the layout-to-pixel mapping of
/// its root. One per interface, refilled per root each frame (no allocation).
/// </summary>
internal sealed class UIFrame
{
    public IRenderBackend Backend = null!;
    public UISystem System = null!;
    public UIRoot? Root;
    public int ScreenWidth;
    public int ScreenHeight;
    public float PixelsPerUnit = 1f;

    public void Set(UIRoot? root)
    {
        Root = root;
        PixelsPerUnit = root is null ? 1f : (float)ScreenHeight / root.activeHeight;
    }

    /// <summary>A world point to screen pixels (origin top-left).</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        Vector3 layout = Root is null ? world : Root.transform.InverseTransformPoint(world);
        return new Vector2(ScreenWidth * 0.5f + layout.x * PixelsPerUnit,
            ScreenHeight * 0.5f - layout.y * PixelsPerUnit);
    }

    /// <summary>The screen rectangle spanned by two corners of a local rectangle of t.</summary>
    public Rect ToScreen(Transform t, float x0, float y0, float x1, float y1)
    {
        Vector2 a = ToScreen(t.TransformPoint(x0, y0, 0f));
        Vector2 b = ToScreen(t.TransformPoint(x1, y1, 0f));
        float left = MathF.Min(a.x, b.x), top = MathF.Min(a.y, b.y);
        return new Rect(left, top, MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
    }

    public Rect Screen => new(0f, 0f, ScreenWidth, ScreenHeight);
}
