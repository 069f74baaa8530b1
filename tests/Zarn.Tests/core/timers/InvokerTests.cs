/*
 * Checks delayed calls on an invoker: when they run, how pausing, killing and completing affect
 * them, and when the invoker sits in the static registry. A test schedules callbacks that write to
 * _ran, moves simulated time with the world's Run, then compares the list. Many stop 0.1 s short
 * of the due time first, which catches calls that run early as well as late.
 */
using Framework.Core;

namespace Zarn.Tests.core.timers;

public sealed class InvokerTests : IDisposable
{
    private readonly DrivenWorld _world = new();
    private readonly List<string> _ran = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void IdentityTextsCarryConsecutiveNumbers()
    {
        var plain = new Invoker();
        var owned = new Invoker("A");
        var sameOwner = new Invoker("A");
        // The number comes from a counter shared by owned and ownerless invokers, so the test
        // reads the first value and checks the others relative to it. Without an owner the text is
        // "Invoker_" plus the number; with one it is "Invoker-A-" plus the number.
        int first = int.Parse(plain.GetUID()["Invoker_".Length..]);

        Assert.Equal("Invoker-A-" + (first + 1), owned.GetUID());
        Assert.Equal("Invoker-A-" + (first + 2), sameOwner.GetUID());
        Assert.Equal("A", owned.ToString());
        Assert.Equal(string.Empty, plain.ToString());
        Assert.Equal(string.Empty, plain.GetActionPrettyPrint(Dispose));
    }

    [Fact]
    public void ACallRunsOnceItsDelayHasPassedAndLeavesTheRegistry()
    {
        var invoker = new Invoker("owner");
        invoker.Invoke(0.8f, () => _ran.Add("a"));
        Assert.Contains(invoker, Invoker.GetInstances());

        _world.Run(0.7);
        Assert.Empty(_ran);
        _world.Run(0.1);

        Assert.Equal(new[] { "a" }, _ran);
        Assert.DoesNotContain(invoker, Invoker.GetInstances());
    }

    [Fact]
    public void ACallMadeWhilePausedWaitsAFullDelayFromResume()
    {
        var invoker = new Invoker();
        invoker.Pause();
        invoker.Invoke(1f, () => _ran.Add("a"));
        // Time spent paused does not count towards the delay, so these 5 s leave the whole 1 s
        // still to wait.
        _world.Run(5);
        Assert.Empty(_ran);
        Assert.True(invoker.isPaused);

        invoker.ChangePauseStatus(false);
        _world.Run(0.9);
        Assert.Empty(_ran);
        _world.Run(0.1);

        Assert.Equal(new[] { "a" }, _ran);
    }

    [Fact]
    public void APausedCallResumesWithTheDelayItHadLeft()
    {
        var invoker = new Invoker();
        invoker.Invoke(1f, () => _ran.Add("a"));
        _world.Run(0.6);

        invoker.ChangePauseStatus(true);
        // The call had 0.4 s left when paused. These 3 s take nothing off it, and the 0.3 s after
        // resuming leave 0.1.
        _world.Run(3);
        invoker.Resume();
        _world.Run(0.3);
        Assert.Empty(_ran);
        _world.Run(0.1);

        Assert.Equal(new[] { "a" }, _ran);
    }

    [Theory]
    [InlineData(0.5f, 2.0)]
    [InlineData(2f, 0.5)]
    public void ADelayRunsOnTheEnginesScaledTime(float timeScale, double realSeconds)
    {
        var invoker = new Invoker();
        // The 1 s delay is game time: at scale 0.5 it takes 1 / 0.5 = 2 real seconds, at scale 2
        // it takes 0.5.
        Vexel.Time.timeScale = timeScale;
        invoker.Invoke(1f, () => _ran.Add("a"));

        _world.Run(realSeconds - 0.1);
        Assert.Empty(_ran);
        _world.Run(0.1);

        Assert.Equal(new[] { "a" }, _ran);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingRightBeforeTheEndCancelsTheCall(bool force)
    {
        var invoker = new Invoker();
        invoker.Invoke(1f, () => _ran.Add("a"));
        _world.Run(0.9);

        if (force) invoker.ForceKillAll();
        else invoker.KillAll();
        _world.Run(2);

        Assert.Empty(_ran);
        Assert.DoesNotContain(invoker, Invoker.GetInstances());
    }

    [Fact]
    public void ACallThatSchedulesAnotherKeepsItsInvokerRegistered()
    {
        var invoker = new Invoker();
        invoker.Invoke(0.5f, () =>
        {
            _ran.Add("first");
            // Scheduled from inside the running callback, so finishing the first call must not
            // drop the invoker from the registry. The new delay counts from 0.5 and ends at 1.0.
            invoker.Invoke(0.5f, () => _ran.Add("second"));
        });

        _world.Run(0.5);
        Assert.Equal(new[] { "first" }, _ran);
        Assert.Contains(invoker, Invoker.GetInstances());
        _world.Run(0.5);

        Assert.Equal(new[] { "first", "second" }, _ran);
        Assert.Empty(Invoker.GetInstances());
    }

    [Fact]
    public void ResetCancelsEveryRegisteredInvoker()
    {
        new Invoker("a").Invoke(1f, () => _ran.Add("a"));
        new Invoker("b").Invoke(2f, () => _ran.Add("b"));
        Assert.Equal(2, Invoker.GetInstances().Length);

        // Reset is static and reaches these invokers through the registry alone, as the test keeps
        // no reference to them.
        Invoker.Reset();
        _world.Run(3);

        Assert.Empty(_ran);
        Assert.Empty(Invoker.GetInstances());
    }

    [Fact]
    public void CompleteAllEndsEveryPendingCallAtOnce()
    {
        var invoker = new Invoker();
        invoker.Invoke(5f, () => _ran.Add("a"));
        invoker.Invoke(9f, () => _ran.Add("b"));

        // No world time passes here: both callbacks run inside this call, in the order they were
        // scheduled.
        invoker.CompleteAll();

        Assert.Equal(new[] { "a", "b" }, _ran);
        Assert.Empty(Invoker.GetInstances());
    }

    [Fact]
    public void ArgumentsAreCapturedWhenTheCallIsScheduled()
    {
        var invoker = new Invoker();
        var box = new List<int> { 1 };
        int value = 1;
        string? seen = null;
        invoker.Invoke<List<int>, int>(1f, (list, number) => seen = list.Count + "/" + number, box, value);

        // The list is captured by reference, so this second item is seen and the count is 2. The
        // int was copied as 1, so setting the variable to 5 has no effect and the text is "2/1".
        box.Add(2);
        value = 5;
        _world.Run(1);

        Assert.Equal("2/1", seen);
        Assert.Equal(5, value);
    }

    [Fact]
    public void TheLongestArgumentListIsPassedInOrder()
    {
        var invoker = new Invoker();
        string? seen = null;
        // Seven distinct digits make a swapped or dropped argument visible in the joined text.
        invoker.Invoke<int, int, int, int, int, int, int>(
            0.1f,
            (a, b, c, d, e, f, g) => seen = string.Concat(a, b, c, d, e, f, g),
            1, 2, 3, 4, 5, 6, 7);

        _world.Run(0.1);

        Assert.Equal("1234567", seen);
    }
}
