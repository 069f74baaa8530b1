/*
 * Drives a shared invoker through simulated time to check loops whose callback schedules itself
 * again. Tick counts a run and queues the next, so a test schedules once, advances the world with
 * Run and compares _ticks with the delays that fit.
 */
using Framework.Core;

namespace Zarn.Tests.core.timers;

/// <summary>The handle-free calls that self-rescheduling loops reuse.</summary>
public sealed class InvokerScheduleTests : IDisposable
{
    private readonly DrivenWorld _world = new();
    private readonly Invoker _invoker = new("loop");
    private int _ticks;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ALoopThatReschedulesItselfTicksOncePerDelay()
    {
        _invoker.Schedule(0.5f, Tick);

        // Runs fall at 0.5, 1.0, 1.5 and 2.0; the fifth, due at 2.5, is still pending and keeps
        // the invoker registered.
        _world.Run(2.4);

        Assert.Equal(4, _ticks);
        Assert.Contains(_invoker, Invoker.GetInstances());
    }

    [Fact]
    public void PauseHoldsTheLoopAndKillEndsIt()
    {
        _invoker.Schedule(0.5f, Tick);
        _world.Run(1.2);
        _invoker.Pause();
        _world.Run(5);
        Assert.Equal(2, _ticks);
        _invoker.Resume();
        // At the pause 0.2 of the third delay had passed, so 0.3 more completes it.
        _world.Run(0.3);
        Assert.Equal(3, _ticks);

        _invoker.KillAll();
        _world.Run(5);

        Assert.Equal(3, _ticks);
        Assert.DoesNotContain(_invoker, Invoker.GetInstances());
    }

    [Fact]
    public void ACallReusedAfterAKillWaitsItsOwnDelay()
    {
        _invoker.Schedule(0.5f, Tick);
        _world.Run(0.4);
        _invoker.KillAll();

        _invoker.Schedule(1f, () => _ticks += 10);
        // Adding 10 instead of 1 shows which callback ran.
        _world.Run(0.9);
        Assert.Equal(0, _ticks);
        _world.Run(0.1);

        Assert.Equal(10, _ticks);
    }

    [Fact]
    public void CompleteAllRunsAPendingLoopStepOnce()
    {
        _invoker.Schedule(5f, () => _ticks++);

        _invoker.CompleteAll();
        _world.Run(10);

        Assert.Equal(1, _ticks);
        Assert.Empty(Invoker.GetInstances());
    }

    private void Tick()
    {
        _ticks++;
        _invoker.Schedule(0.5f, Tick);
    }
}
