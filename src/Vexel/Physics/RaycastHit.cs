namespace Vexel;

/// <summary>One collider struck by a ray: where, facing which way and how far along the ray.</summary>
public struct RaycastHit
{
    private readonly Collider? _collider;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        _collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    /// <summary>The collider struck; null in a default (empty) hit.</summary>
    public readonly Collider? collider => _collider;

    /// <summary>Where the ray met the collider's surface, in world space.</summary>
    public Vector3 point { readonly get; set; }

    /// <summary>The surface normal at <see cref="point"/>, unit length, facing the ray's side.</summary>
    public Vector3 normal { readonly get; set; }

    /// <summary>World units from the ray's origin to <see cref="point"/>.</summary>
    public float distance { readonly get; set; }

    /// <summary>The rigid body the collider moves with, or null for a static collider.</summary>
    public readonly Rigidbody? rigidbody => _collider?.attachedRigidbody;

    /// <summary>The transform of the rigid body struck, else of the collider; null in an empty hit.</summary>
    public readonly Transform? transform => rigidbody?.transform ?? _collider?.transform;
}
