namespace Vexel.Tweening;

/// <summary>
/// Puts its object, after every frame's updates and tweens, at the point of its path lying <see cref="distance"/>
/// from the path's start, so a tween of the distance walks the object along the path. It never turns the object.
/// Does nothing without a live path. Main thread only.
/// </summary>
public sealed class PathWalker : Behaviour
{
    /// <summary>The path walked; null (or a destroyed one) leaves the object where it is.</summary>
    public PathComponent? path { get; set; }

    /// <summary>World units from the path's start; clamped to the path's ends when placing the object.</summary>
    public float distance { get; set; }

    /// <summary>Places the object now, as the frame's late update does.</summary>
    public void Place()
    {
        if (path) transform.position = path!.PointAtDistance(distance);
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Place();
}
