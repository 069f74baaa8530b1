using System.Collections;

namespace Framework.Core;

/// <summary>
/// Runs step routines for the framework's hosts. A routine yields null (resume at the next frame's
/// routine phase), <see cref="EndOfFrame"/> (resume at this frame's end) or a nested routine (resume
/// when it has run to its end). The first step runs inside <see cref="Start"/>. Main thread only.
/// </summary>
public sealed class RoutineRunner
{
    /// <summary>Yield this to resume after the frame has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    private readonly List<Routine> _routines = new();

    public int Count => _routines.Count;

    public Routine Start(IEnumerator body)
    {
        var routine = new Routine(body);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        while (routine != null)
        {
            routine.IsDone = true;
            _routines.Remove(routine);
            routine = routine.Nested;
        }
    }

    public void StopAll()
    {
        foreach (var routine in _routines) routine.IsDone = true;
        _routines.Clear();
    }

    /// <summary>The per-frame phase: resumes routines waiting for the next frame.</summary>
    public void RunFrame() => Resume(waitingForEndOfFrame: false);

    /// <summary>The end-of-frame phase: resumes routines waiting for the end of the frame.</summary>
    public void RunEndOfFrame() => Resume(waitingForEndOfFrame: true);

    private void Resume(bool waitingForEndOfFrame)
    {
        foreach (var routine in _routines.ToArray())
        {
            if (routine.IsDone || routine.WaitsForEndOfFrame != waitingForEndOfFrame) continue;
            if (routine.Nested is { IsDone: false }) continue;
            Advance(routine);
        }
    }

    private void Advance(Routine routine)
    {
        if (!routine.Body.MoveNext())
        {
            routine.IsDone = true;
            _routines.Remove(routine);
            return;
        }
        object? yielded = routine.Body.Current;
        routine.WaitsForEndOfFrame = ReferenceEquals(yielded, EndOfFrame);
        routine.Nested = yielded is IEnumerator nested ? Start(nested) : null;
        if (routine.Nested is { IsDone: true }) routine.Nested = null;
    }

    /// <summary>A running routine's handle.</summary>
    public sealed class Routine
    {
        internal Routine(IEnumerator body)
        {
            Body = body;
        }

        internal IEnumerator Body { get; }

        internal bool WaitsForEndOfFrame { get; set; }

        internal Routine? Nested { get; set; }

        public bool IsDone { get; internal set; }
    }
}
