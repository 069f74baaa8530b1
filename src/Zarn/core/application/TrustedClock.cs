using Vexel;

namespace Framework.Core;

/// <summary>The trusted game clock as the layers below the player state read it.</summary>
public interface ITrustedClock
{
    /// <summary>The local time corrected for changes the player made to the device clock.</summary>
    DateTime Now();

    /// <summary>0 while unverified, 2 once verified against the server time.</summary>
    int ClockReliability { get; }

    /// <summary>Whether the clock's session has started and its online check has finished.</summary>
    bool IsSessionRunning { get; }
}

/// <summary>
/// The world's trusted clock: the player state's own, which the composition root names. Read at each use, so the
/// clock may be made (or replaced) after the wiring.
/// </summary>
public static class TrustedClock
{
    private static readonly WorldLocal<Func<ITrustedClock>> _sources = new();

    /// <exception cref="InvalidOperationException">No trusted clock was wired in this world.</exception>
    public static ITrustedClock Current =>
        (_sources.Current ?? throw new InvalidOperationException("No trusted clock is wired in this world"))();

    /// <summary>Names where that engine's world finds its trusted clock.</summary>
    public static void Install(Engine engine, Func<ITrustedClock> source) => _sources.Set(engine, source);
}
