using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// A named camera look: field of view, layers drawn, post-processing and fog, with the curves and time of a
/// transition to it. Curves left none count as 1 everywhere.
/// </summary>
public sealed class CameraPreset
{
    public string name = string.Empty;
    public float FOV = 60f;
    public int cullingMask = -1;
    public float cullingMaskApplicationTime;
    public PostProcessingProfile? postProcessing;
    public AnimationCurve? toPositionCurve;
    public AnimationCurve? toRotationCurve;
    public AnimationCurve? toPivotCurve;
    public Vector3 pivotOffsetForTransition;
    public float transitionTime;
    public float fogNear = 30f;
    public float fogFar = 300f;

    /// <summary>A preset with this one's values; curves and post-processing settings are shared.</summary>
    public CameraPreset Copy() => (CameraPreset)MemberwiseClone();

    /// <summary>Writes this preset's values into target, as <see cref="Copy"/> would have made them, so a preset
    /// switched to mid-battle (a zoom, a death camera) makes no new one.</summary>
    public void CopyTo(CameraPreset target)
    {
        target.name = name;
        target.FOV = FOV;
        target.cullingMask = cullingMask;
        target.cullingMaskApplicationTime = cullingMaskApplicationTime;
        target.postProcessing = postProcessing;
        target.toPositionCurve = toPositionCurve;
        target.toRotationCurve = toRotationCurve;
        target.toPivotCurve = toPivotCurve;
        target.pivotOffsetForTransition = pivotOffsetForTransition;
        target.transitionTime = transitionTime;
        target.fogNear = fogNear;
        target.fogFar = fogFar;
    }

    internal static float Sample(AnimationCurve? curve, float x) => curve?.Evaluate(x) ?? 1f;
}
