/*
 * Converts vectors and rotations component by component, so both sides share axes, signs and
 * units.
 */
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>The one place engine maths meets Jitter2 maths.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.x, v.y, v.z);

    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Passes w last; nothing is normalised here.
    /// </summary>
    public static JQuaternion ToJ(this Quaternion q) => new(q.x, q.y, q.z, q.w);

    public static Quaternion ToV(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
