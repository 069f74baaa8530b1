/*
 * Checks how tweens behave over several loops, with relative ends, and while time is stopped.
 * Tests start a linear tween, step the engine in 0.1 s frames and compare the value with one
 * worked out by hand. Other cases destroy the animated object or change the value during a delay,
 * to show when a tween ends and when it reads its start.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

public sealed class TweenLoopTests : EngineTestBase
{
    private float _value;

    // A linear 0 → 2 tween of 1 s per loop, read every 0.1 s step; the last column is the value once it has ended.
    [Theory]
    [InlineData(LoopType.Restart, 3, 5, 1f)]
    [InlineData(LoopType.Restart, 3, 15, 1f)]
    [InlineData(LoopType.Restart, 3, 40, 2f)]
    [InlineData(LoopType.Yoyo, 3, 12, 1.6f)]
    [InlineData(LoopType.Yoyo, 3, 23, 0.6f)]
    [InlineData(LoopType.Yoyo, 3, 40, 2f)]
    [InlineData(LoopType.Yoyo, 2, 40, 0f)]
    [InlineData(LoopType.Incremental, 3, 5, 1f)]
    [InlineData(LoopType.Incremental, 3, 15, 3f)]
    [InlineData(LoopType.Incremental, 3, 25, 5f)]
    [InlineData(LoopType.Incremental, 3, 40, 6f)]
    public void LoopsShowTheirValueAtChosenTimes(LoopType loopType, int loops, int steps, float expected)
    {
        // At 12 steps Yoyo is 0.2 s into its backward loop: 2 - 0.4 = 1.6. At 15 steps Incremental
        // carries 2 from the first loop and adds 1, giving 3. An even number of Yoyo loops ends
        // back on the start, 0.
        Tweens.To(() => _value, v => _value = v, 2f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType);

        Engine.Step(steps, 0.1f);

        Assert.Equal(expected, _value, 1e-3f);
    }

    // A window rebuilt on every visit starts an endless sway on each new copy of its glare: the destroyed copies'
    // tweens must end with them, while a tween with an end still runs out and completes.
    [Theory]
    [InlineData(-1, false)]
    [InlineData(2, true)]
    public void AnEndlessTweenEndsWithItsObjectAndAFiniteOneRunsOut(int loops, bool completes)
    {
        var glare = new GameObject("glare");
        bool completed = false, killed = false;
        glare.transform.TweenScale(2f, 1f).SetLoops(loops, LoopType.Yoyo)
            .OnComplete(() => completed = true).OnKill(() => killed = true);
        Engine.Step(3, 0.1f);

        EngineObject.Destroy(glare);
        // Three seconds outlast the two 1 s loops of the finite case. OnKill runs in both cases,
        // because a tween that completes is killed too; the completion callback tells them apart.
        Engine.Step(30, 0.1f);

        Assert.True(killed);
        Assert.Equal(completes, completed);
        Assert.Equal(0, Tweens.TotalPlayingTweens());
    }

    [Fact]
    public void RelativeTweenEndsAtStartPlusItsValueReadAfterTheDelay()
    {
        _value = 5f;
        var tween = Tweens.To(() => _value, v => _value = v, 3f, 1f).SetRelative().SetDelay(0.2f).SetEase(Ease.Linear);
        Engine.Step(0.1f);
        // Changed during the 0.2 s delay, so the start is 10 and not 5, and the end 13. Eight
        // frames in, 0.6 s of the run has passed: 10 + 3 * 0.6 = 11.8.
        _value = 10f;

        Engine.Step(7, 0.1f);
        Assert.Equal(11.8f, _value, 1e-3f);
        Engine.Step(10, 0.1f);

        Assert.Equal(13f, _value);
        Assert.Equal(13f, tween.EndValue);
        // Refused once the tween has started and its end has been worked out from its start.
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative(false));
    }

    [Fact]
    public void RelativeRotationTurnsBeyond360()
    {
        Transform transform = new GameObject("gear").transform;
        transform.localEulerAngles = new Vector3(0f, 0f, 10f);
        transform.TweenLocalRotation(new Vector3(0f, 0f, 450f), 1f).SetRelative().SetEase(Ease.Linear);

        // Angles read back within one turn: 10 + 225 = 235 at half time, 370 shows as 10 at 0.8 s,
        // and the end, 460, shows as 100. A shortest-way turn would cover just 90 degrees.
        Engine.Step(5, 0.1f);
        Assert.Equal(235f, transform.localEulerAngles.z, 0.01f);
        Engine.Step(3, 0.1f);
        Assert.Equal(10f + 450f * 0.8f - 360f, transform.localEulerAngles.z, 0.01f);
        Engine.Step(3, 0.1f);

        Assert.Equal(100f, transform.localEulerAngles.z, 0.01f);
    }

    [Fact]
    public void UnscaledTweensAndSequencesRunWhileTimeIsStopped()
    {
        float unscaled = 0f, inSequence = 0f;
        Tweens.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // SetUpdate is called on the sequence alone, and its part follows. Of the 0.4 s that pass,
        // 0.2 go to the interval, leaving 0.2 / 0.5 = 0.4 for the part.
        Tweens.Sequence()
            .AppendInterval(0.2f)
            .Append(Tweens.To(() => inSequence, v => inSequence = v, 1f, 0.5f).SetEase(Ease.Linear))
            .SetUpdate(true);
        Engine.Timing.timeScale = 0f;

        Engine.Step(4, 0.1f);

        Assert.Equal(0f, _value);
        Assert.Equal(0.4f, unscaled, 1e-3f);
        Assert.Equal(0.4f, inSequence, 1e-3f);
    }
}
