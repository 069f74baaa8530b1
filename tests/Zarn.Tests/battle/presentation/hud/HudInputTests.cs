/*
 * Plays fingers on the screen and checks what the HUD's pads and buttons write to the virtual
 * input layer and how the pads draw themselves. The constructor builds the HUD inside a
 * TouchFixture and steps once; tests then send Began, Moved and Ended for finger 0 and read axes,
 * buttons or rectangles. Touches are in screen pixels while the canvas rectangles are in layout
 * units, so positions are multiplied by Scale on the way in and divided by it when compared.
 */
using Vexel;
using Vexel.UI;
using Zarn.Battle.Presentation;
using Zarn.Tests.battle.presentation.input;
using static Vexel.TouchPhase;

namespace Zarn.Tests.battle.presentation.hud;

/// <summary>The HUD's pad and buttons pressed through the canvas's pointer pass, on an 800 × 600 screen (the
/// 720-unit layout drawn at 600/720 pixels a unit).</summary>
public sealed class HudInputTests : IDisposable
{
    /// <summary>
    /// Pixels per layout unit, 0.833: 60 units are 50 pixels.
    /// </summary>
    private const float Scale = 600f / HudLayout.LayoutHeight;
    private readonly TouchFixture _fx = new();
    private readonly HUDManager _hud;

    public HudInputTests()
    {
        _hud = new GameObject("HUD").AddComponent<HUDManager>();
        // Gives the new HUD one frame before the first touch arrives.
        _fx.Step(TouchFixture.Frame);
    }

    public void Dispose() => _fx.Dispose();

    private static VirtualInputLayer Layer => Engine.Require().VirtualInput;

    // The move pad's centre: 170 × 210 units from the bottom-left corner.
    private static Vector2 MovePad => new Vector2(170f, 210f) * Scale;

    [Fact]
    public void PressingTheMovePadAndSlidingMovesTheMoveAxesAndReleasingZeroesThem()
    {
        Vector2 at = MovePad;
        _fx.Finger(0, at.x, at.y, Began);
        // Half of the pad's 100-pixel radius to the right and down. Screen y grows upwards, so
        // down gives a negative Vertical.
        _fx.Finger(0, at.x + 50f, at.y - 50f, Moved);

        Assert.Equal(0.5f, Layer.GetAxis("Horizontal"), 3);
        Assert.Equal(-0.5f, Layer.GetAxis("Vertical"), 3);

        _fx.Finger(0, at.x + 50f, at.y - 50f, Ended);
        Assert.Equal((0f, 0f), (Layer.GetAxis("Horizontal"), Layer.GetAxis("Vertical")));
    }

    [Fact]
    public void TheMovePadsCircleAndKnobAreCanvasImagesAtThePressAndTheDrag()
    {
        // Off the pad's centre, so a circle that stayed in the middle would be noticed.
        Vector2 press = MovePad + new Vector2(30f, 20f);
        _fx.Finger(0, press.x, press.y, Began);
        _fx.Finger(0, press.x + 50f, press.y, Moved);

        Transform pad = Find("PadMove");
        CanvasRect circle = Find(pad, "PadCircle").GetComponent<CanvasRect>()!;
        CanvasRect knob = Find(pad, "ThumbPos").GetComponent<CanvasRect>()!;
        // The knob is a child of the circle, so its position below is measured from the circle and
        // not from the pad.
        Assert.Equal((pad, circle.transform), (circle.transform.parent, knob.transform.parent));
        Assert.NotNull(circle.GetComponent<CanvasImage>());
        // The circle sits under the press (the pad's rectangle is the element's), the knob half a radius right.
        AssertNear(new Vector2(30f, 20f) / Scale, circle.anchoredPosition);
        // 50 pixels are 60 units, half of the circle's radius of 120.
        AssertNear(new Vector2(50f, 0f) / Scale, knob.anchoredPosition);
        AssertNear(new Vector2(200f, 200f) / Scale, circle.sizeDelta);

        _fx.Finger(0, press.x + 50f, press.y, Ended);
        // The knob is checked one frame after the release, unlike the axes, which are read as zero
        // straight away.
        _fx.Step(TouchFixture.Frame);
        AssertNear(Vector2.zero, knob.anchoredPosition);
    }

    /// <summary>
    /// The points are measured from the bottom-right corner in units: Fire, 260 in and 220 up, is
    /// pressed at about (583, 183) pixels.
    /// </summary>
    [Theory]
    [InlineData("Fire", 800f - 260f * Scale, 220f * Scale)]
    [InlineData("Reload", 800f - 140f * Scale, 200f * Scale)]
    [InlineData("UseAbility", 800f - 260f * Scale, 80f * Scale)]
    public void EachButtonHoldsItsNamedButtonWhilePressed(string button, float x, float y)
    {
        _fx.Finger(0, x, y, Began);
        Assert.True(Layer.GetButton(button));

        _fx.Finger(0, x, y, Ended);
        Assert.False(Layer.GetButton(button));
    }

    /// <summary>
    /// Compares to two decimals, which absorbs the rounding of the division by Scale.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
    }

    private Transform Find(string name) => Find(_hud.transform, name);

    /// <summary>
    /// Searches below the given element, which matters because both pads have children called
    /// PadCircle and ThumbPos.
    /// </summary>
    private static Transform Find(Transform under, string name)
        => Framework.Core.VexelHelper.FindChildRecursively(under, name)
            ?? throw new InvalidOperationException("No HUD child " + name);

    [Fact]
    public void ASwipeOnTheRightHalfTurnsTheLookAxesUnderTheLookPadsCircleShownOnlyWhileHeld()
    {
        Transform pad = Find("PadLook");
        CanvasRect circle = Find(pad, "PadCircle").GetComponent<CanvasRect>()!;
        CanvasRect knob = Find(pad, "ThumbPos").GetComponent<CanvasRect>()!;
        CanvasImage[] images = [circle.GetComponent<CanvasImage>()!, knob.GetComponent<CanvasImage>()!];
        Assert.Equal(circle.transform, knob.transform.parent);
        // The look pad hides by disabling its images; the objects stay in place and can be found
        // before any touch.
        Assert.All(images, image => Assert.False(image.enabled));

        _fx.Finger(0, 620f, 450f, Began);
        // The pad is the right half, centred on (600, 300): the circle comes under the press, the knob on it.
        AssertNear(new Vector2(20f, 150f) / Scale, circle.anchoredPosition);
        AssertNear(Vector2.zero, knob.anchoredPosition);
        Assert.All(images, image => Assert.True(image.enabled));

        // Eight pixels to the right are enough to turn; only the sign is checked, not the amount.
        _fx.Finger(0, 628f, 450f, Moved);
        Assert.True(Layer.GetAxis("Mouse X") > 0f);

        _fx.Finger(0, 628f, 450f, Ended);
        // The images are expected to be off again after the frame that follows the release.
        _fx.Step(TouchFixture.Frame);
        Assert.All(images, image => Assert.False(image.enabled));
    }
}
