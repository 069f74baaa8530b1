using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexel;

public sealed partial class Rigidbody
{
    /// <summary>
    /// Pushes the body through its centre. Force and Acceleration act over the next step; Impulse and VelocityChange
    /// change the velocity at once. Ignored by kinematic bodies and bodies not in the world. Wakes the body.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } body || _isKinematic) return;
        JVector f = Scaled(force, mode).ToJ();
        if (IsInstant(mode)) body.ApplyImpulse(f);
        else _pendingForces.Add((f, JVector.Zero, false));
    }

    /// <summary>Pushes the body at a world point, so an off-centre push also turns it. Modes as in AddForce.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } body || _isKinematic) return;
        JVector f = Scaled(force, mode).ToJ();
        JVector at = position.ToJ();
        if (IsInstant(mode)) body.ApplyImpulse(f, at);
        else _pendingForces.Add((f, at, true));
    }

    internal override void Refresh()
    {
        bool going = PhysicsWorld.IsLeaving(this);
        bool want = !going && gameObject.activeInHierarchy;
        if (going && _parked != null) Engine.PhysicsWorldIfCreated?.ReleaseParked(ref _parked);
        if (want == IsInWorld) return;
        PhysicsWorld world = Engine.PhysicsWorld;
        if (want) Join(world);
        else Leave(world);
    }

    internal override void NotifyOwnerDestroyed() => Refresh();

    internal override void CopyEngineState(Component source)
    {
        if (source is not Rigidbody other) return;
        (_mass, _drag, _angularDrag, _useGravity) = (other._mass, other._drag, other._angularDrag, other._useGravity);
        (_isKinematic, _constraints, _detection) = (other._isKinematic, other._constraints, other._detection);
    }

    internal void UpdateMass()
    {
        if (Body is { } body) body.SetMassInertia(_mass);
    }

    /// <summary>Teleports the body to its transform when that moved since the body last wrote it; true if it
    /// did.</summary>
    internal bool SyncFromTransform()
    {
        if (Body is not { } body) return false;
        Vector3 p = transform.position;
        Quaternion r = transform.rotation;
        if (p.x == _writtenPosition.x && p.y == _writtenPosition.y && p.z == _writtenPosition.z
            && r.x == _writtenRotation.x && r.y == _writtenRotation.y && r.z == _writtenRotation.z
            && r.w == _writtenRotation.w)
        {
            return false;
        }
        body.Position = p.ToJ();
        body.Orientation = r.ToJ();
        _writtenPosition = p;
        _writtenRotation = r;
        return true;
    }

    /// <summary>When it last joined the world, against the other bodies; moved ones sync in this order.</summary>
    internal long JoinOrder { get; set; }

    /// <summary>True while the world holds it among the bodies to sync.</summary>
    internal bool IsMoveQueued { get; set; }

    internal void BeforeStep(float deltaSeconds)
    {
        if (Body is not { } body) return;
        var damping = (DragFactor(_drag, deltaSeconds), DragFactor(_angularDrag, deltaSeconds));
        if (damping != _damping)
        {
            _damping = damping;
            body.Damping = damping;
        }
        ApplyPendingForces(body, deltaSeconds);
        if (_moveRotation is { } turn) body.Orientation = turn.ToJ();
        if (_movePosition is { } target)
        {
            if (_isKinematic) body.Velocity = ((target - body.Position.ToV()) / deltaSeconds).ToJ();
            else body.Position = target.ToJ();
        }
        _moveRotation = null;
    }

    internal void AfterStep()
    {
        if (Body is not { } body) return;
        if (_movePosition is { } target && _isKinematic)
        {
            // Land exactly on the target, as asked, and stop there.
            body.Position = target.ToJ();
            body.Velocity = JVector.Zero;
        }
        bool moved = _movePosition is not null;
        _movePosition = null;
        if (!moved && !body.IsActive) return;
        transform.SetPositionAndRotation(body.Position.ToV(), body.Orientation.ToV());
        _writtenPosition = transform.position;
        _writtenRotation = transform.rotation;
    }

    // Jitter2 turns a force into velocity only one step later; as an impulse over this step it acts in the step
    // that follows the call, as callers expect.
    private void ApplyPendingForces(RigidBody body, float deltaSeconds)
    {
        if (_pendingForces.Count == 0) return;
        if (!_isKinematic)
        {
            foreach ((JVector force, JVector at, bool hasPoint) in _pendingForces)
            {
                if (hasPoint) body.ApplyImpulse(force * deltaSeconds, at);
                else body.ApplyImpulse(force * deltaSeconds);
            }
        }
        _pendingForces.Clear();
    }

    private void Join(PhysicsWorld world)
    {
        RigidBody body = world.CreateBody(this, ref _parked);
        Body = body;
        // A kept body still has the damping set last; a new one has Jitter2's, so the next step sets it again.
        if (body.Damping != _damping) _damping = (-1f, -1f);
        body.Tag = this;
        body.Position = transform.position.ToJ();
        body.Orientation = transform.rotation.ToJ();
        _writtenPosition = transform.position;
        _writtenRotation = transform.rotation;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = ToMotion(_constraints);
        body.EnableCcd = _detection != CollisionDetectionMode.Discrete;
        body.Friction = 0.6f;
        body.Restitution = 0f;
        world.ReattachColliders(this);
        UpdateMass();
        body.Velocity = _velocity.ToJ();
        body.AngularVelocity = _angularVelocity.ToJ();
    }

    private void Leave(PhysicsWorld world)
    {
        RigidBody body = Body!;
        _velocity = body.Velocity.ToV();
        _angularVelocity = body.AngularVelocity.ToV();
        Body = null;
        world.ReattachColliders(this);
        // Kept, shapeless and static, for the next activation: pooled objects then make no bodies.
        if (world.RemoveBody(this, body, park: !PhysicsWorld.IsLeaving(this))) _parked = body;
    }

    // The body kept while the object is inactive.
    private RigidBody? _parked;

    private Vector3 Scaled(Vector3 force, ForceMode mode)
        => mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * _mass : force;

    private static bool IsInstant(ForceMode mode) => mode is ForceMode.Impulse or ForceMode.VelocityChange;

    private static float DragFactor(float drag, float dt) => drag <= 0f ? 0f : 1f - 1f / (1f + drag * dt);

    private static MotionAxes ToMotion(RigidbodyConstraints c)
    {
        MotionAxes axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
