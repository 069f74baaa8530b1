namespace Online;

/// <summary>
/// The backend-time estimate: the server time received last plus the real time the device has run since it was
/// received, on the engine's counter of real time since start, so neither the device's date nor the game's time
/// scale moves it. Main thread only.
/// </summary>
public sealed class DistributedClock
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly Func<float> _realtimeSinceStartup;
    private readonly TimeProvider _device;
    private DateTime? _lastServerTime;
    private float _lastFetchSeconds;

    /// <param name="realtimeSinceStartup">The engine's real time since start, in seconds.</param>
    /// <param name="device">Whose time zone a server time without a zone is taken in.</param>
    public DistributedClock(Func<float> realtimeSinceStartup, TimeProvider device)
    {
        _realtimeSinceStartup = realtimeSinceStartup ?? throw new ArgumentNullException(nameof(realtimeSinceStartup));
        _device = device ?? throw new ArgumentNullException(nameof(device));
    }

    /// <summary>The server time received last, in UTC; none before the first fetch.</summary>
    public DateTime? LastServerTime => _lastServerTime;

    /// <summary>
    /// The real time since the last fetch; none while that fetch's moment is below 1 s of real time, which is
    /// also how it reads before any fetch.
    /// </summary>
    public TimeSpan? TimeSinceLastFetch => _lastFetchSeconds < 1f
        ? null
        : TimeSpan.FromSeconds(_realtimeSinceStartup() - _lastFetchSeconds);

    /// <summary>The expected server time now, in UTC; none unless a time was received and its moment counts.</summary>
    public DateTime? CurrentExpectedServerTime =>
        _lastServerTime is { } last && TimeSinceLastFetch is { } since ? last + since : null;

    /// <summary>
    /// Takes <paramref name="serverTime"/> as of now. A UTC value is kept; a local or unspecified one is device
    /// time, read in the device's zone.
    /// </summary>
    /// <exception cref="ArgumentException">A device time that does not exist in that zone (skipped by a change).</exception>
    public void SetCurrentServerTime(DateTime serverTime)
    {
        DateTime utc = ToUtc(serverTime, _device.LocalTimeZone);
        _lastFetchSeconds = _realtimeSinceStartup();
        _lastServerTime = utc;
    }

    internal static DateTime ToUtc(DateTime value, TimeZoneInfo zone) => value.Kind == DateTimeKind.Utc
        ? value
        : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(value, DateTimeKind.Unspecified), zone);
}
