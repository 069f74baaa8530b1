using Vexel;

namespace Framework.Core;

/// <summary>
/// Hands work from any thread to the main thread: actions run at the next frame step of the dispatcher
/// component (on the kept engine object "Loom"), or once the engine time reaches their due time; background
/// jobs run at most eight at once per world. Each engine world has its own dispatcher and jobs; a job queues on,
/// and starts its jobs in, the world that started it (as does any worker inside <see cref="Engine.EnterWork"/>),
/// and other threads without an engine queue on the dispatcher made most recently.
/// </summary>
public sealed partial class Loom : Behaviour
{
    public const string ObjectName = "Loom";

    private static readonly EngineLocal<WorldState> _worlds = new();
    private static volatile Loom? _shared;
    // The last answer of Current, checked against the asking thread's engine: one thread-local read (the engine)
    // per queued action instead of two, which on some platforms are each a call.
    private static volatile Loom? _lastAnswer;
    // Jobs started on a thread that works for no engine; each world has its own.
    private static readonly BackgroundJobs _detachedJobs = new(ThreadPoolSchedule);

    // Each queue and its batch trade places at every step, so these four are not read-only.
    private ListNotReleased<Action> _actions = new();
    private ListNotReleased<DelayedQueueItem> _delayed = new();
    private ListNotReleased<Action> _currentActions = new();
    private ListNotReleased<DelayedQueueItem> _currentDelayed = new();
    private SpinLock _actionsLock = new(enableThreadOwnerTracking: false);
    private SpinLock _delayedLock = new(enableThreadOwnerTracking: false);
    private float _time;
    private volatile bool _isWorldCurrent;

    public Loom()
    {
        _time = Engine.Timing.time;
        World(Engine).Current = this;
        _shared = this;
    }

    public bool IsEnabled => isActiveAndEnabled;

    /// <summary>The engine time of the last step, in seconds.</summary>
    public float Time => Volatile.Read(ref _time);

    /// <summary>
    /// The dispatcher. On an engine's thread it is created when there is none and the engine runs; after a
    /// disable or a reset a new one is made, so it is never null while playing, and null once quitting began.
    /// </summary>
    public static Loom? Current => CurrentOf(Engine.Current);

    // Asked once per queued action: the answer holds until its world changes it. Plain reference tests, as the
    // engine object's liveness operators would cost more than the whole queueing.
    private static Loom? CurrentOf(Engine? engine)
    {
        if (engine is null) return Engine.WorkedFor is { } owner ? _worlds.Get(owner)?.Current : _shared;
        Loom? known = _lastAnswer;
        if (known is not null && known._isWorldCurrent && ReferenceEquals(known.Engine, engine)) return known;
        Initialize();
        Loom? current = _worlds.Get(engine)?.Current;
        if (current is not null) _lastAnswer = current;
        return current;
    }

    /// <summary>Creates the dispatcher object of the current engine when it has none and is playing.</summary>
    public static void Initialize()
    {
        Engine? engine = Engine.Current;
        if (engine == null || !AppVersion.IsPlaying) return;
        WorldState world = World(engine);
        if (world.Current != null || world.IsQuitting) return;
        var host = new GameObject(ObjectName);
        DontDestroyOnLoad(host);
        host.AddComponent<Loom>();
    }

    /// <summary>Detaches the dispatcher; it still runs what was queued on it. The next use creates a new one.</summary>
    public static void Reset()
    {
        if (Engine.Current is { } engine) World(engine).Current = null;
    }

    public static void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0f);

    /// <summary>From any thread. A time of exactly 0 queues for the next step, else for engine time + time.</summary>
    public static void QueueOnMainThread(Action action, float time)
    {
        Engine? engine = Engine.Current;
        var loom = CurrentOf(engine);
        if (loom is null)
        {
            Log.Warning("Loom: an action queued while quitting was dropped");
            return;
        }
        if (time == 0f) loom.QueueNow(action);
        else loom.QueueDelayed(action, time, ReferenceEquals(engine, loom.Engine));
    }

    /// <summary>Starts a background job; inline when the platform has no threads. Never blocks.</summary>
    public static object? RunAsync(Action action)
    {
        if (!SystemCoreBase.Instance.AllowThreading)
        {
            RunAction(action);
            return null;
        }
        Initialize();
        if (Engine.WorkedFor is not { } engine)
        {
            _detachedJobs.Run(action);
            return null;
        }
        World(engine).Jobs.Run(() => RunFor(engine, action));
        return null;
    }

    /// <summary>Runs the action and drops any exception it throws.</summary>
    public static void RunAction(Action action) => BackgroundJobs.RunAction(action);

    /// <summary>Background jobs of the current world running now.</summary>
    public static int RunningJobs => CurrentJobs.Running;

    internal static int PendingJobs => CurrentJobs.Pending;

    /// <summary>For tests: the worker that the current world's background jobs are handed to.</summary>
    internal static void UseJobScheduler(Action<Action> schedule)
    {
        if (Engine.Current is { } engine) World(engine).Jobs = new BackgroundJobs(schedule);
    }

    private static BackgroundJobs CurrentJobs => Engine.WorkedFor is { } engine ? World(engine).Jobs : _detachedJobs;

    private static void ThreadPoolSchedule(Action job) => ThreadPool.UnsafeQueueUserWorkItem(_ => job(), null);

    // A job speaks for the world that started it: what it queues, starts, reads and logs is that world's.
    private static void RunFor(Engine engine, Action action)
    {
        using WorkScope work = engine.EnterWork();
        action();
    }

    // Looked up before adding: the adding call allocates a closure each time, found or not.
    private static WorldState World(Engine engine) =>
        _worlds.Get(engine) ?? _worlds.GetOrAdd(engine, static () => new WorldState());

    /// <summary>The dispatcher state of one engine world.</summary>
    private sealed class WorldState
    {
        private Loom? _current;

        /// <summary>Outdates the kept answer and lets go of it, so a dead world isn't held.</summary>
        public Loom? Current
        {
            get => _current;
            set
            {
                Loom? previous = _current;
                if (previous is not null)
                {
                    previous._isWorldCurrent = false;
                    if (ReferenceEquals(_lastAnswer, previous)) _lastAnswer = null;
                }
                _current = value;
                if (value is not null) value._isWorldCurrent = true;
            }
        }

        public bool IsQuitting;

        /// <summary>The world's background jobs.</summary>
        public BackgroundJobs Jobs { get; set; } = new(ThreadPoolSchedule);
    }
}
