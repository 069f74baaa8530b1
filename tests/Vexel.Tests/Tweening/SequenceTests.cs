/*
 * Checks how sequences place, loop, ease, restart and kill their parts. Most tests drive two float
 * fields through linear tweens and step the engine by 0.1 s, so an expected value follows directly
 * from the elapsed time. Counters and event lists show when callbacks run.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

public sealed class SequenceTests : EngineTestBase
{
    /// <summary>
    /// xUnit builds a new instance for each test, so both fields start at zero unless the test sets
    /// them first.
    /// </summary>
    private float _a;
    private float _b;

    private Tweener<float> A(float end, float duration)
        => Tweens.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);

    private Tweener<float> B(float end, float duration)
        => Tweens.To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void SequenceInsideASequencePlaysOnTheOuterTimeline()
    {
        var events = new List<string>();
        Sequence inner = Tweens.Sequence()
            .Append(B(2f, 1f))
            .AppendCallback(() => events.Add($"inner end a={_a} b={_b}"));
        // The first part fills 0 to 0.5 s, the gap lasts to 1 s and the inner sequence runs to 2
        // s. At 1.5 s the inner part is half way to 2, so it reads 1.
        Sequence outer = Tweens.Sequence().Append(A(1f, 0.5f)).AppendInterval(0.5f).Append(inner);
        outer.OnComplete(() => events.Add("outer done"));

        Engine.Step(15, 0.1f);
        Assert.Equal(1f, _a);
        Assert.Equal(1f, _b, 1e-3f);
        Engine.Step(6, 0.1f);

        Assert.Equal(2f, outer.Duration, 1e-4f);
        Assert.Equal(new[] { "inner end a=1 b=2", "outer done" }, events);
        Assert.True(inner.IsComplete());
        Assert.Throws<InvalidOperationException>(() => inner.AppendInterval(1f));
    }

    [Fact]
    public void LoopsRestartFromTheStartValuesTakenAtTheFirstStart()
    {
        int callbacks = 0, partCompletes = 0, partKills = 0, done = 0;
        _a = 5f;
        Sequence sequence = Tweens.Sequence()
            .Append(A(10f, 1f).OnComplete(() => partCompletes++).OnKill(() => partKills++))
            .AppendCallback(() => callbacks++)
            .SetLoops(3);
        sequence.OnComplete(() => done++);

        Engine.Step(15, 0.1f);
        // At 1.5 s and again at 2.5 s a loop is half way from 5 to 10. Taking the start value
        // afresh would begin the second loop at 10 and never show 7.5.
        Assert.Equal(7.5f, _a, 1e-3f);
        Assert.Equal(1, callbacks);
        Engine.Step(10, 0.1f);
        Assert.Equal(7.5f, _a, 1e-3f);
        Engine.Step(10, 0.1f);

        Assert.Equal(10f, _a);
        Assert.Equal((3, 3, 1, 1), (callbacks, partCompletes, partKills, done));
    }

    [Fact]
    public void NestedSequencesRewindWithTheirLoopingParent()
    {
        int kills = 0;
        Sequence inner = Tweens.Sequence().Append(A(1f, 0.5f).OnKill(() => kills++)).Append(B(1f, 0.5f));
        Tweens.Sequence().Append(inner).SetLoops(2);

        // The loop lasts 1 s, so 1.3 s is 0.3 s into the second pass: the first part is at 0.6,
        // and the second, which had reached 1, is back at 0. Parts are killed only once the last
        // loop ends.
        Engine.Step(13, 0.1f);

        Assert.Equal(0.6f, _a, 1e-3f);
        Assert.Equal(0f, _b);
        Assert.Equal(0, kills);
        Engine.Step(9, 0.1f);
        Assert.Equal((1f, 1f), (_a, _b));
        Assert.Equal(1, kills);
    }

    [Fact]
    public void ASequenceEaseShapesItsTimeNotItsParts()
    {
        Sequence sequence = Tweens.Sequence().Append(A(1f, 1f)).SetEase(Ease.InQuad);

        Engine.Step(5, 0.1f);

        // Half the time eased by InQuad is 0.25, which the linear part then shows unchanged.
        Assert.Equal(0.25f, _a, 1e-3f);
        Assert.Equal(Ease.Linear, Tweens.Sequence().Ease);
        Assert.Throws<NotSupportedException>(() => sequence.SetLoops(2, LoopType.Yoyo));
    }

    [Fact]
    public void RestartByIdReplaysFromTheBeginningDelayIncluded()
    {
        _a = 1f;
        Tweens.Sequence().Append(A(2f, 1f)).SetDelay(0.5f).SetLoops(-1).SetId("pulse");
        Engine.Step(13, 0.1f);
        Assert.Equal(1.8f, _a, 1e-3f);

        Assert.Equal(1, Tweens.Restart("pulse"));

        Assert.Equal(1f, _a);
        // The delay counts again after the restart: 0.5 s passes with the value at 1, then 0.3 s
        // of play brings it to 1.3.
        Engine.Step(5, 0.1f);
        Assert.Equal(1f, _a);
        Engine.Step(3, 0.1f);
        Assert.Equal(1.3f, _a, 1e-3f);
        Assert.Equal(0, Tweens.Restart("nothing"));
    }

    [Fact]
    public void KillByIdPrefixTakesPlayingTweensWithMatchingTextIdsOnly()
    {
        float c = 0f;
        var matching = A(1f, 1f).SetId("Squeeze12");
        var paused = B(1f, 1f).SetId("Squeeze13");
        var other = Tweens.To(() => c, v => c = v, 1f, 1f).SetId("ScaleToAttract-12");
        var anonymous = Tweens.To(() => c, v => c = v, 1f, 1f);
        var objectId = Tweens.To(() => c, v => c = v, 1f, 1f).SetId(new object());
        paused.Pause();

        // The paused tween shares the prefix but survives because it isn't playing; the others
        // have a different text id, none, or an id that isn't text.
        Assert.Equal(1, Tweens.KillByIdPrefix("Squeeze"));

        Assert.False(matching.IsActive());
        Assert.All(new Tween[] { paused, other, anonymous, objectId }, t => Assert.True(t.IsActive()));
        Assert.Equal(3, Tweens.PlayingTweens().Count);
        Assert.Equal(new Tween[] { paused }, Tweens.PausedTweens());
    }
}
