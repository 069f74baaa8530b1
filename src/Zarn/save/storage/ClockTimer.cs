namespace Framework.Save;

/// <summary>
/// Fires once scaled game seconds reach its interval; time beyond the interval is dropped, so the period is the
/// interval rounded up to whole frames. A time scale of 0 stops it.
/// </summary>
public sealed class ClockTimer : IStorageTimer
{
    private readonly Func<float> _frameSeconds;
    private float _interval;
    private float _currentTime;

    /// <exception cref="ArgumentException">A negative interval.</exception>
    public ClockTimer(float interval)
        : this(interval, static () => Vexel.Engine.Current?.Timing.deltaTime ?? 0f)
    {
    }

    /// <param name="frameSeconds">The scaled duration of the last frame.</param>
    public ClockTimer(float interval, Func<float> frameSeconds)
    {
        if (interval < 0) throw new ArgumentException("Interval must be greater or equal to zero", nameof(interval));
        _interval = interval;
        _frameSeconds = frameSeconds;
    }

    /// <exception cref="ArgumentException">A negative value.</exception>
    public float Interval
    {
        get => _interval;
        set
        {
            if (value < 0) throw new ArgumentException("Interval cannot be inferior to zero", nameof(value));
            _interval = value;
        }
    }

    public bool IsTriggered { get; private set; }

    public bool Paused { get; set; }

    public float CurrentTime => _currentTime;

    public void Update()
    {
        if (Paused) return;
        IsTriggered = false;
        _currentTime += _frameSeconds();
        if (_currentTime < _interval) return;
        IsTriggered = true;
        _currentTime = 0f;
    }
}
