/*
 * Drives enumerators through one list of entries kept in launch order. Start and Restart both go
 * through Launch, which lists an entry and steps it; Step advances the innermost enumerator until
 * it yields a wait, and SetWait records that wait on the entry. The phase methods then walk the
 * list through Run, which picks entries by their wait and steps the ready ones. A listed entry
 * ends through Finish, which only marks it while a walk is under way; Compact drops marked entries
 * once the outermost walk is over.
 */
using System.Collections;

namespace Vexel;

/// <summary>
/// Runs step routines for one engine. A routine's first step runs inside the start call; after that it resumes
/// at the point of the frame its yield names. Summed frame times drift, so time waits allow a tiny tolerance.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// In seconds, added to the clock when a wait is tested: a wait due at 10.5 resumes when the
    /// summed time reads 10.4999995, not a whole frame later.
    /// </summary>
    private const double TimeTolerance = 1e-6;

    private readonly Engine _engine;
    private readonly List<Coroutine> _running = new();
    /// <summary>
    /// Finished entries still in the list, waiting for Compact.
    /// </summary>
    private int _finishedCount;
    /// <summary>
    /// Depth of list walks under way. It is a count because a step made by Run can call StopWhere,
    /// which walks the list again inside that pass.
    /// </summary>
    private int _iterating;

    public RoutineScheduler(Engine engine)
    {
        _engine = engine;
    }

    public int Count => _running.Count - _finishedCount;

    public Coroutine Start(Behaviour host, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(host, routine);
        Launch(coroutine);
        return coroutine;
    }

    /// <summary>Starts a finished entry again as a new run of the routine; see <see cref="RoutineSlot"/>.</summary>
    public void Restart(Coroutine coroutine, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // An entry that is still listed would end up in the list twice and could be stepped from
        // both places in one pass.
        if (!coroutine.IsFinished || coroutine.Listed)
            throw new InvalidOperationException("Only a finished entry out of the running list starts again.");
        coroutine.Begin(routine);
        Launch(coroutine);
    }

    private void Launch(Coroutine coroutine)
    {
        Behaviour host = coroutine.Host;
        if (!host || !host.gameObject.activeInHierarchy)
        {
            EngineConsole.Error($"Routine on '{host.name}' can't start: its object is inactive or destroyed.");
            coroutine.IsFinished = true;
            return;
        }
        // Counted and listed before the first step, since that step may already end the routine
        // and Finish takes the count back.
        host.RoutineCount++;
        _running.Add(coroutine);
        coroutine.Listed = true;
        Step(coroutine);
    }

    public void Stop(Coroutine? coroutine)
    {
        if (coroutine is null || coroutine.IsFinished) return;
        Finish(coroutine);
    }

    /// <summary>
    /// Matches the enumerator the routine was started with; one that it merely yielded and is
    /// nested in it is not found.
    /// </summary>
    public void Stop(Behaviour host, IEnumerator routine) => StopWhere(host, routine);

    public void StopAll(Behaviour host)
    {
        if (host.RoutineCount == 0) return;
        StopWhere(host, null);
    }

    // The host's runs of that routine, or all of them for none; a test made per call would allocate.
    private void StopWhere(Behaviour host, IEnumerator? routine)
    {
        // Makes Finish leave the list as it is; removing entries inside the foreach would throw.
        _iterating++;
        try
        {
            foreach (Coroutine coroutine in _running)
            {
                if (!coroutine.IsFinished && ReferenceEquals(coroutine.Host, host)
                    && (routine is null || ReferenceEquals(coroutine.Root, routine))) Finish(coroutine);
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0 && _finishedCount > 0) Compact();
    }

    /// <summary>The step-routine phase after Update: frame, time, operation and custom waits.</summary>
    public void RunFramePhase() => Run(RoutineWait.NextFrame, RoutineWait.Custom);

    public void RunEndOfFrame() => Run(RoutineWait.EndOfFrame, RoutineWait.EndOfFrame);

    public void RunAfterFixedStep() => Run(RoutineWait.FixedStep, RoutineWait.FixedStep);

    private void Run(RoutineWait first, RoutineWait last)
    {
        _iterating++;
        try
        {
            // The length is read once, so routines started by a step in this pass are appended
            // beyond n and not stepped again by it.
            for (int i = 0, n = _running.Count; i < n; i++)
            {
                Coroutine coroutine = _running[i];
                if (coroutine.IsFinished || coroutine.Wait < first || coroutine.Wait > last) continue;
                // End-of-frame and fixed-step waits have no condition of their own: reaching their
                // phase is enough.
                if (coroutine.Wait is RoutineWait.EndOfFrame or RoutineWait.FixedStep || IsReady(coroutine))
                {
                    Step(coroutine);
                }
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0 && _finishedCount > 0) Compact();
    }

    /// <summary>
    /// A routine waiting for another resumes in the same pass if the other stands earlier in the
    /// list and ends there, else in the next frame phase. The casts rely on SetWait storing the
    /// target together with its matching wait.
    /// </summary>
    private bool IsReady(Coroutine coroutine)
    {
        FrameTiming timing = _engine.Timing;
        return coroutine.Wait switch
        {
            RoutineWait.NextFrame => timing.frameCount > coroutine.ResumeAt,
            RoutineWait.ScaledSeconds => timing.TimeSeconds + TimeTolerance >= coroutine.ResumeAt,
            RoutineWait.RealSeconds => timing.RealtimeSeconds + TimeTolerance >= coroutine.ResumeAt,
            RoutineWait.Routine => ((Coroutine)coroutine.WaitTarget!).IsFinished,
            RoutineWait.Operation => ((AsyncOperation)coroutine.WaitTarget!).isDone,
            RoutineWait.Custom => !((CustomYieldInstruction)coroutine.WaitTarget!).keepWaiting,
            _ => true,
        };
    }

    private void Step(Coroutine coroutine)
    {
        while (!coroutine.IsFinished)
        {
            // No frame is left once the outermost enumerator has been popped, so the routine has
            // run to its end.
            if (coroutine.Top is not { } top)
            {
                Finish(coroutine);
                return;
            }
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error)
            {
                _engine.ReportException(error, coroutine.Host);
                // An exception in a nested enumerator ends the whole routine; the enumerators that
                // yielded it are not resumed.
                Finish(coroutine);
                return;
            }
            // The step may have stopped its own routine, whose frames are then cleared, so no new
            // frame or wait may be set on it.
            if (coroutine.IsFinished) return;
            if (!moved)
            {
                // A finished nested routine hands control straight back to the routine that yielded it.
                coroutine.Pop();
                continue;
            }
            // A yielded enumerator takes its first step at once, within this same loop, without
            // waiting for a frame.
            if (top.Current is IEnumerator nested)
            {
                coroutine.Push(nested);
                continue;
            }
            SetWait(coroutine, top.Current);
            return;
        }
    }

    private void SetWait(Coroutine coroutine, object? yielded)
    {
        FrameTiming timing = _engine.Timing;
        coroutine.WaitTarget = yielded;
        switch (yielded)
        {
            case WaitForSeconds wait:
                coroutine.Wait = RoutineWait.ScaledSeconds;
                // Fixed at the yield: at time 12 a wait of 1.5 is due at 13.5, even if the shared
                // instance is given other seconds afterwards.
                coroutine.ResumeAt = timing.TimeSeconds + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                coroutine.Wait = RoutineWait.RealSeconds;
                coroutine.ResumeAt = timing.RealtimeSeconds + wait.waitTime;
                break;
            case WaitForEndOfFrame:
                coroutine.Wait = RoutineWait.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                coroutine.Wait = RoutineWait.FixedStep;
                break;
            case Coroutine:
                coroutine.Wait = RoutineWait.Routine;
                break;
            case AsyncOperation:
                coroutine.Wait = RoutineWait.Operation;
                break;
            case CustomYieldInstruction:
                coroutine.Wait = RoutineWait.Custom;
                break;
            default:
                // null and any other value wait for the next frame.
                coroutine.Wait = RoutineWait.NextFrame;
                // Ready only when the frame count is greater: a yield in frame 7 is passed over by
                // the rest of frame 7 and resumes in frame 8.
                coroutine.ResumeAt = timing.frameCount;
                coroutine.WaitTarget = null;
                break;
        }
    }

    private void Finish(Coroutine coroutine)
    {
        coroutine.IsFinished = true;
        coroutine.ClearFrames();
        coroutine.WaitTarget = null;
        coroutine.Host.RoutineCount--;
        _finishedCount++;
        // During a walk the removal is left to the walk's end, because Run goes by index and a
        // removal would shift entries past it.
        if (_iterating == 0) Compact();
    }

    private void Compact()
    {
        // Keeps the order of the remaining entries. Clearing Listed is what lets a RoutineSlot
        // start the entry again.
        _running.RemoveAll(static c =>
        {
            if (!c.IsFinished) return false;
            c.Listed = false;
            return true;
        });
        _finishedCount = 0;
    }
}
