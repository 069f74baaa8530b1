namespace Vexel;

/// <summary>One point where two colliders touch, seen from the collider that receives the report.</summary>
public readonly struct ContactPoint
{
    internal ContactPoint(
        Vector3 point,
        Vector3 normal,
        float separation,
        Collider thisCollider,
        Collider otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.separation = separation;
        this.thisCollider = thisCollider;
        this.otherCollider = otherCollider;
    }

    /// <summary>The contact point in world space (on the other collider's surface).</summary>
    public Vector3 point { get; }

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public Vector3 normal { get; }

    /// <summary>Distance between the surfaces along the normal: negative while they overlap.</summary>
    public float separation { get; }

    /// <summary>The collider that receives the report.</summary>
    public Collider thisCollider { get; }

    /// <summary>The collider touched.</summary>
    public Collider otherCollider { get; }
}
