namespace Framework.Core;

/// <summary>How an older task queue behaves when it runs out of tasks.</summary>
public enum TaskQueueMode
{
    /// <summary>The queue ends when it runs out and refuses new tasks once started.</summary>
    Finite = 0,

    /// <summary>The queue goes back to waiting when it runs out and restarts when a task is added.</summary>
    Continuous = 1,
}
