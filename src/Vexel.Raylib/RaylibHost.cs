using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

/// <summary>
/// The desktop window and its frame loop. Open it, build an engine with its back ends, then <see cref="Run"/>:
/// one engine frame per window frame at the engine's target rate (bar the frames <see cref="SkipsPacing"/> lets
/// off), until the window closes, something asks the application to quit, or the frame limit is reached; then the
/// engine shuts down (quit notifications) and the window closes.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private bool _open;

    /// <summary>Opens the window, resizable, at the size in pixels; the caller disposes it.</summary>
    /// <exception cref="InvalidOperationException">The window could not be opened.</exception>
    public RaylibHost(string title, int width, int height)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        _open = true;
        RL.SetExitKey(KeyboardKey.Null);
        Render = new RaylibRenderBackend();
        Input = new RaylibInputBackend();
        Audio = new RaylibAudioBackend();
    }

    /// <summary>The window's drawing back end, to build the engine with.</summary>
    public RaylibRenderBackend Render { get; }

    /// <summary>The window's keyboard and mouse back end, to build the engine with.</summary>
    public RaylibInputBackend Input { get; }

    /// <summary>Sound on the default audio device; silent (with one warning) when there is none.</summary>
    public RaylibAudioBackend Audio { get; }

    private readonly FrameFollowingClock _clock = new(new RaylibClock());

    /// <summary>
    /// The window's timer as the engine's clock, to build the engine with: its real time and the frame deltas
    /// <see cref="Run"/> steps with come from one source. Once <see cref="FixedFrameStep"/> is set it follows the
    /// frames instead.
    /// </summary>
    public IClock Clock => _clock;

    /// <summary>
    /// Asked before each frame of <see cref="Run"/>: true lets that frame skip the wait for the engine's target
    /// frame rate (a frame that only starts a game up has nothing to show sooner by idling). Null, the default,
    /// paces every frame; a minimised window is always paced.
    /// </summary>
    public Func<bool>? SkipsPacing { get; set; }

    /// <summary>
    /// When set, every frame of <see cref="Run"/> after the first steps the engine by exactly this many seconds
    /// instead of the window's frame time, so a scripted run's game reaches the same state at the same frame on a
    /// slow machine as on a fast one; such frames are not paced, as their game time no longer follows the clock.
    /// From then on <see cref="Clock"/> moves by the frames too, so dates read in the game keep that pace. Null,
    /// the default, follows the window's timer.
    /// </summary>
    public float? FixedFrameStep
    {
        get => _fixedFrameStep;
        set
        {
            _fixedFrameStep = value;
            if (value is not null) _clock.FollowFrames();
        }
    }

    private float? _fixedFrameStep;

    /// <summary>Frames run by the last <see cref="Run"/>.</summary>
    public int FramesRun { get; private set; }

    private int _countedFrom;

    /// <summary>
    /// Makes a running <see cref="Run"/> count its maxFrames from the next frame on, so a scripted run can end a
    /// fixed number of frames after a moment whose own frame depends on how fast the machine started up.
    /// </summary>
    public void CountFramesFromNext() => _countedFrom = FramesRun + 1;

    /// <summary>
    /// Runs frames. maxFrames (when positive) stops after that many; screenshotPath is captured on the last of
    /// them. Each frame's delta is the window's frame time (0 for the first); an engine built with
    /// <see cref="Clock"/> reads its real time from the same timer. Returns when the loop ends, after the engine
    /// has shut down.
    /// </summary>
    /// <param name="engine">The engine to step.</param>
    /// <param name="maxFrames">The most frames to run; 0 or negative runs until the window closes or quit.</param>
    /// <param name="screenshotPath">Where the last frame is saved, or null for none.</param>
    public void Run(Engine engine, int maxFrames = 0, string? screenshotPath = null)
    {
        FramesRun = 0;
        _countedFrom = 0;
        int appliedRate = -1;
        while (!engine.IsQuitRequested && !RL.WindowShouldClose())
        {
            appliedRate = Pace(engine, appliedRate);
            bool last = maxFrames > 0 && FramesRun + 1 - _countedFrom >= maxFrames;
            if (last && screenshotPath is not null) Render.SaveScreenshot(screenshotPath);
            engine.SetFocused(RL.IsWindowFocused());
            // A minimised window is the desktop's application in the background.
            engine.SetPaused(RL.IsWindowMinimized());
            engine.Step(FramesRun == 0 ? 0f : FixedFrameStep ?? RL.GetFrameTime());
            FramesRun++;
            if (last) break;
        }
        engine.Shutdown();
    }

    /// <summary>
    /// Whether fixed-step frames are still paced at the application's rate, so that game time, which then moves by
    /// the frames, never runs ahead of the clock: a run that shares a backend with other processes reads the
    /// backend's stamps against its own dates.
    /// </summary>
    public bool PacesFixedSteps { get; set; }

    // The window waits out the rest of each frame's time at the rate set last; 0 waits for nothing.
    private int Pace(Engine engine, int appliedRate)
    {
        int rate = Math.Max(0, engine.Application.targetFrameRate);
        bool unpaced = FixedFrameStep is not null ? !PacesFixedSteps : SkipsPacing?.Invoke() == true;
        if (unpaced && !RL.IsWindowMinimized()) rate = 0;
        if (rate != appliedRate) RL.SetTargetFPS(rate);
        return rate;
    }

    /// <summary>Closes the window; a second call does nothing.</summary>
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Audio.Dispose();
        RL.CloseWindow();
    }
}
