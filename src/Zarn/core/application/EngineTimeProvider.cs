using Vexel;

namespace Framework.Core;

/// <summary>
/// The engine's clock as a <see cref="TimeProvider"/>: the date is the clock's, and timestamps count its real
/// seconds, so a headless engine's stepped clock drives every reader of game time.
/// </summary>
public sealed class EngineTimeProvider : TimeProvider
{
    private const long Frequency = TimeSpan.TicksPerSecond;
    private readonly IClock _clock;
    private readonly TimeZoneInfo? _localTimeZone;

    /// <param name="localTimeZone">The device's zone; null for the system's.</param>
    public EngineTimeProvider(IClock clock, TimeZoneInfo? localTimeZone = null)
    {
        _clock = clock;
        _localTimeZone = localTimeZone;
    }

    public override TimeZoneInfo LocalTimeZone => _localTimeZone ?? base.LocalTimeZone;

    public override long TimestampFrequency => Frequency;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(_clock.UtcNow, DateTimeKind.Utc));

    public override long GetTimestamp() => (long)(_clock.RealtimeSeconds * Frequency);
}
