using System.Collections;

namespace Vexel;

/// <summary>
/// One routine of a host that is started again and again, such as a reload or a wind-up: the scheduler's entry
/// is made once and each start is a new run of it, so a start allocates nothing once the first has run. Each run
/// is told apart by its <see cref="RoutineRun"/>: the handle of a stopped or finished run never stops or reports a
/// later one. A run stops like any routine: when it ends, is stopped, or its host is disabled or destroyed.
/// Main thread only.
/// </summary>
public sealed class RoutineSlot
{
    private readonly Behaviour _host;
    private Coroutine? _entry;

    // An entry a start had to leave in the list: it serves a later start once the list lets it go, so a slot
    // started again in the pass that ended its run makes a new entry only the first time.
    private Coroutine? _spare;

    /// <summary>A slot whose runs the host component hosts.</summary>
    public RoutineSlot(Behaviour host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
    }

    /// <summary>Whether the latest run is still going.</summary>
    public bool IsRunning => _entry is { IsFinished: false };

    /// <summary>Makes the slot's entries now, so that its first starts allocate nothing either, a start in the
    /// very pass that ended the last run included.</summary>
    public void Prepare()
    {
        _entry ??= new Coroutine(_host);
        _spare ??= new Coroutine(_host);
    }

    /// <summary>
    /// Stops the run still going, if any, and starts the routine as a new run. Its first step runs before this
    /// call returns, as with <see cref="Behaviour.StartCoroutine"/>. On an inactive or destroyed host an error
    /// is logged and the run returned is already finished. An enumerator made once and set up anew before each
    /// start keeps the whole start free of allocation.
    /// </summary>
    public RoutineRun Start(IEnumerator routine)
    {
        _host.Engine.AssertMainThread();
        RoutineScheduler scheduler = _host.Engine.Routines;
        if (_entry != null) scheduler.Stop(_entry);
        if (_entry is { Listed: true })
        {
            // Still in the list (stopped in the pass under way, or inside its own step), the old entry holds a
            // place a new run must not take: it would resume in that pass, or ahead of routines started before
            // it. The run goes at the end in another entry, as any new routine does.
            (_entry, _spare) = (_spare is { Listed: false } ? _spare : null, _entry);
        }
        if (_entry == null) _entry = scheduler.Start(_host, routine);
        else scheduler.Restart(_entry, routine);
        return new RoutineRun(_entry);
    }

    /// <summary>Stops the run still going; nothing when none is.</summary>
    public void Stop()
    {
        _host.Engine.AssertMainThread();
        if (_entry != null) _host.Engine.Routines.Stop(_entry);
    }
}
