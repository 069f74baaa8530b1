namespace Framework.Core;

/// <summary>An older queue that starts each task on the calling thread.</summary>
public sealed class SyncTaskQueue : BaseTaskQueue
{
    public SyncTaskQueue(TaskQueueMode mode, bool preserveTasks)
        : base(mode, preserveTasks)
    {
    }

    public override void Load()
    {
        lock (SyncRoot)
        {
            ITask? next = AdvanceToNext();
            if (next == null)
            {
                RunOut(OnFinished);
                return;
            }

            next.Start();
        }
    }

    /// <summary>Retires the current task and takes the next one, subscribed; none when the queue ran out.</summary>
    internal ITask? AdvanceToNext()
    {
        if (Current != null)
        {
            Current.Finished -= Load;
            PreserveTask(Current);
            Current = null;
        }

        if (TasksQueue.Count == 0) return null;
        Current = TasksQueue.Dequeue();
        Current.Finished += Load;
        return Current;
    }
}
