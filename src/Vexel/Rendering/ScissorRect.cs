namespace Vexel;

/// <summary>A clip rectangle in whole screen pixels, origin top-left; empty when width or height is 0.</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    /// <summary>The smallest pixel rectangle holding r (edges rounded outwards), clamped to be non-negative.</summary>
    public static ScissorRect Enclosing(Rect r)
    {
        int x0 = (int)MathF.Floor(r.x), y0 = (int)MathF.Floor(r.y);
        int x1 = (int)MathF.Ceiling(r.x + r.width), y1 = (int)MathF.Ceiling(r.y + r.height);
        return new ScissorRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The overlap of two clip rectangles (empty when they do not meet).</summary>
    public ScissorRect Intersect(ScissorRect other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new ScissorRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
