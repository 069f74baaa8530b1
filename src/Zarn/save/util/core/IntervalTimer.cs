namespace Quorbel.Core;

public enum IntervalTimerState
{
    Running = 0,
    Stopped = 1,
}

/// <summary>
/// Fires its action at most once per <see cref="Update"/> once an interval has passed on its clock; missed
/// intervals are not made up and the next one counts from the firing. A start of minus the interval fires on the
/// first update.
/// </summary>
public sealed class IntervalTimer
{
    private readonly SupplierFunc<long> _timeSupplier;
    private readonly long _interval;
    private readonly Action? _action;
    private long _start;
    private IntervalTimerState _state = IntervalTimerState.Running;

    public IntervalTimer(SupplierFunc<long> timeSupplier, long interval)
        : this(timeSupplier, interval, 0, null)
    {
    }

    public IntervalTimer(SupplierFunc<long> timeSupplier, long interval, long start)
        : this(timeSupplier, interval, start, null)
    {
    }

    public IntervalTimer(SupplierFunc<long> timeSupplier, long interval, long start, Action? action)
    {
        _timeSupplier = timeSupplier;
        _interval = interval;
        _start = start;
        _action = action;
    }

    public IntervalTimerState State => _state;

    public long CurrentMillis => _timeSupplier();

    public long TargetMillis => _start + _interval;

    /// <summary>Negative once due.</summary>
    public long RemainingMillis => TargetMillis - CurrentMillis;

    public void Restart()
    {
        _state = IntervalTimerState.Running;
        _start = CurrentMillis;
    }

    public void Update()
    {
        if (_state == IntervalTimerState.Stopped) return;
        if (CurrentMillis < _start + _interval) return;
        _state = IntervalTimerState.Running;
        _start = CurrentMillis;
        _action?.Invoke();
    }
}
