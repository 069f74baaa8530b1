using Jitter2.Dynamics;

namespace Vexel;

internal sealed partial class PhysicsWorld
{
    /// <summary>The body of a rigid body joining the world: the one it kept while away, else a new one.</summary>
    public RigidBody CreateBody(Rigidbody rb, ref RigidBody? parked)
    {
        _bodies.Add(rb);
        ReadyMoves();
        Stir();
        rb.JoinOrder = ++_joins;
        rb.transform.CountPhysicsMember(rb, 1);
        if (parked is { } kept)
        {
            parked = null;
            kept.MotionType = MotionType.Dynamic;
            kept.SetActivationState(true);
            return kept;
        }
        RigidBody body = World.CreateRigidBody();
        ReadyBody(body);
        Watch(body);
        return body;
    }

    /// <summary>Takes a rigid body's body out of the simulation: removed, or with park and no shapes left, kept as
    /// a still static body that touches nothing until <see cref="CreateBody"/> brings it back; true when kept.
    /// </summary>
    public bool RemoveBody(Rigidbody rb, RigidBody body, bool park)
    {
        _bodies.Remove(rb);
        Stir();
        rb.transform.CountPhysicsMember(rb, -1);
        if (!park || body.Shapes.Count > 0)
        {
            World.Remove(body);
            return false;
        }
        body.Velocity = Jitter2.LinearMath.JVector.Zero;
        body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        body.MotionType = MotionType.Static;
        return true;
    }

    /// <summary>Removes a kept body for good (its rigid body goes).</summary>
    public void ReleaseParked(ref RigidBody? parked)
    {
        if (parked is { } body && !World.IsDisposed) World.Remove(body);
        parked = null;
        Stir();
    }

    /// <summary>Re-hangs the colliders under rb on (or off) its body, after it joined or left the world.</summary>
    public void ReattachColliders(Rigidbody rb)
    {
        rb.GetComponentsInChildren(false, _rehung);
        try
        {
            foreach (Collider collider in _rehung)
            {
                if (!collider.IsInWorld || collider.WantsKinematicBody) continue;
                Detach(collider);
                Attach(collider);
            }
        }
        finally
        {
            _rehung.Clear();
        }
    }

    // Kept for the world: the colliders under a rigid body being re-hung.
    private readonly List<Collider> _rehung = new();

    /// <summary>True for a component going for good: destroyed, or it or its object marked for destruction, or its
    /// object dying with an ancestor (only the destroyed object itself is marked; its subtree is only dying, and a
    /// body kept for such a child's return would stay in the world with the whole object behind it).</summary>
    internal static bool IsLeaving(Component component)
        => component.IsDestroyPending || component.IsDestroyed || component.gameObject.IsDestroyPending
            || component.gameObject.IsDying;
}
