/*
 * Drives the photo-mode window the way input would: it calls the script functions of named
 * elements or clicks them, steps the world, then reads the rig, the elements or the open screens.
 * The constructor opens photo mode and puts the camera pivot at the origin, so a later pivot
 * position is also the distance flown. xUnit makes a new instance, and so a new world, for each
 * test, while the shipped content is shared as a class fixture. Timing checks count frames, 32 to
 * a second. The capture tests swap in a WatchingScreen, which notes what was visible when a frame
 * was taken.
 */
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.photo;

/// <summary>
/// The photo-mode window's camera controls, titles and capture buttons, on the shipped window over a headless
/// arena: the direction stick's area is 200 × 200, the height stick's 120 × 200, frames 1/32 s. The camera pivot
/// starts unturned, so its right, up and forward are the world's x, y and z.
/// </summary>
public sealed class PhotoModeControlsTests : IClassFixture<ShippedContent>, IDisposable
{
    private const float Frame = PhotoScreensWorld.Frame;
    private readonly PhotoScreensWorld _world;
    private readonly PhotoModeRig _rig;

    public PhotoModeControlsTests(ShippedContent content)
    {
        _world = new PhotoScreensWorld(content);
        _rig = _world.Open();
        _rig.cameraPivot.localPosition = Vector3.zero;
        _rig.cameraPivot.localEulerAngles = Vector3.zero;
    }

    public void Dispose() => _world.Dispose();

    private QRWElement Knob => _world.Find("DirectionContainer").FindChild(PhotoModeRig.Knob, false)!;
    private QRWElement HeightKnob => _world.Find("Height").FindChild(PhotoModeRig.HeightStick, false)!;

    /// <summary>
    /// A stick's input is its knob's offset divided by the area's size, with both planar axes
    /// negated. In the first row 50 / 200 gives x -0.25, 40 / 200 gives height 0.2, and -20 / 200
    /// gives forward 0.1. The other rows drag far outside, where the knob stops 100 from the
    /// centre, so the share stops at one half.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector3> StickDrags => new()
    {
        // Planar drag, height drag: the rig's x, z (up) and y (forward) as the camera's move of one frame shows.
        { new Vector2(50f, -20f), new Vector2(0f, 40f), new Vector3(-0.25f, 0.2f, 0.1f) },
        { new Vector2(5000f, 5000f), new Vector2(900f, 9000f), new Vector3(-0.5f, 0.5f, -0.5f) },
        { new Vector2(-5000f, -5000f), new Vector2(-900f, -9000f), new Vector3(0.5f, -0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(StickDrags))]
    public void TheSticksStayInTheirAreasAndFlyTheCameraByTheirShareOfItEveryFrame(Vector2 planar, Vector2 height,
        Vector3 rigInput)
    {
        _world.Call("DirectionContainer", "OnDragMove", Vector2.zero, planar);
        _world.Call("Height", "OnDragMove", Vector2.zero, height);
        // The height stick moves on its vertical axis only, even when the drag goes 900 sideways.
        Assert.Equal(0f, HeightKnob.X);

        _world.Step(8);

        Assert.Equal(rigInput, _rig.desiredMove);
        // Eight frames of 1/32 s make a quarter of a second, so the first row should move the
        // pivot by -0.0625 times Speed along x.
        Vector3 expected = rigInput * UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer_Joystick.Speed * Frame * 8f;
        Assert.True((expected - _rig.cameraPivot.localPosition).magnitude < 1e-4f,
            $"expected {expected}, got {_rig.cameraPivot.localPosition}");
    }

    [Fact]
    public void TheChainOfFramesEndsWithTheKnob()
    {
        _world.Call("DirectionContainer", "OnDragMove", Vector2.zero, new Vector2(0f, -100f));
        _world.Step(4);
        Vector3 flown = _rig.cameraPivot.localPosition;
        Assert.True(flown.z > 0f, "the camera did not fly forward");

        Knob.Destroy();
        _world.Step(6);

        // The allowance is about 0.011 units for the six frames together, so a small leftover move
        // passes but steady flight should not.
        Assert.True((_rig.cameraPivot.localPosition - flown).magnitude < 0.05f * 3.5f * Frame * 2f,
            "the camera kept flying after the knob was destroyed");
    }

    [Fact]
    public void ReleasedSticksKeepFlyingUntilTheStopButtonRecentresBoth()
    {
        _world.Call("DirectionContainer", "OnDragMove", Vector2.zero, new Vector2(40f, 0f));
        _world.Call("Height", "OnDragMove", Vector2.zero, new Vector2(0f, 30f));
        _world.Step(10);
        // No further drag call came in those ten frames, and the knobs still stand where the drag
        // left them.
        Assert.Equal((40f, 0f, 30f), (Knob.X, Knob.Y, HeightKnob.Y));

        _world.Click("StopMotion");
        _world.Step();
        // Read one frame after the click, so a move made in that frame does not count. The five
        // frames that follow must leave the position exactly equal.
        Vector3 stopped = _rig.cameraPivot.localPosition;
        _world.Step(5);

        Assert.Equal((0f, 0f, 0f, 0f), (Knob.X, Knob.Y, HeightKnob.X, HeightKnob.Y));
        Assert.Equal(stopped, _rig.cameraPivot.localPosition);
    }

    [Theory]
    [InlineData(40f, 10f)]
    [InlineData(-12f, -3f)]
    public void TheRollPadRollsTheCameraManByAQuarterOfTheSidewaysTravel(float dx, float degrees)
    {
        // Starts from a roll of 20 so that the change is seen to add to it: 40 / 4 gives 30
        // degrees and -12 / 4 gives 17. The vertical 99 of the drag must have no effect.
        _rig.cameraMan.localEulerAngles = new Vector3(0f, 0f, 20f);

        _world.Call("Roll", "OnDragMove", Vector2.zero, new Vector2(dx, 99f));

        Assert.Equal(20f + degrees, Mathf.DeltaAngle(0f, _rig.cameraMan.localEulerAngles.z), 3);
    }

    [Fact]
    public void TheAnimationBarSlidesDownFromItsHeightAboveAndOpeningTwiceReplaysTheSlide()
    {
        QRWElement bar = _world.Find("AnimationBar"), roll = _world.Find("Roll");
        // The bar rests at 426 when open and one bar height above that when closed.
        float closed = bar.Height + 426f;

        _world.Call("ControlContainer", "ToggleAnimation", true, null);
        _world.Step(4);
        float midway = bar.Y;
        // After 4 frames (0.125 s) the bar must be under way: at least 100 from the closed place,
        // yet not at rest. The next check needs that gap to tell a restarted slide from a
        // continued one.
        Assert.InRange(midway, 426f + 1f, closed - 100f);
        _world.Call("ControlContainer", "ToggleAnimation", true, null);
        _world.Step();
        // One frame into a fresh slide from the top, not on from where the first had got to.
        Assert.InRange(bar.Y, midway + 100f, closed);
        Assert.False(roll.Visible);
        // With the single step above this makes 12 frames, 0.375 s, since the second opening, by
        // which time the slide has ended.
        _world.Step(11);
        Assert.Equal(426f, bar.Y, 3);

        _world.Call("ControlContainer", "ToggleAnimation", false, null);
        _world.Step(12);
        Assert.Equal(closed, bar.Y, 3);
        Assert.True(roll.Visible);
    }

    [Fact]
    public void ANewerSubtitleOutlivesTheEarliersTimerAndClearsItselfTwoSecondsAfterItAppeared()
    {
        QRWLabel shown = (QRWLabel)_world.Find("SubtitleCinematic"), editor = (QRWLabel)_world.Find("SubtitleEditor");
        _world.Call("CinematicMode", "UpdateSubtitle", "first");
        _world.Step(32);
        _world.Call("CinematicMode", "UpdateSubtitle", "second");
        // The update sets the opacity to 0 at once; the label is fully opaque again by the check
        // 40 frames later.
        Assert.Equal(0f, shown.Opacity);

        // Now 72 frames (2.25 s) after the first text but only 40 (1.25 s) after the second, so
        // the first timer has run out and the second has not. The 26 frames below bring the second
        // to 66, just over 2 s.
        _world.Step(40);
        Assert.Equal(("second", "second", 1f), (shown.Text, editor.Text, shown.Opacity));
        _world.Step(26);

        Assert.Equal(("", ""), (shown.Text, editor.Text));
    }

    [Fact]
    public void AnEmptySubtitleClearsBothLabelsAndSchedulesNothing()
    {
        _world.Call("CinematicMode", "UpdateSubtitle", "kept");
        _world.Call("CinematicMode", "UpdateSubtitle", "");
        _world.Call("CinematicMode", "UpdateSubtitle", "kept");
        Assert.Equal("kept", ((QRWLabel)_world.Find("SubtitleCinematic")).Text);
        _world.Call("CinematicMode", "UpdateSubtitle", "");
        _world.Call("CinematicMode", "UpdateBigTitle", "");

        Assert.Equal(("", ""), (((QRWLabel)_world.Find("SubtitleCinematic")).Text,
            ((QRWLabel)_world.Find("SubtitleEditor")).Text));
        // Clearing does not withdraw a timer already scheduled: both calls for "kept" are still
        // pending, each carrying its own text as argument. The empty subtitles and the empty big
        // title add none, as the filter takes in every function whose name starts with Cancel.
        Assert.Equal(["CancelSubtitle kept", "CancelSubtitle kept"], Framework.QuorScript.ScriptUtils.PendingCalls
            .Where(c => c.Function.StartsWith("Cancel", StringComparison.Ordinal))
            .Select(c => c.Function + " " + c.Args![0]));
    }

    [Fact]
    public void ATitleStaysTwoSecondsAndAReplacedOneIsNotClearedByTheEarliersTimer()
    {
        QRWLabel title = (QRWLabel)_world.Find("BigTitle");
        _world.Call("CinematicMode", "UpdateBigTitle", "one");
        _world.Step(48);
        _world.Call("CinematicMode", "UpdateBigTitle", "two");
        // 88 frames (2.75 s) after "one" and 40 (1.25 s) after "two". The last 26 frames take
        // "two" past its own 2 s.
        _world.Step(40);
        Assert.Equal(("two", "two"), (title.Text, ((QRWLabel)_world.Find("BigTitleEditor")).Text));
        _world.Step(26);
        Assert.Equal("", title.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayingShowsThePlayerInPlaceOfTheControlsAndTheEditor(bool playing)
    {
        _world.Call("CinematicMode", "ToggleCinematicMode", playing);

        Assert.Equal((playing, !playing, !playing), (_world.Find("CinematicPlayer").Visible,
            _world.Find("ControlContainer").Visible, _world.Find("PlayerContainer").Visible));
    }

    [Fact]
    public void ShareCapturesTheThumbnailWithoutTheControlsAndOpensTheShareScreenOnLayerZero()
    {
        var screen = new WatchingScreen(_world);
        _world.Services.ScreenReader = screen;
        // Moves the knob off centre first, so the check after the click shows that sharing
        // recentres the stick before any frame is stepped.
        _world.Call("DirectionContainer", "OnDragMove", Vector2.zero, new Vector2(30f, 30f));

        _world.Click("ShareButton");
        Assert.Equal((0f, 0f), (Knob.X, Knob.Y));
        _world.Step(4);

        // One entry means exactly one frame was taken, with the controls, the close button and the
        // editor all hidden in it.
        Assert.Equal([(false, false, false)], screen.SeenAtCapture);
        Assert.NotNull(_rig.screenshot);
        Assert.Equal(UI_Main_PhotoMode_CinematicMode_ControlContainer_ShareButton.ShareScreen,
            UIManager.GetTopScreenName(0));
    }

    [Fact]
    public void TheScreenshotButtonRenewsTheThumbnailAndShowsTheControlsAgainWithoutSharing()
    {
        var screen = new WatchingScreen(_world);
        _world.Services.ScreenReader = screen;

        _world.Click("TakeScreenshot");
        _world.Step(4);

        Assert.Equal([(false, false, false)], screen.SeenAtCapture);
        Assert.NotNull(_rig.screenshot);
        Assert.Equal(GameInterface.PhotoModeWindow, UIManager.GetTopScreenName(0));
        Assert.True(_world.Find("ControlContainer").Visible && _world.Find("CloseButton").Visible
            && _world.Find("PlayerContainer").Visible);
    }

    [Fact]
    public void TheWindowHidesTheMainMenusBackgroundAndGivesItBackOnClose()
    {
        // The constructor has already opened photo mode, so it is closed here to let the menu
        // background open first. The second opening then finds a background to hide.
        _world.Services.TogglePhotoMode(false, null, null);
        _world.Step();
        UIManager.OpenScreen(UI_Main_PhotoMode_CinematicMode.MainMenuBGWindow, 0);
        QRWContainer background = UIManager.Get(UI_Main_PhotoMode_CinematicMode.MainMenuBGWindow)!;
        _world.Services.TogglePhotoMode(true, new Cinematic(), null);
        _world.Step();
        Assert.False(background.Visible);
        Assert.Same(_world.Find("CinematicMode"), _world.Rig.window);

        _world.Click("CloseButton");
        _world.Step();

        Assert.Null(_world.Services.photoRig);
        Assert.Null(UIManager.Get(GameInterface.PhotoModeWindow));
        Assert.True(background.Visible);
    }

    /// <summary>A screen that notes, for each frame kept, whether the controls, the close button and the editor
    /// were on show in it.</summary>
    private sealed class WatchingScreen(PhotoScreensWorld world) : IScreenReadback
    {
        /// <summary>
        /// Set by a request and cleared by the read that answers it, so one request yields one
        /// frame.
        /// </summary>
        private bool _keep;

        public List<(bool, bool, bool)> SeenAtCapture { get; } = [];

        public void KeepNextFrame() => _keep = true;

        public RgbImage? KeptFrame
        {
            // Reading has side effects: the first read after a request notes the visibilities at
            // that moment and uses the request up. A read without a request gives null and notes
            // nothing, which keeps polling out of SeenAtCapture.
            get
            {
                if (!_keep) return null;
                _keep = false;
                SeenAtCapture.Add((world.Find("ControlContainer").Visible, world.Find("CloseButton").Visible,
                    world.Find("PlayerContainer").Visible));
                return new RgbImage(888, 514);
            }
        }
    }
}
