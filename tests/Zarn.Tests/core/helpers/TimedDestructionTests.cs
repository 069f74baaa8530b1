/*
 * Steps an engine host to check that TimedDestruction destroys its object once the delay has
 * passed, and that registering null gives null instead of a timer.
 */
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.helpers;

public sealed class TimedDestructionTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATimedDestructionRemovesItsObjectWhenTheDelayRunsOut()
    {
        Assert.Null(TimedDestruction.Register(null, 3f));
        var flight = new GameObject("Flight");
        TimedDestruction timer = TimedDestruction.Register(flight, 0.5f)!;
        Assert.Equal(0.5f, timer.Delay);

        // Two steps reach 0.4 s, short of the 0.5 s delay; the third passes it at 0.6 s.
        _host.Step(0.2f, frames: 2);
        Assert.True(flight);
        _host.Step(0.2f);
        Assert.False(flight);
    }
}
