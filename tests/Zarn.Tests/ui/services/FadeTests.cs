/*
 * Follows opacity through element fades, the full-screen fade and the repeating visibility cycles.
 * Each test starts a service animation, advances time to chosen moments and reads the opacity
 * there. The screen fade keeps its window in fadeScreen, shared by FadeIn, FadeOut and
 * RemoveFadeScreen, and is null when no such window exists.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Element fades, the full-screen fade window and the visibility cycles.</summary>
public sealed class FadeTests : ServicesTestBase
{
    [Fact]
    public void ADelayedFadeInShowsItsStartOpacityUntilTheDelayEnds()
    {
        QRWElement panel = Window(Model<QRWContainerModel>("Panel")).FindChild(0)!;

        Services.FadeIn(panel, 0.5f, 0.5f, 0.2f);
        Seconds(0.5f);
        Assert.Equal(0.2f, panel.Opacity);
        // This is 0.76 s in all, about halfway through the fade that begins at 0.5 s.
        Seconds(0.26f);
        Assert.InRange(panel.Opacity, 0.21f, 0.99f);
        Seconds(0.3f);

        Assert.Equal(1f, panel.Opacity);
    }

    [Fact]
    public void AScreenFadeInDuringAFadeOutRestartsItButTheFadeOutStillRemovesTheScreen()
    {
        Register(Model<QRWContainerModel>(GameInterface.FadeScreenWindow));
        Services.FadeIn(0.2f, 0f);
        Seconds(0.3f);
        QRWElement screen = Services.fadeScreen!;
        int layer = UIManager.GetScreenLayer((QRWContainer)screen);
        Assert.Equal((1f, GameInterface.FadeScreenLayer), (screen.Opacity, layer));

        Services.FadeOut(0.4f);
        Seconds(0.2f);
        // Comes 0.2 s into a 0.4 s fade out. The window is reused and drops to opacity 0, but the
        // removal stays scheduled: 0.3 s later, with most of this 1 s fade in still to run, the
        // screen is gone.
        Services.FadeIn(1f, 0f);
        Assert.Same(screen, Services.fadeScreen);
        Assert.Equal(0f, screen.Opacity);
        Seconds(0.3f);

        Assert.False(UIManager.IsOpened(GameInterface.FadeScreenWindow));
        Assert.Null(Services.fadeScreen);
    }

    [Fact]
    public void WithoutAFadeWindowTheScreenFadeDoesNothing()
    {
        // No fade window is registered in this test, so all three calls must cope with having no
        // screen to work on.
        Services.FadeIn(0.2f, 0f);
        Services.FadeOut(0.2f);
        Services.RemoveFadeScreen();

        Assert.Null(Services.fadeScreen);
        Assert.Empty(UIManager.AllScreens);
    }

    [Fact]
    public void AppearDisappearBlinksThreeTimesAndEndsWhereItStarted()
    {
        QRWElement star = Window(Model<QRWSpriteModel>("Star")).FindChild(0)!;
        star.Opacity = 0.8f;

        Services.MakeAppearDisappear(star);
        Seconds(1f);
        // One second in is the dim point of the first blink; three blinks of two seconds then end
        // at 6 s on the opacity set above, not on 1.
        Assert.Equal(0.1f, star.Opacity, 3);
        Seconds(5f);

        Assert.Equal(0.8f, star.Opacity, 3);
    }

    // Three elements, two seconds each: element 0 shows from 0.5 to 2 s, element 2 from 4 to 5.5 s, every 6 s;
    // 0.5 stands for part-way through a fade.
    [Theory]
    [InlineData(0.25f, 0.5f, 0f, 1f)]
    [InlineData(1f, 1f, 0f, 1f)]
    [InlineData(3f, 0f, 0f, 1f)]
    [InlineData(3.75f, 0f, 0.5f, 1f)]
    [InlineData(5f, 0f, 1f, 1f)]
    [InlineData(6.25f, 0.5f, 0f, 1f)]
    public void ElementsTakeTurnsShowingEveryOtherOne(float at, float first, float third, float second)
    {
        QRWContainer window =
            Window(Model<QRWSpriteModel>("A"), Model<QRWSpriteModel>("B"), Model<QRWSpriteModel>("C"));
        var elements = new List<QRWElement> { window.FindChild(0)!, window.FindChild(1)!, window.FindChild(2)! };
        // Hidden by hand so that its first turn is a real fade in. The third element gets no such
        // help, yet must be at 0 by 0.25 s.
        elements[0].Opacity = 0f;

        Services.AlternateElementVisibility(elements, 2f);
        Seconds(at);

        AssertOpacity(first, elements[0]);
        // The middle element is passed over by the cycle and keeps full opacity at each sampled
        // time.
        Assert.Equal(second, elements[1].Opacity);
        AssertOpacity(third, elements[2]);
    }

    private static void AssertOpacity(float expected, QRWElement element)
    {
        // 0.5 is a marker and not a measured value: it accepts any opacity clearly between the two
        // ends, so the cases don't depend on the easing.
        if (expected == 0.5f) Assert.InRange(element.Opacity, 0.05f, 0.95f);
        else Assert.Equal(expected, element.Opacity, 3);
    }

    [Fact]
    public void ATagAlternatesWithTheTextFadingInEachTime()
    {
        var label = (QRWLabel)Window(LabelModel("Name", "Player")).FindChild(0)!;
        label.Tag = "Rank 3";

        Services.AlternateTagWithText(label, 2f);
        // The first swap happens inside the call, with the opacity reset to 0 for the fade. The
        // next comes after the 2 s interval and puts both strings back.
        Assert.Equal(("Rank 3", "Player", 0f), (label.Text, label.Tag, label.Opacity));
        Seconds(1.1f);
        Assert.Equal(1f, label.Opacity);
        Seconds(1f);

        Assert.Equal(("Player", "Rank 3"), (label.Text, label.Tag));
    }
}
