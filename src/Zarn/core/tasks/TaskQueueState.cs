/*
 * Tracks a task or queue; a continuous queue returns from Processing to Waiting.
 */
namespace Framework.Core;

public enum TaskQueueState
{
    Waiting = 0,
    Processing = 1,
    Finished = 2,
}
