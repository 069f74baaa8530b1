namespace Framework.Core;

/// <summary>One polled yes/no status with its previous value.</summary>
public sealed class NetworkDeviceStatus
{
    private readonly Func<bool> _source;

    /// <summary>Reads the source once, so the previous and current values start equal.</summary>
    public NetworkDeviceStatus(Func<bool> source)
    {
        _source = source;
        Status = source();
        PreviousStatus = Status;
    }

    public bool Status { get; private set; }

    public bool PreviousStatus { get; private set; }

    public bool HasSwitchOn => !PreviousStatus && Status;

    public bool HasSwitchOff => PreviousStatus && !Status;

    public bool HasChanged => PreviousStatus != Status;

    public void Refresh()
    {
        PreviousStatus = Status;
        Status = _source();
    }
}
