/*
 * Drives a LabelValueUpdater on a label and checks its texts, its tick sounds, its end bounce, and
 * how it stops when completed, cancelled or left without its label. Count hands over the data,
 * steps the frames and keeps the changed texts in _shown, which the tests compare with the
 * expected list.
 */
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>The counting label steps on its own scheduler, ticks and bounces while rising, and can be stopped.
/// </summary>
public sealed class LabelValueUpdaterTests : ServicesTestBase
{
    private readonly QRWLabel _label;
    private readonly LabelValueUpdater _counter;
    private readonly List<(float At, string Text)> _shown = new();

    public LabelValueUpdaterTests()
    {
        _label = (QRWLabel)Window(LabelModel("Count", "")).FindChild(0)!;
        _counter = _label.UIGameObject!.AddComponent<LabelValueUpdater>();
    }

    /// <summary>
    /// Runs the count for the given time in frames taken as 0.02 seconds, so the default 1.2 gives
    /// 60 frames against an interval of 0.05 between steps. Rounding before the cast keeps a
    /// quotient just under a whole number from losing a frame. A text is recorded when it differs
    /// from the last one.
    /// </summary>
    private void Count(float from, float to, float step, bool decimals = false, float seconds = 1.2f)
    {
        _counter.AssignData(from, to, 0.05f, step, _label, 0f, decimals, "", "");
        for (int i = 0; i < (int)MathF.Round(seconds / 0.02f); i++)
        {
            Frame();
            string last = _shown.Count == 0 ? "" : _shown[^1].Text;
            if (_label.Text != last) _shown.Add((Time.time, _label.Text ?? ""));
        }
    }

    /// <summary>
    /// Matched by its beginning, so whatever follows the sound's name in an entry does not matter.
    /// </summary>
    private int Ticks => Sounds.Count(s => s.StartsWith(LabelValueUpdater.TickSound, StringComparison.Ordinal));

    /// <summary>
    /// The columns are from, to, step, decimals, texts and ticks. Ten rising steps give nine ticks,
    /// as the last step has none, and falling or decimal counts give no tick at all. In the second
    /// row the last step is cut short: 90 + 10 would pass the end, so the label shows 95.
    /// </summary>
    public static TheoryData<float, float, float, bool, string[], int> Counts => new()
    {
        { 0f, 100f, 10f, false, ["10", "20", "30", "40", "50", "60", "70", "80", "90", "100"], 9 },
        { 0f, 95f, 10f, false, ["10", "20", "30", "40", "50", "60", "70", "80", "90", "95"], 9 },
        { 100f, 0f, -25f, false, ["75", "50", "25", "0"], 0 },
        { 0f, 1f, 0.25f, true, ["0.25", "0.50", "0.75", "1.00"], 0 },
        { 0f, 2500f, 500f, false, ["500", "1,000", "1,500", "2,000", "2,500"], 4 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void ALabelCountsInStepsAndTicksOnlyOnWholeRises(
        float from,
        float to,
        float step,
        bool decimals,
        string[] expected,
        int ticks)
    {
        Count(from, to, step, decimals);

        Assert.Equal(expected, _shown.Select(s => s.Text));
        Assert.Equal(ticks, Ticks);
        Assert.Equal(to, _counter.currentValue);
    }

    [Fact]
    public void OnFramesOfItsIntervalTheLastStepComesAtHalfASecondWithTheEndBounce()
    {
        _counter.AssignData(0f, 100f, 0.05f, 10f, _label, 0f, false, "", "");
        // Frames as long as the interval give one step each: nine of them reach 90 at 0.45
        // seconds, and the tenth reaches 100 at 0.5 with the bounce already running.
        Host.Step(0.05f, 9);
        Assert.Equal("90", _label.Text);
        Host.Step(0.05f, 1);

        Assert.Equal("100", _label.Text);
        Assert.True(Vexel.Tweening.Tweens.IsTweening(_label.UIGameObject!));
        Frame(30);
        Assert.Equal(Vector3.one, _label.UIGameObject!.transform.localScale);
    }

    [Fact]
    public void CompleteShowsTheEndAtOnceAndNothingReplaysAfterwards()
    {
        Count(0f, 100f, 10f, seconds: 0.2f);

        _counter.Complete();
        Assert.Equal("100", _label.Text);
        Assert.Equal(Vector3.one, _label.UIGameObject!.transform.localScale);
        Assert.False(Vexel.Tweening.Tweens.IsTweening(_label.UIGameObject));
        // A step or bounce left on the scheduler would show itself in these frames.
        Frame(5);

        Assert.Equal("100", _label.Text);
        Assert.False(Vexel.Tweening.Tweens.IsTweening(_label.UIGameObject));
    }

    [Fact]
    public void CancelStopsTheCountWhereItIs()
    {
        Count(0f, 100f, 10f, seconds: 0.2f);
        string at = _label.Text!;

        _counter.Cancel();
        Frame(50);

        Assert.Equal(at, _label.Text);
        // Makes sure the count was still under way when it was cancelled; a finished one would
        // also keep its text.
        Assert.NotEqual("100", at);
    }

    [Fact]
    public void ADestroyedLabelEndsTheChain()
    {
        Count(0f, 100f, 10f, seconds: 0.1f);
        _label.Destroy();
        Frame(40);

        Assert.Empty(Host.Errors);
        // The value stays short of the end, so no later step carried the count on after the label
        // had gone.
        Assert.True(_counter.currentValue < 100f);
    }
}
