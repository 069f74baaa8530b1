/*
 * Holds the state, name and finish listeners that concrete tasks build on. Start only marks the
 * task as processing; a subclass does the work and then calls OnFinished, whose event lets a queue
 * move on.
 */
namespace Framework.Core;

/// <summary>The state machine shared by every task: Waiting, then Processing, then Finished.</summary>
public abstract class BaseTask : ITask
{
    protected TaskQueueState state = TaskQueueState.Waiting;
    private readonly string? _name;
    private Action? _finished;

    protected BaseTask()
    {
    }

    protected BaseTask(string? name)
    {
        _name = name;
    }

    protected BaseTask(Action? onFinished)
    {
        _finished = onFinished;
    }

    protected BaseTask(string? name, Action? onFinished)
    {
        _name = name;
        _finished = onFinished;
    }

    public virtual event Action? Finished
    {
        add => _finished += value;
        remove => _finished -= value;
    }

    public TaskQueueState State => state;

    public virtual bool IsFinished => state == TaskQueueState.Finished;

    public virtual string? Name => _name;

    /// <summary>
    /// A plain task has no measure of its work, so it reports a fixed half while processing;
    /// subclasses with real progress override this.
    /// </summary>
    public virtual float Progress => state switch
    {
        TaskQueueState.Waiting => 0f,
        TaskQueueState.Processing => 0.5f,
        _ => 1f,
    };

    public virtual void Start() => state = TaskQueueState.Processing;

    /// <summary>Finishes without raising <see cref="Finished"/>.</summary>
    public virtual void Cancel() => state = TaskQueueState.Finished;

    protected void OnFinished()
    {
        // The state changes before listeners run, because TaskQueue resumes from this event and
        // must already see IsFinished as true.
        state = TaskQueueState.Finished;
        _finished?.Invoke();
    }
}
