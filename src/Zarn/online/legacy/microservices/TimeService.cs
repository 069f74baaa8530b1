namespace Online.Legacy;

/// <summary>The legacy time micro-service; nothing fetches a time, so the online time is the device's.</summary>
public sealed class TimeService : MicroService
{
    public NetworkTime? lastSync;

    public TimeService()
        : base("time")
    {
    }

    /// <summary>The server's time as last synchronised, else the device's UTC time.</summary>
    public DateTime OnlineUtcTime => lastSync?.CurrentOnlineTime ?? NetworkTime.DeviceUtcNow();
}
