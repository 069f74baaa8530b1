using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// The ray of a capsule's centre against the sum of another capsule and the first one's straight part, when the two
/// parts cross at an angle: the parallelogram α·u + β·w (|α|, |β| ≤ 1, u the other's half part, w the mover's)
/// about the origin, rounded by both radii.
/// </summary>
internal static class CapsuleParallelogram
{
    /// <summary>
    /// False when the ray misses the rounded parallelogram or starts overlapping it (see
    /// <see cref="CapsuleSweep.Touching"/>). Otherwise lambda is where it enters, normal the outward unit normal
    /// there, and point the touching point on the other capsule: its part's point at that α, pushed out by its own
    /// radius.
    /// </summary>
    public static bool Cast(
        in JVector o,
        in JVector d,
        in JVector u,
        in JVector w,
        float sum,
        float ownRadius,
        out JVector point,
        out JVector normal,
        out float lambda)
    {
        (point, normal, lambda) = (JVector.Zero, JVector.Zero, 0f);
        JVector n = JVector.Normalize(JVector.Cross(u, w));
        JVector near = Nearest(o, u, w, n), outward;
        float best = 0f;
        switch (CapsuleSweep.StartAt(o, near, d, sum, out outward))
        {
            case CapsuleSweep.Start.Passes:
                return false;
            case CapsuleSweep.Start.Clear:
                best = Enter(o, d, u, w, n, sum, out outward);
                if (float.IsPositiveInfinity(best)) return false;
                near = o + best * d - sum * outward;
                break;
        }
        float alpha = Math.Clamp(Coordinate(near, u, w, n), -1f, 1f);
        (point, normal, lambda) = (alpha * u + ownRadius * outward, outward, best);
        return true;
    }

    private static float Enter(in JVector o, in JVector d, in JVector u, in JVector w, in JVector n, float sum,
        out JVector outward)
    {
        float best = float.PositiveInfinity;
        outward = JVector.Zero;
        RoundedRay.Face(o, d, JVector.Zero, u, w, n, sum, ref best, ref outward);
        RoundedRay.Face(o, d, JVector.Zero, u, w, -n, sum, ref best, ref outward);
        float uLength = u.Length(), wLength = w.Length();
        JVector uAxis = u * (1f / uLength), wAxis = w * (1f / wLength);
        for (int side = -1; side <= 1; side += 2)
        {
            RoundedRay.Cylinder(o, d, side * w, uAxis, uLength, sum, ref best, ref outward);
            RoundedRay.Cylinder(o, d, side * u, wAxis, wLength, sum, ref best, ref outward);
            RoundedRay.Sphere(o, d, side * u + w, sum, ref best, ref outward);
            RoundedRay.Sphere(o, d, side * u - w, sum, ref best, ref outward);
        }
        return best;
    }

    // α of a point in the plane of u and w, read through the dual basis.
    private static float Coordinate(in JVector q, in JVector u, in JVector w, in JVector n)
    {
        JVector dual = JVector.Cross(w, n);
        return JVector.Dot(q, dual) / JVector.Dot(u, dual);
    }

    // The parallelogram's point nearest p: straight below it where its foot falls inside, else on the nearest edge.
    private static JVector Nearest(in JVector p, in JVector u, in JVector w, in JVector n)
    {
        JVector foot = p - JVector.Dot(p, n) * n;
        float alpha = Coordinate(foot, u, w, n), beta = Coordinate(foot, w, u, -n);
        if (MathF.Abs(alpha) <= 1f && MathF.Abs(beta) <= 1f) return foot;
        JVector best = OnEdge(p, w, u);
        Closer(p, OnEdge(p, -w, u), ref best);
        Closer(p, OnEdge(p, u, w), ref best);
        Closer(p, OnEdge(p, -u, w), ref best);
        return best;
    }

    private static void Closer(in JVector p, in JVector candidate, ref JVector best)
    {
        if ((p - candidate).LengthSquared() < (p - best).LengthSquared()) best = candidate;
    }

    private static JVector OnEdge(in JVector p, in JVector centre, in JVector half)
    {
        float s = Math.Clamp(JVector.Dot(p - centre, half) / half.LengthSquared(), -1f, 1f);
        return centre + s * half;
    }
}
