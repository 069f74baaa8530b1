namespace Zarn.Tests.debug.qa;

/// <summary>A high-resolution clock that moves only when told, or by a fixed step at each read.</summary>
internal sealed class SteppedStopwatch : TimeProvider
{
    private long _ticks;

    /// <summary>Ticks (of 100 ns) added after every read.</summary>
    public long StepPerRead { get; set; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        long now = _ticks;
        _ticks += StepPerRead;
        return now;
    }

    public void Advance(double milliseconds) => _ticks += (long)(milliseconds * TimeSpan.TicksPerMillisecond);
}
