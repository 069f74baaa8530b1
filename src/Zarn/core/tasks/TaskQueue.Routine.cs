using System.Collections;

namespace Framework.Core;

public sealed partial class TaskQueue
{
    private void StartRoutine() => SystemUpdaterComponent.Host(Process());

    // Every step but the last is followed by an end-of-frame wait; in DelayedCoroutine mode a task start
    // also waits for the end of the frame first.
    private IEnumerator Process()
    {
        while (Step(out var task))
        {
            if (task != null)
            {
                if (_type == TaskQueueType.DelayedCoroutine) yield return SystemUpdaterComponent.EndOfFrame;
                StartTask(task);
            }
            yield return SystemUpdaterComponent.EndOfFrame;
        }
    }
}
