/*
 * Wraps a BaseTaskQueue picked at construction, forwards tasks and the start to it, and turns the
 * end of a finite queue into one callback carrying the data given at construction. Finite queues
 * need their tasks before Start, and the callback too, since a synchronous queue may end inside
 * that call.
 */
namespace Framework.Core;

/// <summary>One older queue behind a single class, its kind chosen by a <see cref="TaskQueueType"/>.</summary>
public sealed class TaskQueueOld
{
    private readonly BaseTaskQueue _queue;
    private readonly object? _data;
    private Action<object?>? _callback;

    public TaskQueueOld()
        : this(TaskQueueMode.Finite)
    {
    }

    public TaskQueueOld(TaskQueueMode mode)
        : this(mode, TaskQueueType.Sync)
    {
    }

    public TaskQueueOld(TaskQueueMode mode, TaskQueueType type)
        : this(mode, type, null, false)
    {
    }

    /// <exception cref="InvalidOperationException">"Invalid type provided" for a kind with no older queue.</exception>
    public TaskQueueOld(TaskQueueMode mode, TaskQueueType type, object? data, bool preserveTasks)
    {
        _data = data;
        _queue = CreateQueue(type, mode, preserveTasks);
        // A continuous queue goes back to waiting when it runs out and raises no end, so there is
        // nothing to subscribe to.
        if (mode == TaskQueueMode.Finite) _queue.Finished += OnQueueFinished;
    }

    public static bool AsyncAllowed { get; set; } = true;

    public IEnumerator<ITask> ProcessedTasks => _queue.ProcessedTasks;

    /// <summary>The queue doing the work.</summary>
    public BaseTaskQueue Queue => _queue;

    /// <summary>
    /// Async gets a worker queue only when the system core allows blocking threads, and otherwise
    /// runs on the calling thread. DelayedCoroutine has no older queue and reaches the throw.
    /// </summary>
    public static BaseTaskQueue CreateQueue(TaskQueueType type, TaskQueueMode mode, bool preserverTasks) => type switch
    {
        TaskQueueType.Sync => new SyncTaskQueue(mode, preserverTasks),
        TaskQueueType.Async when SystemCoreBase.Instance.AllowThreadBlock => new AsyncTaskQueue(mode, preserverTasks),
        TaskQueueType.Async => new SyncTaskQueue(mode, preserverTasks),
        TaskQueueType.Coroutine => new CoroutineTaskQueue(mode, preserverTasks),
        _ => throw new InvalidOperationException("Invalid type provided"),
    };

    public TaskQueueOld Enqueue(ITask task)
    {
        // In continuous mode this also starts a waiting queue, so a synchronous task may run
        // before the call returns.
        _queue.Queue(task);
        return this;
    }

    public void Start() => _queue.Start();

    public void SetCallback(Action<object?>? callback) => _callback = callback;

    public void SetCallback(Action? callback) => _callback = callback == null ? null : _ => callback();

    public void OnQueueFinished(object? sender, EventArgs e)
    {
        // Unsubscribing first keeps a later end of the queue from running the callback again.
        _queue.Finished -= OnQueueFinished;
        _callback?.Invoke(_data);
    }
}
