namespace Vexel;

/// <summary>
/// A real-time clock that can be told to follow the frames instead: until <see cref="FollowFrames"/> it is the
/// inner clock; from then on its time and date move only by each frame's delta, from where they stood. A run that
/// steps fixed frames thus keeps its dates (battle clocks, cooldowns) in step with its game time however slowly the
/// machine draws. Main thread only.
/// </summary>
public sealed class FrameFollowingClock : IClock
{
    private readonly IClock _inner;
    private bool _following;
    private double _heldSeconds, _stepped;
    private DateTime _heldUtc;

    /// <param name="inner">The real-time clock followed until <see cref="FollowFrames"/>.</param>
    public FrameFollowingClock(IClock inner) => _inner = inner;

    /// <summary>Whether the clock moves only by the frames.</summary>
    public bool IsFollowingFrames => _following;

    /// <inheritdoc />
    public double RealtimeSeconds => _following ? _heldSeconds + _stepped : _inner.RealtimeSeconds;

    /// <inheritdoc />
    public DateTime UtcNow => _following ? _heldUtc.AddSeconds(_stepped) : _inner.UtcNow;

    /// <summary>From now on the clock moves by the frames' deltas only; a second call changes nothing.</summary>
    public void FollowFrames()
    {
        if (_following) return;
        (_heldSeconds, _heldUtc, _stepped, _following) = (_inner.RealtimeSeconds, _inner.UtcNow, 0d, true);
    }

    void IClock.FrameStepped(double deltaSeconds)
    {
        if (_following) _stepped += deltaSeconds;
        else _inner.FrameStepped(deltaSeconds);
    }
}
