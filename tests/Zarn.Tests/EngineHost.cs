using Vexel;

namespace Zarn.Tests;

/// <summary>
/// A fresh headless engine for one test, current on the test thread, stepped with given deltas. The console
/// lines written on the test thread while it is current are recorded in its own sink.
/// </summary>
public sealed class EngineHost : IDisposable
{
    /// <param name="maximumDeltaSeconds">The longest scaled frame step; raise it to reach large times fast.</param>
    public EngineHost(float maximumDeltaSeconds = 1f / 3f)
        : this(new EngineSettings { MaximumDeltaTime = maximumDeltaSeconds })
    {
    }

    public EngineHost(EngineSettings settings)
    {
        _previous = Engine.Current;
        Engine = new Engine(new EngineSettings
        {
            Clock = settings.Clock,
            Render = settings.Render,
            Input = settings.Input,
            Audio = settings.Audio,
            RandomSeed = settings.RandomSeed,
            FixedDeltaTime = settings.FixedDeltaTime,
            MaximumDeltaTime = settings.MaximumDeltaTime,
            MaxFixedStepsPerFrame = settings.MaxFixedStepsPerFrame,
            Console = Console,
            Application = settings.Application,
        });
    }

    // The engine current before this one, made current again at the end: a test's second host must not leave the
    // test's own world without its engine.
    private readonly Engine? _previous;

    public Engine Engine { get; }

    public RecordingConsoleSink Console { get; } = new();

    /// <summary>Runs frames, each of deltaSeconds.</summary>
    public void Step(float deltaSeconds = 1f / 60f, int frames = 1) => Engine.Step(frames, deltaSeconds);

    /// <summary>Steps until the condition holds; fails naming what it waited for after maxFrames.</summary>
    public int StepUntil(Func<bool> condition, string what, int maxFrames = 100, float deltaSeconds = 1f / 60f)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return frame;
            Engine.Step(deltaSeconds);
        }
        if (condition()) return maxFrames;
        string errors = string.Join("\n", Errors);
        throw new TimeoutException($"Still waiting for {what} after {maxFrames} frames.\n{errors}");
    }

    /// <summary>The error lines the engine reported (exceptions from notifications and routines).</summary>
    public IEnumerable<string> Errors =>
        Console.Lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception).Select(l => l.Message);

    public void Dispose()
    {
        Engine.Dispose();
        if (Engine.Current == null && _previous is { State: not EngineState.Disposed } previous) previous.MakeCurrent();
    }
}
