using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// Whether an upright capsule swept along a line may meet another capsule within reach: a test that never says no
/// where the exact sweep finds a hit, and is far cheaper than it.
/// </summary>
internal static class CapsuleSweepBound
{
    private const double Degenerate = 1e-12;

    /// <summary>
    /// False when the upright capsule (radius, half its straight part) centred at from and moved along the unit
    /// direction along by up to reach stays more than margin clear of the other capsule, given by its centre, the
    /// unit axis of its straight part, its radius and half its straight part. True otherwise.
    /// </summary>
    public static bool MayMeet(
        in JVector from,
        in JVector along,
        float reach,
        float radius,
        float halfLength,
        in JVector centre,
        in JVector axis,
        float otherRadius,
        float otherHalfLength,
        float margin)
        => MayMeet(from, along, reach, radius, halfLength, centre, Lean(axis, otherHalfLength), otherRadius,
            otherHalfLength, margin);

    /// <summary><see cref="MayMeet(in JVector, in JVector, float, float, float, in JVector, in JVector, float, float,
    /// float)"/> with the other capsule's <see cref="Lean"/> worked out already.</summary>
    public static bool MayMeet(
        in JVector from,
        in JVector along,
        float reach,
        float radius,
        float halfLength,
        in JVector centre,
        float lean,
        float otherRadius,
        float otherHalfLength,
        float margin)
    {
        // The mover's centre meets the other where it comes within the summed radii of the summed straight parts.
        double gap = Gap(from, along * reach, centre, halfLength + otherHalfLength);
        return gap <= radius + otherRadius + lean + margin;
    }

    /// <summary>How far the ends of a straight part of that half length along the unit axis lean out from an
    /// upright one through its centre, at most: the growth of the radius that lets the bound take it as upright.
    /// </summary>
    public static float Lean(in JVector axis, float halfLength)
    {
        float upright = 1f - MathF.Abs(axis.Y);
        return halfLength * MathF.Sqrt(axis.X * axis.X + axis.Z * axis.Z + upright * upright);
    }

    /// <summary>
    /// The least distance between the segment from start along span and the upright segment centre ± halfHeight,
    /// in double precision.
    /// </summary>
    public static double Gap(in JVector start, in JVector span, in JVector centre, float halfHeight)
    {
        // The closest points of two segments: each one's parameter along its own, clamped to its ends, and worked
        // out again from the other's where a clamp moved it.
        double dx = span.X, dy = span.Y, dz = span.Z, h = halfHeight;
        double rx = start.X - centre.X, ry = start.Y - (centre.Y - h), rz = start.Z - centre.Z;
        double a = dx * dx + dy * dy + dz * dz, e = 4 * h * h, f = 2 * h * ry;
        double s, t;
        if (a <= Degenerate)
        {
            s = 0;
            t = e <= Degenerate ? 0 : Math.Clamp(f / e, 0, 1);
        }
        else
        {
            double c = dx * rx + dy * ry + dz * rz;
            if (e <= Degenerate)
            {
                (s, t) = (Math.Clamp(-c / a, 0, 1), 0);
            }
            else
            {
                double b = 2 * h * dy, denominator = a * e - b * b;
                s = denominator > Degenerate ? Math.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
                t = (b * s + f) / e;
                if (t < 0) (t, s) = (0, Math.Clamp(-c / a, 0, 1));
                else if (t > 1) (t, s) = (1, Math.Clamp((b - c) / a, 0, 1));
            }
        }
        double gx = rx + dx * s, gy = ry + dy * s - 2 * h * t, gz = rz + dz * s;
        return Math.Sqrt(gx * gx + gy * gy + gz * gz);
    }
}
