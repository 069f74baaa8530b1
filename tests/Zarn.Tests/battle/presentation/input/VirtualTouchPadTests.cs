/*
 * Feeds touch records and pointer events to a VirtualTouchPad and reads the result from the
 * engine's virtual input layer. Pad builds and activates the component, PressAndMove supplies one
 * finger's press and movement, and Axes or Layer.GetButton shows what the pad published. Records
 * arrive through the fixture's Finger calls, while presses and releases are direct calls to the
 * pointer handlers, so a test can give one without the other. A press's record is supplied before
 * OnPointerDown. Dispose releases the fixture after each test.
 */
using Vexel;
using Zarn.Battle.Presentation;
using static Vexel.TouchPhase;

namespace Zarn.Tests.battle.presentation.input;

/// <summary>The stick over the tracker's records: modes, dead zone, release, buttons and lost records.</summary>
public sealed class VirtualTouchPadTests : IDisposable
{
    private const float F = TouchFixture.Frame;
    /// <summary>
    /// This is the middle of the pad's rectangle: 300 + 200 / 2 = 400 and 200 + 200 / 2 = 300. An
    /// offset of 100 from here therefore reaches the pad's edge and stands for a full axis value of
    /// 1.
    /// </summary>
    private static readonly Vector2 Centre = new(400f, 300f);
    private readonly TouchFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static VirtualInputLayer Layer => Engine.Require().VirtualInput;

    private static Vector2 Axes => new(Layer.GetAxis("Horizontal"), Layer.GetAxis("Vertical"));

    private VirtualTouchPad Pad(VirtualTouchPad.InputType type, string doubleTap = "")
    {
        var go = new GameObject("Pad");
        // The object stays inactive until the fields are set, so the component is first enabled
        // with its mode, button names and rectangle in place.
        go.SetActive(false);
        VirtualTouchPad pad = go.AddComponent<VirtualTouchPad>();
        (pad.inputType, pad.doubleTapButtonName, pad.tapButtonName) = (type, doubleTap, "Smoothing");
        pad.rectT = new Rect(300f, 200f, 200f, 200f);
        go.SetActive(true);
        return pad;
    }

    private static PointerEventData Pointer(int id, Vector2 at) => new(id, at, Vector2.zero, null);

    /// <summary>A finger down at the centre, pressed on the pad, then moved to the offset.</summary>
    private void PressAndMove(VirtualTouchPad pad, Vector2 offset)
    {
        _fx.Finger(0, Centre.x, Centre.y, Began);
        // The pointer id is -1 while the touch record's finger is 0, so the pad has to follow the
        // finger although the two ids differ.
        pad.OnPointerDown(Pointer(-1, Centre));
        _fx.Finger(0, Centre.x + offset.x, Centre.y + offset.y, Moved);
    }

    /// <summary>
    /// Axis values are the offset over the half size of 100. The dead zone needs both components to
    /// be small: (10, 15) gives zero, but in (10, 50) the same 10 survives as 0.1. An offset of 300
    /// is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 50f, 0.1f, 0.5f)]
    [InlineData(10f, 15f, 0f, 0f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(-30f, -10f, -0.3f, -0.1f)]
    public void AMovingStickCutsASquareDeadZoneOutAndClampsToThePad(float dx, float dy, float x, float y)
    {
        VirtualTouchPad pad = Pad(VirtualTouchPad.InputType.MovingStick);

        PressAndMove(pad, new Vector2(dx, dy));

        Assert.Equal(x, Axes.x, 4);
        Assert.Equal(y, Axes.y, 4);
        Assert.Equal(new Vector3(x * 100f, y * 100f, 0f), pad.fingerUI.localPosition);
        // The press was at the pad's centre, so the circle's expected position is zero; it marks
        // where the press began, not where the finger went.
        Assert.Equal(Centre - pad.rectT.center, pad.padCircleUI.anchoredPosition);
    }

    [Fact]
    public void ASwipePadWithAStillFingerGivesNothing()
    {
        VirtualTouchPad pad = Pad(VirtualTouchPad.InputType.Swipe);

        PressAndMove(pad, Vector2.zero);
        _fx.Finger(0, Centre.x, Centre.y, Stationary);

        Assert.Equal(Vector2.zero, Axes);
        Assert.Equal(Vector2.zero, pad.finalInput);
    }

    [Fact]
    public void AReleaseZeroesTheAxesAtOnceAndTheKnobThenShowsTheNamedAxes()
    {
        VirtualTouchPad pad = Pad(VirtualTouchPad.InputType.MovingStick);
        PressAndMove(pad, new Vector2(60f, 0f));
        Assert.Equal(0.6f, Axes.x, 4);

        // No engine step follows before the axes are read, so the release itself has to zero them.
        pad.OnPointerUp(Pointer(-1, Centre));
        Assert.Equal(Vector2.zero, Axes);

        // With no finger on it the pad reads the named axes back, so W, bound as the positive key,
        // must show as (0, 1) on the released pad after one step.
        Layer.BindAxisKeys("Vertical", KeyCode.S, KeyCode.W);
        _fx.Script.Frame(f => f.KeyDown(KeyCode.W));
        _fx.Host.Step(F);
        Assert.Equal(new Vector2(0f, 1f), pad.finalInput);
        Assert.Equal(VirtualTouchPad.NoPointer, pad.id);
    }

    [Fact]
    public void ADoubleTapPressesTheButtonOnTheSecondPressUntilThatPressEnds()
    {
        VirtualTouchPad pad = Pad(VirtualTouchPad.InputType.MovingStick, doubleTap: "Fire");
        var held = new List<bool>();
        // The first press and release leave the button up. The second Began presses it, Stationary
        // keeps it down and the second Ended lets it go, hence false, false, true, true, false.
        foreach (TouchPhase phase in new[] { Began, Ended, Began, Stationary, Ended })
        {
            _fx.Finger(0, Centre.x, Centre.y, phase);
            if (phase == Began) pad.OnPointerDown(Pointer(0, Centre));
            held.Add(Layer.GetButton("Fire"));
        }

        Assert.Equal(new[] { false, false, true, true, false }, held);
    }

    [Fact]
    public void ALostRecordKeepsTheLastAxisValuesOnTheKnob()
    {
        VirtualTouchPad pad = Pad(VirtualTouchPad.InputType.FixedStick);
        // With the circle at the pad's centre, a finger 80 below Centre reads as -80 / 100 = -0.8.
        pad.padCircleUI.anchoredPosition = Vector2.zero;
        PressAndMove(pad, new Vector2(0f, -80f));
        _fx.Finger(0, Centre.x, Centre.y - 80f, Ended);
        // These steps let the ended record leave the touch cache. OnPointerUp is never called, so
        // the pad still counts as dragging and must keep its last values without a record to read.
        for (int i = 0; i < 6; i++) _fx.Step(F);
        Assert.Empty(_fx.Handler.touchCache);

        Assert.True(pad.dragging);
        Assert.Equal(new Vector2(0f, -0.8f), Axes);
        Assert.Equal(new Vector3(0f, -80f, 0f), pad.fingerUI.localPosition);
    }

    [Fact]
    public void TheTapButtonIsHeldWhileThePadIsPressedAndDisablingUnregistersTheAxes()
    {
        VirtualTouchPad pad = Pad(VirtualTouchPad.InputType.MovingStick);
        PressAndMove(pad, new Vector2(50f, 0f));
        Assert.True(Layer.GetButton("Smoothing"));

        // Only the touch record ends here; the button must go up without a call to OnPointerUp.
        _fx.Finger(0, Centre.x + 50f, Centre.y, Ended);
        Assert.False(Layer.GetButton("Smoothing"));

        pad.enabled = false;
        Assert.False(Layer.AxisExists("Horizontal") || Layer.AxisExists("Vertical"));
    }

    [Fact]
    public void WithOtherPointerEventsAnyCastersPressTakesTheStickOver()
    {
        var go = new GameObject("Pad");
        go.SetActive(false);
        VirtualTouchPad pad = go.AddComponent<VirtualTouchPad>();
        (pad.receiveOtherPointerEvents, pad.rectT) = (true, new Rect(300f, 200f, 200f, 200f));
        go.SetActive(true);
        UIEventCaster caster = new GameObject("Button").AddComponent<UIEventCaster>();

        // The caster sits on another object and the press at (10, 10) is outside the pad's
        // rectangle, yet the pad takes pointer 3 because it listens to other pointer events.
        caster.OnPointerDown(Pointer(3, new Vector2(10f, 10f)));
        Assert.Equal((true, 3), (pad.dragging, pad.id));
        caster.OnPointerUp(Pointer(3, new Vector2(10f, 10f)));
        Assert.False(pad.dragging);

        // Once deactivated, the pad must no longer react to the caster's events.
        go.SetActive(false);
        caster.OnPointerDown(Pointer(3, new Vector2(10f, 10f)));
        Assert.False(pad.dragging);
    }
}
