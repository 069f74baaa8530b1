namespace Vexel;

/// <summary>
/// A 2D shape on an engine object, in the XY plane at the object's world position. Shapes are axis-aligned:
/// the object's rotation does not turn them. It takes part in contacts while enabled. Main thread.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>When true, overlaps report trigger contacts and nothing is pushed apart.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The body on the same object, or null for a static shape.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>The shape's centre in world units.</summary>
    public Vector2 worldCentre => new(transform.position.x, transform.position.y);

    /// <inheritdoc />
    protected override void OnEnable() => PhysicsWorld2D.For(Engine).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => PhysicsWorld2D.For(Engine).Remove(this);
}
