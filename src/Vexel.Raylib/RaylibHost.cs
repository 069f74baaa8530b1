using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

/// <summary>
/// The desktop window and its frame loop. Open it, build an engine with its back ends, then <see cref="Run"/>:
/// one engine frame per window frame at the engine's target rate, until the window closes, something asks the
/// application to quit, or the frame limit is reached; then the engine shuts down (quit notifications) and the
/// window closes.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private bool _open;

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

    public RaylibRenderBackend Render { get; }
    public RaylibInputBackend Input { get; }

    /// <summary>Sound on the default audio device; silent (with one warning) when there is none.</summary>
    public RaylibAudioBackend Audio { get; }

    /// <summary>Frames run by the last <see cref="Run"/>.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Runs frames. maxFrames (when positive) stops after that many; screenshotPath is captured on the last of
    /// them. Returns when the loop ends, after the engine has shut down.
    /// </summary>
    public void Run(Engine engine, int maxFrames = 0, string? screenshotPath = null)
    {
        FramesRun = 0;
        int targetRate = -1;
        while (!engine.IsQuitRequested && !RL.WindowShouldClose())
        {
            if (engine.Application.targetFrameRate != targetRate)
            {
                targetRate = engine.Application.targetFrameRate;
                RL.SetTargetFPS(Math.Max(0, targetRate));
            }
            bool last = maxFrames > 0 && FramesRun + 1 >= maxFrames;
            if (last && screenshotPath is not null) Render.SaveScreenshot(screenshotPath);
            engine.SetFocused(RL.IsWindowFocused());
            engine.Step(FramesRun == 0 ? 0f : RL.GetFrameTime());
            FramesRun++;
            if (last) break;
        }
        engine.Shutdown();
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Audio.Dispose();
        RL.CloseWindow();
    }
}
