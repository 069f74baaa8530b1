namespace Vexel.UI;

/// <summary>What the interface's pointer pass found under a screen point: the topmost collider, its object and
/// where the pointer ray met it. The default value is "nothing hit".</summary>
public readonly struct UIHit
{
    internal UIHit(BoxCollider collider, Vector3 point, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.distance = distance;
    }

    /// <summary>The collider hit, or null when nothing was.</summary>
    public BoxCollider? collider { get; }

    /// <summary>The collider's object, or null when nothing was hit.</summary>
    public GameObject? gameObject => collider?.gameObject;

    /// <summary>Where the pointer ray met the collider, in world space; zero when nothing was hit.</summary>
    public Vector3 point { get; }

    /// <summary>How far along the pointer ray the hit lies (world units); 0 when nothing was hit.</summary>
    public float distance { get; }

    /// <summary>True when a collider was hit.</summary>
    public bool hasHit => collider is not null;
}
