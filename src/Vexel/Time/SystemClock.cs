using System.Diagnostics;

namespace Vexel;

// The one place that reads the machine's clocks: everything else reads an injected IClock.
#pragma warning disable RS0030
/// <summary>The desktop clock: a monotonic stopwatch and the system UTC date.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public double RealtimeSeconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}
#pragma warning restore RS0030
