namespace Vexel;

/// <summary>
/// Pins a point of its object's body to a point of another body, or to a fixed world point, leaving it free
/// to turn about it. An object may carry several. Main thread.
/// </summary>
public sealed class HingeJoint2D : Behaviour
{
    /// <summary>The pinned point on this body, in its own units from its centre; (0, 0) when made.</summary>
    public Vector2 anchor { get; set; }

    /// <summary>The other body, or null to pin to <see cref="connectedAnchor"/> in the world.</summary>
    public Rigidbody2D? connectedBody { get; set; }

    /// <summary>The point pinned to: on the connected body from its centre, or a world point without one.</summary>
    public Vector2 connectedAnchor { get; set; }

    /// <summary>The body this joint holds; the one on the same object.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <inheritdoc />
    protected override void Awake()
    {
        // A joint made without settings pins where the object stands now.
        connectedAnchor = new Vector2(transform.position.x, transform.position.y);
    }

    /// <inheritdoc />
    protected override void OnEnable() => PhysicsWorld2D.For(Engine).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => PhysicsWorld2D.For(Engine).Remove(this);

    // Moves the bodies so the two points meet, and turns the correction into velocity so the next step keeps
    // the motion the constraint allows (a position projection, as simple steppers do).
    internal void Solve(float deltaSeconds)
    {
        Rigidbody2D? body = attachedRigidbody;
        if (!body || deltaSeconds <= 0f) return;
        Vector2 own = body!.position + Turn(anchor, body.rotation);
        Rigidbody2D? other = connectedBody ? connectedBody : null;
        Vector2 target = other is null ? connectedAnchor : other.position + Turn(connectedAnchor, other.rotation);
        Vector2 error = target - own;
        bool bothMove = other is not null && !other.isKinematic && !body.isKinematic;
        Vector2 share = bothMove ? error * 0.5f : error;
        if (!body.isKinematic) Correct(body, share, deltaSeconds);
        if (other is not null && !other.isKinematic) Correct(other, bothMove ? -share : -error, deltaSeconds);
    }

    private static void Correct(Rigidbody2D body, Vector2 shift, float deltaSeconds)
    {
        body.position += shift;
        body.velocity += shift / deltaSeconds;
    }

    private static Vector2 Turn(Vector2 point, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(point.x * cos - point.y * sin, point.x * sin + point.y * cos);
    }
}
