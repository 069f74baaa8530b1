/*
 * Checks colour effects by stepping game time and comparing the live colour of a blue card's
 * widget with known values. The constructor opens a window holding that one card, and each test
 * starts an effect through the shared services, advances frames of 0.02 s and reads the colour.
 * Most checks sit just before or just after a boundary, so a change in timing shows up as a wrong
 * colour or a wrong running state.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Colour pulses, the rainbow, their stop, delayed colour fades and blinks on an element's widget.</summary>
public sealed class PulseTests : ServicesTestBase
{
    private readonly QRWElement _card;

    public PulseTests()
    {
        QRWSpriteModel model = Model<QRWSpriteModel>("Card");
        model.Color = "0000FF";
        _card = Window(model).FindChild(0)!;
    }

    private Color Shown => _card.Widget!.color;

    /// <summary>
    /// The rainbow test reads this too, so a rainbow has to run under the same animation id as a
    /// pulse.
    /// </summary>
    private bool Pulsing => Tweens.IsTweening(Services.GetPulseToColorAnimId(_card));

    [Theory]
    [InlineData(0.5f, 3f, 3f)]
    [InlineData(0.5f, 0.8f, 1f)]
    [InlineData(0.5f, 0.9f, 1f)]
    public void APulseRunsAWholeNumberOfCyclesForItsDuration(float length, float duration, float expectedSeconds)
    {
        Services.PulseToColor(_card, length, 255, 0, 0, duration);

        // The two looks fall 0.1 s either side of the expected end. A duration of 0.8 s is still
        // pulsing at 0.9 s and has stopped by 1.1 s, because the last cycle is played out.
        Seconds(expectedSeconds - 0.1f);
        Assert.True(Pulsing);
        Seconds(0.2f);

        Assert.False(Pulsing);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), Shown);
    }

    [Fact]
    public void APulseWithoutDurationRunsUntilStoppedAndTheStopGivesBackTheElementsColour()
    {
        Services.PulseToColor(_card, 0.5f, "FF0000", 0f);
        // The extra 0.3 s lands inside a cycle; on a cycle's boundary the card would show its own
        // blue and the NotEqual below would fail.
        Seconds(30.3f);
        Assert.True(Pulsing);
        Assert.NotEqual(new Color(0f, 0f, 1f, 1f), Shown);

        Services.StopPulseToColor(_card);

        Assert.False(Pulsing);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), Shown);
    }

    [Fact]
    public void ARainbowOfPointTwoForTwoSecondsPlaysFiveCyclesOfOneSecond()
    {
        Services.RainbowColor(_card, 0.2f, 2f);
        Seconds(0.2f);
        // The first colour is reached after 0.2 s with an alpha of 1/255, not full opacity.
        Assert.Equal(new Color(1f, 0f, 1f, 1f / 255f), Shown);
        Seconds(4.7f);
        Assert.True(Pulsing);
        Seconds(0.2f);

        Assert.False(Pulsing);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), Shown);
    }

    [Fact]
    public void APulseStartedMidPulseReturnsToTheElementsOwnColour()
    {
        Services.PulseToColor(_card, 0.5f, new Color32(255, 0, 0, 255), 0f);
        Seconds(0.3f);

        // The card is partly red here. Taking the shown colour as the one to return to would leave
        // it tinted, so the stored colour and opacity are checked as well.
        Services.PulseToColor(_card, 0.5f, new QRWColor("00FF00"), 1f);
        Seconds(1.2f);

        Assert.Equal(new Color(0f, 0f, 1f, 1f), Shown);
        Assert.Equal(("0000FF", 1f), (_card.Get(GameInterface.OldColorKey), _card.Get(GameInterface.OldOpacityKey)));
    }

    [Fact]
    public void AColourFadeHoldsForItsDelayThenMovesToTheColour()
    {
        Services.FadeToColor(_card.UIGameObject, 0.5f, 255, 255, 0, 0.5f);
        Seconds(0.4f);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), Shown);
        Seconds(0.7f);

        Assert.Equal(new Color(1f, 1f, 0f, 1f), Shown);
    }

    [Fact]
    public void ABlinkAlternatesItsColoursThenRestsOnTheStartingOne()
    {
        Color red = new(1f, 0f, 0f, 1f), white = Color.white;

        Sequence blink = Services.Blink(_card, red, white, 0.25f, 2, 1)!;
        // At 0.24 of 0.25 s the card is almost, not exactly, red, hence the thresholds.
        Seconds(0.24f);
        Assert.True(Shown.r > 0.95f && Shown.b < 0.05f, Shown.ToString());
        Seconds(1f);

        Assert.Equal(new Color(0f, 0f, 1f, 1f), Shown);
        // The sequence lasts 3 s in all, although the colour is already back after 1.24 s.
        Assert.Equal(3f, blink.Duration, 3);
    }
}
