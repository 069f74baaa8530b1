/*
 * Drives the battle HUD through a HudWorld and checks what it shows for the reticle, range dots,
 * hit markers, auto mode, stun, reload and stick highlight. A typical test calls one HUD method,
 * lets time pass with _world.Step, then reads the elements' active flags, sizes, colours or text.
 * Effects that run over time are checked by counting frames of fixed length, so the step counts
 * stand for durations and must change along with them. Sounds and opened screens are read back as
 * text entries, from _world.Battle.Take() or _world.Journal.
 */
using Vexel;
using Vexel.Tests.Support;
using Vexel.UI;
using Zarn.Battle.Presentation;
using Zarn.Debug;

namespace Zarn.Tests.battle.presentation.hud;

public sealed class HUDManagerReticleTests : IDisposable
{
    /// <summary>
    /// Twenty of these frames make one second, so a Step of 10 is half a second.
    /// </summary>
    private const float Frame = 0.05f;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row starts with
    /// its own world.
    /// </summary>
    private readonly HudWorld _world = new();

    public void Dispose() => _world.Dispose();

    private HUDManager Hud => _world.Hud;

    /// <summary>
    /// Reads the element's own flag, so a hidden parent does not count; a null element throws and
    /// fails the test.
    /// </summary>
    private bool Shown(Component? element) => element!.gameObject.activeSelf;

    // The spread point lies tan(spread) / tan(half the field of view) of half the 720-unit screen above the middle.
    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(-5f, 40f)]
    [InlineData(10f, 219.9f)]
    [InlineData(25f, 240f)]
    public void TheSpreadCircleIsTwiceTheClampedHeightOfTheSpreadPoint(float spread, float size)
    {
        Camera camera = _world.Camera.mainCamera!;
        camera.fieldOfView = 60f;
        // Away from the origin, so a size that depended on where the camera stands would miss the
        // expected values.
        camera.transform.SetPositionAndRotation(new Vector3(3f, 2f, 1f), Quaternion.identity);

        Hud.ScaleReticle(spread);

        Vector2 shown = Hud.reticleSpread!.GetComponent<CanvasRect>()!.sizeDelta;
        // Worked for 10 degrees: tan 10 / tan 30 is 0.305, times 360 is 109.95 units, and doubled
        // 219.9. At 25 degrees the same sum gives about 582, which is cut to 240; zero and
        // negative spreads end at 40. Precision 0 compares whole units.
        Assert.Equal(size, shown.x, 0);
        Assert.Equal(shown.x, shown.y);
    }

    [Fact]
    public void ACameraDrawingIntoAScaledDownTextureGivesTheSameCircle()
    {
        Camera camera = _world.Camera.mainCamera!;
        camera.fieldOfView = 60f;
        Hud.ScaleReticle(12f);
        Vector2 full = Hud.reticleSpread!.GetComponent<CanvasRect>()!.sizeDelta;

        // Half the screen's width and height: a size taken from the camera's pixels without
        // allowing for the texture would differ from the first one.
        camera.targetTexture = new RenderTexture(Screen.width / 2, Screen.height / 2, 24);
        Hud.ScaleReticle(12f);

        Assert.Equal(full, Hud.reticleSpread!.GetComponent<CanvasRect>()!.sizeDelta);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneRangeDotShows(bool inRange)
    {
        Hud.TargetIsInRange(inRange);
        // Comparing both dots as one pair also catches both being on or both being off.
        Assert.Equal((inRange, !inRange), (Shown(Hud.reticleDotInRange), Shown(Hud.reticleDotOufRange)));
    }

    [Fact]
    public void AHeadShotDuringABodyShotMarkerHidesBothWhenItEnds()
    {
        // Drops what setting up the world logged, so the last check sees just the two hit sounds.
        _world.Battle.Take();
        Hud.Hit(false);
        _world.Step(1, Frame);
        Assert.True(Shown(Hud.hitmarker));
        _world.Step(2, Frame);

        Hud.Hit(true);
        // Hit only starts the routine; the head-shot marker appears on a later step.
        Assert.False(Shown(Hud.hitmarkerHS));
        // Now 0.3 s after the body shot but 0.15 s after the head shot.
        _world.Step(3, Frame);
        // The first marker's time is over, but its routine was stopped: it stays until the second one ends.
        Assert.Equal((true, true), (Shown(Hud.hitmarker), Shown(Hud.hitmarkerHS)));
        Assert.True(Hud.hitmarkerHS!.GetComponent<ClipAnimation>()!.IsPlaying(HUDManager.HitMarkerClip));
        // Brings the head shot to 0.25 s, by when the one routine left has hidden both markers.
        _world.Step(2, Frame);

        Assert.Equal((false, false, true), (Shown(Hud.hitmarker), Shown(Hud.hitmarkerHS),
            Hud.hitMarkerRoutine.IsFinished));
        Assert.Equal(["sound Bodyshot", "sound Headshot"], _world.Battle.Take());
    }

    // One marker run serves every hit: a body shot after a head shot has ended shows the body-shot marker alone.
    [Fact]
    public void AMarkerAfterAnEndedOneShowsOnlyItsOwnKindAndEndsAgain()
    {
        _world.Battle.Take();
        Hud.Hit(true);
        // Half a second, well past the marker's end, so the next hit starts from a finished
        // routine and not from a stopped one.
        _world.Step(10, Frame);
        Assert.True(Hud.hitMarkerRoutine.IsFinished);

        Hud.Hit(false);
        Assert.False(Hud.hitMarkerRoutine.IsFinished);
        _world.Step(1, Frame);
        Assert.Equal((true, false), (Shown(Hud.hitmarker), Shown(Hud.hitmarkerHS)));
        _world.Step(10, Frame);
        Assert.Equal((false, false, true), (Shown(Hud.hitmarker), Shown(Hud.hitmarkerHS),
            Hud.hitMarkerRoutine.IsFinished));
        Assert.Equal(["sound Headshot", "sound Bodyshot"], _world.Battle.Take());
    }

    [Theory]
    [InlineData(true, "MANUAL")]
    [InlineData(false, "AUTO")]
    public void AutoModeShowsTheBarInPlaceOfTheStick(bool auto, string caption)
    {
        // Setting the opposite mode first means the second call has to change the bar, the caption
        // and the stick.
        Hud.SetHUDForAutoMode(!auto);
        Hud.SetHUDForAutoMode(auto);

        Assert.Equal((auto, caption, !auto), (Shown(Hud.autoBar), Hud.autoBarText!.text, Hud.virtualStick!.activeSelf));
        Assert.DoesNotContain(_world.Journal, l => l.StartsWith("open DebugIA", StringComparison.Ordinal));
    }

    [Fact]
    public void TheAIDebugScreenOpensWithAutoModeWhenItsOptionIsOn()
    {
        Options.Cheats.debugAI = true;
        // The call passes false, the value that keeps the stick visible, and the screen is still
        // expected to open.
        Hud.SetHUDForAutoMode(false);
        Assert.Contains("open DebugIA 499", _world.Journal);
    }

    [Fact]
    public void AStunEndingEarlyBringsTheControlsBackAndFadesFromTheCurrentSize()
    {
        CanvasText stun = Hud.stunText!;
        Hud.StunnedFeedback(true);
        // The label never draws below a size of 1.
        Assert.Equal((1, 1f, true), (stun.fontSize, stun.alpha, stun.gameObject.activeSelf));
        Assert.False(Find("ReloadBtn").activeSelf);
        Assert.False(Find("PadMove").activeSelf);
        _world.Step(2, Frame);
        Assert.NotEqual(Quaternion.identity, _world.Camera.screenShake!.localRotation);
        // After 0.1 s the label is still growing; this size is kept to show later that the fade
        // does not alter it.
        int size = stun.fontSize;
        Assert.InRange(size, 1, HUDManager.StunFontSize - 1);

        Hud.StunnedFeedback(false);
        Assert.True(Find("ReloadBtn").activeSelf && Find(HUDManager.AbilityPanelName).activeSelf);
        // At 0.25 s the fade is under way, and six more frames, 0.55 s in all, take it past its
        // end.
        _world.Step(5, Frame);
        Assert.Equal(size, stun.fontSize);
        Assert.InRange(stun.alpha, 0.01f, 0.99f);
        _world.Step(6, Frame);
        Assert.False(stun.gameObject.activeSelf);
    }

    // A reload after an ended one runs the same tweens again, and so allocates nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReloadTurnsTheMagazineRedFillsItAndTurnsItWhite(bool afterAnEndedReload)
    {
        if (afterAnEndedReload)
        {
            Hud.ReloadAnimation(1f);
            // 1.15 s, so the one-second reload is over before the measured one starts.
            _world.Step(23, Frame);
        }
        // Set after the optional first reload, so both cases fill from the same quarter.
        Hud.ammoFill = 0.25f;
        // One run only, since each run of the lambda starts a reload.
        long made = Allocations.Least(() => Hud.ReloadAnimation(1f), runs: 1);
        if (afterAnEndedReload) Assert.Equal(0, made);
        Assert.Equal(Color.red, Hud.ammoFillImage!.color);
        _world.Step(10, Frame);
        // Halfway through the second, half of the missing 0.75 has been added: 0.25 + 0.375 =
        // 0.625.
        Assert.Equal(0.625f, Hud.ammoFill, 2);

        _world.Step(13, Frame);
        Assert.Equal((1f, Color.white), (Hud.ammoFill, Hud.ammoFillImage.color));
    }

    [Fact]
    public void TheStickHighlightPulsesSeeThroughUnderTheRestOfTheHudUntilTheStickIsUsed()
    {
        CanvasImage area = Hud.virtualStickArea!.GetComponent<CanvasImage>()!;
        Color origin = area.color;
        // Switched off beforehand so that the last check proves the bars were brought back.
        Hud.playerHPBarsContainer!.gameObject.SetActive(false);
        Hud.AnimatePadHighLight();
        _world.Step(6, Frame);
        // Half the screen: drawn first, and never more than a see-through white.
        Assert.Equal(HUDManager.PadHighlightColour, area.color);
        Assert.True(area.color.a <= 0.25f);
        Assert.Equal(0, area.transform.GetSiblingIndex());

        Hud.StopPadHighLight();
        Assert.Equal((origin, true, (object?)null), (area.color, Hud.playerHPBarsContainer.gameObject.activeSelf,
            (object?)Hud.tutoHighlightPadSequence));
    }

    /// <summary>
    /// The name must exist under the HUD: a child that is not found ends in a null reference here.
    /// </summary>
    private GameObject Find(string name) => VexelHelperFind(Hud.transform, name)!.gameObject;

    private static Transform? VexelHelperFind(Transform root, string name)
        => Framework.Core.VexelHelper.FindChildRecursively(root, name);
}
