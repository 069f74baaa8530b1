namespace Vexel.Tweening;

/// <summary>How a path joins its points.</summary>
public enum PathType
{
    /// <summary>Straight lines between the points.</summary>
    Linear = 0,

    /// <summary>A smooth curve through every point (a uniform Catmull-Rom spline).</summary>
    CatmullRom = 1,

    /// <summary>
    /// A curve through every point whose tangents follow a tension, a continuity and a bias (a Kochanek-Bartels
    /// spline, see <see cref="PathShape"/>).
    /// </summary>
    Tcb = 2,
}

/// <summary>
/// A path through points in order that can be walked by distance. Its length is measured once, on a table of
/// samples along each span. Immutable; any thread.
/// </summary>
public sealed class SplinePath
{
    private const int SamplesPerSpan = 16;
    private readonly Vector3[] _points;
    private readonly float[] _lengthAt;

    /// <summary>A path through points (two or more, copied) joined as type says, with no TCB settings.</summary>
    public SplinePath(IReadOnlyList<Vector3> points, PathType type = PathType.CatmullRom)
        : this(points, new PathShape(type))
    {
    }

    /// <summary>A path through points (two or more, copied) joined as the shape says.</summary>
    public SplinePath(IReadOnlyList<Vector3> points, PathShape shape)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2) throw new ArgumentException("A path needs at least two points.", nameof(points));
        _points = points.ToArray();
        Shape = shape;
        _lengthAt = MeasureSamples();
    }

    /// <summary>How the points are joined.</summary>
    public PathType Type => Shape.Type;

    /// <summary>The kind of curve and its TCB settings.</summary>
    public PathShape Shape { get; }

    /// <summary>The points the path passes through, in order, as a new array.</summary>
    public Vector3[] Points => (Vector3[])_points.Clone();

    /// <summary>The length of the whole path, in the points' units.</summary>
    public float Length => _lengthAt[^1];

    /// <summary>The point distance along the path from its first point; clamped to the two ends.</summary>
    public Vector3 PointAtDistance(float distance)
    {
        if (distance <= 0f) return _points[0];
        if (distance >= Length) return _points[^1];
        int upper = Array.BinarySearch(_lengthAt, distance);
        if (upper >= 0) return Sample(upper);
        upper = ~upper;
        float below = _lengthAt[upper - 1];
        float between = (distance - below) / (_lengthAt[upper] - below);
        return Evaluate((upper - 1 + between) / SamplesPerSpan);
    }

    /// <summary>The point at fraction t of the path's length (0 first point, 1 last); clamped.</summary>
    public Vector3 PointAt(float t) => PointAtDistance(t * Length);

    private float[] MeasureSamples()
    {
        int count = (_points.Length - 1) * SamplesPerSpan;
        var lengths = new float[count + 1];
        Vector3 previous = _points[0];
        for (int i = 1; i <= count; i++)
        {
            Vector3 point = Sample(i);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        return lengths;
    }

    private Vector3 Sample(int index) => Evaluate(index / (float)SamplesPerSpan);

    /// <summary>The curve at span position s: span floor(s), fraction s - floor(s) along it.</summary>
    private Vector3 Evaluate(float s)
    {
        int span = Math.Min((int)s, _points.Length - 2);
        float t = s - span;
        Vector3 p1 = _points[span], p2 = _points[span + 1];
        if (Type == PathType.Linear) return Vector3.LerpUnclamped(p1, p2, t);
        // The ends are repeated so the curve starts and stops on the first and last points.
        Vector3 p0 = _points[Math.Max(0, span - 1)], p3 = _points[Math.Min(_points.Length - 1, span + 2)];
        float t2 = t * t, t3 = t2 * t;
        if (Type == PathType.Tcb) return Hermite(p1, p2, Leaving(p0, p1, p2), Arriving(p1, p2, p3), t, t2, t3);
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
            + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    // Kochanek-Bartels tangents: the one leaving a point and the one arriving at the next weigh the chords on
    // either side by tension, continuity and bias; with all three 0 both are Catmull-Rom's half chord.
    private Vector3 Leaving(Vector3 before, Vector3 at, Vector3 after)
    {
        (float t, float c, float b) = (Shape.Tension, Shape.Continuity, Shape.Bias);
        return (1f - t) * (1f + c) * (1f + b) / 2f * (at - before) + (1f - t) * (1f - c) * (1f - b) / 2f * (after - at);
    }

    private Vector3 Arriving(Vector3 before, Vector3 at, Vector3 after)
    {
        (float t, float c, float b) = (Shape.Tension, Shape.Continuity, Shape.Bias);
        return (1f - t) * (1f - c) * (1f + b) / 2f * (at - before) + (1f - t) * (1f + c) * (1f - b) / 2f * (after - at);
    }

    private static Vector3 Hermite(Vector3 from, Vector3 to, Vector3 leave, Vector3 arrive, float t, float t2, float t3)
    {
        float h00 = 2f * t3 - 3f * t2 + 1f, h10 = t3 - 2f * t2 + t, h01 = -2f * t3 + 3f * t2, h11 = t3 - t2;
        return h00 * from + h10 * leave + h01 * to + h11 * arrive;
    }
}
