namespace Vexel;

/// <summary>
/// A clock that moves only when told. A headless engine advances it by each frame's delta, so tests are
/// deterministic; tests may also advance it between frames to simulate real time passing.
/// </summary>
public sealed class ManualClock : IClock
{
    private readonly DateTime _startUtc;

    /// <param name="startUtc">The UTC date at time zero; 2020-01-01 when omitted.</param>
    public ManualClock(DateTime? startUtc = null)
    {
        _startUtc = DateTime.SpecifyKind(startUtc ?? new DateTime(2020, 1, 1), DateTimeKind.Utc);
    }

    /// <inheritdoc />
    public double RealtimeSeconds { get; private set; }

    /// <inheritdoc />
    public DateTime UtcNow => _startUtc.AddSeconds(RealtimeSeconds);

    /// <summary>Moves time forward; negative amounts are refused.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock never goes backwards.");
        RealtimeSeconds += seconds;
    }

    /// <summary>Advances by the frame's delta: a headless engine's frames are what moves this clock.</summary>
    void IClock.FrameStepped(double deltaSeconds) => Advance(deltaSeconds);
}
