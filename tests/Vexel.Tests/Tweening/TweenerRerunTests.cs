/*
 * Checks Rerun, which starts an existing tween over with a new start, end and duration while
 * keeping its setter, callbacks and delay. The tests rerun a finished tween, a running one, and
 * one from a callback inside the tween pass. Where two tweens write _value, the last to update in
 * a frame decides what is read, so the result reveals their order.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

public sealed class TweenerRerunTests : EngineTestBase
{
    private float _value;

    /// <summary>
    /// Kept out of recycling because Rerun throws on a recyclable tween.
    /// </summary>
    private Tweener<float> Kept(float to, float duration) =>
        Tweens.To(() => _value, v => _value = v, to, duration).SetEase(Ease.Linear).SetRecyclable(false);

    [Fact]
    public void AFinishedTweenRunsAgainFromItsNewStartToItsNewEndFromTheNextFrame()
    {
        int completions = 0;
        Tweener<float> tween = Kept(1f, 0.2f).OnComplete(() => completions++);
        Engine.Step(3, 0.1f);
        Assert.True(tween.IsComplete());

        tween.Rerun(10f, 20f, 0.4f);
        Assert.Equal(1f, _value); // nothing moves before the next frame
        Engine.Step(2, 0.1f);

        Assert.Equal(15f, _value, 3);
        Engine.Step(2, 0.1f);
        Assert.Equal(20f, _value);
        // One completion for each run: the callback set before the first run is still there for
        // the second.
        Assert.Equal(2, completions);
        Assert.Equal(0, Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void ARunningTweenIsKilledAndStartsOverWithItsDelay()
    {
        int kills = 0;
        Tweener<float> tween = Kept(1f, 1f).SetDelay(0.2f).OnKill(() => kills++);
        Engine.Step(5, 0.1f);
        // 0.5 s less the 0.2 s delay puts the first run near 0.3.
        Assert.InRange(_value, 0.2f, 0.4f);

        tween.Rerun(-1f, -2f, 1f);
        Engine.Step(1, 0.1f); // the delay again: the value stays where the first run left it
        Assert.Equal(1, kills);
        Assert.InRange(_value, 0.2f, 0.4f);
        Engine.Step(6, 0.1f);

        // Seven frames after the rerun, 0.2 s went to the delay and 0.5 s to the run, halfway from
        // -1 to -2.
        Assert.Equal(-1.5f, _value, 3);
        Assert.Equal(1, Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenRerunDuringAPassIsTheLatestAndWinsOverOneMadeAfterItsFirstRun()
    {
        Tweener<float> kept = Kept(1f, 1f);
        Tweens.To(() => _value, v => _value = v, -5f, 1f).SetEase(Ease.Linear);
        // From a callback of the tween pass, while the kept tween still holds its first place in the list.
        Tweens.DelayedCall(0.3f, () => kept.Rerun(10f, 20f, 0.4f));

        // The call fires on the third frame and the rerun moves from the fourth, so two frames
        // give 0.2 / 0.4 of the way from 10 to 20. A negative value would mean the tween heading
        // for -5 wrote last.
        Engine.Step(5, 0.1f);

        Assert.Equal(15f, _value, 3);
    }

    [Fact]
    public void ARerunStillWinsAfterAnEarlierTweenWasKilledOutsideAPass()
    {
        float other = 0f;
        // Made first so that it sits ahead of the kept tween; it writes its own variable and
        // cannot affect the result.
        Tween first = Tweens.To(() => other, v => other = v, 1f, 1f);
        Tweener<float> kept = Kept(1f, 1f);
        Tweens.To(() => _value, v => _value = v, -5f, 1f).SetEase(Ease.Linear);
        Tweens.DelayedCall(0.3f, () => kept.Rerun(10f, 20f, 0.4f));
        Engine.Step(1, 0.1f);
        first.Kill(); // between frames: the list closes up, and the kept tween's place moves

        Engine.Step(4, 0.1f);

        Assert.Equal(15f, _value, 3);
    }

    [Fact]
    public void ARecyclableTweenOrOneInASequenceIsRefused()
    {
        Tweener<float> pooled = Tweens.To(() => _value, v => _value = v, 1f, 0.1f).SetRecyclable(true);
        // Not recyclable, so its refusal below can come just from its place in a sequence.
        Tweener<float> part = Kept(1f, 0.1f);
        Tweens.Sequence().Append(part);

        Assert.Throws<InvalidOperationException>(() => pooled.Rerun(0f, 1f, 0.1f));
        Assert.Throws<InvalidOperationException>(() => part.Rerun(0f, 1f, 0.1f));
    }
}
