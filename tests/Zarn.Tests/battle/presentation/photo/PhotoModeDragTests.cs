/*
 * Scripts touches frame by frame and checks the photo-mode window's knobs together with the rig's
 * camera. Report queues the touches of one frame and steps the world once; Touch and Drag build on
 * it, and Centre finds where an area is on screen. The constructor opens photo mode and runs a
 * step before any test measures or touches anything. Knobs keep their offset after the finger
 * lifts, so several tests finish a drag first and then measure the camera's flight over further
 * steps.
 */
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using static Vexel.TouchPhase;

namespace Zarn.Tests.battle.presentation.photo;

/// <summary>
/// Photo mode flown with fingers: platform touches through the interface's pointer pass reach the look and zoom
/// areas and the two sticks' areas of the photo-mode window, and the rig's camera moves, turns and zooms. Frames
/// are 0.05 s.
/// </summary>
public sealed class PhotoModeDragTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly PhotoWorld _world = new();
    private readonly PhotoModeRig _rig;

    public PhotoModeDragTests()
    {
        _rig = _world.Open();
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    private QRWElement Knob => _world.Find("DirectionContainer").FindChild("Joystick", false)!;
    private QRWElement HeightKnob => _world.Find("Height").FindChild(PhotoModeRig.HeightStick, false)!;

    /// <summary>
    /// The area is 200 units wide, so the knob may move 100 from its centre along each axis: 250
    /// stops at 100 and -500 at -100, while the other axis keeps its own value.
    /// </summary>
    [Theory]
    [InlineData(30f, 20f, 30f, 20f)]
    [InlineData(0f, 250f, 0f, 100f)]
    [InlineData(-500f, -40f, -100f, -40f)]
    public void TheKnobFollowsTheFingerWithinItsAreaAndTheCameraFliesByItsOffset(float dx, float dy, float x,
        float y)
    {
        Drag(0, Centre("DirectionContainer"), new Vector2(dx, dy));
        Assert.Equal((x, y), (Knob.X, Knob.Y));

        // The camera already moves during the drag's own frames, so the starting position is taken
        // afterwards and only the ten steps of 0.05 s are measured.
        Vector3 before = _rig.cameraPivot.localPosition;
        _world.Step(10, Frame);

        // Over the 200-unit area, both offsets negated, at 3.5 m/s for 0.5 s along the pivot's own axes.
        Vector3 expected = (_rig.cameraPivot.right * (-x / 200f) + _rig.cameraPivot.forward * (-y / 200f)) * 3.5f
            * 0.5f;
        AssertNear(expected, _rig.cameraPivot.localPosition - before);
    }

    [Fact]
    public void ALiftedFingerLeavesTheKnobAndTheCameraFlyingUntilTheMotionStops()
    {
        // An offset of -50 gives 50 / 200 × 3.5 = 0.875 m/s forward, which is why z is expected to
        // grow.
        Drag(0, Centre("DirectionContainer"), new Vector2(0f, -50f));
        Vector3 lifted = _rig.cameraPivot.localPosition;
        _world.Step(4, Frame);

        Assert.Equal(-50f, Knob.Y);
        Assert.True(_rig.cameraPivot.localPosition.z > lifted.z, "the camera stopped with the finger");

        _rig.StopMotion(_world.Mode);
        Vector3 stopped = _rig.cameraPivot.localPosition;
        _world.Step(4, Frame);
        Assert.Equal((0f, 0f), (Knob.X, Knob.Y));
        // The knob's logical offset and the position of its game object are separate values, and
        // stopping must reset both.
        Assert.Equal(Vector3.zero, Knob.UIGameObject!.transform.localPosition);
        AssertNear(stopped, _rig.cameraPivot.localPosition);
    }

    /// <summary>
    /// The sideways 80 of the drag is ignored. Unlike the direction knob, the offset is not
    /// negated: 60 / 200 × 3.5 × 0.5 raises the camera by 0.525, and -300 is first limited to -100.
    /// </summary>
    [Theory]
    [InlineData(60f, 60f)]
    [InlineData(-300f, -100f)]
    public void TheHeightKnobMovesUpAndDownOnlyAndRaisesTheCameraAsItRises(float dy, float y)
    {
        Drag(0, Centre("Height"), new Vector2(80f, dy));
        Assert.Equal((0f, y), (HeightKnob.X, HeightKnob.Y));

        float before = _rig.cameraPivot.localPosition.y;
        _world.Step(10, Frame);

        Assert.Equal(y / 200f * 3.5f * 0.5f, _rig.cameraPivot.localPosition.y - before, 3);
    }

    [Fact]
    public void ALookDragTurnsTheCameraByTheFingersTravel()
    {
        // The yaw is read before the finger goes down, so the check would also catch a turn caused
        // by the press alone.
        float yaw = _rig.cameraPivot.localEulerAngles.y;
        Vector2 at = Centre("CameraOrientation");
        Touch(0, at, Began);

        Touch(0, at + new Vector2(10f, 0f), Moved);

        // (0, 2, 0) degrees per second for the frame, then damped by 1 − 2.5 × 0.05.
        Assert.Equal(yaw + 2f * Frame, _rig.cameraPivot.localEulerAngles.y, 3);
        Assert.Equal(2f * (1f - 2.5f * Frame), _rig.rotateVelocity.y, 4);
    }

    /// <summary>
    /// One unit of vertical travel changes the field of view by one degree: 60 + 15 = 75. The range
    /// is 5 to 80, so 160 and -40 end at those limits. The sideways 40 has no effect.
    /// </summary>
    [Theory]
    [InlineData(15f, 75f)]
    [InlineData(100f, 80f)]
    [InlineData(-100f, 5f)]
    public void AZoomDragWidensOrNarrowsTheViewWithinItsLimits(float dy, float fov)
    {
        _rig.cam.fieldOfView = 60f;

        Drag(0, Centre("Container6"), new Vector2(40f, dy));

        Assert.Equal(fov, _rig.cam.fieldOfView, 3);
    }

    [Fact]
    public void TwoFingersSteerTheStickAndTurnTheCameraAtOnce()
    {
        Vector2 stick = Centre("DirectionContainer"), look = Centre("CameraOrientation");
        // Both fingers go down in the same frame, so each area must keep its own finger.
        Report((0, stick, Began), (1, look, Began));
        float yaw = _rig.cameraPivot.localEulerAngles.y;

        Report((0, stick + new Vector2(40f, 0f), Moved), (1, look + new Vector2(0f, 10f), Moved));

        Assert.Equal((40f, 0f), (Knob.X, Knob.Y));
        // The look finger's upward travel pitches, it does not yaw; the stick finger's travel turns nothing.
        Assert.Equal(2f * (1f - 2.5f * Frame), _rig.rotateVelocity.x, 4);
        Assert.Equal(yaw, _rig.cameraPivot.localEulerAngles.y, 3);
    }

    /// <summary>
    /// A finger may vanish with a Canceled record or simply be absent from the next frame. In both
    /// cases the stick has to be free, or finger 1 could not move the knob.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFingerTakenAwayFreesItsStickForTheNextFinger(bool reportedCancel)
    {
        Vector2 stick = Centre("DirectionContainer");
        Touch(0, stick, Began);
        if (reportedCancel) Touch(0, stick, Canceled);
        else _world.Step(1, Frame);

        Drag(1, stick, new Vector2(0f, 30f));

        Assert.Equal(30f, Knob.Y);
    }

    private Vector2 Centre(string id) => _world.Find(id).CalculateScreenRect().center;

    // Down, a move in two steps, up: each a frame.
    private void Drag(int finger, Vector2 from, Vector2 by)
    {
        Touch(finger, from, Began);
        Touch(finger, from + by * 0.5f, Moved);
        Touch(finger, from + by, Moved);
        Touch(finger, from + by, Ended);
    }

    private void Touch(int finger, Vector2 at, TouchPhase phase) => Report((finger, at, phase));

    private void Report(params (int Finger, Vector2 At, TouchPhase Phase)[] touches)
    {
        // The touches are queued before the step that consumes them. Those passed in one call
        // share a frame, which is how two fingers act at once.
        _world.Input.Frame(f =>
        {
            foreach (var (finger, at, phase) in touches) f.Touch(new Touch(finger, at, Vector2.zero, phase));
        });
        _world.Step(1, Frame);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // The camera's movement is a sum of many float steps, so positions are compared within a
        // thousandth of a unit.
        Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected}, got {actual}");
    }
}
