using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>One animated camera transition's state: where it started and how far the culling mask has switched.</summary>
internal sealed class TransitionStep(CameraManager camera, Transform? newTarget, CameraPreset to)
{
    private readonly Vector3 _startPos = camera.targetPos, _startFwd = camera.targetFwd;
    private readonly CameraPreset _from = camera.currentPreset?.Copy() ?? to.Copy();
    private bool _maskSwitched;

    public CameraPreset To => to;

    /// <summary>Writes the follow point, forward, pivot offset, culling mask and blended look at progress x.</summary>
    public void Apply(float x)
    {
        if (!newTarget) return;
        float rotation = CameraPreset.Sample(to.toRotationCurve, x);
        camera.targetPos = Vector3.LerpUnclamped(_startPos, newTarget!.position,
            CameraPreset.Sample(to.toPositionCurve, x));
        camera.targetFwd = Vector3.LerpUnclamped(_startFwd, newTarget.forward, rotation);
        if (to.pivotOffsetForTransition != Vector3.zero && camera.pivot)
            camera.pivot!.localPosition = Vector3.LerpUnclamped(Vector3.zero, to.pivotOffsetForTransition,
                CameraPreset.Sample(to.toPivotCurve, x));
        if (!_maskSwitched && x > to.cullingMaskApplicationTime)
        {
            if (camera.mainCamera) camera.mainCamera!.cullingMask = to.cullingMask;
            _maskSwitched = true;
        }
        camera.PresetLerp(_from, to, rotation);
    }
}
