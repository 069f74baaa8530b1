/*
 * Plays scripted finger samples into the tracker and checks the record it keeps for each finger.
 * The fixture steps the engine once per sample, and the tests read the records, or the tracker's
 * static queries, after those steps. Time matters as much as position: a record's action depends
 * on how long the press lasts, how far it moves and how fast it is let go. A record also outlives
 * its finger for a while, which is why several tests add frames without samples.
 */
using Vexel;
using Zarn.App;
using Zarn.Battle.Presentation;
using static Vexel.TouchPhase;

namespace Zarn.Tests.battle.presentation.input;

/// <summary>The tracker's records fed with platform samples: actions, tap counts, lingering and ordering.</summary>
public sealed class TouchHandlerTests : IDisposable
{
    private const float F = TouchFixture.Frame;
    private readonly TouchFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// A record that has left the cache reads as "gone", so a list of actions also shows when the
    /// tracker dropped it.
    /// </summary>
    private string Action(int finger) => _fx.Record(finger)?.action.ToString() ?? "gone";

    [Fact]
    public void AStillShortPressTapsOnTheReleaseThenLingersAsNoneForTheTapTimeout()
    {
        var seen = new List<string>();
        var pressing = new List<bool>();
        foreach (TouchPhase phase in new[] { Began, Stationary, Ended })
        {
            _fx.Finger(0, 100, 100, phase);
            seen.Add(Action(0));
        }
        // Frames without samples: the platform no longer reports the finger, and only the
        // tracker's own timer keeps the record.
        for (int i = 0; i < 4; i++)
        {
            _fx.Step(F);
            seen.Add(Action(0));
            pressing.Add(TouchHandler.IsPressing());
        }

        // Released after 0.08 s: tapTimer 0.04, 0.08, 0.12, 0.16 (> 0.15) on the updates after, then it leaves.
        Assert.Equal(new[] { "DOWN", "DOWN", "TAP", "NONE", "NONE", "NONE", "gone" }, seen);
        // Pressing stays true for as long as the released record lingers, and turns false on the
        // frame it leaves.
        Assert.Equal(new[] { true, true, true, false }, pressing);
    }

    [Fact]
    public void AStillPressBeyondTheLongPressTimeIsALongPressAndStaysOneAfterRelease()
    {
        var seen = new List<string>();
        _fx.Finger(0, 100, 100, Began);
        for (int i = 0; i < 14; i++)
        {
            _fx.Finger(0, 100, 100, Stationary);
            seen.Add(Action(0));
        }
        _fx.Finger(0, 100, 100, Ended);

        // Press time 0.08 ... 0.6: the first update past 0.5 s (0.52) turns it.
        Assert.Equal("DOWN", seen[10]);
        Assert.All(seen.Skip(11), a => Assert.Equal("LONGPRESS", a));
        Assert.Equal("LONGPRESS", Action(0));
    }

    [Fact]
    public void QuickPressesOfOneFingerCountOnOneRecordUntilAPressRunsLong()
    {
        _fx.Finger(7, 100, 100, Began, Stationary, Ended);
        // One empty frame is shorter than the tap timeout, so the old record is still there for
        // the second press to reuse.
        _fx.Step(F);
        _fx.Finger(7, 100, 100, Began, Stationary);

        TouchInstance record = _fx.Record(7)!;
        Assert.Single(_fx.Handler.touchCache);
        Assert.Equal((2, 2), (record.tapCount, record.fastTapCount));

        // These frames stretch the second press from 0.08 s to 0.16 s, which is too long for a
        // quick tap and resets the fast count.
        _fx.Finger(7, 100, 100, Stationary, Stationary);
        Assert.Equal(0, record.fastTapCount);
    }

    public static TheoryData<float, float, float, string, string> Releases => new()
    {
        // The last move's frame time sets the release speed: 250 px in 0.004 s is 78 screens/s (threshold 50).
        { 0.004f, 250f, 0f, "SWIPE", "RIGHT" },
        { 0.004f, -250f, 0f, "SWIPE", "LEFT" },
        { 0.004f, 0f, 250f, "SWIPE", "UP" },
        { F, 250f, 0f, "DRAG", "NONE" },
    };

    /// <summary>
    /// The last row makes the same 250 px move in 0.04 s, about 7.8 screens/s. That is below the
    /// threshold, so the release stays a drag without a direction.
    /// </summary>
    [Theory]
    [MemberData(nameof(Releases))]
    public void ADragPastTheThresholdReleasedFastSwipesForOneUpdateInTheLastDeltasDirection(
        float lastFrame, float dx, float dy, string release, string direction)
    {
        // The two moves cover 500 px at normal speed, which makes the press a drag before the
        // deciding move.
        _fx.Finger(0, 100, 300, Began);
        _fx.Finger(0, 350, 300, Moved);
        _fx.Finger(0, 600, 300, Moved);
        Assert.Equal("DRAG", Action(0));
        _fx.Step(lastFrame, TouchFixture.Sample(0, 600 + dx, 300 + dy, Moved));
        // The release repeats the last position, so the direction has to come from the delta of
        // the move before it.
        _fx.Finger(0, 600 + dx, 300 + dy, Ended);

        Assert.Equal(release, Action(0));
        Assert.Equal(direction, _fx.Record(0)!.swipeDirection.ToString());
        _fx.Step(F);
        // A swipe is reported for a single update, while a drag keeps its action on the lingering
        // record.
        Assert.Equal(release == "SWIPE" ? "NONE" : release, Action(0));
    }

    [Fact]
    public void RecordsKeepFingerIdOrderAndTheLowestIsTheMainTouch()
    {
        // Finger 3 is reported first on purpose, so the order in the cache cannot come from the
        // order of arrival.
        _fx.Step(F, TouchFixture.Sample(3, 500, 100, Began), TouchFixture.Sample(1, 100, 100, Began));
        _fx.Step(F, TouchFixture.Sample(3, 500, 100, Stationary), TouchFixture.Sample(1, 130, 140, Moved));

        Assert.Equal(new[] { 1, 3 }, _fx.Handler.touchCache.Select(t => t.fingerId));
        // Finger 1 moved from (100, 100) to (130, 140); finger 3 stood still and would have given
        // zero.
        Assert.Equal(new Vector2(30, 40), TouchHandler.GetMainTouchDelta());
        Assert.Same(_fx.Handler.touchCache, _fx.Handler.Inputs());
    }

    [Fact]
    public void AZeroFrameTimeKeepsTheDeltaAndTheSpeeds()
    {
        _fx.Finger(0, 100, 100, Began);
        _fx.Finger(0, 120, 100, Moved);
        TouchInstance record = _fx.Record(0)!;
        (Vector2 delta, float speed, float screenSpeed) = (record.delta, record.speed, record.screenSpeed);

        // The finger jumps 60 px in no time. A speed worked out from this frame would divide by
        // zero, so the earlier values must stand.
        _fx.Step(0f, TouchFixture.Sample(0, 180, 100, Moved));

        Assert.Equal((delta, speed, screenSpeed), (record.delta, record.speed, record.screenSpeed));
        // 20 px in 0.04 s.
        Assert.Equal(500f, speed, 2);
    }

    /// <summary>
    /// The cache holds fingers 2 and 5 in that order. Id 5 matches a record; ids 1 and 0 match none
    /// and serve as positions, giving 5 and 2; 9 and −1 are neither, so the result is null, shown
    /// as −1.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(1, 5)]
    [InlineData(0, 2)]
    [InlineData(9, -1)]
    [InlineData(-1, -1)]
    public void GetRawFindsTheFingersRecordElseThePositionElseNone(int fingerId, int expected)
    {
        _fx.Step(F, TouchFixture.Sample(2, 0, 0, Began), TouchFixture.Sample(5, 0, 0, Began));

        TouchInstance? raw = TouchFixture.Sample(fingerId, 0, 0, Moved).GetRaw();

        Assert.Equal(expected, raw?.fingerId ?? -1);
    }

    [Fact]
    public void TheMainTouchCastsFromTheMainCameraAndKeepsItsHit()
    {
        // With neither a camera nor a touch yet, the query answers false instead of throwing.
        Assert.False(TouchHandler.CheckMainTouchRayHit3D(-1));
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.AddComponent<Camera>().transform.position = new Vector3(0f, 0f, -10f);
        GameObject box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.AddComponent<BoxCollider>();
        // The middle of the 800 × 600 screen, so the ray runs straight along the camera's axis
        // into the cube.
        _fx.Finger(0, 400, 300, Began, Stationary);

        Assert.True(TouchHandler.CheckMainTouchRayHit3D(-1));
        Assert.Same(box.GetComponent<BoxCollider>(), TouchHandler.GetMainTouchRaycastHit().collider);
        // The ray starts on the near plane, 0.3 in front of the camera: 9.5 − 0.3 to the box's face.
        Assert.Equal(9.2f, TouchHandler.GetMainTouchRaycastHit().distance, 2);
        // The mask holds layer 5 alone and the cube is on the default layer, so the same ray now
        // misses.
        Assert.False(TouchHandler.CheckMainTouchRayHit3D(1 << 5));
    }

    [Fact]
    public void TheShellsTouchInputReadsTheLiveTracker()
    {
        Finger finger = new GameObject("Finger").AddComponent<Finger>();
        var events = new List<string>();
        finger.OnTouchBegan += (_, p, _) => events.Add($"began {p.x}");
        finger.OnTouchEnded += (_, p, _) => events.Add($"ended {p.x}");

        _fx.Finger(0, 10, 10, Began, Moved, Ended);
        _fx.Step(F);

        // One begin and one end over three samples: the move raises neither, and the lingering
        // record does not repeat the end.
        Assert.Equal(new[] { "began 10", "ended 10" }, events);
    }
}
