/*
 * Drives a unit that is not ONLINE through its engine callbacks, each of which stops early without
 * a controller or once the unit is dead. Update steps the controller first, then turns, checks for
 * landing, runs the timed effects and aims. HandleMovements is called from just one of the three
 * callbacks, picked by movementUpdateType, so a step is never applied twice. The turn targets and
 * moveInput are shared with the respawn and movement code.
 */
using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    public float minimumX = -90f;
    public float maximumX = 90f;
    public float currentSmooth;
    public Vector2 currentLookInput;
    public Quaternion headTargetRot = Quaternion.identity;
    /// <summary>
    /// World heading that Turn eases the body towards. Teleport and the owner's Reset overwrite it
    /// too; otherwise the next Turn would swing the unit back to its old heading.
    /// </summary>
    public Quaternion characterTargetRot = Quaternion.identity;
    /// <summary>
    /// Smoothed input for the animator. WriteState sends it, and ReadState overwrites it with the
    /// received value.
    /// </summary>
    public Vector3 animatorMove;
    public float animatorMoveLerpValue = 10f;
    public Vector3 desiredMove;
    public Vector3 moveInput;

    /// <summary>The unit's frame step: controller, turning, landing, status steps, aiming, recoil, ability and,
    /// with <see cref="UpdateType.Update"/>, movement.</summary>
    protected override void Update()
    {
        if (controller == null || !alive || gameplayManager?.GameState != GAMESTATES.BATTLE) return;
        controller.Step();
        // An ONLINE unit gets only its controller's step; its animator values come in through
        // ReadState.
        if (controllerType == ControllerType.ONLINE) return;
        float delta = Time.deltaTime;
        if (!stunt) Turn();
        Land();
        CalculateSpeedEffect(delta);
        CalculateHPEffect(delta);
        CalculateStuntEffect(delta);
        CalculateDamageMultEffect(delta);
        if (currentWeapon) AimingPass();
        else if (controllerType == ControllerType.HUMAN && HUDManager.Instance is { } hud) hud.lockImage = 0f;
        if (cameraPivot && recoverFromRecoil)
        {
            cameraPivot!.localRotation = Quaternion.Slerp(cameraPivot.localRotation, Quaternion.identity,
                currentRecoilRecoveryRate * delta);
        }
        if (controller.useAbility)
        {
            if (!stunt) UseAbility();
            // Cleared even when stunned, so a request made during a stun is dropped, not held
            // until it ends.
            controller.useAbility = false;
        }
        if (movementUpdateType == UpdateType.Update) HandleMovements(delta);
    }

    /// <summary>The unit's physics step: the animator's input and, with <see cref="UpdateType.FixedUpdate"/>,
    /// movement with the fixed step time.</summary>
    protected override void FixedUpdate()
    {
        if (controller == null || !alive || controllerType == ControllerType.ONLINE) return;
        HandleAnimation();
        if (movementUpdateType == UpdateType.FixedUpdate) HandleMovements(Time.fixedDeltaTime);
    }

    /// <summary>The unit's after-frame step: movement with <see cref="UpdateType.LateUpdate"/>.</summary>
    protected override void LateUpdate()
    {
        if (controller == null || !alive || controllerType == ControllerType.ONLINE) return;
        if (movementUpdateType == UpdateType.LateUpdate) HandleMovements(Time.deltaTime);
    }

    /// <summary>Uses the class's ability when it can be used.</summary>
    protected virtual void UseAbility() => UseAbilityIfReady();

    private void Turn()
    {
        float reduction = currentSensivityReductionWhenAquiring;
        // Yaw gathers on the body and pitch on the head, so looking up or down never tilts the
        // capsule.
        characterTargetRot *= Quaternion.AngleAxis(controller!.yRot * reduction, Vector3.up);
        headTargetRot *= Quaternion.AngleAxis(-(controller.xRot * reduction), Vector3.right);
        headTargetRot = ClampPitch(headTargetRot, minimumX, maximumX);
        currentLookInput = Vector2.ClampMagnitude(new Vector2(controller.xRot, controller.yRot), 1f);
        currentSmooth = Mathf.Lerp(controller.smoothTime, controller.smoothTimeMin, controller.touching ? 0f : 1f);
        // Unscaled time keeps the turning rate the same when the time scale changes.
        float weight = currentSmooth * Time.unscaledDeltaTime;
        transform.rotation = Quaternion.Slerp(transform.rotation, characterTargetRot, weight);
        if (head) head!.localRotation = Quaternion.Slerp(head.localRotation, headTargetRot, weight);
    }

    /// <summary>Clamps a rotation's pitch: x, y and z over w, w 1, x from the clamped half-angle; not
    /// renormalised, as the turn expects.</summary>
    public static Quaternion ClampPitch(Quaternion q, float minimum, float maximum)
    {
        q.x /= q.w;
        q.y /= q.w;
        q.z /= q.w;
        q.w = 1f;
        // With w at 1, x is the tangent of half the pitch. For 120 degrees x is about 1.73, the
        // angle clamps to 90, and x becomes tan 45, which is 1.
        float pitch = Mathf.Clamp(2f * Mathf.Rad2Deg * MathF.Atan(q.x), minimum, maximum);
        q.x = MathF.Tan(Mathf.Deg2Rad * 0.5f * pitch);
        return q;
    }

    private void Land()
    {
        bool grounded = characterController && characterController!.isGrounded;
        // True only on the frame contact begins, so listeners hear one call per landing.
        if (!previouslyGrounded && grounded)
        {
            moveDir.y = 0f;
            _onIsGrounded?.Invoke(true);
        }
        previouslyGrounded = grounded;
    }

    /// <summary>Feeds the animator the smoothed movement input.</summary>
    public void HandleAnimation()
    {
        // Full diagonal input (1, 0, 1) shrinks to about 0.71 on each axis, so it is no faster
        // than straight input.
        moveInput = Vector3.ClampMagnitude(new Vector3(controller!.horizontal, moveInput.y, controller.vertical), 1f);
        float scale = MathHelper.Remap(WalkSpeed, 0f, gameplayManager?.defaultSpeed ?? 1f, 0f, 1f);
        animatorMove = Vector3.Slerp(animatorMove, moveInput * scale, animatorMoveLerpValue * Time.fixedDeltaTime);
        if (character?.animator is not { } animator) return;
        animator.SetFloat("X", animatorMove.x);
        animator.SetFloat("Z", animatorMove.z);
    }
}
