namespace Framework.Core;

/// <summary>
/// Shared numeric operations of battle, camera, input and interface code. Angles are in degrees. The
/// "engine clamp" tests the minimum first, so with a reversed range a value below the minimum gives the
/// minimum and every other value the maximum.
/// </summary>
public static partial class MathHelper
{
    public const float GoldenRatio = 1.618034f;

    /// <summary>The value mapped linearly from one range onto another, unclamped; toMin for an empty range.</summary>
    public static float Remap(float value, float fromMin, float fromMax, float toMin, float toMax)
    {
        if (fromMin == fromMax || toMin == toMax) return toMin;
        return (value - fromMin) / (fromMax - fromMin) * (toMax - toMin) + toMin;
    }

    /// <summary>As <see cref="Remap"/>, with the value first clamped to the source range (engine clamp).</summary>
    public static float RemapClamped(float value, float fromMin, float fromMax, float toMin, float toMax)
    {
        if (fromMin == fromMax || toMin == toMax) return toMin;
        float v = EngineClamp(value, fromMin, fromMax);
        return (v - fromMin) / (fromMax - fromMin) * (toMax - toMin) + toMin;
    }

    public static float Ratio(float value, float min, float max) => min == max ? 0f : (value - min) / (max - min);

    public static float ClampedRatio(float value, float min, float max) =>
        min == max ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);

    /// <summary>By the type's own ordering; for floats NaN sorts below every number and so gives min.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0) return min;
        return value.CompareTo(max) <= 0 ? value : max;
    }

    /// <summary>
    /// Clamps an angle held in [0, 360): above 180 it is mirrored to 360 − angle (not made signed), then
    /// clamped to [from, to]; a negative result is brought back by adding 360.
    /// </summary>
    public static float ClampAngle(float angle, float from, float to)
    {
        if (angle > 180f) angle = 360f - angle;
        angle = EngineClamp(angle, from, to);
        return angle < 0f ? angle + 360f : angle;
    }

    public static float Smooth(float current, float ratio, float previous)
    {
        float r = Math.Clamp(ratio, 0f, 1f);
        return r * current + (1f - r) * previous;
    }

    /// <summary>Rounded in double precision to <paramref name="digits"/> (0..15) decimals, halves to even.</summary>
    public static float Round(float value, int digits) =>
        (float)Math.Round((double)value, digits, MidpointRounding.ToEven);

    /// <summary>Whether the two flag values share at least one set bit.</summary>
    public static bool Contains(Enum value, Enum flag) => (Convert.ToInt32(value) & Convert.ToInt32(flag)) != 0;

    private static bool Includes(float a, float b, float n) => (a <= n && b >= n) || (b <= n && a >= n);

    /// <summary>Interpolation along evenly spaced key values over [0, 1]; 0 for none.</summary>
    public static float MultipleLerp(float[] values, float time)
    {
        if (values.Length == 0) return 0f;
        (int i, int j, float t) = LerpSpan(values.Length, time);
        return values[i] + (values[j] - values[i]) * t;
    }

    /// <summary>The two neighbouring key indices of a time in [0, 1] and the factor between them.</summary>
    internal static (int From, int To, float Factor) LerpSpan(int count, float time)
    {
        float s = Math.Clamp(time, 0f, 1f) * (count - 1);
        int i = Math.Clamp((int)MathF.Floor(s), 0, count - 1);
        int j = Math.Clamp(i + 1, 0, count - 1);
        return (i, j, Math.Clamp(s - i, 0f, 1f));
    }

    internal static float EngineClamp(float value, float min, float max)
    {
        if (value < min) return min;
        return value > max ? max : value;
    }
}
