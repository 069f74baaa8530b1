using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>Spins about a local axis after all frame updates, optionally only while its rigid body moves, and
/// optionally pointing along the body's velocity.</summary>
public sealed class LocalRotate : Behaviour
{
    public Vector3 Axis = Vector3.up;

    /// <summary>Degrees per second of game time.</summary>
    public float Speed = 180f;

    public bool orientWithRigidbodyVelocity;
    public bool moveWhenBodyIsMoving;
    public Rigidbody? body;

    protected override void LateUpdate()
    {
        bool bodyAtRest = body is null || (body.velocity == Vector3.zero && body.IsSleeping());
        bool spins = Axis != Vector3.zero && !(moveWhenBodyIsMoving && bodyAtRest);
        if (spins) transform.Rotate(Axis, Speed * Time.deltaTime, Space.Self);
        else if (!orientWithRigidbodyVelocity && moveWhenBodyIsMoving && body is not null
                 && (body.IsSleeping() || body.isKinematic))
        {
            transform.localRotation = Quaternion.identity;
        }
        if (!orientWithRigidbodyVelocity) return;
        if (body is null) throw new InvalidOperationException("LocalRotate needs a body to orient with its velocity.");
        if (body.velocity != Vector3.zero) transform.forward = body.velocity;
    }
}
