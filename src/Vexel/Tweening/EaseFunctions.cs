namespace Vexel.Tweening;

/// <summary>The standard easing curves: progress t in [0, 1] to eased progress (may overshoot for
/// Back/Elastic).</summary>
public static class EaseFunctions
{
    private const float BackOvershoot = 1.70158f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Eased progress for t: 0 at or below 0, 1 at or above 1, the curve in between (Back and Elastic leave [0, 1] on
    /// the way). Pure; any thread.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => -t * (t - 2f),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t,
            Ease.InCubic => MathF.Pow(t, 3f),
            Ease.OutCubic => OutPower(t, 3f),
            Ease.InOutCubic => InOut(t, 3f),
            Ease.InQuart => MathF.Pow(t, 4f),
            Ease.OutQuart => OutPower(t, 4f),
            Ease.InOutQuart => InOut(t, 4f),
            Ease.InQuint => MathF.Pow(t, 5f),
            Ease.OutQuint => OutPower(t, 5f),
            Ease.InOutQuint => InOut(t, 5f),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f) / 2f,
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => t < 0.5f ? (1f - OutBack(1f - 2f * t)) / 2f : (1f + OutBack(2f * t - 1f)) / 2f,
            Ease.InElastic => 1f - OutElastic(1f - t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => t < 0.5f ? (1f - OutElastic(1f - 2f * t)) / 2f : (1f + OutElastic(2f * t - 1f)) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float OutPower(float t, float power) => 1f - MathF.Pow(1f - t, power);

    // The in-out curves are the in curve on the first half and its mirror on the second, meeting at 0.5.
    private static float InOut(float t, float power)
        => t < 0.5f ? MathF.Pow(2f * t, power) / 2f : 1f - MathF.Pow(2f - 2f * t, power) / 2f;

    private static float OutBack(float t)
    {
        t -= 1f;
        return t * t * ((BackOvershoot + 1f) * t + BackOvershoot) + 1f;
    }

    private static float OutElastic(float t)
    {
        const float period = 0.3f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * TwoPi / period) + 1f;
    }

    // Four parabolic arcs of falling heights (1, 0.25, 0.0625, 0.015625 below the end), the classic bounce.
    private static float OutBounce(float t)
    {
        const float d = 2.75f;
        if (t < 1f / d) return Arc(t, 0f, 0f);
        if (t < 2f / d) return Arc(t, 1.5f / d, 0.75f);
        if (t < 2.5f / d) return Arc(t, 2.25f / d, 0.9375f);
        return Arc(t, 2.625f / d, 0.984375f);
    }

    private static float Arc(float t, float centre, float floor) => 7.5625f * (t - centre) * (t - centre) + floor;
}
