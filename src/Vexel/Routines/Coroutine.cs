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
        Begin(routine);
    }

    /// <summary>An entry made ahead of its first run: finished, out of every list, as a run that ended is.</summary>
    internal Coroutine(Behaviour host)
    {
        Host = host;
        IsFinished = true;
    }

    /// <summary>True once it ran to its end, was stopped, failed, or its host went away.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>The component hosting it.</summary>
    public Behaviour Host { get; }

    private IEnumerator? _outer;
    private List<IEnumerator>? _nested;

    internal IEnumerator Root { get; private set; } = null!;
    internal RoutineWait Wait { get; set; }
    internal double ResumeAt { get; set; }
    internal object? WaitTarget { get; set; }

    /// <summary>Counts the runs of an entry that a <see cref="RoutineSlot"/> starts again and again.</summary>
    internal int Run { get; private set; }

    /// <summary>In the scheduler's list: a finished entry stays there until the pass that finished it ends.</summary>
    internal bool Listed { get; set; }

    /// <summary>Makes a finished entry a new run of another enumerator.</summary>
    internal void Begin(IEnumerator routine)
    {
        Root = routine;
        ClearFrames();
        Push(routine);
        Wait = RoutineWait.NextFrame;
        ResumeAt = 0;
        WaitTarget = null;
        IsFinished = false;
        Run++;
    }

    /// <summary>The enumerator stepped next: the innermost nested one, else the routine itself; none once done.
    /// </summary>
    internal IEnumerator? Top => _nested is { Count: > 0 } nested ? nested[^1] : _outer;

    // Most routines never nest: the list of nested enumerators is made only when one does.
    internal void Push(IEnumerator routine)
    {
        if (_outer == null) _outer = routine;
        else (_nested ??= new List<IEnumerator>(2)).Add(routine);
    }

    internal void Pop()
    {
        if (_nested is { Count: > 0 } nested) nested.RemoveAt(nested.Count - 1);
        else _outer = null;
    }

    internal void ClearFrames()
    {
        _outer = null;
        _nested?.Clear();
    }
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
