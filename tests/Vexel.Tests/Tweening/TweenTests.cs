/*
 * Covers the core life of a tween: start, delay, loops, pause, completion and kill, then delayed
 * calls, sequences and ease curves. Tests create tweens through Tweens, drive them with
 * Engine.Step, and compare _value or a local with the expected point in time. Counters and event
 * lists record the callbacks, so a missing, repeated or misplaced one shows up. The ease tests
 * need no frames and call EaseFunctions directly.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

public sealed class TweenTests : EngineTestBase
{
    private float _value;

    private Tweener<float> ValueTo(float end, float duration)
        => Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void FloatTweenReachesEndWithCallbacksInOrder()
    {
        var events = new List<string>();
        ValueTo(10f, 1f).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));

        Engine.Step(5, 0.1f);
        Assert.Equal(5f, _value, 3);
        // One frame more than the 1 s needs, so rounding in the summed frame times cannot leave
        // the tween short of its end.
        Engine.Step(6, 0.1f);

        Assert.Equal(10f, _value);
        Assert.Equal(new[] { "complete", "kill" }, events);
    }

    [Fact]
    public void DelayReadsStartWhenItEndsAndLoopsYoyo()
    {
        var tween = ValueTo(4f, 1f).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo);
        // Neither the value at creation nor this 2 may become the start: the delay ends on the
        // fifth frame, after the value was set to 0. At 2 s the run is 1.5 s old, halfway back
        // from 4, hence 2; it then ends on its start, 0.
        _value = 2f;

        Engine.Step(4, 0.1f);
        _value = 0f;
        Engine.Step(0.1f);
        Assert.Equal(0f, tween.StartValue);
        Engine.Step(15, 0.1f);
        Assert.Equal(2f, _value, 3);
        Engine.Step(6, 0.1f);

        Assert.Equal(0f, _value);
        Assert.True(tween.IsComplete());
    }

    [Fact]
    public void DelayEndingOnAFrameBoundaryFiresOnThatFrame()
    {
        int firstFrame = -1, thirdFrame = -1;
        Tweens.DelayedCall(0.1f, () => firstFrame = Time.frameCount);
        Tweens.DelayedCall(0.3f, () => thirdFrame = Time.frameCount);

        Engine.Step(6, 0.1f);

        // Both frames start at -1, so this catches a call that never fired.
        Assert.True(firstFrame > 0);
        // Due on the first and third frames. Rounding in three summed steps of 0.1 s must not push
        // the second call to a fourth.
        Assert.Equal(firstFrame + 2, thirdFrame);
    }

    [Fact]
    public void DelayedCallPauseKeepsTimeLeftAndKillSkipsCallback()
    {
        int calls = 0;
        DelayedCall call = Tweens.DelayedCall(1f, () => calls++);
        // Adds 100 so that a wrongly run callback cannot be mistaken for the other call's 1.
        DelayedCall killed = Tweens.DelayedCall(0.5f, () => calls += 100);

        Engine.Step(2, 0.2f);
        call.Pause();
        killed.Kill();
        Engine.Step(10, 0.2f);
        // 0.4 s of 1 s had passed before the pause, and the 2 s since then took nothing off. Three
        // more frames of 0.2 s use up the rest.
        Assert.Equal(0.6f, call.TimeLeft, 3);
        Assert.Equal(0, calls);
        call.Play();
        Engine.Step(3, 0.2f);

        Assert.Equal(1, calls);
        Assert.True(call.IsComplete());
        Assert.False(killed.IsComplete());
    }

    [Fact]
    public void PausedTweenHoldsItsValueAndResumesWhereItStopped()
    {
        var events = new List<string>();
        var target = new object();
        var tween = ValueTo(10f, 1f).SetTarget(target)
            .OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        Engine.Step(3, 0.1f);

        Assert.Equal(1, Tweens.Pause(target));
        Engine.Step(5, 0.1f);
        Assert.Equal(3f, _value, 3);
        // A paused tween still counts as tweening its target, unless the caller also asks that it
        // be playing.
        Assert.True(Tweens.IsTweening(target));
        Assert.False(Tweens.IsTweening(target, alsoCheckIfIsPlaying: true));
        Assert.Equal(1, Tweens.Play(target));
        Engine.Step(2, 0.1f);
        // Two frames on from the held 3, with the 0.5 s of pause left out; caught up, it would be
        // at 10.
        Assert.Equal(5f, _value, 3);

        tween.Kill();
        Engine.Step(10, 0.1f);

        Assert.Equal(5f, _value, 3);
        Assert.Equal(new[] { "kill" }, events);
        Assert.False(tween.IsActive());
        Assert.False(tween.IsComplete());
    }

    [Fact]
    public void DelayedCallCompletedNowRunsOnceAndNeverAgain()
    {
        int calls = 0;
        DelayedCall call = Tweens.DelayedCall(5f, () => calls++);
        Engine.Step(2, 0.1f);

        call.Complete();
        Assert.Equal(1, calls);
        Assert.True(call.IsComplete());
        Assert.Equal(0f, call.TimeLeft);
        // Completing or killing a finished call changes nothing, and the 6 s that follow run past
        // its original 5 s delay.
        call.Complete();
        call.Kill();
        Engine.Step(60, 0.1f);

        Assert.Equal(1, calls);
        Assert.True(call.IsComplete());
    }

    [Fact]
    public void CompleteJumpsToEndAndKillByTargetOrId()
    {
        int completes = 0;
        var target = new object();
        var byTarget = ValueTo(8f, 5f).SetTarget(target).OnComplete(() => completes++);
        float other = 0f;
        Tweens.To(() => other, v => other = v, 1f, 5f).SetId("hud");

        byTarget.Complete();
        Assert.Equal(8f, _value);
        Assert.Equal(1, completes);
        // Paused so that the value stays 0 through the steps; the 1 read later can then come just
        // from the kill that completes.
        Assert.Equal(1, Tweens.Pause("hud"));
        Engine.Step(10, 0.1f);
        Assert.Equal(0f, other);
        Assert.Equal(1, Tweens.Kill("hud", complete: true));

        Assert.Equal(1f, other);
        Assert.False(Tweens.IsTweening("hud"));
        // Returns 0 because completing already ended the tween with this target.
        Assert.Equal(0, Tweens.Kill(target));
    }

    [Fact]
    public void TweensFollowTimeScaleUnlessToldNotTo()
    {
        float ignoring = 0f;
        ValueTo(1f, 1f);
        Tweens.To(() => ignoring, v => ignoring = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Engine.Timing.timeScale = 0f;

        Engine.Step(5, 0.1f);

        Assert.Equal(0f, _value);
        Assert.Equal(0.5f, ignoring, 3);
    }

    [Fact]
    public void SequenceRunsPartsInOrderWithIntervalAndCallbacks()
    {
        var events = new List<string>();
        float second = 0f;
        Sequence sequence = Tweens.Sequence()
            .Append(ValueTo(1f, 1f))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add($"callback {_value}"))
            .Append(Tweens.To(() => second, v => second = v, 2f, 1f).SetEase(Ease.Linear))
            .Insert(0f, Tweens.DelayedCall(0.2f, () => events.Add("inserted")));
        sequence.OnComplete(() => events.Add("done"));

        // At 1.5 s the first part and the interval have just ended, so the callback has run and
        // the second part still stands at 0. The inserted call ran at 0.2 s, alongside the first
        // part, and adds nothing to the 2.5 s duration.
        Engine.Step(15, 0.1f);
        Assert.Equal(new[] { "inserted", "callback 1" }, events);
        Assert.Equal(0f, second, 3);
        Engine.Step(10, 0.1f);

        Assert.Equal(2f, second);
        Assert.Equal(new[] { "inserted", "callback 1", "done" }, events);
        Assert.Equal(2.5f, sequence.Duration, 3);
    }

    [Fact]
    public void KillingASequenceKillsItsPartsWithoutCompleting()
    {
        int completes = 0;
        Sequence sequence = Tweens.Sequence().Append(ValueTo(1f, 1f).OnComplete(() => completes++));
        Engine.Step(3, 0.1f);

        sequence.Kill();
        Engine.Step(20, 0.1f);

        Assert.Equal(0, completes);
        Assert.Equal(0.3f, _value, 3);
        // A killed sequence takes no more parts.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(ValueTo(2f, 1f)));
    }

    /// <summary>
    /// Worked points: OutQuad gives 1 - 0.5² = 0.75, OutSine gives sin 45° = 0.70711, and InOutQuad
    /// gives 2 * 0.25² = 0.125. The OutBack and OutElastic rows pin an end of the curve, where the
    /// swing must not show.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 0f)]
    public void EasesHitKnownPoints(Ease ease, float t, float expected)
        => Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Fact]
    public void OutBackOvershootsBeforeSettling() => Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.7f) > 1f);
}
