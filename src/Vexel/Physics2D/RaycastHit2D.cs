namespace Vexel;

/// <summary>What a 2D query found: the collider and the point; no collider means nothing was there.</summary>
public readonly struct RaycastHit2D
{
    /// <summary>A hit of that collider (null for none) at the point.</summary>
    public RaycastHit2D(Collider2D? collider, Vector2 point)
    {
        this.collider = collider;
        this.point = point;
    }

    /// <summary>The collider found, or null.</summary>
    public Collider2D? collider { get; }

    /// <summary>Where the query looked, in world units.</summary>
    public Vector2 point { get; }

    /// <summary>The found collider's transform, or null.</summary>
    public Transform? transform => collider?.transform;

    /// <summary>True when a collider was found.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
