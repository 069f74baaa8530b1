/*
 * Checks that WorldClock reads the clock given in the engine settings, here a manual one starting
 * at a fixed UTC time, and moves as the host is stepped.
 */
using Framework.Core;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.core.application;

public sealed class WorldClockTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly GameHost _host = new(new EngineSettings { Clock = new ManualClock(Start) });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheWorldsDateFollowsItsEngineClockAndReadingItLeavesNoGarbage()
    {
        TimeProvider first = WorldClock.Current;
        _host.Step(0.5f, 4);

        Assert.Same(first, WorldClock.Current);
        // Four steps of 0.5 seconds add up to the 2 seconds expected here.
        Assert.Equal(Start.AddSeconds(2), WorldClock.Current.GetUtcNow().UtcDateTime);
        // The battle clock reads the date on every tick.
        Assert.Equal(0, Allocations.Least(() => WorldClock.Current.GetUtcNow()));
    }
}
