namespace Zarn.Game;

/// <summary>
/// The device's native clock reference: told when a session starts and ends, it reports how far the device
/// clock has been moved. Platforms without one use <see cref="DesktopUnbiasedTimePlugin"/>.
/// </summary>
public interface IUnbiasedTimePlugin
{
    /// <summary>"vtcOnSessionStart": a session of the clock starts.</summary>
    void OnSessionStart();

    /// <summary>"vtcTimestampOffset": whole seconds that, subtracted from the device time, give unbiased
    /// time.</summary>
    long TimestampOffset();

    /// <summary>"vtcOnSessionEnd": the session ends.</summary>
    void OnSessionEnd();

    /// <summary>The device's uptime in seconds.</summary>
    double Uptime { get; }
}
