using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// The first entry of a ray into a shape rounded by a radius (every point within that radius of a core), taken
/// piece by piece: faces pushed out by the radius, edges as cylinders, corners as spheres. Each piece lies inside
/// the rounded shape and together they hold its whole surface, so the nearest entry into any piece is the entry
/// into the shape, provided the ray starts outside it. Rays are o + t × d with d of unit length; every test keeps
/// the nearest entry in best, with the outward normal there, and leaves both alone when it finds none nearer.
/// </summary>
internal static class RoundedRay
{
    private const float Parallel = 1e-12f;

    /// <summary>The ball of radius r about c.</summary>
    public static void Sphere(in JVector o, in JVector d, in JVector c, float r, ref float best, ref JVector normal)
    {
        JVector m = o - c;
        float b = JVector.Dot(m, d);
        float outside = m.LengthSquared() - r * r;
        // Moving away, or starting inside, which the caller's overlap test has already answered.
        if (b >= 0f || outside < 0f) return;
        // The discriminant from the ray's closest approach, not as b² less the rest: near a graze those two are
        // close, and their difference would lose most of its digits.
        float disc = r * r - (m - b * d).LengthSquared();
        if (disc < 0f) return;
        // The nearer root written so that a far start loses no digits to cancellation either.
        float t = outside / (MathF.Sqrt(disc) - b);
        if (!(t < best)) return;
        best = t;
        normal = (m + t * d) * (1f / r);
    }

    /// <summary>The side of the cylinder of radius r about the segment c ± halfLength × axis (axis of unit
    /// length); its flat ends are not pieces, the neighbouring pieces hold them.</summary>
    public static void Cylinder(
        in JVector o,
        in JVector d,
        in JVector c,
        in JVector axis,
        float halfLength,
        float r,
        ref float best,
        ref JVector normal)
    {
        JVector m = o - c;
        float mAlong = JVector.Dot(m, axis), dAlong = JVector.Dot(d, axis);
        JVector mAcross = m - mAlong * axis, dAcross = d - dAlong * axis;
        float a = dAcross.LengthSquared();
        if (a <= Parallel) return;
        float b = JVector.Dot(mAcross, dAcross);
        float outside = mAcross.LengthSquared() - r * r;
        if (b >= 0f || outside < 0f) return;
        float disc = a * (r * r - (mAcross - b / a * dAcross).LengthSquared());
        if (disc < 0f) return;
        float t = outside / (MathF.Sqrt(disc) - b);
        if (!(t < best) || MathF.Abs(mAlong + t * dAlong) > halfLength) return;
        best = t;
        normal = (mAcross + t * dAcross) * (1f / r);
    }

    /// <summary>
    /// The face c + α·u + β·w (|α|, |β| ≤ 1) pushed out by r along its unit normal n, entered from the n side;
    /// u and w need not be square to each other but must be to n.
    /// </summary>
    public static void Face(
        in JVector o,
        in JVector d,
        in JVector c,
        in JVector u,
        in JVector w,
        in JVector n,
        float r,
        ref float best,
        ref JVector normal)
    {
        float height = JVector.Dot(o - c, n) - r, closing = -JVector.Dot(d, n);
        if (height < 0f || closing <= Parallel) return;
        float t = height / closing;
        if (!(t < best)) return;
        JVector q = o + t * d - c;
        // The dual basis reads α and β of the point in the face's plane.
        JVector uDual = JVector.Cross(w, n), wDual = JVector.Cross(n, u);
        float alpha = JVector.Dot(q, uDual) / JVector.Dot(u, uDual);
        float beta = JVector.Dot(q, wDual) / JVector.Dot(w, wDual);
        if (MathF.Abs(alpha) > 1f || MathF.Abs(beta) > 1f) return;
        best = t;
        normal = n;
    }

    /// <summary>
    /// The box of half extents e about the origin, axis-aligned, rounded by r. A ray that meets the box grown by
    /// r on every side at one of its faces' middles has found the entry; only one that first meets the grown box
    /// over an edge or a corner tries the cylinders and spheres.
    /// </summary>
    public static void Box(in JVector o, in JVector d, in JVector e, float r, ref float best, ref JVector normal)
    {
        if (!GrownBoxEntry(o, d, e + new JVector(r), out float enter, out int axis)) return;
        if (!(enter < best)) return;
        JVector at = o + enter * d;
        if (axis >= 0 && WithinFace(at, e, axis))
        {
            best = enter;
            normal = JVector.Zero;
            Set(ref normal, axis, MathF.CopySign(1f, -Get(d, axis)));
            return;
        }
        for (int i = 0; i < 3; i++) Edges(o, d, e, r, i, ref best, ref normal);
        for (int corner = 0; corner < 8; corner++)
        {
            var c = new JVector((corner & 1) == 0 ? -e.X : e.X, (corner & 2) == 0 ? -e.Y : e.Y,
                (corner & 4) == 0 ? -e.Z : e.Z);
            Sphere(o, d, c, r, ref best, ref normal);
        }
    }

    // The four edges along one axis.
    private static void Edges(in JVector o, in JVector d, in JVector e, float r, int i, ref float best,
        ref JVector normal)
    {
        int j = (i + 1) % 3, k = (i + 2) % 3;
        JVector axis = JVector.Zero;
        Set(ref axis, i, 1f);
        for (int side = 0; side < 4; side++)
        {
            JVector c = JVector.Zero;
            Set(ref c, j, (side & 1) == 0 ? -Get(e, j) : Get(e, j));
            Set(ref c, k, (side & 2) == 0 ? -Get(e, k) : Get(e, k));
            Cylinder(o, d, c, axis, Get(e, i), r, ref best, ref normal);
        }
    }

    // The slab test: where the ray enters the box, and across which axis's face (−1 when it starts inside).
    private static bool GrownBoxEntry(in JVector o, in JVector d, in JVector g, out float enter, out int axis)
    {
        (enter, axis) = (0f, -1);
        float leave = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float oi = Get(o, i), di = Get(d, i), gi = Get(g, i);
            if (MathF.Abs(di) <= Parallel)
            {
                if (MathF.Abs(oi) > gi) return false;
                continue;
            }
            float near = (-MathF.CopySign(gi, di) - oi) / di, far = (MathF.CopySign(gi, di) - oi) / di;
            if (near > enter) (enter, axis) = (near, i);
            leave = MathF.Min(leave, far);
        }
        return enter <= leave;
    }

    private static bool WithinFace(in JVector at, in JVector e, int axis)
    {
        for (int i = 0; i < 3; i++)
        {
            if (i != axis && MathF.Abs(Get(at, i)) > Get(e, i)) return false;
        }
        return true;
    }

    public static float Get(in JVector v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    public static void Set(ref JVector v, int i, float value)
    {
        if (i == 0) v.X = value;
        else if (i == 1) v.Y = value;
        else v.Z = value;
    }
}
