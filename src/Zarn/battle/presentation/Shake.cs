using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>One shake's settings: its vibrations share the duration and fade by the curve (none = no fade).</summary>
internal readonly record struct Shake(int Vibrations, float Strength, float Duration, AnimationCurve? Curve,
    Vector2 Axis)
{
    public float Period => Duration / Vibrations;

    public float Half => Period / 2f;

    /// <summary>Vibration k's strength.</summary>
    public float At(int k) => Strength * CameraPreset.Sample(Curve, (float)k / Vibrations);
}
