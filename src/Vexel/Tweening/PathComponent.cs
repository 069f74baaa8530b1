namespace Vexel.Tweening;

/// <summary>
/// A path held by a scene object: world-space control points added in order, joined as <see cref="pathType"/>
/// says, walked by distance (see <see cref="PathWalker"/>). Main thread only.
/// </summary>
public sealed class PathComponent : Behaviour
{
    private readonly List<Vector3> _points = new();
    private SplinePath? _path;
    private PathShape _shape = PathShape.CatmullRom;

    /// <summary>How the control points are joined; a smooth curve by default; the TCB values stay.</summary>
    public PathType pathType
    {
        get => _shape.Type;
        set => shape = _shape with { Type = value };
    }

    /// <summary>The kind of curve with its TCB settings; the length is measured again on next use.</summary>
    public PathShape shape
    {
        get => _shape;
        set
        {
            _shape = value;
            _path = null;
        }
    }

    /// <summary>The number of control points added so far.</summary>
    public int ControlPointCount => _points.Count;

    /// <summary>The path's length in world units; 0 with fewer than two control points.</summary>
    public float Length => Path?.Length ?? 0f;

    /// <summary>Adds a world-space control point after the others.</summary>
    public void AddControlPoint(Vector3 worldPoint)
    {
        _points.Add(worldPoint);
        _path = null;
    }

    /// <summary>
    /// The world point distance along the path from its first point, clamped to its ends; the only point with one
    /// control point, zero with none.
    /// </summary>
    public Vector3 PointAtDistance(float distance) => Path?.PointAtDistance(distance)
        ?? (_points.Count == 1 ? _points[0] : Vector3.zero);

    // Built on first use after a change, so adding many points measures the curve once.
    private SplinePath? Path => _path ??= _points.Count >= 2 ? new SplinePath(_points, _shape) : null;
}
