using System.Buffers.Binary;
using Vexel;
using Random = Vexel.Random;

namespace Framework.Core;

public static partial class MathHelper
{
    public static readonly Vector3 vectPositiveMaxValue = new(float.MaxValue, float.MaxValue, float.MaxValue);
    public static readonly Vector3 MinusOne = new(-1f, -1f, -1f);
    public static readonly Vector3 OneLeft = new(-1f, 1f, 1f);
    public static readonly Vector3 OneDown = new(1f, -1f, 1f);
    public static readonly Vector3 OneBack = new(1f, 1f, -1f);
    public static readonly Vector3 OneLeftDown = new(-1f, -1f, 1f);
    public static readonly Vector3 OneDownBack = new(1f, -1f, -1f);
    public static readonly Vector3 OneLeftBack = new(-1f, 1f, -1f);
    public static readonly Vector3 OneLeftDownBack = new(-1f, -1f, -1f);
    public static readonly Vector3 RightForward = new(1f, 0f, 1f);

    // Reused by every GetBytes call of a thread (each engine has its own main thread); callers copy the bytes
    // before the next call.
    [ThreadStatic] private static byte[]? _memVector3;

    private static byte[] memVector3 => _memVector3 ??= new byte[12];

    /// <summary>Each component rounded to 1/multiplier, halves to even; 100 keeps two decimals.</summary>
    public static Vector3 Round(Vector3 v, int multiplier) =>
        new(RoundTo(v.x, multiplier), RoundTo(v.y, multiplier), RoundTo(v.z, multiplier));

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    public static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.x), MathF.Abs(v.y));

    /// <summary>Whether n lies between the two components, bounds included, in either order.</summary>
    public static bool Includes(Vector2 range, float n) => Includes(range.x, range.y, n);

    public static bool Includes(Vector2 range, int n) => Includes(range.x, range.y, n);

    /// <summary>The ratio scaled per axis by the engine's uniform random values, drawn x, y, z.</summary>
    public static Vector3 RandomVector(Vector3 ratio)
    {
        float a = Random.value;
        float b = Random.value;
        float c = Random.value;
        return new Vector3(ratio.x * a, ratio.y * b, ratio.z * c);
    }

    /// <summary>The point of the segment nearest to the position; start for a zero-length segment.</summary>
    public static Vector3 ClosestPointOnLine(Vector3 start, Vector3 end, Vector3 position)
    {
        Vector3 direction = (end - start).normalized;
        float length = Vector3.Distance(start, end);
        float p = Vector3.Dot(direction, position - start);
        if (p <= 0f) return start;
        if (p >= length) return end;
        return start + direction * p;
    }

    public static Vector2 MultipleLerp(Vector2[] values, float time)
    {
        if (values.Length == 0) return Vector2.zero;
        (int i, int j, float t) = LerpSpan(values.Length, time);
        return Vector2.Lerp(values[i], values[j], t);
    }

    public static Vector3 MultipleLerp(Vector3[] values, float time)
    {
        if (values.Length == 0) return Vector3.zero;
        (int i, int j, float t) = LerpSpan(values.Length, time);
        return Vector3.Lerp(values[i], values[j], t);
    }

    /// <summary>The interpolation along the transforms' world positions.</summary>
    public static Vector3 MultipleLerp(Transform[] values, float time)
    {
        if (values.Length == 0) return Vector3.zero;
        (int i, int j, float t) = LerpSpan(values.Length, time);
        return Vector3.Lerp(values[i].position, values[j].position, t);
    }

    /// <summary>Pixels to [−1, 1] on each axis of the screen; z is dropped.</summary>
    public static Vector3 ToScreenPos(Vector3 pixels) =>
        new((pixels.x / Screen.width - 0.5f) * 2f, (pixels.y / Screen.height - 0.5f) * 2f, 0f);

    /// <summary>Both components over the screen width, so distances keep their proportions.</summary>
    public static Vector2 ToScreenPos(Vector2 pixels) => new(pixels.x / Screen.width, pixels.y / Screen.width);

    public static Vector2 ToUnscaledScreenPos(Vector2 pixels) => new(pixels.x / Screen.width, pixels.y / Screen.height);

    /// <summary>
    /// x, y, z as little-endian singles in one shared 12-byte array, which is returned: the next call
    /// overwrites it. Main thread only.
    /// </summary>
    public static byte[] GetBytes(Vector3 v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(memVector3.AsSpan(0), v.x);
        BinaryPrimitives.WriteSingleLittleEndian(memVector3.AsSpan(4), v.y);
        BinaryPrimitives.WriteSingleLittleEndian(memVector3.AsSpan(8), v.z);
        return memVector3;
    }

    /// <summary>The vector written by <see cref="GetBytes"/>; fewer than 12 bytes is an argument failure.</summary>
    public static Vector3 ToVector3(byte[] bytes)
    {
        if (bytes.Length < 12) throw new ArgumentException("A packed vector holds 12 bytes.", nameof(bytes));
        return new Vector3(
            BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(0)),
            BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(4)),
            BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(8)));
    }

    private static float RoundTo(float c, int multiplier) =>
        MathF.Round(c * multiplier, MidpointRounding.ToEven) / multiplier;
}
