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
}
