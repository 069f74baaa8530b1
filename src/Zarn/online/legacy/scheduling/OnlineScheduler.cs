using Quorbel.Logging;

namespace Online.Legacy;

/// <summary>
/// Moves work off the main thread and back: <see cref="RunAsync"/> runs an action on one of at most two worker
/// threads, and <see cref="QueueOnMainThread"/> hands one to the main thread, which runs one per frame. Each host
/// makes its own; a worker action touches only what it was given.
/// </summary>
public sealed class OnlineScheduler
{
    public const int MaxThreads = 2;

    // Each list is its own lock; no code holds both, and no action runs under either.
    private readonly List<OnlineAction> mainThreadQueue = new(10);
    private readonly List<OnlineAction> backgroundQueue = new(20);
    private readonly Logger _logger;
    private readonly Action<Action> _startThread;
    private int numThreads;

    public OnlineScheduler(Logger logger)
        : this(logger, StartBackgroundThread)
    {
    }

    /// <param name="logger">Where a worker's failures go.</param>
    /// <param name="startThread">Runs a worker's body on a thread of its own; tests pass a pump they drive.</param>
    public OnlineScheduler(Logger logger, Action<Action> startThread)
    {
        _logger = logger;
        _startThread = startThread;
    }

    /// <summary>Worker threads running now.</summary>
    public int ThreadCount => Volatile.Read(ref numThreads);

    /// <summary>Actions waiting for the main thread.</summary>
    public int MainQueueLength
    {
        get
        {
            lock (mainThreadQueue) return mainThreadQueue.Count;
        }
    }

    /// <summary>Queues an action for the main thread; any thread may call it.</summary>
    public void QueueOnMainThread(OnlineAction action)
    {
        lock (mainThreadQueue) mainThreadQueue.Add(action);
    }

    /// <summary>Queues an action for a worker, starting one when the queue needs it; any thread may call it.</summary>
    public void RunAsync(OnlineAction action)
    {
        lock (backgroundQueue)
        {
            backgroundQueue.Add(action);
            int running = Volatile.Read(ref numThreads);
            if (running < 1 || 2 * running < backgroundQueue.Count) StartThreads();
        }
    }

    /// <summary>Runs the oldest main-thread action, if any: one per call, so a burst spreads over frames.</summary>
    public void WorkMainQueue()
    {
        OnlineAction action;
        lock (mainThreadQueue)
        {
            if (mainThreadQueue.Count == 0) return;
            action = mainThreadQueue[0];
            mainThreadQueue.RemoveAt(0);
        }
        action();
    }

    /// <summary>Runs the oldest background action; false when there was none.</summary>
    public bool WorkBackgroundQueue()
    {
        OnlineAction action;
        lock (backgroundQueue)
        {
            if (backgroundQueue.Count == 0) return false;
            action = backgroundQueue[0];
            backgroundQueue.RemoveAt(0);
        }
        action();
        return true;
    }

    /// <summary>A worker's body: actions until the queue is empty, each failure logged, then the worker ends.</summary>
    public void WorkBackgroundQueueUntilDepleted()
    {
        while (true)
        {
            try
            {
                if (WorkBackgroundQueue()) continue;
            }
            catch (Exception e)
            {
                _logger.Error("{0}: {1}\n{2}", e.GetType(), e.Message, e.StackTrace);
                continue;
            }
            // Tested and left under the lock: an action queued meanwhile either is seen here or finds no worker
            // and starts one.
            lock (backgroundQueue)
            {
                if (backgroundQueue.Count > 0) continue;
                Interlocked.Decrement(ref numThreads);
                return;
            }
        }
    }

    // Called with the background queue's lock held. Half the queue rounded up: rounded down, three waiting actions
    // would ask for one worker again and the second would never come until a fourth.
    private void StartThreads()
    {
        int target = Math.Min(MaxThreads, Math.Max(1, (backgroundQueue.Count + 1) / 2));
        while (Volatile.Read(ref numThreads) < target)
        {
            Interlocked.Increment(ref numThreads);
            _startThread(WorkBackgroundQueueUntilDepleted);
        }
    }

    private static void StartBackgroundThread(Action body) =>
        new Thread(() => body()) { IsBackground = true, Name = "Online worker" }.Start();
}
