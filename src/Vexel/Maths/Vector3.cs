using System.Globalization;

namespace Vexel;

/// <summary>
/// A 3D vector or point in a left-handed, Y-up space (forward is +Z). Mutable fields, value semantics.
/// == is approximate (differences below 1e-5 in length); Equals is exact.
/// </summary>
public partial struct Vector3 : IEquatable<Vector3>, IFormattable
{
    /// <summary>The X component.</summary>
    public float x;
    /// <summary>The Y component.</summary>
    public float y;
    /// <summary>The Z component.</summary>
    public float z;

    /// <summary>A vector of the given components.</summary>
    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>The vector (x, y, 0).</summary>
    public Vector3(float x, float y)
        : this(x, y, 0f)
    {
    }

    /// <summary>All components zero.</summary>
    public static Vector3 zero => new(0f, 0f, 0f);
    /// <summary>All components one.</summary>
    public static Vector3 one => new(1f, 1f, 1f);
    /// <summary>(0, 1, 0).</summary>
    public static Vector3 up => new(0f, 1f, 0f);
    /// <summary>(0, -1, 0).</summary>
    public static Vector3 down => new(0f, -1f, 0f);
    /// <summary>(-1, 0, 0).</summary>
    public static Vector3 left => new(-1f, 0f, 0f);
    /// <summary>(1, 0, 0).</summary>
    public static Vector3 right => new(1f, 0f, 0f);
    /// <summary>(0, 0, 1): +Z, the engine's forward.</summary>
    public static Vector3 forward => new(0f, 0f, 1f);
    /// <summary>(0, 0, -1).</summary>
    public static Vector3 back => new(0f, 0f, -1f);
    /// <summary>Every component +infinity.</summary>
    public static Vector3 positiveInfinity
        => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    /// <summary>Every component -infinity.</summary>
    public static Vector3 negativeInfinity
        => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>Component by index: 0 x, 1 y, 2 z; others throw.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2.");
            }
        }
    }

    /// <summary>The squared length (cheaper than the length).</summary>
    public readonly float sqrMagnitude => x * x + y * y + z * z;
    /// <summary>The length.</summary>
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    /// <summary>This vector with length 1, or zero when it is too short to normalise.</summary>
    public readonly Vector3 normalized
    {
        get
        {
            float length = magnitude;
            return length > 1E-05f ? this / length : zero;
        }
    }

    /// <summary>Scales this to length 1; too short becomes zero.</summary>
    public void Normalize() => this = normalized;

    /// <summary>Sets every component.</summary>
    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    /// <summary>Component-wise sum.</summary>
    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    /// <summary>Component-wise difference.</summary>
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    /// <summary>Every component negated.</summary>
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    /// <summary>Every component times a number.</summary>
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    /// <summary>Every component times a number.</summary>
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    /// <summary>Every component divided by a number (by zero gives infinities).</summary>
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Approximate equality: the difference is shorter than 1e-5.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 9.99999944E-11f;
    /// <summary>The negation of ==.</summary>
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>Converts between the engine's type and its counterpart, component by component.</summary>
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);
    /// <summary>Converts between the engine's type and its counterpart, component by component.</summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    /// <summary>Converts between the engine's type and its counterpart, component by component.</summary>
    public static implicit operator System.Numerics.Vector3(Vector3 v) => new(v.x, v.y, v.z);
    /// <summary>Converts between the engine's type and its counterpart, component by component.</summary>
    public static implicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <inheritdoc />
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    /// <inheritdoc />
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public readonly string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        format ??= "F2";
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, "
            + $"{z.ToString(format, formatProvider)})";
    }
}
