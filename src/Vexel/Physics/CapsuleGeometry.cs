namespace Vexel;

/// <summary>Turns capsule settings (overall height, radius, axis) and a scale into the primitive's measures.</summary>
internal static class CapsuleGeometry
{
    public static void Describe(
        float height,
        float radius,
        int axis,
        Vector3 scale,
        out float scaledRadius,
        out float halfLength,
        out Quaternion axisTurn)
    {
        float along = axis switch { 0 => scale.x, 2 => scale.z, _ => scale.y };
        float across = axis switch
        {
            0 => MathF.Max(scale.y, scale.z),
            2 => MathF.Max(scale.x, scale.y),
            _ => MathF.Max(scale.x, scale.z),
        };
        scaledRadius = MathF.Abs(radius) * across;
        halfLength = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - scaledRadius);
        // The primitive runs along Y; other axes turn it.
        axisTurn = axis switch
        {
            0 => Quaternion.AngleAxis(-90f, Vector3.forward),
            2 => Quaternion.AngleAxis(90f, Vector3.right),
            _ => Quaternion.identity,
        };
    }
}
