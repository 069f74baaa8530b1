/*
 * Drives a one-hour timer on a simulated clock and checks that its label is written while shown
 * and left alone while hidden. The test moves time with _world.Run, in seconds, and flips Shown on
 * its own label between runs.
 */
using Xunit;
using Zarn.Game;
using Zarn.Tests.core.timers;

namespace Zarn.Tests.game.timers;

/// <summary>A timer's label under another screen is left alone, and shows the time left again once it shows.
/// </summary>
public sealed class HiddenTimerLabelTests : IDisposable
{
    private readonly DrivenWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AHiddenLabelIsNotWrittenAndShowsTheTimeLeftOnceShownAgain()
    {
        // Out of 3600 s, 3590 are left after 10 s, and 3584 after 10 + 5 + 1 = 16 s, so the hidden
        // seconds count too.
        const string atTen = "00:59:50", atSixteen = "00:59:44";
        var timer = new TimerModel("t");
        var label = new Label("short");
        timer.RegisterTimerLabel(label);
        timer.StartTimer(_world.Trusted.Now(), 3600, new object(), "none");
        _world.Run(10);
        Assert.Equal(atTen, label.Text);

        label.Shown = false;
        int writes = label.Writes;
        _world.Run(5);
        Assert.Equal((atTen, writes), (label.Text, label.Writes));

        label.Shown = true;
        _world.Run(1);
        Assert.Equal(atSixteen, label.Text);
    }

    private sealed class Label(string? tag) : ITimerLabel
    {
        public string? Tag => tag;

        public bool IsAlive => true;

        public bool Shown { get; set; } = true;

        bool ITimerLabel.IsShown => Shown;

        public TimeSpan? TimeLeft { get; set; }

        public string Text { get; private set; } = string.Empty;

        public int Writes { get; private set; }

        public string GetSuffix() => string.Empty;

        /// <summary>
        /// Counting each call shows a rewrite even when the text stays the same.
        /// </summary>
        public void SetText(string text, params object[] args) => (Text, Writes) = (string.Format(text, args), Writes + 1);
    }
}
