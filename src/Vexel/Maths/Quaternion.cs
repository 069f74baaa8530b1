using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>
/// A rotation (x, y, z, w). Euler angles are degrees applied Z, then X, then Y. == compares components exactly,
/// so an un-normalised value is kept and compared as it is.
/// </summary>
public partial struct Quaternion : IEquatable<Quaternion>
{
    /// <summary>The X component.</summary>
    public float x;
    /// <summary>The Y component.</summary>
    public float y;
    /// <summary>The Z component.</summary>
    public float z;
    /// <summary>The W component.</summary>
    public float w;

    /// <summary>A quaternion of the raw components (not normalised).</summary>
    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>No rotation.</summary>
    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    /// <summary>The rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEuler(this);
        set => this = Euler(value);
    }

    /// <summary>A copy of length 1; zero when too short to normalise.</summary>
    public readonly Quaternion normalized
    {
        get
        {
            float length = MathF.Sqrt(Dot(this, this));
            return length < Mathf.Epsilon ? identity : new Quaternion(x / length, y / length, z / length, w / length);
        }
    }

    /// <summary>Scales this to length 1; too short becomes zero.</summary>
    public void Normalize() => this = normalized;

    /// <summary>The rotation b followed by a (a applied last).</summary>
    // Inlined: the pose reads call these in every frame's hottest walks, and a call passes the values through the
    // stack. The same operations either way.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>Rotates a vector.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Vector3(
            (1f - (yy + zz)) * v.x + (xy - wz) * v.y + (xz + wy) * v.z,
            (xy + wz) * v.x + (1f - (xx + zz)) * v.y + (yz - wx) * v.z,
            (xz - wy) * v.x + (yz + wx) * v.y + (1f - (xx + yy)) * v.z);
    }

    /// <summary>Exact component equality.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => a.Equals(b);
    /// <summary>The negation of ==.</summary>
    public static bool operator !=(Quaternion a, Quaternion b) => !a.Equals(b);

    /// <summary>Converts between the engine's type and its counterpart, component by component.</summary>
    public static implicit operator System.Numerics.Quaternion(Quaternion q) => new(q.x, q.y, q.z, q.w);
    /// <summary>Converts between the engine's type and its counterpart, component by component.</summary>
    public static implicit operator Quaternion(System.Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <inheritdoc />
    public readonly bool Equals(Quaternion other)
        => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    /// <inheritdoc />
    public override readonly string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return $"({x.ToString("F5", c)}, {y.ToString("F5", c)}, {z.ToString("F5", c)}, {w.ToString("F5", c)})";
    }
}
