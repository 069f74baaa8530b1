namespace Vexel;

/// <summary>One engine's immediate-mode state: the current 2D mapping, its saved copies and the quad being built.
/// </summary>
internal sealed class ImmediateState
{
    public readonly Stack<Rect> Saved = new();
    public readonly Vector3[] Corners = new Vector3[4];

    /// <summary>The drawing space as (left, bottom, width, height): 0–1 until a pixel matrix is loaded.</summary>
    public Rect Space { get; set; } = new(0f, 0f, 1f, 1f);
    public int Mode { get; set; } = -1;
    public int CornerCount { get; set; }
    public Color Colour { get; set; } = Color.white;

    /// <summary>A rectangle of the drawing space in pixels of the surface drawn to, origin top-left.</summary>
    public Rect ToScreen(float xMin, float yMin, float xMax, float yMax, int screenWidth, int screenHeight)
    {
        Rect s = Space;
        float x0 = (xMin - s.x) / s.width * screenWidth, x1 = (xMax - s.x) / s.width * screenWidth;
        float y0 = (1f - (yMin - s.y) / s.height) * screenHeight, y1 = (1f - (yMax - s.y) / s.height) * screenHeight;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    /// <summary>The size of what 2D draws land in now: the camera target of a post-render notice, else the screen.
    /// </summary>
    public static (int Width, int Height) Surface(Engine engine) => engine.DrawingTarget is { } target
        ? (target.width, target.height)
        : (engine.RenderBackend.Width, engine.RenderBackend.Height);
}
