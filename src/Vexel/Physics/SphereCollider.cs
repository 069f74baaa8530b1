namespace Vexel;

/// <summary>
/// A sphere collider of <see cref="radius"/> around <see cref="center"/>, scaled by the largest axis.
/// </summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>Colliders are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
    public SphereCollider()
        : base(ColliderForm.Sphere)
    {
    }

    /// <summary>The middle of the sphere in local units; zero by default.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The radius in local units; 0.5 by default. Negative counts as positive.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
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
        radius = MathF.Abs(_radius) * MathF.Max(scale.x, MathF.Max(scale.y, scale.z));
        halfLength = 0f;
        axisTurn = Quaternion.identity;
    }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        if (source is not SphereCollider other) return;
        _center = other._center;
        _radius = other._radius;
    }
}
