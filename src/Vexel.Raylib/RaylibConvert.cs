using RColor = Raylib_cs.Color;
using NVector3 = System.Numerics.Vector3;

namespace Vexel.Raylib;

/// <summary>
/// Conversions between the engine's left-handed space (+Z forward) and the drawing library's right-handed one:
/// Z flips sign, and so do the X and Y parts of rotations.
/// </summary>
internal static class RaylibConvert
{
    public static NVector3 Point(Vector3 v) => new(v.x, v.y, -v.z);

    public static System.Numerics.Quaternion Rotation(Quaternion q) => new(-q.x, -q.y, q.z, q.w);

    public static RColor Colour(Color c)
    {
        Color32 bytes = c;
        return new RColor(bytes.r, bytes.g, bytes.b, bytes.a);
    }
}
