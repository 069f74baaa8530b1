using System.Diagnostics;

namespace Vexel;

/// <summary>The desktop clock: a monotonic stopwatch and the system UTC date.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public double RealtimeSeconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}
