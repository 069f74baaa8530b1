namespace Vexel;

/// <summary>
/// A capsule collider: a cylinder with half-sphere caps, <see cref="height"/> long overall (caps included) along
/// <see cref="direction"/>, of <see cref="radius"/>, around <see cref="center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>Colliders are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
    public CapsuleCollider()
        : base(ColliderForm.Capsule)
    {
    }

    /// <summary>The middle of the capsule in local units; zero by default.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The radius in local units; 0.5 by default.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            GeometryChanged();
        }
    }

    /// <summary>The overall length, caps included, in local units; 2 by default. Below twice the radius it is a
    /// sphere.</summary>
    public float height
    {
        get => _height;
        set
        {
            _height = value;
            GeometryChanged();
        }
    }

    /// <summary>The local axis of the capsule: 0 X, 1 Y (the default), 2 Z. Other values are refused.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            _direction = value is >= 0 and <= 2
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule axis is 0, 1 or 2.");
            GeometryChanged();
        }
    }

    internal override Vector3 LocalCentre => _center;

    internal override void Describe(
        Vector3 scale,
        out Vector3 halfExtents,
        out float radius,
        out float halfLength,
        out Quaternion axisTurn)
    {
        halfExtents = default;
        CapsuleGeometry.Describe(_height, _radius, _direction, scale, out radius, out halfLength, out axisTurn);
    }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        if (source is not CapsuleCollider other) return;
        _center = other._center;
        _radius = other._radius;
        _height = other._height;
        _direction = other._direction;
    }
}
