namespace Framework.Core;

/// <summary>
/// Runs its tasks one after another, one task start per step, and is itself a task so queues nest.
/// <see cref="TaskQueueType.Sync"/> steps inside <see cref="Start"/>; the other modes step once per end of
/// frame as a routine on the updater component.
/// </summary>
public sealed partial class TaskQueue : BaseTask
{
    private readonly TaskQueueType _type;
    private readonly List<ITask> _tasks = new();
    private int _currentTaskIndex;
    private bool _currentEndRaised;

    public TaskQueue(TaskQueueType type)
    {
        _type = type;
    }

    public TaskQueue(string? name, TaskQueueType type)
        : base(name)
    {
        _type = type;
    }

    public event Action<ITask>? onTaskStart;

    public event Action<ITask>? onTaskEnd;

    public event Action? onQueueEnd;

    public TaskQueueType Type => _type;

    public int Count => _tasks.Count;

    /// <summary>Null when finished or past the last task.</summary>
    public ITask? CurrentTask =>
        state == TaskQueueState.Finished || _currentTaskIndex >= _tasks.Count ? null : _tasks[_currentTaskIndex];

    /// <summary>The mean of all tasks' progress while processing; 1 with no task.</summary>
    public override float Progress => state switch
    {
        TaskQueueState.Waiting => 0f,
        TaskQueueState.Finished => 1f,
        _ => _tasks.Count == 0 ? 1f : _tasks.Sum(t => t.Progress) / _tasks.Count,
    };

    /// <summary>Appends in any state; a task added while the queue runs is run when the queue reaches it.</summary>
    public void Enqueue(ITask task) => _tasks.Add(task);

    public override void Start()
    {
        if (_tasks.Count == 0 && state != TaskQueueState.Finished)
        {
            OnFinished();
            onQueueEnd?.Invoke();
            return;
        }
        switch (_type)
        {
            case TaskQueueType.Sync:
                RunSync();
                break;
            case TaskQueueType.Async:
            case TaskQueueType.Coroutine:
            case TaskQueueType.DelayedCoroutine:
                StartRoutine();
                break;
        }
    }

    /// <summary>Cancels the current task and finishes without raising <see cref="BaseTask.Finished"/>.</summary>
    public override void Cancel()
    {
        CurrentTask?.Cancel();
        state = TaskQueueState.Finished;
    }

    /// <summary>Cancels, then removes every task; the index stays where it was.</summary>
    public void Clear()
    {
        Cancel();
        _tasks.Clear();
    }

    // A task that does not finish inside its Start would spin the loop for ever; the loop resumes from
    // that task's Finished instead.
    private void RunSync()
    {
        while (Step(out var task))
        {
            if (task == null) continue;
            StartTask(task);
            if (task.IsFinished) continue;
            task.Finished += ResumeSync;
            return;
        }
    }

    private void ResumeSync()
    {
        if (CurrentTask is { } task) task.Finished -= ResumeSync;
        RunSync();
    }

    /// <summary>One step of the processing loop; false once it raised the queue end.</summary>
    private bool Step(out ITask? toStart)
    {
        toStart = null;
        if (state == TaskQueueState.Finished)
        {
            onQueueEnd?.Invoke();
            return false;
        }
        if (_currentTaskIndex >= _tasks.Count)
        {
            OnFinished();
        }
        else if (state == TaskQueueState.Processing && _tasks[_currentTaskIndex].IsFinished)
        {
            RaiseTaskEnd(_tasks[_currentTaskIndex]);
            _currentTaskIndex++;
            if (_currentTaskIndex < _tasks.Count) toStart = _tasks[_currentTaskIndex];
        }
        else if (state == TaskQueueState.Waiting)
        {
            state = TaskQueueState.Processing;
            toStart = _tasks[_currentTaskIndex];
        }
        return true;
    }

    private void StartTask(ITask task)
    {
        _currentEndRaised = false;
        onTaskStart?.Invoke(task);
        task.Start();
        if (task.IsFinished) RaiseTaskEnd(task);
    }

    // A task that finishes inside its Start is reported at once; a later one at the step that notices it.
    private void RaiseTaskEnd(ITask task)
    {
        if (_currentEndRaised) return;
        _currentEndRaised = true;
        onTaskEnd?.Invoke(task);
    }
}
