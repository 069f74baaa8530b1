using Vexel;

namespace Framework.Core;

public static partial class VexelHelper
{
    /// <summary>Whether the mask's bit numbered by the low five bits of the layer is set (33 tests bit 1).</summary>
    public static bool Includes(int layerMask, int layer) => (layerMask & (1 << (layer & 31))) != 0;

    /// <summary>
    /// Every layer except the listed ones: each value is a layer number, and the result is the complement of
    /// their bits (not the union of masks). An empty list gives all bits.
    /// </summary>
    public static int CombineMultipleLayerMasks(int[] layers)
    {
        int listed = 0;
        foreach (int layer in layers) listed |= 1 << (layer & 31);
        return ~listed;
    }

    /// <summary>Clamps a look rotation's pitch to [minimum, maximum] degrees; w must not be 0 and comes back 1.
    /// </summary>
    public static Quaternion ClampRotationAroundXAxis(Quaternion q, float minimum, float maximum)
    {
        q.x /= q.w;
        q.y /= q.w;
        q.z /= q.w;
        q.w = 1f;
        float angle = 2f * Mathf.Rad2Deg * MathF.Atan(q.x);
        angle = Mathf.Clamp(angle, minimum, maximum);
        q.x = MathF.Tan(angle * Mathf.Deg2Rad / 2f);
        return q;
    }
}
