namespace Framework.Core;

/// <summary>
/// Runs background jobs with at most <see cref="MaxThreads"/> running at once. A job asked for while
/// all slots are taken waits in a queue and starts when a running job ends, so the caller is never
/// blocked (the frame never stalls on a full pool).
/// </summary>
internal sealed class BackgroundJobs
{
    public const int MaxThreads = 8;

    private readonly Action<Action> _schedule;
    private readonly Queue<Action> _pending = new();
    private int _numThreads;

    /// <param name="schedule">Hands a job to a worker: the thread pool, or a serial scheduler in tests.</param>
    public BackgroundJobs(Action<Action> schedule)
    {
        _schedule = schedule;
    }

    /// <summary>Jobs handed out and not yet ended.</summary>
    public int Running => Volatile.Read(ref _numThreads);

    /// <summary>Jobs waiting for a free slot.</summary>
    public int Pending
    {
        get { lock (_pending) { return _pending.Count; } }
    }

    public void Run(Action action)
    {
        lock (_pending)
        {
            if (_numThreads >= MaxThreads)
            {
                _pending.Enqueue(action);
                return;
            }
            _numThreads++;
        }
        _schedule(() => Body(action));
    }

    /// <summary>Runs the action and drops anything it throws; a job never takes its worker down.</summary>
    public static void RunAction(Action action)
    {
        try
        {
            action();
        }
        catch (Exception)
        {
            // Background failures are the job's own business; the slot is freed either way.
        }
    }

    private void Body(Action action)
    {
        while (true)
        {
            RunAction(action);
            lock (_pending)
            {
                if (!_pending.TryDequeue(out var next))
                {
                    _numThreads--;
                    return;
                }
                action = next;
            }
        }
    }
}
