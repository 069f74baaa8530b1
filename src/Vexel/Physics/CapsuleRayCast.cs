using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// The exact ray test of a capsule along local Y, in closed form. The physics library answers capsules through its
/// general support-map iteration, which costs several times more and is the whole price of a line-of-sight cast
/// through a crowd of units.
/// </summary>
internal static class CapsuleRayCast
{
    /// <summary>
    /// Where origin + lambda × direction (lambda ≥ 0) first meets the capsule of that radius whose straight part
    /// runs from −halfLength to +halfLength on Y. A ray that starts inside hits at lambda 0 with a zero normal, as
    /// the library's own casts answer.
    /// </summary>
    public static bool Cast(
        float radius,
        float halfLength,
        in JVector origin,
        in JVector direction,
        out JVector normal,
        out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        float rr = radius * radius;
        var nearestOnAxis = new JVector(0f, Math.Clamp(origin.Y, -halfLength, halfLength), 0f);
        if ((origin - nearestOnAxis).LengthSquared() <= rr) return true;

        float best = float.PositiveInfinity;
        JVector bestNormal = JVector.Zero;
        SideHit(radius, halfLength, origin, direction, ref best, ref bestNormal);
        CapHit(radius, halfLength, origin, direction, ref best, ref bestNormal);
        CapHit(radius, -halfLength, origin, direction, ref best, ref bestNormal);
        if (float.IsPositiveInfinity(best)) return false;
        (lambda, normal) = (best, bestNormal);
        return true;
    }

    private static void SideHit(float r, float h, in JVector o, in JVector d, ref float best, ref JVector normal)
    {
        float a = d.X * d.X + d.Z * d.Z;
        if (a <= 1e-12f) return;
        float b = o.X * d.X + o.Z * d.Z;
        float c = o.X * o.X + o.Z * o.Z - r * r;
        float disc = b * b - a * c;
        if (disc < 0f) return;
        float t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0f || t >= best) return;
        float y = o.Y + t * d.Y;
        if (y < -h || y > h) return;
        best = t;
        normal = JVector.Normalize(new JVector(o.X + t * d.X, 0f, o.Z + t * d.Z));
    }

    // One end's half sphere, centred at (0, y, 0); only the half beyond the straight part counts.
    private static void CapHit(float r, float y, in JVector o, in JVector d, ref float best, ref JVector normal)
    {
        var centre = new JVector(0f, y, 0f);
        JVector m = o - centre;
        float a = d.LengthSquared();
        if (a <= 1e-12f) return;
        float b = JVector.Dot(m, d);
        float c = m.LengthSquared() - r * r;
        float disc = b * b - a * c;
        if (disc < 0f) return;
        float t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0f || t >= best) return;
        JVector p = m + t * d;
        if (y >= 0f ? p.Y < 0f : p.Y > 0f) return;
        best = t;
        normal = JVector.Normalize(p);
    }
}
