namespace Vexel;

/// <summary>
/// Makes its object a moving 2D body: gravity, forces and torques move it on every physics step, and contacts
/// with other shapes push it. Velocities are world units per second and degrees per second. Main thread.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private Vector2 _force;
    private float _torque;

    /// <summary>In mass units; must stay above 0 (1 when made).</summary>
    public float mass { get; set; } = 1f;

    /// <summary>Resistance to turning; 1 when made.</summary>
    public float inertia { get; set; } = 1f;

    /// <summary>How much of the world's gravity acts on the body; 1 when made.</summary>
    public float gravityScale { get; set; } = 1f;

    /// <summary>When true, only its script moves the body: no gravity, force or contact moves it.</summary>
    public bool isKinematic { get; set; }

    /// <summary>World units per second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Degrees per second about Z, counter-clockwise positive.</summary>
    public float angularVelocity { get; set; }

    /// <summary>The body's position in the XY plane: its object's world position.</summary>
    public Vector2 position
    {
        get => new(transform.position.x, transform.position.y);
        set => transform.position = new Vector3(value.x, value.y, transform.position.z);
    }

    /// <summary>The body's turn about Z in degrees.</summary>
    public float rotation
    {
        get => transform.eulerAngles.z;
        set => transform.eulerAngles = new Vector3(transform.eulerAngles.x, transform.eulerAngles.y, value);
    }

    /// <summary>Pushes the body: a force acts over the next step, an impulse changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) velocity += force / mass;
        else _force += force;
    }

    /// <summary>Turns the body: a torque acts over the next step, an impulse changes the turn rate at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) angularVelocity += torque / inertia;
        else _torque += torque;
    }

    /// <inheritdoc />
    protected override void OnEnable() => PhysicsWorld2D.For(Engine).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => PhysicsWorld2D.For(Engine).Remove(this);

    internal void Integrate(Vector2 gravity, float deltaSeconds)
    {
        if (isKinematic)
        {
            _force = Vector2.zero;
            _torque = 0f;
            return;
        }
        velocity += (gravity * gravityScale + _force / mass) * deltaSeconds;
        angularVelocity += _torque / inertia * deltaSeconds;
        _force = Vector2.zero;
        _torque = 0f;
        position += velocity * deltaSeconds;
        if (angularVelocity != 0f) rotation += angularVelocity * deltaSeconds;
    }
}
