namespace Vexel;

/// <summary>A 2D circle centred on its object.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>The radius in world units; 0.5 when made.</summary>
    public float radius { get; set; } = 0.5f;
}
