namespace Vexel.Tweening;

/// <summary>The standard easing curves: progress t in [0, 1] to eased progress (may overshoot for
/// Back/Elastic).</summary>
public static class EaseFunctions
{
    private const float BackOvershoot = 1.70158f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Eased progress for t: 0 at or below 0, 1 at or above 1, the curve in between (Back and Elastic leave [0, 1] on
    /// the way).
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
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Cube(t - 1f) + 1f,
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : Cube(2f * t - 2f) / 2f + 1f,
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => t < 0.5f ? (1f - OutBack(1f - 2f * t)) / 2f : (1f + OutBack(2f * t - 1f)) / 2f,
            Ease.InElastic => 1f - OutElastic(1f - t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => t < 0.5f ? (1f - OutElastic(1f - 2f * t)) / 2f : (1f + OutElastic(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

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
}
