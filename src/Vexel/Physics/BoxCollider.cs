namespace Vexel;

/// <summary>
/// A box collider: <see cref="size"/> around <see cref="center"/>, both in the object's local units. Works without a
/// rigid body (a static box that follows its transform), which is how interface objects take pointer rays.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.one;

    /// <summary>Colliders are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
    public BoxCollider()
        : base(ColliderForm.Box)
    {
    }

    /// <summary>The middle of the box in local units; zero by default.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The full size of the box in local units; (1, 1, 1) by default. Negative axes count as
    /// positive.</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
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
        Vector3 s = Vector3.Scale(_size, scale) * 0.5f;
        halfExtents = new Vector3(MathF.Abs(s.x), MathF.Abs(s.y), MathF.Abs(s.z));
        radius = 0f;
        halfLength = 0f;
        axisTurn = Quaternion.identity;
    }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        if (source is not BoxCollider other) return;
        _center = other._center;
        _size = other._size;
    }
}
