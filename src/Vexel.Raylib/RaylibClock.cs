using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

/// <summary>
/// The window's timer as an engine clock: real seconds since the window opened, the frame times the host steps
/// with come from the same timer. Main thread only, window open.
/// </summary>
public sealed class RaylibClock : IClock
{
    /// <summary>Seconds since the window opened, from the window's timer.</summary>
    public double RealtimeSeconds => RL.GetTime();

    /// <summary>The system's UTC date and time.</summary>
    public DateTime UtcNow => DateTime.UtcNow;
}
