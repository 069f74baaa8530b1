using System.Collections;

namespace Vexel;

/// <summary>
/// A running step routine: a handle to stop it, or to yield from another routine to wait for its end.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Behaviour host, IEnumerator routine)
    {
        Host = host;
        Root = routine;
        Stack.Add(routine);
    }

    /// <summary>True once it ran to its end, was stopped, failed, or its host went away.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>The component hosting it.</summary>
    public Behaviour Host { get; }

    internal IEnumerator Root { get; }
    internal List<IEnumerator> Stack { get; } = new(2);
    internal RoutineWait Wait { get; set; }
    internal double ResumeAt { get; set; }
    internal object? WaitTarget { get; set; }
}

/// <summary>What a routine is waiting for.</summary>
internal enum RoutineWait
{
    // The frame-phase waits come first: the scheduler selects them as one range.
    NextFrame = 0,
    ScaledSeconds = 1,
    RealSeconds = 2,
    Routine = 3,
    Operation = 4,
    Custom = 5,
    EndOfFrame = 6,
    FixedStep = 7,
}
