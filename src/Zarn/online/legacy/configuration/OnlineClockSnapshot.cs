namespace Online.Legacy;

/// <summary>
/// A server time in UTC paired with the real time since the application started, in whole milliseconds, taken at
/// the same moment. Nothing else in the legacy client reads it.
/// </summary>
public sealed class OnlineClockSnapshot
{
    public DateTime serverUtcTime { get; set; }

    public long LocalUptime { get; set; }
}
