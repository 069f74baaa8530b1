namespace Vexel;

/// <summary>Static access to the current engine's 2D physics. Main thread only.</summary>
public static class Physics2D
{
    /// <summary>The acceleration on every body, world units per second²; (0, -9.81) when an engine starts.</summary>
    public static Vector2 gravity
    {
        get => PhysicsWorld2D.For(Engine.Require()).Gravity;
        set => PhysicsWorld2D.For(Engine.Require()).Gravity = value;
    }

    /// <summary>
    /// A ray of zero length at the point: the first enabled collider, in the order they were enabled, on a layer of
    /// <paramref name="layerMask"/> (bit n for layer n; every layer by default) whose shape holds the point (edges
    /// included); an empty hit when none does.
    /// </summary>
    public static RaycastHit2D OverlapPoint(Vector2 point, int layerMask = ~0) =>
        new(PhysicsWorld2D.For(Engine.Require()).ColliderAt(point, layerMask), point);
}
