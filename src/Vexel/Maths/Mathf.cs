namespace Vexel;

/// <summary>Single-precision maths helpers. Rounding sends halves to the even neighbour.</summary>
public static class Mathf
{
    /// <summary>π.</summary>
    public const float PI = MathF.PI;
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;
    /// <summary>Positive infinity.</summary>
    public const float Infinity = float.PositiveInfinity;
    /// <summary>Negative infinity.</summary>
    public const float NegativeInfinity = float.NegativeInfinity;
    /// <summary>The smallest positive single value.</summary>
    public const float Epsilon = float.Epsilon;

    /// <summary>The absolute value.</summary>
    public static float Abs(float f) => MathF.Abs(f);
    /// <summary>The absolute value.</summary>
    public static int Abs(int value) => Math.Abs(value);
    /// <summary>The square root; NaN for negatives.</summary>
    public static float Sqrt(float f) => MathF.Sqrt(f);
    /// <summary>f raised to p.</summary>
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    /// <summary>e raised to power.</summary>
    public static float Exp(float power) => MathF.Exp(power);
    /// <summary>The logarithm (natural, or to base p).</summary>
    public static float Log(float f) => MathF.Log(f);
    /// <summary>The logarithm (natural, or to base p).</summary>
    public static float Log(float f, float p) => MathF.Log(f, p);
    /// <summary>The base-10 logarithm.</summary>
    public static float Log10(float f) => MathF.Log10(f);
    /// <summary>The sine of f radians.</summary>
    public static float Sin(float f) => MathF.Sin(f);
    /// <summary>The cosine of f radians.</summary>
    public static float Cos(float f) => MathF.Cos(f);
    /// <summary>The tangent of f radians.</summary>
    public static float Tan(float f) => MathF.Tan(f);
    /// <summary>The arc sine in radians.</summary>
    public static float Asin(float f) => MathF.Asin(f);
    /// <summary>The arc cosine in radians.</summary>
    public static float Acos(float f) => MathF.Acos(f);
    /// <summary>The arc tangent in radians.</summary>
    public static float Atan(float f) => MathF.Atan(f);
    /// <summary>The angle in radians of the point (x, y), in [-π, π].</summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    /// <summary>The smaller of a and b.</summary>
    public static float Min(float a, float b) => a < b ? a : b;
    /// <summary>The larger of a and b.</summary>
    public static float Max(float a, float b) => a > b ? a : b;
    /// <summary>The smaller of a and b.</summary>
    public static int Min(int a, int b) => a < b ? a : b;
    /// <summary>The larger of a and b.</summary>
    public static int Max(int a, int b) => a > b ? a : b;
    /// <summary>The smaller value; 0 for an empty list.</summary>
    public static float Min(params float[] values) => values.Length == 0 ? 0f : values.Min();
    /// <summary>The larger value; 0 for an empty list.</summary>
    public static float Max(params float[] values) => values.Length == 0 ? 0f : values.Max();

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>The largest whole number not above f.</summary>
    public static float Floor(float f) => MathF.Floor(f);
    /// <summary>The smallest whole number not below f.</summary>
    public static float Ceil(float f) => MathF.Ceiling(f);
    /// <summary>Floor as an int.</summary>
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    /// <summary>Ceil as an int.</summary>
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);

    /// <summary>Rounds to the nearest integer; a value halfway between two goes to the even one (2.5 → 2).</summary>
    public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);

    /// <summary>Rounds to the nearest integer; halves go to the even one (0.5 → 0, 1.5 → 2, -2.5 → -2).</summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);

    /// <summary>value limited to [min, max].</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    /// <summary>value limited to [min, max].</summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    /// <summary>value limited to [0, 1].</summary>
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    /// <summary>Interpolates from a to b; t outside [0, 1] extrapolates.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where value lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Moves current towards target by at most maxDelta; reaches it exactly.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
        => Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    /// <summary>True when the two values differ by less than a tolerance scaled to their size.</summary>
    public static bool Approximately(float a, float b)
        => Abs(b - a) < Max(1E-06f * Max(Abs(a), Abs(b)), Epsilon * 8f);

    /// <summary>Wraps t into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0f, length);

    /// <summary>t bounced between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - Abs(t - length);
    }

    /// <summary>The shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Interpolates between angles in degrees along the shortest way, t clamped to [0, 1].</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Turns current towards target degrees by at most maxDelta, along the shortest way.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        return -maxDelta < delta && delta < maxDelta ? target : MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Interpolates from from to to with smooth starts and ends, t clamped to [0, 1].</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    /// <summary>
    /// Critically damped move towards target. velocity carries state between calls; smoothTime is roughly the
    /// time to reach the target (seconds); deltaTime is the step (seconds).
    /// </summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float currentVelocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime)
    {
        smoothTime = Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            currentVelocity = (output - originalTo) / deltaTime;
        }
        return output;
    }

    /// <summary>SmoothDamp with no speed limit over the current frame's scaled delta.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, Time.deltaTime);

    /// <summary>True for 1, 2, 4, 8...; false for zero and negatives.</summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    /// <summary>The smallest power of two not below value; 1 for values up to 1.</summary>
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1) return 1;
        return (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)value);
    }
}
