using System.Collections;

namespace Framework.Core;

/// <summary>
/// An older queue that steps as routines on the dispatcher: a plain coroutine task's routine runs inside the
/// queue's own routine, any other task is started on the updater from the main thread. The lock guards each
/// change of state, never a wait across frames, so a task finishing on a worker never blocks on a routine.
/// </summary>
public sealed class CoroutineTaskQueue : BaseTaskQueue
{
    public CoroutineTaskQueue(TaskQueueMode mode, bool preserveTasks)
        : base(mode, preserveTasks)
    {
    }

    /// <exception cref="InvalidOperationException">No dispatcher: the engine is not running.</exception>
    public override void Load()
    {
        // A task that finishes on a worker calls this there; routines may only start on the main thread.
        if (Vexel.Engine.Current == null)
        {
            Loom.QueueOnMainThread(Load);
            return;
        }
        Loom host = Loom.Current ?? throw new InvalidOperationException("The dispatcher is not running.");
        host.StartCoroutine(Process());
    }

    private IEnumerator Process()
    {
        ITask? next;
        lock (SyncRoot)
        {
            RetireCurrent(preserve: false);
            if (TasksQueue.Count == 0)
            {
                RunOut(() => Loom.QueueOnMainThread(OnFinished));
                yield break;
            }
            next = TasksQueue.Dequeue();
            Current = next;
            next.Finished += Load;
        }
        if (next.GetType() == typeof(CoroutineTask))
        {
            yield return ((CoroutineTask)next).RunInline();
            yield break;
        }
        Loom.QueueOnMainThread(() => SystemUpdater.StartCoroutine(StartAndWait(next)));
    }

    private static IEnumerator StartAndWait(ITask task)
    {
        task.Start();
        yield return null;
    }
}
