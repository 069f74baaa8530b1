namespace Vexel;

/// <summary>
/// An upright capsule mover: <see cref="Move"/> slides it through the world without forces, climbing steps and
/// walkable slopes, and reports where it touched. Other bodies meet it as a kinematic capsule. It follows the layer
/// matrix and ignored pairs like any collider. Scale does not size it. Main thread only.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private const int MaxPasses = 4;
    private const float MinMove = 1e-5f;
    private float _height = 2f;
    private float _radius = 0.5f;
    private Vector3 _center;
    private float _slopeLimit = 45f;
    private bool _detectCollisions = true;

    /// <summary>Movers are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
    public CharacterController()
        : base(ColliderForm.Capsule)
    {
    }

    /// <summary>The overall height, caps included; 2 by default. Never below twice the radius.</summary>
    public float height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            GeometryChanged();
        }
    }

    /// <summary>The capsule radius; 0.5 by default.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0f, value);
            GeometryChanged();
        }
    }

    /// <summary>The capsule's middle relative to the object's position; zero by default.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The gap kept between the capsule and what it touches; 0.08 by default.</summary>
    public float skinWidth { get; set; } = 0.08f;

    /// <summary>The steepest ground in degrees that counts as floor (flag Below); 45 by default.</summary>
    public float slopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Mathf.Clamp(value, 0f, 180f);
    }

    /// <summary>The highest step, in world units above the capsule's bottom, that a move climbs; 0.3 by
    /// default.</summary>
    public float stepOffset { get; set; } = 0.3f;

    /// <summary>When false, other bodies pass through the capsule; its own moves still collide.</summary>
    public bool detectCollisions
    {
        get => _detectCollisions;
        set
        {
            if (_detectCollisions == value) return;
            _detectCollisions = value;
            if (IsInWorld) Engine.PhysicsWorld.RecheckContacts(this);
        }
    }

    /// <summary>True when the last move touched ground below.</summary>
    public bool isGrounded => (collisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Where the last move touched.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>The last move's distance over the frame (or fixed step) time, in m/s.</summary>
    public Vector3 velocity { get; private set; }

    internal override Vector3 LocalCentre => _center;

    internal override bool WantsKinematicBody => true;

    internal override void Describe(
        Vector3 scale,
        out Vector3 halfExtents,
        out float radius,
        out float halfLength,
        out Quaternion axisTurn)
    {
        halfExtents = default;
        CapsuleGeometry.Describe(_height, _radius, 1, Vector3.one, out radius, out halfLength, out axisTurn);
    }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        if (source is not CharacterController other) return;
        _height = other._height;
        _radius = other._radius;
        _center = other._center;
        _slopeLimit = other._slopeLimit;
        skinWidth = other.skinWidth;
        stepOffset = other.stepOffset;
        detectCollisions = other.detectCollisions;
    }
}
