using Vexel;

namespace Zarn.Battle.Combat;

public partial class Unit : IControllerColliderHitHandler
{
    private Action<bool>? _onIsGrounded;
    private Action? _onFall;

    public Vector3 overrideMovementsAxis = Vector3.one;
    public bool useOverride;
    public UpdateType movementUpdateType = UpdateType.FixedUpdate;

    /// <summary>The downward force, in m/s, that holds a grounded capsule on the ground; 10.</summary>
    public float stickToGroundForce = 10f;

    public Vector3 moveDir;
    public Vector2 horizontalMoveDir;
    public Vector3 velocity;
    public Vector3 finalVelocity;
    public float drag = 0.2f;
    public float airDrag = 0.2f;
    public float gravityMultiplier = 2.5f;
    public float bounce = 0.2f;
    public bool previouslyGrounded;
    public bool jumping;
    public bool projected;
    public int collisionFlags;
    public float velocityLerp = 1f;
    public Vector3 prevVelocity;
    public int pusherID;

    /// <summary>Raised when the unit lands.</summary>
    public event Action<bool>? onIsGrounded
    {
        add => _onIsGrounded += value;
        remove => _onIsGrounded -= value;
    }

    /// <summary>Raised when the unit starts to fall: its vertical travel turns from up to down in the air.</summary>
    public event Action? onFall
    {
        add => _onFall += value;
        remove => _onFall -= value;
    }

    /// <summary>The walking speed, slowed towards the engaging speed as the acquisition clock runs.</summary>
    public virtual float WalkSpeed
    {
        get
        {
            float walk = currentClass?.walkSpeed ?? UnitClass.DefaultWalkSpeed;
            if (!currentTarget || !currentWeapon || currentWeapon!.IsReloading) return walk;
            float full = currentWeapon.data.acquisitionTime;
            float weight = full > 0f ? Math.Clamp(currentAcquisitionTime, 0f, full) / full : 1f;
            return Mathf.Lerp(walk, currentClass?.engagingTargetSpeed ?? walk, weight);
        }
    }

    private bool IsGrounded => characterController && characterController!.isGrounded;

    /// <summary>One movement step of delta seconds on the capsule mover.</summary>
    public virtual void HandleMovements(float delta)
    {
        if (delta <= 0f || !characterController) return;
        float speed = WalkSpeed, factor = speedEffect;
        moveInput.x = stunt ? 0f : controller?.horizontal ?? 0f;
        moveInput.z = stunt ? 0f : controller?.vertical ?? 0f;
        moveInput = Vector3.ClampMagnitude(moveInput, 1f);
        desiredMove = transform.forward * moveInput.z + transform.right * moveInput.x;
        Displace(delta, speed * factor);
        if (overrideMovementsAxis != Vector3.one) velocity = Vector3.zero;
        moveDir = Vector3.Scale(moveDir, overrideMovementsAxis);
        velocity.x = Mathf.Lerp(velocity.x, 0f, MathF.Abs(moveInput.x) * delta * velocityLerp);
        velocity.z = Mathf.Lerp(velocity.z, 0f, MathF.Abs(moveInput.z) * delta * velocityLerp);
        horizontalMoveDir = new Vector2(desiredMove.x, desiredMove.z);
        Vector3 step = moveDir + velocity * delta;
        collisionFlags = (int)characterController!.Move(step);
        finalVelocity = step / delta;
        velocity *= 1f - (IsGrounded ? drag : airDrag) * delta;
        var level = gameplayManager?.level;
        if (level && transform.position.y < level!.seaLevel && IsOwnedHere) SendDie(pusherID);
        if (_onFall != null && !IsGrounded && prevVelocity.y > 0f && finalVelocity.y < 0f) _onFall();
        prevVelocity = finalVelocity;
    }

    private void Displace(float delta, float speed)
    {
        if (jumping)
        {
            moveDir.y = JumpSpeed * delta;
        }
        else if (!projected && IsGrounded)
        {
            // Held down by a force, never lifted: the step sinks into the ground and the mover stops it there.
            moveDir.y = -stickToGroundForce * delta;
            moveDir.x = speed * desiredMove.x * delta;
            moveDir.z = speed * desiredMove.z * delta;
        }
        else if (!projected)
        {
            moveDir.y += Physics.gravity.y * gravityMultiplier * delta * delta;
            float air = (currentClass?.midAirSpeed ?? UnitClass.DefaultMidAirSpeed) * speedEffect;
            moveDir.x = desiredMove.x * air * delta;
            moveDir.z = desiredMove.z * air * delta;
        }
        if (projected)
        {
            moveDir.y += velocity.y * delta;
            velocity.y = 0f;
        }
        if (!jumping && !projected) return;
        jumping = false;
        projected = false;
    }

    private float JumpSpeed => currentClass?.jumpSpeed ?? UnitClass.DefaultJumpSpeed;

    /// <summary>A push, on the owning peer: it adds to the velocity and names the pusher.</summary>
    public virtual void AddForce(Vector3 force, int pusherID)
    {
        if (!IsOwnedHere) return;
        velocity += force;
        projected = true;
        this.pusherID = pusherID;
    }

    /// <summary>Bounces off what the capsule touched and pushes loose bodies; the flags are the last move's.</summary>
    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (collisionFlags == (int)CollisionFlags.Below) return;
        velocity = Vector3.Reflect(velocity, hit.normal) * bounce;
        if (collisionFlags == (int)CollisionFlags.Above && !IsGrounded && moveDir.y > 0f) moveDir.y *= -0.5f;
        if (hit.rigidbody is { isKinematic: false } body)
            body.AddForceAtPosition(characterController!.velocity * 0.1f, hit.point, ForceMode.Impulse);
    }
}
