namespace Vexel;

/// <summary>
/// The silhouette of a shape as an eye sees it, as a closed loop of world points: what an outline traces, in
/// place of the shape's wire cage, whose inner edges would lie over the object itself.
/// </summary>
public static class OutlineContour
{
    /// <summary>Points along each end's half circle of a capsule's loop.</summary>
    public const int ArcPoints = 12;

    /// <summary>Points in a capsule's loop.</summary>
    public const int CapsulePoints = 2 * ArcPoints;

    /// <summary>
    /// The loop around a built-in capsule at the placement (2 tall and 1 wide before its scale; the wider of its x
    /// and z scales gives the radius) seen along view (from the eye to it): the two sides and the two end arcs,
    /// every point a radius from the capsule's axis and square to the view. Writes <see cref="CapsulePoints"/>
    /// points into loop.
    /// </summary>
    public static void Capsule(in Placement placement, Vector3 view, Span<Vector3> loop)
    {
        Vector3 scale = placement.Scale;
        float radius = 0.5f * Math.Max(Math.Abs(scale.x), Math.Abs(scale.z));
        float half = Math.Max(0f, 0.5f * 2f * Math.Abs(scale.y) - radius);
        Vector3 axis = placement.Rotation * Vector3.up;
        Vector3 d = view.sqrMagnitude > 1e-12f ? view.normalized : Vector3.forward;
        Vector3 side = Vector3.Cross(axis, d);
        if (side.sqrMagnitude < 1e-8f)
        {
            // Seen end on, the capsule is a circle: its axis points at the eye.
            side = Vector3.Cross(Math.Abs(d.y) < 0.9f ? Vector3.up : Vector3.right, d);
        }
        side = side.normalized;
        Vector3 up = Vector3.Cross(d, side).normalized;
        if (Vector3.Dot(up, axis) < 0f) up = -up;
        Vector3 top = placement.Position + axis * half, bottom = placement.Position - axis * half;
        for (int i = 0; i < ArcPoints; i++)
        {
            float angle = MathF.PI * i / (ArcPoints - 1);
            Vector3 round = side * MathF.Cos(angle) + up * MathF.Sin(angle);
            loop[i] = top + round * radius;
            loop[ArcPoints + i] = bottom - round * radius;
        }
    }
}
