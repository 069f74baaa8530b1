/*
 * Checks tween features used by interface animation: tests build tweens, advance the engine by a
 * counted number of fixed-length frames, then read what the setters wrote. xUnit makes a new
 * instance of the class for each test case, so _a and _color start afresh. Linear easing makes a
 * midpoint simple arithmetic on elapsed time. Where callbacks matter, they append to a local list,
 * so one comparison shows both which ran and in what order.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;
using Vexel.UI;

namespace Vexel.Tests.Tweening;

/// <summary>The interface animations' needs: silent completion, leading gaps, blending, snapping, widget tweens.
/// </summary>
public sealed class TweenFeatureTests : EngineTestBase
{
    private float _a;
    private Color _color = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Linear, so a run from 0 stands at end * t / duration after t seconds.
    /// </summary>
    private Tweener<float> A(float end, float duration)
        => Tweens.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void AKillByIdLeavesTheValueWhereItWasAndRunsNoCompletion()
    {
        // The id sits on the sequence, so Kill counts 1 and not the part inside it. Five frames
        // bring _a to 5 of 10; the ten after the kill would finish the tween and log more events
        // if anything still ran.
        var events = new List<string>();
        Sequence sequence = Tweens.Sequence().Append(A(10f, 1f).OnComplete(() => events.Add("part")))
            .AppendCallback(() => events.Add("callback")).SetId("pop-1");
        sequence.OnComplete(() => events.Add("done")).OnKill(() => events.Add("killed"));

        Engine.Step(5, 0.1f);
        Assert.Equal(1, Tweens.Kill("pop-1"));
        Engine.Step(10, 0.1f);

        Assert.Equal(5f, _a, 1e-3f);
        Assert.Equal(["killed"], events);
    }

    [Theory]
    [InlineData(false, "done")]
    [InlineData(true, "inner,callback,done")]
    public void CompletingByTargetJumpsToTheEndAndSkipsInnerCallbacksUnlessAsked(bool withCallbacks, string expected)
    {
        var events = new List<string>();
        object target = new();
        // Nested one level down to show that withCallbacks also reaches the callbacks of an inner
        // sequence.
        Sequence inner = Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => events.Add("inner"));
        Sequence sequence = Tweens.Sequence().Append(A(10f, 1f)).Append(inner)
            .AppendCallback(() => events.Add("callback")).SetTarget(target);
        sequence.OnComplete(() => events.Add("done"));
        // At 0.3 s no callback is due yet (the inner one falls at 1 + 0.5 = 1.5 s), so whatever
        // the list holds afterwards came from Complete.
        Engine.Step(3, 0.1f);

        Assert.Equal(1, Tweens.Complete(target, withCallbacks));

        Assert.Equal(10f, _a);
        Assert.Equal(expected, string.Join(",", events));
        Assert.True(sequence.IsComplete());
    }

    [Fact]
    public void ALeadingIntervalDelaysEverythingAlreadyPlaced()
    {
        var events = new List<string>();
        // The gap moves what is already placed: the tween from 0–0.5 s to 1–1.5 s, and the
        // callback from 0.5 s to 1.5 s. The callback logs "1", so the tween writes its end before
        // a callback due at the same moment runs.
        Sequence sequence = Tweens.Sequence().Append(A(1f, 0.5f)).InsertCallback(0.5f, () => events.Add($"{_a}"))
            .PrependInterval(1f);

        Engine.Step(10, 0.1f);
        Assert.Equal(0f, _a);
        Engine.Step(6, 0.1f);

        Assert.Equal(1.5f, sequence.Duration, 1e-4f);
        Assert.Equal(1f, _a);
        Assert.Equal(["1"], events);
    }

    [Fact]
    public void BlendableColourTweensOnOneColourAddUp()
    {
        Tweens.BlendableColor(() => _color, c => _color = c, new Color(1f, 0f, 0f, 1f), 1f).SetEase(Ease.Linear);
        // Both tweens write the same colour, yet neither undoes the other. At 0.5 s the first has
        // added half its red and the second all its green, giving (0.5, 1, 0).
        Tweens.BlendableColor(() => _color, c => _color = c, new Color(0f, 1f, 0f, 1f), 0.5f).SetEase(Ease.Linear);

        Engine.Step(5, 0.1f);
        Assert.Equal(new Color(0.5f, 1f, 0f, 1f), _color);
        Engine.Step(5, 0.1f);

        Assert.Equal(new Color(1f, 1f, 0f, 1f), _color);
    }

    [Fact]
    public void ASnappingPunchOnlyWritesWholeNumbersAndEndsOnItsStart()
    {
        var position = new Vector3(10f, 20f, 0f);
        var written = new List<Vector3>();
        Tweens.Punch(() => position, v => written.Add(position = v), new Vector3(0f, 3.3f, 0f), 0.5f, 10, 1f,
            snapping: true);

        Engine.Step(30, 0.02f);

        // Guards the next check, which would also pass if the punch never moved from 20.
        Assert.Contains(written, v => v.y != 20f);
        Assert.All(written, v => Assert.Equal(MathF.Round(v.y), v.y));
        Assert.Equal(new Vector3(10f, 20f, 0f), position);
    }

    [Fact]
    public void FontSizeAndProgressValueTweenOnTheirWidgets()
    {
        var label = new GameObject("Label").AddComponent<UILabel>();
        var bar = new GameObject("Bar").AddComponent<UIProgressBar>();
        label.fontSize = 20;
        bar.value = 0f;
        label.TweenFontSize(30, 1f).SetEase(Ease.Linear);
        bar.TweenValue(1f, 1f).SetEase(Ease.Linear);

        Engine.Step(5, 0.1f);
        // Halfway from 20 to 30 is 25; the bar's value is rounded to drop floating-point error
        // from the summed frames.
        Assert.Equal((25, 0.5f), (label.fontSize, MathF.Round(bar.value, 3)));
        Engine.Step(6, 0.1f);

        Assert.Equal((30, 1f), (label.fontSize, bar.value));
    }

    [Fact]
    public void FillAmountTweensOnTheCanvasImageAndDiesWithItsTarget()
    {
        var image = new GameObject("Bar").AddComponent<CanvasImage>();
        image.fillAmount = 1f;
        image.TweenFillAmount(0f, 1f).SetEase(Ease.Linear);

        Engine.Step(5, 0.1f);
        Assert.Equal(0.5f, image.fillAmount, 3);

        // No SetTarget call was made, so the count of 1 shows that TweenFillAmount itself
        // registers the image as the target.
        Assert.Equal(1, Engine.Tweens.Kill(image));
        Engine.Step(6, 0.1f);
        Assert.Equal(0.5f, image.fillAmount, 3);
    }

    [Fact]
    public void AFillTweenPastFullShowsFull()
    {
        var image = new GameObject("Bar").AddComponent<CanvasImage>();
        image.fillAmount = 0f;
        // Heads for 2, twice the full amount, so it passes 1 midway and the image must still read
        // 1 at the end.
        image.TweenFillAmount(2f, 1f).SetEase(Ease.Linear);

        Engine.Step(11, 0.1f);

        Assert.Equal(1f, image.fillAmount);
    }
}
