using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// Puts its object under the simulation: the colliders on it and below it move as one body, driven by gravity,
/// forces and contacts, and the body's pose is written back to the transform after each physics step. Moving the
/// transform by hand teleports the body. Settings made before the object is active are kept. Main thread only.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private RigidbodyConstraints _constraints;
    private CollisionDetectionMode _detection;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;
    private Vector3? _movePosition;
    private (float Linear, float Angular) _damping = (-1f, -1f);
    private Quaternion? _moveRotation;
    // Room for the pushes of a busy step (a volley's pellets) from the start: the first ones in play allocate
    // nothing.
    private readonly List<(JVector Force, JVector At, bool HasPoint)> _pendingForces = new(8);

    /// <summary>Rigid bodies are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
    public Rigidbody()
    {
    }

    /// <summary>Mass in kilograms; 1 by default. Zero or less is refused.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is above 0.");
            _mass = value;
            UpdateMass();
        }
    }

    /// <summary>Linear drag per second (velocity × 1 / (1 + drag × step) each step); 0 by default, never below
    /// 0.</summary>
    public float drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    /// <summary>Angular drag per second, as <see cref="drag"/>; 0.05 by default.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    /// <summary>Whether <see cref="Physics.gravity"/> pulls the body; true by default.</summary>
    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } body) body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved only by code (<see cref="MovePosition"/>, its transform) and ignores forces,
    /// but still pushes dynamic bodies.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body is { } body) body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    /// <summary>Linear velocity in m/s, world space.</summary>
    public Vector3 velocity
    {
        get => Body is { } body ? body.Velocity.ToV() : _velocity;
        set
        {
            _velocity = value;
            if (Body is { } body) body.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity in radians per second, world space.</summary>
    public Vector3 angularVelocity
    {
        get => Body is { } body ? body.AngularVelocity.ToV() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is { } body) body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>Frozen axes of motion and turning (world axes).</summary>
    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is { } body) body.AllowedMotion = ToMotion(value);
        }
    }

    /// <summary>Discrete by default; Continuous sweeps fast bodies so they don't pass thin colliders.</summary>
    public CollisionDetectionMode collisionDetectionMode
    {
        get => _detection;
        set
        {
            _detection = value;
            if (Body is { } body) body.EnableCcd = value != CollisionDetectionMode.Discrete;
        }
    }

    /// <summary>The body's world position (the transform's, before the object is active).</summary>
    public Vector3 position => Body is { } body ? body.Position.ToV() : transform.position;

    /// <summary>The body's world rotation.</summary>
    public Quaternion rotation => Body is { } body ? body.Orientation.ToV() : transform.rotation;

    internal RigidBody? Body { get; private set; }

    internal bool IsInWorld => Body is not null;

    /// <summary>True while the simulation has put the body to rest (it wakes when touched, pushed or moved).</summary>
    public bool IsSleeping() => Body is { } body && !body.IsActive;

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Puts the body to rest at the next step.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    /// <summary>
    /// Moves the body to position during the next step: a kinematic body travels there (pushing what is in the way)
    /// and stops; a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position) => _movePosition = position;

    /// <summary>Turns the body to rotation at the next step.</summary>
    public void MoveRotation(Quaternion rotation) => _moveRotation = rotation;
}
