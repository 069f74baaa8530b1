using System.Diagnostics;

namespace Vexel;

/// <summary>
/// One engine world: objects, scenes, the clock, the frame loop and the back ends. Several can live in one
/// process (one per test); the one created last on a thread is that thread's <see cref="Current"/>, which the
/// static facades (<see cref="Time"/>, <see cref="SceneManager"/>, <c>new GameObject()</c>...) use. Every
/// engine call belongs on the thread that created the engine (checked in debug builds).
/// </summary>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic] private static Engine? _current;

    private readonly int _mainThreadId;
    private int _nextInstanceId;

    /// <summary>
    /// Creates a world on the calling thread, which becomes its main thread, and makes it that thread's current engine.
    /// Null settings give a headless engine with defaults (manual clock, null back ends, seed 0, a private data folder
    /// removed on dispose).
    /// </summary>
    public Engine(EngineSettings? settings = null)
    {
        Settings = settings ?? new EngineSettings();
        Console = new ConsoleChannel(Settings.Console);
        _mainThreadId = Environment.CurrentManagedThreadId;
        Clock = Settings.Clock ?? new ManualClock();
        Timing = new FrameTiming(Clock)
        {
            fixedDeltaTime = Settings.FixedDeltaTime,
            maximumDeltaTime = Settings.MaximumDeltaTime,
            StartRealtime = Clock.RealtimeSeconds,
        };
        Random = new RandomSource(Settings.RandomSeed ?? 0);
        RenderBackend = Settings.Render ?? new NullRenderBackend();
        InputBackend = Settings.Input ?? new NullInputBackend();
        AudioBackend = Settings.Audio ?? new NullAudioBackend();
        Scenes = new SceneSet(this);
        Dispatch = new BehaviourDispatch(this);
        Routines = new RoutineScheduler(this);
        Destroyer = new Destroyer(this);
        Tweens = new Tweening.TweenManager(this);
        InitializeServices();
        _current = this;
    }

    /// <summary>The engine current on this thread, or null.</summary>
    public static Engine? Current => _current;

    /// <summary>What the engine was built with.</summary>
    public EngineSettings Settings { get; }

    /// <summary>This engine's console, which <see cref="EngineConsole"/> writes to on the engine's thread.</summary>
    internal ConsoleChannel Console { get; }

    /// <summary>
    /// Raised after each line of this engine's console is written (message, stack text, kind), on the thread that
    /// wrote it: the engine's own, since other threads write to the process's console.
    /// </summary>
    public event Action<string, string, LogKind>? LogReceived
    {
        add => Console.LogReceived += value;
        remove => Console.LogReceived -= value;
    }

    /// <summary>The one clock everything time-based reads.</summary>
    public IClock Clock { get; }

    /// <summary>The frame's time values.</summary>
    public FrameTiming Timing { get; }

    /// <summary>The engine's seeded random source (also behind <see cref="Vexel.Random"/>).</summary>
    public RandomSource Random { get; }

    /// <summary>Where the draw phase describes the frame; a null back end when none was given.</summary>
    public IRenderBackend RenderBackend { get; }
    /// <summary>The device polled at the start of each frame; a null back end when none was given.</summary>
    public IInputBackend InputBackend { get; }
    /// <summary>The sound output; a silent back end when none was given.</summary>
    public IAudioBackend AudioBackend { get; }

    /// <summary>The tweens and delayed calls of this engine.</summary>
    public Tweening.TweenManager Tweens { get; }

    /// <summary>Where the engine is in its life.</summary>
    public EngineState State { get; private set; } = EngineState.Running;

    /// <summary>True once something asked the application to quit; the host loop then calls <see
    /// cref="Shutdown"/>.</summary>
    public bool IsQuitRequested { get; internal set; }

    /// <summary>Live step routines, for tests and diagnostics.</summary>
    public int RunningRoutineCount => Routines.Count;

    internal SceneSet Scenes { get; }
    internal BehaviourDispatch Dispatch { get; }
    internal RoutineScheduler Routines { get; }

    internal Destroyer Destroyer { get; }

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Runs the quit notifications (if not yet run), destroys every object and releases the current
    /// slot.</summary>
    public void Dispose()
    {
        if (State != EngineState.Disposed)
        {
            if (State == EngineState.Running) Shutdown();
            DisposePhysics();
            Application.DeleteOwnedFolder();
            State = EngineState.Disposed;
        }
        if (ReferenceEquals(_current, this)) _current = null;
    }

    internal static Engine Require() => _current
        ?? throw new InvalidOperationException("No engine is current on this thread; create an Engine first.");

    internal int NextInstanceId() => ++_nextInstanceId;

    [Conditional("DEBUG")]
    internal void AssertMainThread()
    {
        if (Environment.CurrentManagedThreadId != _mainThreadId)
        {
            throw new InvalidOperationException("Engine objects belong to the thread that created the engine.");
        }
    }

    /// <summary>
    /// Raised on the main thread, in place of the console line, with the object whose notification, frame step or
    /// step routine threw (null when unknown) and the exception. The frame goes on either way.
    /// </summary>
    public event Action<object?, Exception>? UnhandledException;

    /// <summary>Calls a notification, logging (not throwing) what it throws.</summary>
    internal void Invoke<T>(T target, Action<T> notification)
    {
        try
        {
            notification(target);
        }
        catch (Exception error)
        {
            ReportException(error, target);
        }
    }

    internal void ReportException(Exception error, object? sender = null)
    {
        if (UnhandledException is { } handler) handler(sender, error);
        else EngineConsole.Exception(error);
    }
}

/// <summary>The life of an <see cref="Engine"/>.</summary>
public enum EngineState
{
    /// <summary>Frames can run; the state from construction.</summary>
    Running = 0,
    /// <summary>Shutdown has run: quit notifications sent, every object destroyed; Step throws.</summary>
    ShutDown = 1,
    /// <summary>Disposed: the private data folder (if any) is gone and the engine is no longer current.</summary>
    Disposed = 2,
}
