namespace Online;

/// <summary>The last fetched server time, carried forward by the real time elapsed since the fetch.</summary>
public sealed class DistributedClock
{
    private readonly Func<double> _realtimeSeconds;
    private DateTime? _fetched;
    private double _fetchedAt;

    /// <param name="realtimeSeconds">A real-time reading in seconds that never goes backwards.</param>
    public DistributedClock(Func<double> realtimeSeconds) => _realtimeSeconds = realtimeSeconds;

    /// <summary>The expected server time in UTC now; no value before the first successful fetch.</summary>
    public DateTime? CurrentExpectedServerTime =>
        _fetched is { } fetched ? fetched.AddSeconds(_realtimeSeconds() - _fetchedAt) : null;

    /// <summary>Records a fetched server time as of now.</summary>
    public void Set(DateTime serverUtc)
    {
        _fetched = DateTime.SpecifyKind(serverUtc, DateTimeKind.Utc);
        _fetchedAt = _realtimeSeconds();
    }
}
