/*
 * Selects how a queue steps and where its tasks start.
 */
namespace Framework.Core;

public enum TaskQueueType
{
    Sync = 0,
    Async = 1,
    Coroutine = 2,
    DelayedCoroutine = 3,
}
