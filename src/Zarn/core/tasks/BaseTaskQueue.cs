namespace Framework.Core;

/// <summary>
/// The older queue family: tasks first in, first out, each started when the one before has finished. The state,
/// the queue and <see cref="Current"/> are guarded by a re-entrant lock because tasks may finish on other threads.
/// </summary>
public abstract class BaseTaskQueue
{
    private readonly TaskQueueMode _mode;
    private readonly bool _preserveTasks;
    private readonly Queue<ITask> _tasks = new();
    private readonly object _lock = new();
    private List<ITask>? _processedTasks;
    private TaskQueueState _state = TaskQueueState.Waiting;

    protected BaseTaskQueue(TaskQueueMode mode, bool preserveTasks)
    {
        _mode = mode;
        _preserveTasks = preserveTasks;
    }

    public event EventHandler? Finished;

    public object SyncRoot => _lock;

    public ITask? Current { get; protected set; }

    public TaskQueueMode Mode => _mode;

    public TaskQueueState State
    {
        get => _state;
        set => _state = value;
    }

    public Queue<ITask> TasksQueue => _tasks;

    /// <summary>The finished tasks kept in the order they finished; empty before the first one.</summary>
    public IEnumerator<ITask> ProcessedTasks =>
        (_processedTasks ?? (IEnumerable<ITask>)Array.Empty<ITask>()).GetEnumerator();

    public void Queue(ITask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        lock (_lock)
        {
            if (_mode == TaskQueueMode.Finite && _state != TaskQueueState.Waiting)
            {
                throw new InvalidOperationException(
                    "Failed to add task when queue use Finite mode and has been started");
            }

            _tasks.Enqueue(task);
        }

        if (_mode == TaskQueueMode.Continuous) Start();
    }

    public void Start()
    {
        lock (_lock)
        {
            if (_state != TaskQueueState.Waiting) return;
            _state = TaskQueueState.Processing;
        }

        Load();
    }

    /// <summary>Moves to the next task; also the callback subscribed to the current task's finish.</summary>
    public abstract void Load();

    public void OnFinished() => Finished?.Invoke(this, EventArgs.Empty);

    public void PreserveTask(ITask task)
    {
        if (!_preserveTasks) return;
        (_processedTasks ??= new List<ITask>()).Add(task);
    }

    /// <summary>Retires the current task and takes the next one, subscribed; none when the queue ran out.</summary>
    protected ITask? AdvanceToNext()
    {
        RetireCurrent();
        if (_tasks.Count == 0) return null;
        Current = _tasks.Dequeue();
        Current.Finished += Load;
        return Current;
    }

    /// <summary>Unsubscribes from the current task, keeps it when asked to, and clears it.</summary>
    protected void RetireCurrent(bool preserve = true)
    {
        if (Current == null) return;
        Current.Finished -= Load;
        if (preserve) PreserveTask(Current);
        Current = null;
    }

    /// <summary>What a queue that ran out does: a finite one ends, a continuous one waits for more.</summary>
    protected void RunOut(Action raiseFinished)
    {
        if (_mode == TaskQueueMode.Finite)
        {
            _state = TaskQueueState.Finished;
            raiseFinished();
        }
        else
        {
            _state = TaskQueueState.Waiting;
        }
    }
}
