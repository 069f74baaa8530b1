namespace Vexel;

/// <summary>Static access to the current engine's <see cref="FrameTiming"/>. Main thread only.</summary>
public static class Time
{
    private static FrameTiming Timing => Engine.Require().Timing;

    /// <inheritdoc cref="FrameTiming.deltaTime"/>
    public static float deltaTime => Timing.deltaTime;

    /// <inheritdoc cref="FrameTiming.unscaledDeltaTime"/>
    public static float unscaledDeltaTime => Timing.unscaledDeltaTime;

    /// <inheritdoc cref="FrameTiming.time"/>
    public static float time => Timing.time;

    /// <summary>
    /// Scaled seconds since the engine started, as of this frame's start, in full precision and also inside fixed
    /// steps: the clock a step routine's <see cref="WaitForSeconds"/> counts against. Main thread only.
    /// </summary>
    public static double FrameTime => Timing.TimeSeconds;

    /// <inheritdoc cref="FrameTiming.unscaledTime"/>
    public static float unscaledTime => Timing.unscaledTime;

    /// <inheritdoc cref="FrameTiming.realtimeSinceStartup"/>
    public static float realtimeSinceStartup => Timing.realtimeSinceStartup;

    /// <inheritdoc cref="FrameTiming.timeSinceLevelLoad"/>
    public static float timeSinceLevelLoad => Timing.timeSinceLevelLoad;

    /// <inheritdoc cref="FrameTiming.fixedTime"/>
    public static float fixedTime => Timing.fixedTime;

    /// <inheritdoc cref="FrameTiming.frameCount"/>
    public static int frameCount => Timing.frameCount;

    /// <inheritdoc cref="FrameTiming.inFixedTimeStep"/>
    public static bool inFixedTimeStep => Timing.inFixedTimeStep;

    /// <inheritdoc cref="FrameTiming.fixedDeltaTime"/>
    public static float fixedDeltaTime
    {
        get => Timing.fixedDeltaTime;
        set => Timing.fixedDeltaTime = value;
    }

    /// <inheritdoc cref="FrameTiming.maximumDeltaTime"/>
    public static float maximumDeltaTime
    {
        get => Timing.maximumDeltaTime;
        set => Timing.maximumDeltaTime = value;
    }

    /// <inheritdoc cref="FrameTiming.timeScale"/>
    public static float timeScale
    {
        get => Timing.timeScale;
        set => Timing.timeScale = value;
    }

    /// <summary>The engine clock's real seconds at this moment (not the frame's start): for timing within a frame.
    /// </summary>
    public static double realtimeNow => Engine.Require().Clock.RealtimeSeconds;

    /// <summary>The engine clock's current UTC date.</summary>
    public static DateTime utcNow => Engine.Require().Clock.UtcNow;
}
