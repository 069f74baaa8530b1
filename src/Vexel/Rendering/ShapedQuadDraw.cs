namespace Vexel;

/// <summary>
/// A <see cref="QuadDraw"/> turned by <see cref="RotationDegrees"/> (clockwise on screen) about
/// <see cref="Pivot"/> (screen pixels) and cut to a pie: <see cref="RadialFill"/> 0–1 of a full turn about the
/// rectangle's centre, starting at the top edge and sweeping clockwise (or anticlockwise). The quad's
/// destination is the unturned rectangle.
/// </summary>
public readonly record struct ShapedQuadDraw(
    QuadDraw Quad,
    Vector2 Pivot,
    float RotationDegrees,
    float RadialFill,
    bool Clockwise)
{
    /// <summary>The most points <see cref="FanPoints"/> writes: the centre, the start, four corners, the end.
    /// </summary>
    public const int MaxFanPoints = 7;

    /// <summary>
    /// Writes the pie's outline as a triangle fan in unturned screen pixels: the centre first, then the boundary
    /// points in sweep order. Returns how many were written (0 when nothing is filled); destination needs
    /// <see cref="MaxFanPoints"/> places.
    /// </summary>
    public int FanPoints(Span<Vector2> destination)
    {
        float fill = Math.Clamp(float.IsNaN(RadialFill) ? 0f : RadialFill, 0f, 1f);
        if (fill <= 0f) return 0;
        Rect r = Quad.Destination;
        Vector2 centre = r.center;
        destination[0] = centre;
        float sweep = fill * 360f, sign = Clockwise ? 1f : -1f;
        int count = 1;
        destination[count++] = Edge(r, -90f);
        // Corners sit at the angles where the boundary turns; each one passed is a vertex of the fan.
        for (int k = 0; k < 4; k++)
        {
            float at = CornerAngle(r, k);
            if (at >= sweep) break;
            destination[count++] = Edge(r, -90f + sign * at);
        }
        destination[count++] = Edge(r, -90f + sign * sweep);
        return count;
    }

    /// <summary>The texture coordinate (0–1, origin top-left) of an unturned screen point of the quad.</summary>
    public Vector2 UvAt(Vector2 point)
    {
        Rect d = Quad.Destination, uv = Quad.Uv;
        float u = d.width > 0f ? (point.x - d.x) / d.width : 0f;
        float v = d.height > 0f ? (point.y - d.y) / d.height : 0f;
        return new Vector2(uv.x + u * uv.width, uv.y + v * uv.height);
    }

    /// <summary>An unturned screen point turned about the pivot by the rotation.</summary>
    public Vector2 Turn(Vector2 point)
    {
        if (RotationDegrees == 0f) return point;
        float a = RotationDegrees * (MathF.PI / 180f), c = MathF.Cos(a), s = MathF.Sin(a);
        Vector2 p = point - Pivot;
        // Screen rows count down, so a positive angle turns clockwise as seen.
        return new Vector2(Pivot.x + p.x * c - p.y * s, Pivot.y + p.x * s + p.y * c);
    }

    // Degrees of sweep from the top middle to corner k (0 = the first corner met); the same either way round.
    private static float CornerAngle(Rect r, int k)
    {
        float w = r.width * 0.5f, h = r.height * 0.5f;
        float first = MathF.Atan2(w, h) * (180f / MathF.PI);
        float second = 180f - first;
        return k switch { 0 => first, 1 => second, 2 => 180f + first, _ => 180f + second };
    }

    // Where a ray from the centre at screen angle degrees (0 = right, 90 = down) leaves the rectangle.
    private static Vector2 Edge(Rect r, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        float w = r.width * 0.5f, h = r.height * 0.5f;
        float tx = MathF.Abs(dx) > 1e-6f ? w / MathF.Abs(dx) : float.PositiveInfinity;
        float ty = MathF.Abs(dy) > 1e-6f ? h / MathF.Abs(dy) : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        return new Vector2(r.center.x + dx * t, r.center.y + dy * t);
    }
}
