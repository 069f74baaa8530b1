/*
 * Runs bar fills, their glare and label counters against simulated time. AnimateBar splits its
 * duration evenly over cycles + 1 segments: the first leaves from the start value, those before
 * the last run up to full, and the last stops at the end value. The glare is a child window of the
 * bar, found by its window name, and the sound is counted from the log of played sounds. Each test
 * gets a fresh bar and label from the constructor.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Bar fills through their segments with the travelling glare, and label counters.</summary>
public sealed class BarFillTests : ServicesTestBase
{
    private const float Width = 400f;
    private readonly QRWProgressBar _bar;
    private readonly QRWLabel _label;

    public BarFillTests()
    {
        // Registered before a fill starts, since the glare found on the bar carries this window's
        // name.
        Register(Model<QRWContainerModel>(GameInterface.BarGlareWindow, width: 40f, height: 20f,
            children: Model<QRWSpriteModel>("Streak")));
        QRWContainer window = Window(Model<QRWProgressBarModel>("Bar", width: Width, height: 20f),
            LabelModel("Score", "0"));
        _bar = (QRWProgressBar)window.FindChild("Bar", false)!;
        _label = (QRWLabel)window.FindChild("Score", false)!;
    }

    private QRWElement? Glare => _bar.FindChild(GameInterface.BarGlareWindow, false);

    /// <summary>
    /// Logged sounds carry more text after an "@", so the name is matched as a prefix up to that
    /// sign.
    /// </summary>
    private int FillSounds =>
        Sounds.Count(s => s.StartsWith(GameInterface.FillBarSound + "@", StringComparison.Ordinal));

    /// <summary>
    /// Row one has two segments of 1 s, 0.8 to 1 and then 0 to 0.3: halfway through each the bar
    /// reads 0.9 and 0.15. Row two has three: 0.2 to 1, 0 to 1 and 0 to 0.6. Row three is one 3 s
    /// segment, so 0.5 s covers a sixth of the 0.4 difference.
    /// </summary>
    public static TheoryData<float, float, float, int, float[]> Fills => new()
    {
        // Values at 0.5 s, 1.5 s, 2.5 s and the end.
        { 0.8f, 0.3f, 2f, 1, [0.9f, 0.15f, 0.3f, 0.3f] },
        { 0.2f, 0.6f, 3f, 2, [0.6f, 0.5f, 0.3f, 0.6f] },
        { 0.2f, 0.6f, 3f, 0, [0.2f + 0.4f / 6f, 0.4f, 0.6f - 0.4f / 6f, 0.6f] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void AFillRunsItsSegmentsLinearlyEachFromItsOwnStart(
        float start, float end, float duration, int cycles, float[] expected)
    {
        Services.AnimateBar(_bar, start, end, duration, 0f, cycles);
        var seen = new List<float>();
        // The waits add up, giving samples at 0.5, 1.5 and 2.5 s.
        foreach (float at in new[] { 0.5f, 1f, 1f })
        {
            Seconds(at);
            seen.Add(_bar.Value);
        }
        Seconds(1.5f);
        seen.Add(_bar.Value);

        // A 2 s fill is over by the third sample, so just its first two are compared here; its end
        // value is checked below.
        Assert.Equal(expected.Take(duration > 2f ? 4 : 2), seen.Take(duration > 2f ? 4 : 2), new Near(0.03f));
        Assert.Equal(expected[3], seen[3], 3);
    }

    [Fact]
    public void TheGlareCrossesFromTheStartToTheEndAndGoesAFifthOfASecondAfterTheFill()
    {
        Services.AnimateBar(_bar, 0.8f, 0.3f, 2f, 0f, 1);
        Frame();
        // A ratio is measured from the bar's centre: 0.8 lies at 0.8 - 0.5 = 0.3 of the width, or
        // 120 units.
        Assert.Equal(0.3f * Width, Glare!.X, 0);
        Assert.Equal(27f, Glare.Height, 3);
        Seconds(1f);
        Assert.InRange(Glare!.X, 0.09f * Width, 0.11f * Width);
        Seconds(1f);
        Assert.Equal(-0.15f * Width, Glare!.X, 2);
        // The glare outlives the fill by 0.2 s, so 0.3 s more is enough to see it gone.
        Seconds(0.3f);

        Assert.Null(Glare);
        Assert.Equal(1, FillSounds);
    }

    [Fact]
    public void AFillPastFullIsClampedAfterTheDelayWithNoGlareButTheSoundAndTheShake()
    {
        Vector3 rest = _bar.UIGameObject!.transform.localPosition;
        Services.AnimateBar(_bar, 1.5f, 1.2f, 1f, 0.3f, 0);
        // The raw start value shows during the delay; clamping to 1 waits until the fill begins,
        // as do the sound and the shake.
        Assert.Equal(1.5f, _bar.Value);
        Assert.Equal(0, FillSounds);
        Seconds(0.5f);
        Assert.NotEqual(rest, _bar.UIGameObject!.transform.localPosition);
        Seconds(1f);

        Assert.Null(Glare);
        Assert.Equal((1f, 1), (_bar.Value, FillSounds));
    }

    [Fact]
    public void TheUpperLayerOfATwoLayerBarSlidesFromTheLowerRatioInItsColour()
    {
        QRWContainer window = Window(Model<QRWProgressBarModel>("Upper", width: Width, height: 20f));
        Vexel.UI.UIProgressBar upper = window.FindChild("Upper", false)!.UIGameObject!
            .GetComponent<Vexel.UI.UIProgressBar>()!;

        Services.SetProgressMultiple(_bar, 0.25f, upper.gameObject, 0.75f, new Color(1f, 0f, 0f, 1f), 1f);
        // Both layers start at the lower ratio, so halfway through the second the upper one reads
        // (0.25 + 0.75) / 2 = 0.5.
        Assert.Equal((0.25f, 0.25f), (_bar.Value, upper.value));
        Seconds(0.5f);
        Assert.Equal(0.5f, upper.value, 1);
        Seconds(0.6f);

        Assert.Equal(0.75f, upper.value, 3);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), upper.foregroundWidget!.color);
        Assert.Equal(0.25f, _bar.Value);
    }

    [Fact]
    public void OnlyAProgressBarFills()
    {
        Services.AnimateBar(_label, 0f, 1f, 1f, 0f, 0);
        Frame(3);

        // A label can't show a fill value, so silence is the sign that nothing started.
        Assert.Equal(0, FillSounds);
    }

    [Fact]
    public void ACounterWithoutAStepTakesOneEverySixtiethOfASecond()
    {
        Services.TweenLabelValue(_label, 0f, 100f, 2f, 0);

        LabelValueUpdater counter = _label.UIGameObject!.GetComponent<LabelValueUpdater>()!;
        // Two seconds at 60 refreshes a second make 120 steps, so each adds 100 / 120.
        Assert.Equal((100f / 120f, 1f / 60f), (counter.step, counter.intervalToRefresh), new Near(1e-5f));
        Assert.Equal("0", _label.Text);
        Services.TweenLabelValue(_label, 50f, 1000f, 1f, 0);
        // A second count on the same label must not leave two counters writing to one text.
        Assert.Single(_label.UIGameObject!.GetComponents<LabelValueUpdater>());
    }

    /// <summary>
    /// Equal ends or a zero duration give no steps to take, so the final text is written directly
    /// and no counter is attached.
    /// </summary>
    [Theory]
    [InlineData(7f, 7f, 2f, "7")]
    [InlineData(0f, 1500f, 0f, "1,500")]
    public void ACountThatCannotMoveOnlySetsTheText(float from, float to, float seconds, string shown)
    {
        Services.TweenLabelValue(_label, from, to, seconds, 0f, 0f, false, 0f, "", "");

        Assert.Equal(shown, _label.Text);
        Assert.Null(_label.UIGameObject!.GetComponent<LabelValueUpdater>());
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>, IEqualityComparer<(float, float)>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Closeness within a tolerance is not transitive, so a constant is the one hash that
        /// agrees with Equals for all pairs.
        /// </summary>
        public int GetHashCode(float obj) => 0;
        public bool Equals((float, float) x, (float, float) y) => Equals(x.Item1, y.Item1) && Equals(x.Item2, y.Item2);
        public int GetHashCode((float, float) obj) => 0;
    }
}
