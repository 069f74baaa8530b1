using Online;

namespace Zarn.Game;

// Game time: the server's time once fetched, else the trusted clock; the debug menu's hours move only the local
// reading.
public sealed partial class User
{
    /// <summary>Game time in local time: the trusted clock plus <see cref="debugHourOffset"/> when that is set,
    /// else the expected server time when known, else the trusted clock.</summary>
    public static DateTime Now()
    {
        UnbiasedTime clock = UnbiasedTime.Instance;
        int hours = Instance?.debugHourOffset ?? 0;
        if (hours != 0) return clock.ComputeNow(false).AddHours(hours);
        return NowServer() is { } server ? clock.ToLocal(server) : clock.ComputeNow(false);
    }

    /// <summary>The server time expected now (universal time); none while no fetch has succeeded.</summary>
    public static DateTime? NowServer() => ServerTimeFetcher.Instance?.Clock.CurrentExpectedServerTime;

    /// <summary>Game time in universal time; <see cref="debugHourOffset"/> does not apply.</summary>
    public static DateTime NowUniversal()
    {
        if (NowServer() is { } server) return server;
        UnbiasedTime clock = UnbiasedTime.Instance;
        return clock.ToUniversal(clock.ComputeNow(false));
    }
}
