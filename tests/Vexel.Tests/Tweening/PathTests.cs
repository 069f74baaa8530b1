/*
 * Checks paths through control points at three levels: the bare spline, the component that holds
 * points and a shape, and the tweens and walkers that move along them. Geometry tests compare
 * sampled points with the control points or with a second path, while motion tests step the engine
 * by 0.1 s and compare positions with distances worked out by hand. The three-point corner has
 * legs of 3 and 4, so its linear length is 7; the five-point zigzag gives the curve settings inner
 * points to act on.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

public sealed class PathTests : EngineTestBase
{
    private static readonly Vector3[] Corner = { new(0f, 0f, 0f), new(3f, 0f, 0f), new(3f, 4f, 0f) };

    /// <summary>
    /// A distance of 5 uses up the first leg of 3 and goes 2 up the second, giving (3, 2).
    /// Distances outside 0 to 7 are held at the nearer end: 9 gives the last point and -1 the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.5f, 1.5f, 0f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(5f, 3f, 2f)]
    [InlineData(9f, 3f, 4f)]
    [InlineData(-1f, 0f, 0f)]
    public void LinearPathIsWalkedByDistance(float distance, float x, float y)
    {
        var path = new SplinePath(Corner, PathType.Linear);

        Assert.Equal(7f, path.Length, 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(x, y, 0f), path.PointAtDistance(distance)) < 1e-4f);
    }

    [Fact]
    public void SplinePassesThroughEveryPointAndIsLongerThanTheChords()
    {
        var path = new SplinePath(Corner);

        // A curve through the same points cannot be shorter than the chords, 3 + 4 = 7; the upper
        // bound catches one that swings out too far.
        Assert.InRange(path.Length, 7f, 7.5f);
        Assert.True(Vector3.Distance(Corner[1], ClosestOnPath(path, Corner[1])) < 0.02f);
        Assert.Equal(Corner[2], path.PointAt(1f));
        Assert.Throws<ArgumentException>(() => new SplinePath(new[] { Vector3.zero }));
    }

    private static readonly Vector3[] Zigzag =
        { new(0f, 0f, 0f), new(2f, 3f, 0f), new(5f, 0f, 0f), new(7f, 4f, 0f), new(9f, 1f, 0f) };

    /// <summary>
    /// Each row sets just one of tension, continuity and bias, in that order, so a setting that had
    /// no effect would fail its own row.
    /// </summary>
    public static TheoryData<float, float, float> Shapes => new()
    {
        { 0f, 0f, 1f },
        { 0f, -1f, 0f },
        { 0.5f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ATcbPathPassesThroughEveryPointAndBendsOtherwiseThanCatmullRom(float tension, float continuity,
        float bias)
    {
        var tcb = new SplinePath(Zigzag, PathShape.Tcb(tension, continuity, bias));
        var smooth = new SplinePath(Zigzag);

        Assert.Equal(PathType.Tcb, tcb.Type);
        Assert.All(Zigzag, p => Assert.True(Vector3.Distance(p, ClosestOnPath(tcb, p)) < 0.02f, $"misses {p}"));
        // Only inner samples are compared, because both paths share their end points. The maximum
        // is taken since the curves may run close together elsewhere.
        float apart = Enumerable.Range(1, 19).Max(i => Vector3.Distance(tcb.PointAt(i / 20f), smooth.PointAt(i / 20f)));
        Assert.True(apart > 0.1f, $"at most {apart} from the Catmull-Rom path");
    }

    /// <summary>
    /// With tension, continuity and bias all zero, the TCB tangents reduce to the Catmull-Rom ones,
    /// so length and sampled points must agree.
    /// </summary>
    [Fact]
    public void ATcbPathWithNoSettingsIsTheCatmullRomPathAndTheSettingsDifferAmongThemselves()
    {
        var plain = new SplinePath(Zigzag, PathShape.Tcb());
        var smooth = new SplinePath(Zigzag);
        var leaning = new SplinePath(Zigzag, PathShape.Tcb(bias: 1f));
        var cornered = new SplinePath(Zigzag, PathShape.Tcb(continuity: -1f));

        Assert.Equal(smooth.Length, plain.Length, 1e-4f);
        for (int i = 0; i <= 20; i++)
        {
            Assert.True(Vector3.Distance(smooth.PointAt(i / 20f), plain.PointAt(i / 20f)) < 1e-4f);
        }
        float apart = Enumerable.Range(1, 19)
            .Max(i => Vector3.Distance(leaning.PointAt(i / 20f), cornered.PointAt(i / 20f)));
        Assert.True(apart > 0.1f, $"bias 1 and continuity -1 at most {apart} apart");
    }

    [Fact]
    public void APathComponentMeasuresItsShapeAgainWhenTheShapeChanges()
    {
        PathComponent path = new GameObject("path").AddComponent<PathComponent>();
        foreach (Vector3 point in Zigzag) path.AddControlPoint(point);
        // Reading the length before each change lets a measurement kept from the old shape show up
        // as a wrong length afterwards.
        float smooth = path.Length;

        path.shape = PathShape.Tcb(continuity: -1f);
        float cornered = path.Length;
        // Setting the type alone replaces only that part of the shape: the continuity of -1 stays,
        // though the linear length matches a plain linear path.
        path.pathType = PathType.Linear;

        Assert.NotEqual(smooth, cornered, 3);
        Assert.Equal(PathShape.Tcb(continuity: -1f) with { Type = PathType.Linear }, path.shape);
        Assert.Equal(new SplinePath(Zigzag, PathType.Linear).Length, path.Length, 1e-4f);
    }

    [Fact]
    public void PathTweenMovesFromTheStartThroughTheWaypointsAtEvenSpeed()
    {
        Transform walker = new GameObject("hand").transform;
        walker.position = new Vector3(0f, 0f, 0f);
        // The walker's own position is the path's start, so only two waypoints are given. Seven
        // units in 1.4 s is 5 units a second: 2.5 units after 0.5 s, then 5 units, or (3, 2),
        // after 1 s.
        walker.TweenPath(new[] { Corner[1], Corner[2] }, 1.4f, PathType.Linear).SetEase(Ease.Linear);

        Engine.Step(5, 0.1f);
        Assert.True(Vector3.Distance(new Vector3(2.5f, 0f, 0f), walker.position) < 1e-3f, $"{walker.position}");
        Engine.Step(5, 0.1f);
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, 0f), walker.position) < 1e-3f, $"{walker.position}");
        Engine.Step(5, 0.1f);

        Assert.Equal(Corner[2], walker.position);
    }

    [Fact]
    public void IncrementalPathLoopsCarryOnFromTheLastWaypoint()
    {
        Vector3 value = Vector3.zero;
        Tweens.Path(() => value, v => value = v, new[] { new Vector3(1f, 0f, 0f) }, 1f, PathType.Linear)
            .SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        // Each loop starts where the last one ended, so 1.5 s gives x = 1.5, and the third loop
        // ends exactly at 3.
        Engine.Step(15, 0.1f);
        Assert.Equal(1.5f, value.x, 1e-3f);
        Engine.Step(20, 0.1f);

        Assert.Equal(new Vector3(3f, 0f, 0f), value);
    }

    [Fact]
    public void WalkerFollowsATweenedDistanceAlongItsPathUntilThePathIsGone()
    {
        var path = new GameObject("path").AddComponent<PathComponent>();
        path.pathType = PathType.Linear;
        foreach (Vector3 point in Corner) path.AddControlPoint(point);
        var walker = new GameObject("hand").AddComponent<PathWalker>();
        walker.path = path;
        Tweens.To(() => walker.distance, d => walker.distance = d, path.Length, 1f).SetEase(Ease.Linear);

        Engine.Step(5, 0.1f);
        Assert.True(Vector3.Distance(new Vector3(3f, 0.5f, 0f), walker.transform.position) < 1e-3f);
        EngineObject.Destroy(path.gameObject);
        Engine.Step(0.1f);
        // The position is taken one step after the destroy call, and must then hold still while
        // the tween carries the distance on to 7.
        Vector3 whereThePathWent = walker.transform.position;
        Engine.Step(4, 0.1f);

        Assert.Equal(whereThePathWent, walker.transform.position);
        Assert.Equal(7f, walker.distance, 1e-3f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 90f)]
    public void AWalkerStartsAtItsInitialDistanceAndTurnsOnlyWhenAsked(bool orient, float yaw)
    {
        var path = new GameObject("path").AddComponent<PathComponent>();
        path.pathType = PathType.Linear;
        path.AddControlPoint(Vector3.zero);
        path.AddControlPoint(new Vector3(10f, 0f, 0f));
        var walker = new GameObject("coin").AddComponent<PathWalker>();
        (walker.path, walker.orientToPath, walker.initialDistance) = (path, orient, 4f);

        Engine.Step(0.1f);

        Assert.Equal(4f, walker.distance);
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 0f), walker.transform.position) < 1e-4f);
        // The path runs along +x, and turning the default +z forward onto it takes a yaw of 90
        // degrees.
        Assert.Equal(yaw, walker.transform.eulerAngles.y, 2);
    }

    /// <summary>
    /// Tries 1001 evenly spaced parameters, ends included, and keeps the nearest point. The result
    /// is only as fine as the sampling, so callers allow 0.02 instead of asking for equality.
    /// </summary>
    private static Vector3 ClosestOnPath(SplinePath path, Vector3 point)
    {
        Vector3 best = path.PointAt(0f);
        for (int i = 1; i <= 1000; i++)
        {
            Vector3 candidate = path.PointAt(i / 1000f);
            if (Vector3.Distance(candidate, point) < Vector3.Distance(best, point)) best = candidate;
        }
        return best;
    }
}
