/*
 * Runs the facade's countdown binding against a driven world whose clock moves only when a test
 * calls Run, so label texts can be checked at exact moments. The constructor registers the default
 * templates before creating the label, and StartWithSecondsLeft puts the shared timer at a chosen
 * point of its run. The remaining tests check binding keys and number formatting without moving
 * the clock.
 */
using Framework.Core;
using Framework.QuorWin;
using Framework.Save;
using QuorWin;
using Vexel;
using Zarn.Tests.core.timers;

namespace Zarn.Tests.ui.toolkit.facade;

/// <summary>Countdowns bound to labels, completion calls, and the number texts.</summary>
public sealed class FacadeTimerTests : IDisposable
{
    private readonly DrivenWorld _world = new();
    private readonly GameTimer _timer = new("T");
    private readonly QRWLabel _label;

    public FacadeTimerTests()
    {
        QRWTemplates.RegisterDefaults(ResourceStore.For(_world.Engine));
        _label = (QRWLabel)QRWFactory.Create(new QRWLabelModel { Id = "L", Width = 100f, Height = 20f });
    }

    public void Dispose()
    {
        _timer.Stop();
        _world.Dispose();
    }

    /// <summary>
    /// Backdates the start of a ten-second run so that it ends in the given number of seconds. With
    /// 3.4 the start lies 6.6 seconds back; with -3 it lies 13 back, so the run ended 3 seconds
    /// ago.
    /// </summary>
    private void StartWithSecondsLeft(double left) =>
        _timer.Start(_world.Trusted.Now().AddSeconds(left - 10), 10);

    [Fact]
    public void ACountdownShowsTheRoundedUpSecondAndRefreshesOnTheNextWholeSecond()
    {
        StartWithSecondsLeft(3.4);

        UIUtils.BindTimer(_label, _timer);
        Assert.Equal("4s", _label.Text);
        // 3.1 seconds remain here, which still rounds up to 4; the next run leaves 2.9 and crosses
        // the whole second.
        _world.Run(0.3);
        Assert.Equal("4s", _label.Text);
        _world.Run(0.2);
        Assert.Equal("3s", _label.Text);
        _world.Run(1.0);
        Assert.Equal("2s", _label.Text);
    }

    [Fact]
    public void ASecondBindSharesTheChainSoOneRemovalStopsIt()
    {
        StartWithSecondsLeft(3.4);

        UIUtils.BindTimer(_label, _timer);
        UIUtils.BindTimer(_label, _timer);
        UIUtils.RemoveTimerBinding(_label, _timer);
        _world.Run(2.0);
        Assert.Equal("4s", _label.Text);

        // Binding again after the removal reads the timer afresh: 3.4 - 2.0 leaves 1.4 seconds,
        // shown as 2s.
        UIUtils.BindTimer(_label, _timer);
        Assert.Equal("2s", _label.Text);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "before")]
    public void AFinishedTimerShowsItsLastSecondUnlessSkipped(bool skip, string shown)
    {
        StartWithSecondsLeft(-3);
        _label.SetText("before", true);

        UIUtils.BindTimer(_label, _timer, null, skip);
        _world.Run(2.0);

        Assert.Equal(shown, _label.Text);
    }

    [Fact]
    public void BindingKeysTellOwnersTimersAndKindsApart()
    {
        var other = new GameTimer("U");
        Assert.Equal(UIUtils.GetUUID(_label, _timer, "BindTimer"), UIUtils.GetUUID(_label, _timer, "BindTimer"));
        Assert.NotEqual(UIUtils.GetUUID(_label, _timer, "BindTimer"), UIUtils.GetUUID(_label, other, "BindTimer"));
        Assert.NotEqual(UIUtils.GetUUID(_label, _timer, "BindTimer"),
            UIUtils.GetUUID(_label, _timer, "BindTimerComplete"));
    }

    /// <summary>
    /// Padding counts the minus sign as a character and goes in front of it, so -5 becomes 0-5.
    /// Longer numbers are not cut.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "007")]
    [InlineData(1234, 3, "1234")]
    [InlineData(-5, 3, "0-5")]
    public void NumbersArePaddedWithZerosToTheDigitCount(int value, int digits, string expected) =>
        Assert.Equal(expected, UIUtils.FormatNumberWithZeros(value, digits));

    /// <summary>
    /// Halves round away from zero, and digits past the seventh become zeros: 123456789 gives 123
    /// 456 800.
    /// </summary>
    [Theory]
    [InlineData(1234567f, "1 234 567")]
    [InlineData(123456789f, "123 456 800")]
    [InlineData(2.5f, "3")]
    [InlineData(-2.5f, "-3")]
    [InlineData(999.4f, "999")]
    public void BigNumbersAreWholeSevenDigitsGroupedBySpaces(float value, string expected) =>
        Assert.Equal(expected, UIUtils.FormatBigNumber(value));
}
