namespace Framework.Core;

/// <summary>
/// An older queue that starts each task as a background job of the dispatcher; a finite queue that runs out
/// reports its end later on the main thread. A task may finish on a worker, so the next step runs there.
/// </summary>
public sealed class AsyncTaskQueue : BaseTaskQueue
{
    public AsyncTaskQueue(TaskQueueMode mode, bool preserveTasks)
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
                RunOut(() => Loom.QueueOnMainThread(OnFinished));
                return;
            }
            Loom.RunAsync(next.Start);
        }
    }
}
