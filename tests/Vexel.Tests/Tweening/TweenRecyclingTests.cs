using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

/// <summary>
/// With recycling on, finished tweens go back to a pool at the next tween pass and serve later ones; handles stop
/// reaching them. (A tween made between frames first advances in the next one.)
/// </summary>
public sealed class TweenRecyclingTests : EngineTestBase
{
    public TweenRecyclingTests() => Tweens.Init(recycleAllByDefault: true, useSafeMode: true,
        TweenLogBehaviour.Default);

    [Fact]
    public void AFinishedTweenServesTheNextAndItsOldHandleNoLongerReachesIt()
    {
        float first = 0f, second = 0f;
        Tweener<float> tween = Tweens.Float(0f, 1f, 0.1f, v => first = v);
        TweenHandle handle = tween;
        Engine.Step(0.1f);
        // The frame it ended in, it still reads as complete.
        Assert.True(handle.IsComplete);
        Assert.Equal(1f, first);

        Engine.Step(0.1f);
        Tweener<float> next = Tweens.Float(10f, 20f, 1f, v => second = v).SetEase(Ease.Linear);

        Assert.Same(tween, next);
        Assert.Null(handle.Tween);
        Assert.False(handle.IsAlive || handle.IsComplete);
        handle.Kill();
        Engine.Step(4, 0.3f);
        Assert.Equal(20f, second);
        Assert.Equal(1f, first);
    }

    // Each run ends more tweens of each kind at once than any run before, so the pools and the list of ended
    // tweens take more than they ever held: the room for each was made with the tween, not in the frame it ends.
    [Fact]
    public void TweensEndingInABurstGoBackToTheirPoolsWithoutAllocating()
    {
        int burst = 8;
        void Start()
        {
            burst *= 2;
            for (int i = 0; i < burst; i++)
            {
                Tweens.Float(0f, 1f, 0.1f, static _ => { });
                Tweens.DelayedCall(0.1f, static () => { });
                Tweens.Sequence().Append(Tweens.Float(0f, 1f, 0.1f, static _ => { }));
            }
        }

        long allocated = Allocations.Least(Start, () => Engine.Step(2, 0.1f));

        Assert.Equal(0, allocated);
        Assert.Equal(4 * burst, Engine.Tweens.PooledCount);
    }

    [Fact]
    public void AKilledTweenIsRecycledWithItsSettingsAndCallbacksGone()
    {
        int completions = 0;
        Tweener<float> tween = Tweens.Float(0f, 1f, 1f, _ => { }).SetDelay(3f).SetLoops(4).SetId("old")
            .SetRelative().OnComplete(() => completions++);
        tween.Kill();
        Engine.Step(0.1f);

        Tweener<float> next = Tweens.Float(0f, 1f, 0.1f, _ => { });

        Assert.Same(tween, next);
        Assert.Equal((0f, 1, null, false), (next.Delay, next.Loops, next.id, next.IsRelative));
        Engine.Step(0.1f);
        Assert.True(next.IsComplete());
        Assert.Equal(0, completions);
    }

    [Fact]
    public void ASequenceGoesBackWithItsPartsAndATweenMarkedToStayOutIsNeverReused()
    {
        int ended = 0;
        Tweener<float> part = Tweens.Float(0f, 1f, 0.1f, _ => { });
        Sequence sequence = Tweens.Sequence().Append(part).Append(Tweens.Float(0f, 1f, 0.1f, _ => { }))
            .OnComplete(() => ended++);
        Tweener<float> kept = Tweens.Float(0f, 1f, 0.1f, _ => { }).SetRecyclable(false).OnComplete(() => ended++);
        Engine.Step(3, 0.1f);
        Assert.Equal(2, ended);

        Assert.Equal(3, Engine.Tweens.PooledCount);
        Assert.Same(sequence, Tweens.Sequence());
        var reused = new[] { Tweens.Float(0f, 1f, 1f, _ => { }), Tweens.Float(0f, 1f, 1f, _ => { }) };
        Assert.Contains(part, reused);
        Assert.DoesNotContain(kept, reused);
        Assert.NotSame(kept, Tweens.Float(0f, 1f, 1f, _ => { }));
        Assert.True(kept.IsComplete());
    }

    [Fact]
    public void ANestedSequenceGoesBackWithEachOfItsPartsOnceAndThePartsAfterItToo()
    {
        Tweener<float> first = Tweens.Float(0f, 1f, 0.1f, _ => { });
        Tweener<float> innerA = Tweens.Float(0f, 1f, 0.1f, _ => { });
        Tweener<float> innerB = Tweens.Float(0f, 1f, 0.1f, _ => { });
        Tweener<float> last = Tweens.Float(0f, 1f, 0.1f, _ => { });
        Sequence inner = Tweens.Sequence().Append(innerA).Append(innerB);
        Sequence outer = Tweens.Sequence().Append(first).Append(inner).Append(last);
        Engine.Step(6, 0.1f);

        Assert.Equal(6, Engine.Tweens.PooledCount);
        var floats = Enumerable.Range(0, 4).Select(_ => Tweens.Float(0f, 1f, 1f, _ => { })).ToList();
        Assert.Equal(new HashSet<object> { first, innerA, innerB, last }, floats.ToHashSet<object>());
        Assert.Equal(new HashSet<object> { outer, inner }, new HashSet<object> { Tweens.Sequence(), Tweens.Sequence() });
        Assert.Equal(0, Engine.Tweens.PooledCount);
    }

    [Fact]
    public void ARecyclableCallCannotBeRearmedAndOneKeptOutCan()
    {
        int calls = 0;
        DelayedCall pooled = Tweens.DelayedCall(0.1f, () => calls++);
        DelayedCall kept = Tweens.DelayedCall(0.1f, () => calls++).SetRecyclable(false);
        Engine.Step(0.1f);

        Assert.Throws<InvalidOperationException>(() => pooled.Rearm(0.1f));
        kept.Rearm(0.1f);
        Engine.Step(2, 0.1f);
        Assert.Equal(3, calls);
    }

    // A recycled punch keeps its path's array: a shorter punch reuses it for its own, shorter path, and a longer
    // one after that still swings its own number of times, each path as a punch made afresh would have it.
    [Fact]
    public void ARecycledPunchPassesThroughItsOwnPathWhateverTheLastOneWas()
    {
        Vector3 value = Vector3.zero;
        var punch = new Vector3(0f, 10f, 0f);
        Vibration first = Tweens.Punch(() => value, v => value = v, punch, 1f);
        Assert.Equal(11, first.Offsets.Length);
        Engine.Step(5, 0.5f);

        Vibration shorter = Tweens.Punch(() => value, v => value = v, punch, 0.2f);
        Assert.Same(first, shorter);
        Assert.Equal(VibrationPaths.Punch(punch, 0.2f, 10, 1f), shorter.Offsets);
        Assert.Equal(Vector3.zero, shorter.OffsetAt(1f));
        Engine.Step(5, 0.5f);
        Assert.Equal(Vector3.zero, value);

        Vibration longer = Tweens.Punch(() => value, v => value = v, punch, 1.5f);
        Assert.Same(first, longer);
        Assert.Equal(VibrationPaths.Punch(punch, 1.5f, 10, 1f), longer.Offsets);
        Assert.Equal(Vector3.zero, longer.OffsetAt(1f));
    }

    [Fact]
    public void WithoutRecyclingAFinishedTweenIsNeverReused()
    {
        Tweens.Init(useSafeMode: true, TweenLogBehaviour.Default);
        Tweener<float> tween = Tweens.Float(0f, 1f, 0.1f, _ => { });
        TweenHandle handle = tween;
        Engine.Step(3, 0.1f);

        Assert.NotSame(tween, Tweens.Float(0f, 1f, 0.1f, _ => { }));
        Assert.Same(tween, handle.Tween);
        Assert.True(handle.IsComplete);
        Assert.Equal(0, Engine.Tweens.PooledCount);
    }
}
