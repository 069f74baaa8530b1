/*
 * Plays queued touch frames through the finger component and compares the event lines it raises,
 * in order, with the state it leaves behind. The constructor subscribes to the single-touch,
 * per-finger, pinch and no-input events, and they write to one list, so their relative order is
 * checked too. Each queued frame is used up by one engine frame, so the number of frames stepped
 * has to match the number queued. Locks are taken by name and released by the same name.
 */
using Vexel;
using Zarn.App;
using static Zarn.Tests.app.input.FakeTouchSource;

namespace Zarn.Tests.app.input;

/// <summary>The touch input's tracking: which events a sequence of touches raises, and the state it leaves.</summary>
public sealed class FingerTouchTests : IDisposable
{
    // 1000 pixels wide: the tolerance is 50.
    private readonly EngineHost _host = new(new EngineSettings { Render = new RecordingRenderBackend(1000, 600) });
    private readonly FakeTouchSource _touches = new();
    private readonly Finger _finger;
    private readonly List<string> _events = new();

    public FingerTouchTests()
    {
        _finger = new GameObject("Finger").AddComponent<Finger>();
        _finger.TouchSource = _touches;
        _finger.OnTouchBegan += (_, p, _) => _events.Add($"began {p.x},{p.y}");
        _finger.OnTouchMoved += (t, p, _, _) => Log($"moved {t.x},{t.y} to {p.x},{p.y}");
        _finger.OnTouchEnded += (_, p, _) => _events.Add($"ended {p.x},{p.y}");
        _finger.OnMultiTouchBegan += (id, _, _, _) => _events.Add($"began#{id}");
        _finger.OnMultiTouchMoved += (id, t, _, _, _) => Log($"moved#{id} {t.x},{t.y}");
        _finger.OnMultiTouchEnded += (id, _, _, _) => _events.Add($"ended#{id}");
        _finger.OnNoInput += () => _events.Add("none");
        _finger.OnPinchChanged += (o, d, f) => Log($"pinch {o.x},{o.y} by {d} at {f.x},{f.y}");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns a value, which List.Add does not, so it can be the body of the move and pinch
    /// handlers.
    /// </summary>
    private bool Log(string line)
    {
        _events.Add(line);
        return true;
    }

    /// <summary>
    /// Frames without a touch add "none" lines that would clutter the comparisons, so they are
    /// removed here. A test about that event has to step the host directly.
    /// </summary>
    private void Play(int frames)
    {
        _host.Step(frames: frames);
        _events.RemoveAll(e => e == "none");
    }

    [Fact]
    public void ATouchRaisesBeganMovedAndEndedInOrder()
    {
        _touches.Frame(Touch(0, 100, 100, TouchPhase.Began))
            .Frame(Touch(0, 130, 110, TouchPhase.Moved, 30, 10))
            .Frame(Touch(0, 130, 110, TouchPhase.Ended));

        Play(3);

        Assert.Equal(new[]
        {
            "began 100,100", "began#0",
            "moved 30,10 to 130,110", "moved#0 30,10",
            "ended 130,110", "ended#0",
        }, _events);
        Assert.Null(_finger.GetTouchInfo(0));
        Assert.Equal(40f, _finger.absoluteTravelDistance);
    }

    public static TheoryData<float[], bool> Moves => new()
    {
        { new[] { 50f }, false },        // exactly the tolerance along one axis, travel exactly the tolerance
        { new[] { 51f }, true },         // one pixel more
        { new[] { 30f, 0f }, true },     // back where it began, but 60 pixels travelled
        { new[] { 20f, 45f }, false },   // 45 out, 45 travelled
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AMoveCountsOnlyBeyondTheTolerance(float[] xs, bool moved)
    {
        _touches.Frame(Touch(0, 0, 0, TouchPhase.Began));
        float last = 0f;
        foreach (float x in xs)
        {
            // The delta is the step from the previous position. For 30 then 0 the steps are 30 and
            // -30, which add up to 60 of travel although the finger ends where it began.
            _touches.Frame(Touch(0, x, 0, TouchPhase.Moved, x - last));
            last = x;
        }

        // One frame for the touch down, plus one for each position.
        Play(1 + xs.Length);

        Assert.Equal(moved, _finger.DidMoveFinger);
    }

    [Fact]
    public void AStationaryTouchIsRecordedAsMovedWithoutAMoveEvent()
    {
        _touches.Frame(Touch(0, 10, 10, TouchPhase.Began)).Frame(Touch(0, 10, 10, TouchPhase.Stationary));

        Play(2);

        Assert.Equal(new[] { "began 10,10", "began#0" }, _events);
        TouchInfo info = _finger.GetTouchInfo(0)!;
        Assert.Equal(TouchPhase.Moved, info.TouchPhase);
        // The duration counts from the frame in which the touch began, so the second frame makes
        // it one default step of a sixtieth of a second.
        Assert.Equal(1f / 60f, info.TouchDuration, 4);
    }

    [Fact]
    public void APreTouchFilterSwallowsOnlyTheBeganEvents()
    {
        // Refusing the touch holds back its began events, but the finger is still tracked, so the
        // move and the end are reported as usual.
        _finger.OnPreTouchBegan = (_, _, _) => false;
        _touches.Frame(Touch(0, 0, 0, TouchPhase.Began))
            .Frame(Touch(0, 5, 0, TouchPhase.Moved, 5))
            .Frame(Touch(0, 5, 0, TouchPhase.Ended));

        Play(3);

        Assert.Equal(new[] { "moved 5,0 to 5,0", "moved#0 5,0", "ended 5,0", "ended#0" }, _events);
    }

    [Fact]
    public void AFrameWithoutTouchRaisesNoInputOnceAndNothingUnderALock()
    {
        _host.Step();
        Assert.Equal(new[] { "none" }, _events);

        _finger.LockControl("payPrice");
        // Three more frames without a touch pass under the lock, and the single line from before
        // it must remain the only one.
        _host.Step(frames: 3);
        Assert.Single(_events);
    }

    [Fact]
    public void APinchIsReportedFromTheSecondTwoFingerFrameEvenUnderALock()
    {
        _finger.LockControl("Ads");
        // The fingers start 50 apart (30, 40) and then stand 100 apart (60, 80), which gives the
        // change of 50. The third frame has one finger and breaks the pinch. The fourth therefore
        // counts as a first two-finger frame again, and its return to 50 apart is not reported.
        _touches.Frame(Touch(0, 0, 0, TouchPhase.Began), Touch(1, 30, 40, TouchPhase.Began))
            .Frame(Touch(0, 0, 0, TouchPhase.Stationary), Touch(1, 60, 80, TouchPhase.Moved, 30, 40))
            .Frame(Touch(0, 0, 0, TouchPhase.Stationary))
            .Frame(Touch(0, 0, 0, TouchPhase.Stationary), Touch(1, 30, 40, TouchPhase.Moved));

        Play(1);
        // The lock holds back the began events, and a pinch has no earlier distance to compare
        // with yet.
        Assert.Empty(_events);
        Play(3);

        Assert.Equal(new[] { "pinch -60,-80 by 50 at 30,40" }, _events);
    }

    [Fact]
    public void ATouchEndedUnderALockKeepsItsRecordUntilItsFingerBeginsAgain()
    {
        _touches.Frame(Touch(0, 1, 1, TouchPhase.Began)).Frame(Touch(0, 1, 1, TouchPhase.Ended));
        Play(1);
        _finger.LockControl("clickScale");
        // The end arrives while the control is locked, so no event is raised and the record keeps
        // its began phase even after the unlock.
        Play(1);
        _finger.UnlockControl("clickScale");

        Assert.Equal(new[] { "began 1,1", "began#0" }, _events);
        Assert.Equal(TouchPhase.Began, _finger.GetTouchInfo(0)!.TouchPhase);

        _touches.Frame(Touch(0, 7, 7, TouchPhase.Began));
        Play(1);
        // The new touch replaces the leftover record: the start is 7,7 and no longer 1,1.
        Assert.Equal(new Vector3(7, 7, 0), _finger.GetTouchInfo(0)!.StartPos);
    }

    [Fact]
    public void ACancelledTouchRaisesNothingAndKeepsItsState()
    {
        _finger.OnTouchCancelled += (_, _, _) => _events.Add("cancelled");
        _touches.Frame(Touch(0, 0, 0, TouchPhase.Began))
            .Frame(Touch(0, 80, 0, TouchPhase.Moved, 80))
            .Frame(Touch(0, 80, 0, TouchPhase.Canceled))
            .Frame(Touch(0, 90, 0, TouchPhase.Moved, 10));

        Play(4);

        Assert.DoesNotContain("cancelled", _events);
        // The move of 80 passed the tolerance of 50 before the cancel, and neither that flag nor
        // the record is reset. The later move can therefore still update the position to 90.
        Assert.True(_finger.DidMoveFinger);
        Assert.Equal(new Vector3(90, 0, 0), _finger.GetTouchInfo(0)!.CurrentPos);
    }

    [Fact]
    public void TwoFingersShareThePreviousPositionButNotTheirDeltas()
    {
        _touches.Frame(Touch(0, 0, 0, TouchPhase.Began), Touch(1, 100, 0, TouchPhase.Began))
            .Frame(Touch(0, 5, 0, TouchPhase.Moved, 5), Touch(1, 100, 0, TouchPhase.Stationary));

        Play(2);

        // Finger 1 began last, so finger 0's translation is measured from finger 1's position.
        Assert.Contains("moved -95,0 to 5,0", _events);
        // The per-finger event carries finger 0's own step, from 0 to 5.
        Assert.Contains("moved#0 5,0", _events);
    }
}
