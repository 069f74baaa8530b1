using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// Equality bit for bit, for values kept against the pose they were worked out from: a signed zero or a NaN never
/// passes for another value, as the floats' own equality would let it.
/// </summary>
internal static class SameBits
{
    public static bool Of(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool Of(Vector3 a, Vector3 b) => Of(a.x, b.x) && Of(a.y, b.y) && Of(a.z, b.z);

    public static bool Of(Quaternion a, Quaternion b) => Of(a.x, b.x) && Of(a.y, b.y) && Of(a.z, b.z) && Of(a.w, b.w);

    public static bool Of(in JVector a, in JVector b) => Of(a.X, b.X) && Of(a.Y, b.Y) && Of(a.Z, b.Z);

    public static bool Of(in JQuaternion a, in JQuaternion b)
        => Of(a.X, b.X) && Of(a.Y, b.Y) && Of(a.Z, b.Z) && Of(a.W, b.W);
}
