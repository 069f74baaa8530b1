using System.Collections;

namespace Vexel;

/// <summary>
/// A routine made once that waits a number of seconds of scaled time, then calls its action; <see cref="Begin"/>
/// sets it up anew for each run, so that a deferred call started through a <see cref="RoutineSlot"/> allocates
/// nothing. One run at a time: beginning it again re-arms the routine a running one steps.
/// </summary>
public sealed class WaitThenCall : IEnumerator
{
    private readonly Action _action;
    private readonly WaitForSeconds _wait = new(0f);
    private int _step = -1;

    /// <summary>A deferred call of the action; the action is called on the main thread in the routine phase.
    /// </summary>
    public WaitThenCall(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
    }

    /// <inheritdoc />
    public object? Current { get; private set; }

    /// <summary>Sets the routine up to wait seconds (read when it yields; zero or less: the next routine phase)
    /// and then call the action; returns itself to be started.</summary>
    public WaitThenCall Begin(float seconds)
    {
        _wait.Seconds = seconds;
        (_step, Current) = (0, null);
        return this;
    }

    /// <inheritdoc />
    public bool MoveNext()
    {
        if (_step == 0)
        {
            (_step, Current) = (1, _wait);
            return true;
        }
        if (_step != 1) return false;
        (_step, Current) = (-1, null);
        _action();
        return false;
    }

    /// <inheritdoc />
    public void Reset() => throw new NotSupportedException();
}
