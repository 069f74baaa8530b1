using Vexel;
using Vexel.Tweening;

namespace Zarn.Battle.Presentation;

public sealed partial class CameraManager
{
    /// <summary>Sets the follow point; the master node gets there at the next camera update.</summary>
    public void Move(Vector3 position) => targetPos = position;

    /// <summary>Places the master node at position at once; the origin means the target's position when there is one.
    /// </summary>
    public void Teleport(Vector3 position)
    {
        if (position == Vector3.zero && target) position = target!.position;
        targetPos = position;
        if (master) master!.position = position;
    }

    /// <summary>Turns the forward direction toward target.</summary>
    public void LookAt(Transform? target)
    {
        if (target) targetFwd = Direction(target!);
    }

    /// <summary>Turns the forward direction toward target by the frame's real duration × smoothness.</summary>
    public void LookAtSmooth(Transform? target, float smoothness)
    {
        if (!target) return;
        targetFwd = Vector3.Slerp(targetFwd, Direction(target!), Mathf.Clamp01(Time.unscaledDeltaTime * smoothness));
    }

    /// <summary>Switches the main camera on or off.</summary>
    public void SetCameraState(bool active)
    {
        Camera? camera = mainCamera ? mainCamera : GetComponentInChildren<Camera>(true);
        if (camera) camera!.enabled = active;
    }

    /// <summary>Stops the transition and every shake, settles the shake node and drops the field-of-view kick.
    /// </summary>
    public void Reset()
    {
        StopAllCoroutines();
        transitionRoutine = screenShakePositionRoutine = screenShakeZRoutine = null;
        if (screenShake)
            (screenShake!.localPosition, screenShake.localRotation, screenShake.localScale) =
                (Vector3.zero, Quaternion.identity, Vector3.one);
        Tweens.Kill(FOVKick);
        FOVKick = 0f;
    }

    private Vector3 Direction(Transform to)
    {
        Vector3 from = master ? master!.position : transform.position;
        return (to.position - from).normalized;
    }
}
