namespace Vexel;

/// <summary>Four floats: a shader vector property. Equality is exact.</summary>
public readonly record struct Vector4(float x, float y, float z, float w)
{
    /// <summary>All components zero.</summary>
    public static Vector4 zero => default;
}
