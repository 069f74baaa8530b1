namespace Framework.Core;

/// <summary>
/// Hands work from any thread to the main thread: actions run at the next step, or once the engine
/// time reaches their due time; background jobs run at most eight at once. The frame driver calls
/// <see cref="Update"/> once per frame on the main thread with the engine time.
/// </summary>
public sealed partial class Loom
{
    public const string ObjectName = "Loom";

    private static readonly object ClassLock = new();
    private static volatile Loom? _current;
    private static bool _quitting;
    private static BackgroundJobs _jobs = new(job => ThreadPool.UnsafeQueueUserWorkItem(_ => job(), null));

    private readonly ListNotReleased<Action> _actions = new();
    private readonly ListNotReleased<DelayedQueueItem> _delayed = new();
    private readonly ListNotReleased<Action> _currentActions = new();
    private readonly ListNotReleased<DelayedQueueItem> _currentDelayed = new();
    private float _time;

    private Loom()
    {
        Name = ObjectName;
    }

    /// <summary>The name of the object the dispatcher lives on.</summary>
    public string Name { get; }

    public bool IsEnabled { get; private set; } = true;

    /// <summary>The engine time of the last step, in seconds.</summary>
    public float Time => Volatile.Read(ref _time);

    /// <summary>
    /// The dispatcher, created when there is none and the application is running. After a disable or a
    /// reset a new one is made, so this is never null while playing; null only once quitting began.
    /// </summary>
    public static Loom? Current
    {
        get
        {
            Initialize();
            return _current;
        }
    }

    public static void Initialize()
    {
        if (_current != null || !AppVersion.IsPlaying) return;
        lock (ClassLock)
        {
            if (_current == null && !_quitting) _current = new Loom();
        }
    }

    /// <summary>Detaches the dispatcher; it still runs what was queued on it. The next use creates a new one.</summary>
    public static void Reset()
    {
        lock (ClassLock) { _current = null; }
    }

    /// <summary>Marks the application as quitting: no dispatcher is created any more.</summary>
    public static void OnApplicationQuit()
    {
        lock (ClassLock)
        {
            _quitting = true;
            _current = null;
        }
    }

    /// <summary>A disabled dispatcher stops being current; the next use creates a new one.</summary>
    public void OnDisable()
    {
        IsEnabled = false;
        lock (ClassLock)
        {
            if (_current == this) _current = null;
        }
    }

    public static void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0f);

    /// <summary>From any thread. A time of exactly 0 queues for the next step, else for engine time + time.</summary>
    public static void QueueOnMainThread(Action action, float time)
    {
        var loom = Current;
        if (loom == null)
        {
            Log.Warning("Loom: an action queued while quitting was dropped");
            return;
        }
        loom.Queue(action, time);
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
        _jobs.Run(action);
        return null;
    }

    /// <summary>Runs the action and drops any exception it throws.</summary>
    public static void RunAction(Action action) => BackgroundJobs.RunAction(action);

    /// <summary>Background jobs running now.</summary>
    public static int RunningJobs => _jobs.Running;

    /// <summary>For tests: a new dispatcher state and a job scheduler of the test's choosing.</summary>
    internal static void ResetForTests(Action<Action> schedule)
    {
        lock (ClassLock)
        {
            _current = null;
            _quitting = false;
            _jobs = new BackgroundJobs(schedule);
        }
    }

    internal static int PendingJobs => _jobs.Pending;
}
