using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// The exact sweep of an upright capsule against a box standing on one of its axes, a sphere or a capsule, as a ray
/// of the capsule's centre against their Minkowski sum: a box grown along the capsule's axis and rounded by its
/// radius, a capsule, or a parallelogram rounded by both radii. The physics library answers the same through its
/// general iteration, which stops up to 1e-4 short of the surface and costs several times more.
/// </summary>
internal static class CapsuleSweep
{
    /// <summary>How near the surface a start counts as in touch: within it, a move inward is stopped at once and
    /// any other passes; deeper starts are overlaps, passed over so that a capsule that got stuck can leave.</summary>
    public const float Touching = 1e-4f;

    // How far off the vertical an axis may lean and still count as vertical: the error is at most this many times
    // the straight part's length, well under the tolerance the library keeps.
    private const float Aligned = 1e-6f;

    // Between that and this lean a capsule's sum is a parallelogram too thin to read its coordinates in float.
    private const float Sliver = 1e-3f;

    /// <summary>How a start stands to the sum: clear of it, in touch and moving in (a hit at 0), or neither.</summary>
    internal enum Start
    {
        Clear,
        Stopped,
        Passes,
    }

    /// <summary>
    /// Sweeps the upright capsule (radius, half its straight part on world Y) centred at from along the unit
    /// direction along against the shape, exactly where <see cref="TryCast"/> covers it and through the library's
    /// sweep elsewhere. True for a hit the mover must stop at (a start the library finds overlapping is none), with
    /// the distance, the touching point on the shape and, as the library gives it, the normal along the sweep.
    /// </summary>
    public static bool Sweep(
        ColliderShape shape,
        float radius,
        float halfLength,
        in JVector from,
        in JVector along,
        out JVector point,
        out JVector normal,
        out float lambda)
    {
        Pose(shape, out JQuaternion turn, out JVector centre);
        return Sweep(shape, turn, centre, JVector.Transform(JVector.UnitY, turn), radius, halfLength, from, along,
            out point, out normal, out lambda);
    }

    /// <summary><see cref="Sweep(ColliderShape, float, float, in JVector, in JVector, out JVector, out JVector,
    /// out float)"/> with the shape's world turn and centre as <see cref="Pose"/> gives them, and its local Y turned
    /// into the world (the straight part's axis, for a capsule).</summary>
    public static bool Sweep(
        ColliderShape shape,
        in JQuaternion turn,
        in JVector centre,
        in JVector axis,
        float radius,
        float halfLength,
        in JVector from,
        in JVector along,
        out JVector point,
        out JVector normal,
        out float lambda)
    {
        if (!CastPosed(shape, turn, centre, axis, from, along, radius, halfLength, out bool hit, out point,
                out normal, out lambda))
        {
            var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
            return shape.Sweep(capsule, JQuaternion.Identity, from, along, out _, out point, out normal, out lambda)
                && lambda > 0f;
        }
        normal = -normal;
        return hit;
    }

    /// <summary>
    /// Sweeps the capsule (radius, half its straight part on world Y) centred at from along the unit direction along
    /// against the shape. False when the shape's kind or pose is not covered: the library's sweep answers those.
    /// Otherwise hit tells whether the capsule meets the shape at a distance lambda of 0 or more (unbounded; see
    /// <see cref="Touching"/> for a start at the surface), with the touching point on the shape's surface at that
    /// moment and the surface's unit normal there, facing the mover.
    /// </summary>
    public static bool TryCast(
        ColliderShape shape,
        in JVector from,
        in JVector along,
        float radius,
        float halfLength,
        out bool hit,
        out JVector point,
        out JVector normal,
        out float lambda)
    {
        Pose(shape, out JQuaternion turn, out JVector centre);
        return CastPosed(shape, turn, centre, JVector.Transform(JVector.UnitY, turn), from, along, radius,
            halfLength, out hit, out point, out normal, out lambda);
    }

    private static bool CastPosed(
        ColliderShape shape,
        in JQuaternion turn,
        in JVector centre,
        in JVector axis,
        in JVector from,
        in JVector along,
        float radius,
        float halfLength,
        out bool hit,
        out JVector point,
        out JVector normal,
        out float lambda)
    {
        (hit, point, normal, lambda) = (false, JVector.Zero, JVector.Zero, 0f);
        switch (shape.Form)
        {
            case ColliderForm.Box:
                return BoxCast(shape, turn, centre, from, along, radius, halfLength, out hit, out point, out normal,
                    out lambda);
            case ColliderForm.Sphere:
                hit = CapsuleCore(from - centre, along, JVector.UnitY, halfLength, radius + shape.Radius, 0f,
                    shape.Radius, out point, out normal, out lambda);
                point += centre;
                return true;
            default:
                return CapsuleCast(shape, axis, centre, from, along, radius, halfLength, out hit, out point,
                    out normal, out lambda);
        }
    }

    /// <summary>How the start o stands to a sum of the given rounding whose core's nearest point to o is near; the
    /// outward normal there when it is in touch.</summary>
    public static Start StartAt(in JVector o, in JVector near, in JVector d, float rounding, out JVector normal)
    {
        normal = JVector.Zero;
        JVector gap = o - near;
        float distance = gap.Length();
        if (distance > rounding + Touching) return Start.Clear;
        if (distance < rounding - Touching || !(distance > 0f)) return Start.Passes;
        normal = gap * (1f / distance);
        return JVector.Dot(d, normal) < 0f ? Start.Stopped : Start.Passes;
    }

    /// <summary>The shape's turn and centre in the world, where its body stands now; false when it has no
    /// body and they are its own.</summary>
    public static bool Pose(ColliderShape shape, out JQuaternion turn, out JVector centre)
    {
        if (shape.RigidBody is not { } body)
        {
            (turn, centre) = (shape.Turn, shape.Centre);
            return false;
        }
        ref Jitter2.Dynamics.RigidBodyData data = ref body.Data;
        turn = data.Orientation * shape.Turn;
        centre = data.Position + JVector.Transform(shape.Centre, data.Orientation);
        return true;
    }

    // In the box's frame the capsule's straight part lies along one of its axes, which it lengthens.
    private static bool BoxCast(ColliderShape shape, in JQuaternion turn, in JVector centre, in JVector from,
        in JVector along, float radius, float halfLength, out bool hit, out JVector point, out JVector normal,
        out float lambda)
    {
        (hit, point, normal, lambda) = (false, JVector.Zero, JVector.Zero, 0f);
        int axis = UprightAxis(JVector.ConjugatedTransform(JVector.UnitY, turn));
        if (axis < 0) return false;
        JVector o = JVector.ConjugatedTransform(from - centre, turn);
        JVector d = JVector.ConjugatedTransform(along, turn);
        JVector e = shape.HalfExtents, core = e;
        RoundedRay.Set(ref core, axis, RoundedRay.Get(e, axis) + halfLength);
        JVector near = JVector.Max(-core, JVector.Min(core, o)), n;
        float best = 0f;
        switch (StartAt(o, near, d, radius, out n))
        {
            case Start.Passes:
                return true;
            case Start.Clear:
                best = float.PositiveInfinity;
                RoundedRay.Box(o, d, core, radius, ref best, ref n);
                if (float.IsPositiveInfinity(best)) return true;
                near = o + best * d - radius * n;
                break;
        }
        // The core point less the part of the capsule's axis it was grown by is on the box.
        float height = RoundedRay.Get(e, axis);
        RoundedRay.Set(ref near, axis, Math.Clamp(RoundedRay.Get(near, axis), -height, height));
        (hit, lambda) = (true, best);
        point = JVector.Transform(near, turn) + centre;
        normal = JVector.Transform(n, turn);
        return true;
    }

    private static bool CapsuleCast(ColliderShape shape, in JVector axis, in JVector centre, in JVector from,
        in JVector along, float radius, float halfLength, out bool hit, out JVector point, out JVector normal,
        out float lambda)
    {
        (hit, point, normal, lambda) = (false, JVector.Zero, JVector.Zero, 0f);
        float lean = MathF.Sqrt(axis.X * axis.X + axis.Z * axis.Z);
        float other = shape.HalfLength, sum = radius + shape.Radius;
        JVector o = from - centre;
        if (halfLength <= Aligned)
        {
            hit = CapsuleCore(o, along, axis, other, sum, other, shape.Radius, out point, out normal, out lambda);
        }
        else if (lean <= Aligned || other <= Aligned)
        {
            hit = CapsuleCore(o, along, JVector.UnitY, halfLength + other, sum, other, shape.Radius, out point,
                out normal, out lambda);
        }
        else if (lean >= Sliver)
        {
            hit = CapsuleParallelogram.Cast(o, along, axis * other, JVector.UnitY * halfLength, sum, shape.Radius,
                out point, out normal, out lambda);
        }
        else
        {
            return false;
        }
        point += centre;
        return true;
    }

    // The sum of two segments along one axis is one segment: the ray meets a capsule. The touching point is on the
    // shape's own part of that segment (halfOwn of it), pushed out by its own radius.
    private static bool CapsuleCore(in JVector o, in JVector d, in JVector axis, float half, float sum,
        float halfOwn, float ownRadius, out JVector point, out JVector normal, out float lambda)
    {
        (point, normal, lambda) = (JVector.Zero, JVector.Zero, 0f);
        JVector near = Math.Clamp(JVector.Dot(o, axis), -half, half) * axis, n;
        float best = 0f;
        switch (StartAt(o, near, d, sum, out n))
        {
            case Start.Passes:
                return false;
            case Start.Clear:
                best = float.PositiveInfinity;
                RoundedRay.Cylinder(o, d, JVector.Zero, axis, half, sum, ref best, ref n);
                RoundedRay.Sphere(o, d, half * axis, sum, ref best, ref n);
                RoundedRay.Sphere(o, d, -half * axis, sum, ref best, ref n);
                if (float.IsPositiveInfinity(best)) return false;
                near = o + best * d - sum * n;
                break;
        }
        float at = Math.Clamp(JVector.Dot(near, axis), -halfOwn, halfOwn);
        (point, normal, lambda) = (at * axis + ownRadius * n, n, best);
        return true;
    }

    // The one axis of the box's frame along the world's vertical, or −1 when the box leans.
    private static int UprightAxis(in JVector up)
    {
        float x = MathF.Abs(up.X), y = MathF.Abs(up.Y), z = MathF.Abs(up.Z);
        if (y <= Aligned && z <= Aligned) return 0;
        if (x <= Aligned && z <= Aligned) return 1;
        if (x <= Aligned && y <= Aligned) return 2;
        return -1;
    }
}
