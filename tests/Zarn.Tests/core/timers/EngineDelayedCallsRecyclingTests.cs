/*
 * Checks the handles that EngineDelayedCalls gives out while the engine recycles its tweens. An
 * old handle must keep its own outcome and lose its hold on the tween once a later call uses it,
 * whereas a reusable call keeps its tween so that Rearm can run it again. The constructor switches
 * recycling on before a call is made, and time moves only through _host.Step.
 */
using Framework.Core;
using Vexel;
using Vexel.Tweening;

namespace Zarn.Tests.core.timers;

/// <summary>Delayed calls over recycled tweens: a call reads as ended once its tween serves another.</summary>
public sealed class EngineDelayedCallsRecyclingTests : IDisposable
{
    private readonly EngineHost _host = new();

    public EngineDelayedCallsRecyclingTests() =>
        _host.Engine.Tweens.Init(recycleAllByDefault: true, useSafeMode: true, TweenLogBehaviour.Default);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnEndedCallStaysEndedAndUncontrolledOnceItsTweenServesAnother()
    {
        int first = 0, second = 0;
        IDelayedCall done = EngineDelayedCalls.Shared.CallDelayed(0.1f, () => first++);
        IDelayedCall killed = EngineDelayedCalls.Shared.CallDelayed(5f, () => first++);
        killed.Kill();
        _host.Step(0.1f, 2);
        IDelayedCall next = EngineDelayedCalls.Shared.CallDelayed(0.3f, () => second++);
        IDelayedCall other = EngineDelayedCalls.Shared.CallDelayed(0.3f, () => second++);

        Assert.Equal(2, _host.Engine.Tweens.ActiveCount);
        Assert.True(done.IsComplete);
        Assert.False(killed.IsComplete);
        // If these old handles still reached the tweens, the two newer calls would be killed,
        // paused or completed early. Both must run, and the killed call's action must not, which
        // leaves the counts at 1 and 2.
        done.Kill();
        killed.Pause();
        killed.Complete();
        _host.Step(0.1f, 4);

        Assert.Equal((1, 2), (first, second));
        Assert.True(next.IsComplete && other.IsComplete);
    }

    [Fact]
    public void AReusableCallKeepsItsTweenAndRunsAgain()
    {
        int runs = 0;
        IReusableDelayedCall call = EngineDelayedCalls.Shared.CallDelayedReusable(0.1f, () => runs++);
        _host.Step(0.1f, 2);
        Assert.True(call.IsComplete);

        // This call would pick up the reusable call's tween if that had been given back on
        // completion.
        EngineDelayedCalls.Shared.CallDelayed(0.1f, () => { });
        call.Rearm(0.1f);
        Assert.False(call.IsComplete);
        _host.Step(0.1f, 2);

        Assert.Equal(2, runs);
        Assert.True(call.IsComplete);
    }
}
