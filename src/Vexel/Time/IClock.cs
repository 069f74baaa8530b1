namespace Vexel;

/// <summary>The engine's one source of real time. Everything time-based in the engine reads it.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started; never goes backwards.</summary>
    double RealtimeSeconds { get; }

    /// <summary>The current date and time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>
    /// Called by <see cref="Engine.Step(float)"/> at the start of each frame with its real delta in seconds (never
    /// negative): a stepped clock moves on by it, a clock that follows real time ignores it (the default).
    /// </summary>
    void FrameStepped(double deltaSeconds)
    {
    }
}
