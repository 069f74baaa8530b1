namespace Online.Legacy;

/// <summary>A server time paired with the local real time since the application started, in milliseconds.</summary>
public sealed record OnlineClockSnapshot(long LocalUptimeMillis, DateTime ServerTime);
