namespace Vexel.Tweening;

/// <summary>
/// Moves a vector along a path from its start (read through the getter when the delay ends) through the given
/// waypoints, at even speed along the path's length before easing. Incremental loops carry on from the last
/// waypoint, shifted by the whole path's displacement each loop.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private SplinePath? _path;
    private Vector3 _displacement;

    internal PathTween(
        TweenManager manager,
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3[] waypoints,
        float duration,
        PathType type)
        : base(manager, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Length == 0) throw new ArgumentException("A path tween needs a waypoint.", nameof(waypoints));
        _waypoints = (Vector3[])waypoints.Clone();
        Type = type;
    }

    /// <summary>How the waypoints are joined.</summary>
    public PathType Type { get; }

    /// <summary>The path from the start through the waypoints; null until the tween starts.</summary>
    public SplinePath? Path => _path;

    private protected override void OnStarted()
    {
        Vector3 start = _getter();
        _path = new SplinePath(_waypoints.Prepend(start).ToArray(), Type);
        _displacement = _waypoints[^1] - start;
    }

    private protected override void ApplyAt(double time) => _setter(PointAt(EasedProgress(time)));

    private protected override void ApplyEnd() => _setter(PointAt(EndProgress));

    private Vector3 PointAt(float progress)
    {
        if (LoopType != LoopType.Incremental) return _path!.PointAt(progress);
        float loops = MathF.Floor(progress);
        // A whole number is the end of a loop, not the start of the next.
        if (loops > 0f && progress == loops) loops -= 1f;
        return _path!.PointAt(progress - loops) + _displacement * loops;
    }
}
