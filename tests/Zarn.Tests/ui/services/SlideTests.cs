/*
 * Moves one panel with the services' slide, hover, nudge and text jump effects and compares its
 * transform with the place noted before the call. The constructor opens the panel and redirects
 * the shell's lock hook into a list, so that tests can see which locks a slide asks for. Time is
 * stepped to points inside and after each effect.
 */
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Zarn.Tests.ui.services;

/// <summary>Slides, the hover, the arrow nudge and the text jump.</summary>
public sealed class SlideTests : ServicesTestBase
{
    private readonly QRWElement _panel;
    private readonly List<(float Seconds, string Id)> _locks = new();

    public SlideTests()
    {
        _panel = Window(Model<QRWSpriteModel>("Panel", x: 50f, y: 30f)).FindChild(0)!;
        // The hook is static, so it is set for every test instance and writes to that instance's
        // own list.
        ModelShell.LockForDuration = (seconds, id) => _locks.Add((seconds, id));
    }

    private Transform Placement => _panel.UIGameObject!.transform;

    [Fact]
    public void ASlideInStartsAtTheScreenPointAtScaleZeroAndEndsInPlaceUnderALock()
    {
        Vector3 home = Placement.localPosition;
        Services.SlideIn(_panel, 0.5f, 0.25f, 0.5f);
        // Checked before any frame passes, since the start position and zero scale have to be set
        // in the call itself; otherwise the panel would flash in place first.
        Assert.Equal(new Vector3(Screen.width * 0.25f, Screen.height * 0.5f, 0f), Placement.localPosition);
        Assert.Equal(Vector3.zero, Placement.localScale);
        Seconds(0.6f);

        Assert.Equal(home, Placement.localPosition);
        Assert.Equal(Vector3.one, Placement.localScale);
        // One lock, as long as the slide and with an empty id.
        Assert.Equal(new[] { (0.5f, "") }, _locks);
    }

    [Fact]
    public void ASlideInOfNoTimeShowsInPlaceWithoutALock()
    {
        Vector3 home = Placement.localPosition;
        Services.SlideIn(_panel, 0f, 1f, 1f);
        Frame();

        Assert.Equal((home, Vector3.one), (Placement.localPosition, Placement.localScale));
        Assert.Empty(_locks);
    }

    [Fact]
    public void ASlideOutLeavesTheElementSmallAwayAndTransparentWithTheClosingSound()
    {
        Services.SlideOut(_panel, 0.4f, 0f, 1f);
        Seconds(0.5f);

        // The fractions 0 and 1 are multiplied by the screen's width and height, giving x = 0 and
        // y = the full height.
        Assert.Equal(new Vector3(0f, Screen.height, 0f), Placement.localPosition);
        Assert.Equal((Vector3.zero, 0f), (Placement.localScale, _panel.Opacity));
        Assert.Single(Sounds, s => s.StartsWith("MenuClose@", StringComparison.Ordinal));
    }

    [Fact]
    public void AHoverCalledAgainReplaysFromThePlaceCapturedFirst()
    {
        Vector3 home = Placement.localPosition;
        Services.FlyHoverAnimation(_panel, 10f);
        Seconds(1f);
        Assert.Equal(home.y + 10f, Placement.localPosition.y, 3);

        // The panel is 10 units up when the hover restarts. Capturing the place anew would send it
        // to 20 above home, and it would later settle at 10 instead of home.
        Services.FlyHoverAnimation(_panel, 10f);
        Seconds(1f);

        Assert.Equal(home.y + 10f, Placement.localPosition.y, 3);
        Seconds(2f);
        Assert.Equal(home.y, Placement.localPosition.y, 3);
    }

    [Fact]
    public void TheArrowNudgeStopsAHoverAndLoopsFromThePlace()
    {
        Services.FlyHoverAnimation(_panel, 10f);
        Seconds(0.5f);
        // Taken in the middle of the hover, because the nudge starts from wherever the panel is at
        // that moment and not from its original home.
        Vector3 place = Placement.localPosition;
        Services.ArrowMovingUpAnimation(_panel);

        Assert.False(Tweens.IsTweening(Services.GetFlyHoverAnimId(_panel)));
        Seconds(0.3f);
        float top = Placement.localPosition.y;
        // Another 0.6 s brings the loop back to the same height, 5 units above the place; a
        // drifting loop would differ.
        Seconds(0.6f);
        Assert.Equal(place.y + 5f, top, 3);
        Assert.Equal(top, Placement.localPosition.y, 3);
    }

    [Fact]
    public void ATextJumpMovesSidewaysAndUpThenFadesOut()
    {
        Vector3 home = Placement.localPosition;
        Services.MakeTextJump(_panel, "12", 1, 0.6f, 40f, 0f);
        Seconds(0.5f);

        // The direction argument 1 moves the text 100 units to the left, and 40 is the rise. At
        // 0.5 of 0.6 s the movement is complete while the fade is still under way.
        Assert.Equal(home + new Vector3(-100f, 40f, 0f), Placement.localPosition);
        Assert.InRange(_panel.Opacity, 0.01f, 0.99f);
        Assert.Equal("12", _panel.DataContext);
        Seconds(0.2f);
        Assert.True(_panel.IsDestroyed);
    }
}
