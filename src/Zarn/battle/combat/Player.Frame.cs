using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Debug;

namespace Zarn.Battle.Combat;

public sealed partial class Player
{
    /// <summary>The half-angle of the local human's view, in degrees.</summary>
    public const float ViewAngle = 60f;

    /// <summary>How far the local human sees enemies, in metres.</summary>
    public const float ViewRange = 200f;

    /// <summary>The camera is at the eyes, and the view first person, within this many metres of the pivot.</summary>
    public const float FirstPersonDistance = 0.3f;

    protected override void Update()
    {
        if (controller == null || controllerType == ControllerType.ONLINE) return;
        if (isControlledByLocalHuman) VisibilityPass();
        if (!alive) return;
        base.Update();
        if (!isControlledByHuman)
        {
            weaponPivotPos = weaponPivotInitPos;
            return;
        }
        if (!isInFirstPerson) AimThirdPersonCamera();
        if (controllerType != ControllerType.HUMAN) return;
        BobWeapon();
        SwayWeapon();
        LevelView();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!isControlledByLocalHuman)
        {
            SwitchView(false);
            return;
        }
        if (HUDManager.Instance is { } hud)
        {
            hud.TargetIsInRange(targetInRange);
            float acquisition = currentWeapon ? currentWeapon!.data.acquisitionTime : 0f;
            hud.lockImage = MathHelper.Remap(currentAcquisitionTime, 0f, acquisition, 0f, 1f);
        }
        var camera = Camera.main;
        if (camera && cameraPivot)
            SwitchView(Vector3.Distance(camera!.transform.position, cameraPivot!.position) < FirstPersonDistance);
    }

    /// <summary>
    /// Which units the local human sees (in the view cone and shootable within reach) and which enemies are
    /// outlined: those seen, the last killer, and those in the see-through cone.
    /// </summary>
    public void VisibilityPass()
    {
        var manager = gameplayManager!;
        var eye = head ? head! : transform;
        // Read once: nothing in the pass moves the eye, and its pose is worked out through its parents on every read.
        Vector3 eyeAt = eye.position, eyeForward = eye.forward;
        var units = manager.units;
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (!u) continue;
            var aim = u.GetTargetTransform();
            Vector3 v = aim.position - eyeAt;
            float a = Vector3.Angle(eyeForward, v);
            bool visible = false, outlined = false;
            if (a < ViewAngle)
            {
                visible = CanDirectlyShootTarget(aim, ViewRange);
                bool seeThrough = wallHack && a < wallHackAngle && v.magnitude <= wallHackRange
                    || Options.Cheats.wallHack;
                outlined = visible || manager.deathCamShootable == u || seeThrough;
            }
            u.isVisibleByLocalHumanPlayer = visible;
            if (u.teamSide != teamSide && u.highlightController) u.highlightController!.Switch(outlined, false);
        }
    }

    private void AimThirdPersonCamera()
    {
        if (!thirdPersonCameraPivot || !head) return;
        float reach = Math.Clamp(headPointingDist, thirdPersonViewClamp.x, thirdPersonViewClamp.y);
        Vector3 point = head!.position + head.forward * reach;
        var pivot = thirdPersonCameraPivot!;
        Vector3 towards = point - pivot.position;
        if (towards.sqrMagnitude == 0f) return;
        pivot.rotation = Quaternion.Slerp(pivot.rotation, Quaternion.LookRotation(towards),
            Time.deltaTime * thirdPersonViewLerpSpeed);
    }

    private void BobWeapon()
    {
        if (!weaponPivot) return;
        var pivot = weaponPivot!.transform;
        Vector3 run = weaponPivotInitPos - transform.up * weaponRunPos;
        float move = horizontalMoveDir.magnitude;
        float s = Mathf.Lerp(1f, WalkSpeed, move);
        float k = Mathf.Clamp01(MathHelper.Remap(s, 0f, WalkSpeed, 0f, 1f));
        Vector3 target = Vector3.Lerp(weaponPivotInitPos, run, k);
        weaponPivotPos = Vector3.Lerp(pivot.localPosition, target, Time.deltaTime * 10f);
        if (characterController && characterController!.isGrounded)
            weaponPivotPos.y += MathF.Cos(Shader.GetGlobalFloat(ShaderTimeName) * wobbleTime) * move
                * wobbleMagnitudeMult;
        pivot.localPosition = weaponPivotPos;
    }

    /// <summary>The engine-wide shader clock, wrapped at pi.</summary>
    public const string ShaderTimeName = "_SHADER_TIME";

    private void SwayWeapon()
    {
        if (!weaponPivot) return;
        var pivot = weaponPivot!.transform;
        var turn = Quaternion.AngleAxis(currentLookInput.y * controller!.YSensitivity, Vector3.up);
        pivot.localRotation = Quaternion.Slerp(pivot.localRotation, weaponPivotInitRot * turn,
            Time.deltaTime * weaponTurnSensitivity);
    }

    /// <summary>Levels the head again while the human walks without aiming, after a wait since the last touch.
    /// </summary>
    private void LevelView()
    {
        bool grounded = characterController && characterController!.isGrounded;
        bool applies = !controller!.touching && !currentTarget && grounded;
        if (applies && !ExactlyIdentity(lastHeadTargetRot))
        {
            if (resetViewTimer >= 0f)
            {
                resetViewTimer -= Time.unscaledDeltaTime;
                return;
            }
            float t = MathHelper.RemapClamped(resetViewStartTime, 0f, resetViewSpeed, 0f, 1f);
            resetViewStartTime += Time.deltaTime * MathF.Abs(moveInput.z);
            headTargetRot = Quaternion.Slerp(lastHeadTargetRot, Quaternion.identity, resetViewCurve.Evaluate(t));
            return;
        }
        resetViewTimer = resetViewWaitTime;
        lastHeadTargetRot = headTargetRot;
        resetViewStartTime = 0f;
    }

    // An exact comparison of the four components, as the levelling's start test wants (no tolerance).
    private static bool ExactlyIdentity(Quaternion q) => q.x == 0f && q.y == 0f && q.z == 0f && q.w == 1f;
}
