namespace Vexel.Tweening;

/// <summary>
/// Puts its object, after every frame's updates and tweens, at the point of its path lying <see cref="distance"/>
/// from the path's start, so a tween of the distance walks the object along the path. It turns the object only
/// when <see cref="orientToPath"/> is on. Does nothing without a live path. Main thread only.
/// </summary>
public sealed class PathWalker : Behaviour
{
    // Half the span over which the direction of travel is measured, in world units.
    private const float TangentReach = 0.01f;
    private float _initialDistance;

    /// <summary>The path walked; null (or a destroyed one) leaves the object where it is.</summary>
    public PathComponent? path { get; set; }

    /// <summary>World units from the path's start; clamped to the path's ends when placing the object.</summary>
    public float distance { get; set; }

    /// <summary>Where the walk starts: setting it also puts the current distance there.</summary>
    public float initialDistance
    {
        get => _initialDistance;
        set
        {
            _initialDistance = value;
            distance = value;
        }
    }

    /// <summary>When on, the object's forward axis is turned along the path's direction at its place.</summary>
    public bool orientToPath { get; set; }

    /// <summary>Places (and, when asked, turns) the object now, as the frame's late update does.</summary>
    public void Place()
    {
        if (!path) return;
        PathComponent walked = path!;
        transform.position = walked.PointAtDistance(distance);
        if (!orientToPath) return;
        Vector3 ahead = walked.PointAtDistance(distance + TangentReach)
            - walked.PointAtDistance(distance - TangentReach);
        if (ahead.sqrMagnitude > 0f) transform.rotation = Quaternion.LookRotation(ahead.normalized);
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Place();
}
