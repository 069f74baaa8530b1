namespace Vexel;

/// <summary>An axis-aligned 2D box centred on its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in world units; (1, 1) when made.</summary>
    public Vector2 size { get; set; } = new(1f, 1f);
}
