namespace Vexel;

public partial struct Vector3
{
    /// <summary>The dot product.</summary>
    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>The cross product (left-handed).</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b)
        => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>The distance between two points.</summary>
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    /// <summary>The squared distance between two points.</summary>
    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).sqrMagnitude;
    /// <summary>The length of v.</summary>
    public static float Magnitude(Vector3 v) => v.magnitude;
    /// <summary>v scaled to length 1; zero when too short.</summary>
    public static Vector3 Normalize(Vector3 v) => v.normalized;
    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    /// <summary>Component-wise minimum.</summary>
    public static Vector3 Min(Vector3 a, Vector3 b)
        => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    /// <summary>Component-wise maximum.</summary>
    public static Vector3 Max(Vector3 a, Vector3 b)
        => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    /// <summary>Interpolates with t clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>Interpolates from a to b; t outside [0, 1] extrapolates.</summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>Moves current towards target by at most maxDistanceDelta; reaches it exactly.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float distance = delta.magnitude;
        if (distance <= maxDistanceDelta || distance == 0f) return target;
        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary>inDirection mirrored off the plane with normal inNormal (normal of length 1).</summary>
    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal)
        => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    /// <summary>vector projected onto onNormal; zero when onNormal is too short.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqr = onNormal.sqrMagnitude;
        return sqr < Mathf.Epsilon ? zero : onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>vector minus its part along planeNormal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>The vector shortened to maxLength when longer; otherwise unchanged.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
        => vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    /// <summary>The unsigned angle between two directions in degrees, [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1E-15f) return 0f;
        float dot = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>The angle from one direction to another in degrees, signed by the turn about axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float unsigned = Angle(from, to);
        return Dot(axis, Cross(from, to)) < 0f ? -unsigned : unsigned;
    }

    /// <summary>Spherical interpolation of directions, also interpolating length; t clamped to [0, 1].</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        float lengthA = a.magnitude;
        float lengthB = b.magnitude;
        if (lengthA < 1E-6f || lengthB < 1E-6f) return LerpUnclamped(a, b, t);
        Vector3 axis = Cross(a, b);
        float angle = Angle(a, b);
        if (axis.sqrMagnitude < 1E-12f)
        {
            if (angle < 90f) return LerpUnclamped(a, b, t);
            axis = Cross(a, MathF.Abs(a.x) < 0.9f * lengthA ? right : up);
        }
        Vector3 direction = Quaternion.AngleAxis(angle * t, axis) * (a / lengthA);
        return direction * Mathf.LerpUnclamped(lengthA, lengthB, t);
    }

    /// <summary>Critically damped move per axis; see <see cref="Mathf.SmoothDamp(float, float, ref float, float, float,
    /// float)"/>.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 currentVelocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime)
    {
        float vx = currentVelocity.x, vy = currentVelocity.y, vz = currentVelocity.z;
        var result = new Vector3(
            Mathf.SmoothDamp(current.x, target.x, ref vx, smoothTime, maxSpeed, deltaTime),
            Mathf.SmoothDamp(current.y, target.y, ref vy, smoothTime, maxSpeed, deltaTime),
            Mathf.SmoothDamp(current.z, target.z, ref vz, smoothTime, maxSpeed, deltaTime));
        currentVelocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>
    /// Critically damped move towards target; currentVelocity carries state between calls, smoothTime is roughly the
    /// seconds to arrive, deltaTime the step.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Time.deltaTime);
}
