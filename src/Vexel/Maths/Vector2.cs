using System.Globalization;

namespace Vexel;

/// <summary>A 2D vector or point. == is approximate (difference below 1e-5); Equals is exact.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    /// <summary>The X component.</summary>
    public float x;
    /// <summary>The Y component.</summary>
    public float y;

    /// <summary>A vector of the given components.</summary>
    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>All components zero.</summary>
    public static Vector2 zero => new(0f, 0f);
    /// <summary>All components one.</summary>
    public static Vector2 one => new(1f, 1f);
    /// <summary>(0, 1).</summary>
    public static Vector2 up => new(0f, 1f);
    /// <summary>(0, -1).</summary>
    public static Vector2 down => new(0f, -1f);
    /// <summary>(-1, 0).</summary>
    public static Vector2 left => new(-1f, 0f);
    /// <summary>(1, 0).</summary>
    public static Vector2 right => new(1f, 0f);

    /// <summary>Component by index: 0 x, 1 y; others throw.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Vector2 index must be 0 or 1."),
        };
        set
        {
            if (index == 0) x = value;
            else if (index == 1) y = value;
            else throw new IndexOutOfRangeException("Vector2 index must be 0 or 1.");
        }
    }

    /// <summary>The squared length (cheaper than the length).</summary>
    public readonly float sqrMagnitude => x * x + y * y;
    /// <summary>The length.</summary>
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    /// <summary>A copy of length 1; zero when too short to normalise.</summary>
    public readonly Vector2 normalized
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
    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    /// <summary>Component-wise sum.</summary>
    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    /// <summary>Component-wise difference.</summary>
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    /// <summary>Every component negated.</summary>
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    /// <summary>Every component times a number.</summary>
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    /// <summary>Every component times a number.</summary>
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    /// <summary>Component-wise product.</summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    /// <summary>Every component divided by a number (by zero gives infinities).</summary>
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);
    /// <summary>True when the two are closer than 1e-5 (so tiny rounding differences compare equal).</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < 9.99999944E-11f;
    /// <summary>The negation of ==.</summary>
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);
    /// <summary>Converts between the engine's type and its counterpart, component by component.</summary>
    public static implicit operator System.Numerics.Vector2(Vector2 v) => new(v.x, v.y);
    /// <summary>Converts between the engine's type and its counterpart, component by component.</summary>
    public static implicit operator Vector2(System.Numerics.Vector2 v) => new(v.X, v.Y);

    /// <summary>The dot product.</summary>
    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    /// <summary>The distance between two points.</summary>
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>Interpolates from a to b; t outside [0, 1] extrapolates.</summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    /// <summary>Component-wise product.</summary>
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    /// <summary>Component-wise minimum.</summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    /// <summary>Component-wise maximum.</summary>
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    /// <summary>Moves current towards target by at most maxDistanceDelta; reaches it exactly.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 delta = target - current;
        float distance = delta.magnitude;
        if (distance <= maxDistanceDelta || distance == 0f) return target;
        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary>A copy no longer than maxLength.</summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
        => vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    /// <summary>The unsigned angle in degrees, [0, 180].</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1E-15f) return 0f;
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>The angle in degrees, positive when turning counter-clockwise from one to the other.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
        => Angle(from, to) * MathF.Sign(from.x * to.y - from.y * to.x);

    /// <inheritdoc />
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    /// <inheritdoc />
    public override readonly string ToString()
        => $"({x.ToString("F2", CultureInfo.InvariantCulture)}, {y.ToString("F2", CultureInfo.InvariantCulture)})";
}
