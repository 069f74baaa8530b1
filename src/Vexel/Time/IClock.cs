namespace Vexel;

/// <summary>The engine's one source of real time. Everything time-based in the engine reads it.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started; never goes backwards.</summary>
    double RealtimeSeconds { get; }

    /// <summary>The current date and time in UTC.</summary>
    DateTime UtcNow { get; }
}
