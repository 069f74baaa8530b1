namespace Vexel;

/// <summary>
/// The time values of one engine, updated at the start of each frame and of each fixed step.
/// Read through <see cref="Time"/> or <see cref="Engine.Timing"/>. Seconds unless named otherwise.
/// </summary>
public sealed class FrameTiming
{
    private readonly IClock _clock;
    private float _fixedDeltaTime = 0.02f;
    private float _timeScale = 1f;
    private float _maximumDeltaTime = 1f / 3f;

    internal FrameTiming(IClock clock)
    {
        _clock = clock;
    }

    /// <summary>Frames begun so far; 0 before the first frame, 1 during it.</summary>
    public int frameCount { get; internal set; }

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : FrameDelta;

    /// <summary>Real seconds of this frame, ignoring the time scale.</summary>
    public float unscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the engine started; inside a fixed step, the fixed-step time.</summary>
    public float time => (float)(InFixedStep ? FixedTimeSeconds : TimeSeconds);

    /// <summary>Unscaled seconds since the engine started, advanced once per frame.</summary>
    public float unscaledTime => (float)UnscaledTimeSeconds;

    /// <summary>Real seconds since start-up, read from the clock at the moment of the call.</summary>
    public float realtimeSinceStartup => (float)RealtimeSeconds;

    /// <summary>Scaled seconds since the last scene load (single mode).</summary>
    public float timeSinceLevelLoad => (float)(TimeSeconds - LevelLoadSeconds);

    /// <summary>Scaled time of the current or last fixed step.</summary>
    public float fixedTime => (float)FixedTimeSeconds;

    /// <summary>The fixed step length; must be positive.</summary>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The longest scaled frame step; longer frames are cut so a stall slows the game instead.</summary>
    public float maximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>How fast scaled time runs: 1 normal, 0 frozen. Negative values are refused.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>True while fixed steps run.</summary>
    public bool inFixedTimeStep => InFixedStep;

    internal bool InFixedStep { get; set; }
    internal float FrameDelta { get; set; }
    internal double TimeSeconds { get; set; }
    internal double UnscaledTimeSeconds { get; set; }
    internal double FixedTimeSeconds { get; set; }
    internal double LevelLoadSeconds { get; set; }
    internal double RealtimeSeconds => _clock.RealtimeSeconds - StartRealtime;
    internal double StartRealtime { get; set; }
}
