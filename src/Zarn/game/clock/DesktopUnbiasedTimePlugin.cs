namespace Zarn.Game;

/// <summary>The desktop stand-in for the native clock reference: no offset, no uptime.</summary>
public sealed class DesktopUnbiasedTimePlugin : IUnbiasedTimePlugin
{
    /// <inheritdoc />
    public double Uptime => 0;

    /// <inheritdoc />
    public void OnSessionStart()
    {
    }

    /// <inheritdoc />
    public long TimestampOffset() => 0;

    /// <inheritdoc />
    public void OnSessionEnd()
    {
    }
}
