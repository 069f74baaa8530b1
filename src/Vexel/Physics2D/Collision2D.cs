namespace Vexel;

/// <summary>One collision as a shape's handler receives it: the other shape, its own shape and the contact.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 normal, Vector2 relativeVelocity)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The shape struck.</summary>
    public Collider2D collider { get; }

    /// <summary>The receiving shape.</summary>
    public Collider2D otherCollider { get; }

    /// <summary>The engine object struck.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The struck shape's body, or null.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    /// <summary>The unit direction from the receiving shape towards the one struck.</summary>
    public Vector2 normal { get; }

    /// <summary>The velocity of the struck body relative to the receiving one when they met.</summary>
    public Vector2 relativeVelocity { get; }
}
