/*
 * Checks RoutineSlot by running small logging iterators through it on a hand-stepped engine and
 * comparing the frames they resume in. The constructor spawns a host, advances one frame and
 * clears the log, so a run started at the top of a test logs its first step at frame 1. Steps
 * writes name, step number and frame for the timing tests, while OneWait serves the allocation
 * tests, where a new iterator per start would spoil the count. The RoutineRun handles returned by
 * Start tell a replaced run from the current one.
 */
using System.Collections;
using Vexel.Tests.Support;

namespace Vexel.Tests.Routines;

/// <summary>A slot's runs: the timing of any routine, handles that name one run only, restarts without
/// allocation.</summary>
public sealed class RoutineSlotTests : EngineTestBase
{
    // Typed, so that a single one is one yield rather than no array.
    private static readonly object? NextFrame = null;

    private readonly Recorder _host;
    private readonly RoutineSlot _slot;

    public RoutineSlotTests()
    {
        _host = Spawn("H");
        _slot = new RoutineSlot(_host);
        Engine.Step(0.01f);
        Log.Clear();
    }

    /// <summary>
    /// With 0.01 s steps the 0.025 s wait falls between frames: two steps are too short and the
    /// third, at 0.03 s, is past it.
    /// </summary>
    public static TheoryData<object?> Yields => new()
    {
        null,
        new WaitForSeconds(0.025f),
        new WaitForSeconds(0f),
        new WaitForEndOfFrame(),
        new WaitForFixedUpdate(),
    };

    [Theory]
    [MemberData(nameof(Yields))]
    public void ARestartedRunResumesWhereANewRoutineWould(object? yielded)
    {
        // A first run, stopped, so that the second is a restart of the same entry.
        _slot.Start(Steps("old", yielded));
        // Starting over a run that is still waiting ends that run and takes over its slot; the
        // plain routine beside it, begun in the same frame, gives the expected timing.
        _slot.Start(Steps("slot", yielded));
        _host.StartCoroutine(Steps("plain", yielded));
        for (int i = 0; i < 4; i++) Engine.Step(0.01f);

        // Cutting the name off leaves step and frame, so "slot0@1" and "plain0@1" both become
        // "0@1" and the two sequences can be compared directly.
        var slot = Log.Where(l => l.StartsWith("slot", StringComparison.Ordinal)).Select(l => l[4..]);
        var plain = Log.Where(l => l.StartsWith("plain", StringComparison.Ordinal)).Select(l => l[5..]);
        Assert.Equal(plain, slot);
        Assert.Equal(new[] { "old0@1" }, Log.Where(l => l.StartsWith("old", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnOldHandleStopsNothingAfterARestart()
    {
        RoutineRun first = _slot.Start(Steps("a", NextFrame, NextFrame));
        RoutineRun second = _slot.Start(Steps("b", NextFrame, NextFrame));

        // The run behind this handle ended when "b" started, so the call must not reach through
        // the shared slot and stop "b".
        first.Stop();
        Engine.Step(0.01f);

        Assert.True(first.IsFinished);
        Assert.False(second.IsFinished);
        Assert.True(_slot.IsRunning);
        Assert.Contains("b1@2", Log);
        second.Stop();
        Assert.False(_slot.IsRunning);
    }

    [Fact]
    public void AHandleOfAFinishedRunStaysFinishedAndIsNoLaterRun()
    {
        // With no yields the iterator runs to its end inside Start, so the handle is finished by
        // the time it is returned.
        RoutineRun first = _slot.Start(Steps("a"));
        Assert.True(first.IsFinished);

        RoutineRun second = _slot.Start(Steps("b", NextFrame));

        Assert.True(first.IsFinished);
        Assert.False(second.IsFinished);
        Assert.NotEqual(first, second);
        Assert.Equal(second, second);
        // A handle that was never assigned counts as finished, so a field of this type can be
        // queried before any Start.
        Assert.True(default(RoutineRun).IsFinished);
    }

    [Fact]
    public void ARestartInThePassThatStoppedTheRunWaitsForTheNextPass()
    {
        // The restarting routine comes first in the list, the slot's entry after it: restarted in its place
        // during the pass, the new run must still not resume in that pass.
        _host.StartCoroutine(RestartOnNextFrame());
        _slot.Start(Steps("old", NextFrame));

        Engine.Step(0.01f);
        Engine.Step(0.01f);

        // The zero wait is due at once, so if the new run could resume in the pass that started
        // it, the last entry would read "newend@2".
        Assert.Equal(new[] { "old0@1", "new0@2", "newend@3" },
            Log.Where(l => !l.StartsWith("H.", StringComparison.Ordinal)));

        IEnumerator RestartOnNextFrame()
        {
            yield return null;
            _slot.Start(Steps("new", new WaitForSeconds(0f)));
        }
    }

    [Fact]
    public void ARunRestartedFromItsOwnStepGoesOnAndTheOldOneIsFinished()
    {
        RoutineRun first = default;
        first = _slot.Start(RestartItself());
        // In this step the iterator calls Start on its own slot, then returns and ends. That late
        // ending belongs to the replaced run and must not be charged to "again".
        Engine.Step(0.01f);
        RoutineRun latest = _slot.Start(Steps("c", NextFrame));

        Assert.True(first.IsFinished);
        Assert.False(latest.IsFinished);
        Assert.Contains("again0@2", Log);
        // Three starts on one slot leave one running routine: a restart replaces the run and adds
        // none.
        Assert.Equal(1, Engine.RunningRoutineCount);

        IEnumerator RestartItself()
        {
            yield return null;
            _slot.Start(Steps("again", NextFrame));
        }
    }

    [Fact]
    public void DeactivationEndsTheRunAndTheSlotStartsAgainOnceActive()
    {
        RoutineRun run = _slot.Start(Steps("a", NextFrame));
        _host.gameObject.SetActive(false);
        Assert.True(run.IsFinished);
        Assert.False(_slot.IsRunning);

        // A start on an inactive host is accepted but hands back a finished run, so nothing is
        // left over to resume when the host is activated.
        Assert.True(_slot.Start(Steps("b", NextFrame)).IsFinished);
        _host.gameObject.SetActive(true);
        Assert.False(_slot.Start(Steps("c", NextFrame)).IsFinished);
        Assert.Equal(1, Engine.RunningRoutineCount);
    }

    [Fact]
    public void RestartsOfAReusedEnumeratorAllocateNothing()
    {
        var wait = new WaitForSeconds(1f);
        var routine = new OneWait(wait);
        // The first start and a frame happen before measuring, so that one-time set-up is not
        // counted against the restarts.
        _slot.Start(routine.Again());
        Engine.Step(0.01f);

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 10; i++) _slot.Start(routine.Again());
        }));
        Assert.Equal(1, Engine.RunningRoutineCount);
    }

    [Fact]
    public void RestartsInThePassThatEndedTheRunAllocateNothingOncePrepared()
    {
        // The recorder builds a string for every notification, which would show up as allocation
        // in the measured frames, so its object is switched off and a silent host is used.
        _host.gameObject.SetActive(false);
        var host = new GameObject("Quiet").AddComponent<Bare>();
        var slot = new RoutineSlot(host);
        slot.Prepare();
        // A zero wait lets the run end in every pass, so each measured frame has an ended run to
        // restart.
        var routine = new OneWait(new WaitForSeconds(0f));
        slot.Start(routine.Again());
        // Listed after the slot's entry: the pass ends the slot's run, then restarts it while the entry is listed.
        host.StartCoroutine(RestartEachFrame());
        Engine.Step(0.01f);

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 4; i++) Engine.Step(0.01f);
        }));
        Assert.True(slot.IsRunning);
        // The two are the slot's current run and the routine that keeps restarting it.
        Assert.Equal(2, Engine.RunningRoutineCount);

        IEnumerator RestartEachFrame()
        {
            while (true)
            {
                yield return null;
                slot.Start(routine.Again());
            }
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.025f)]
    public void AWaitThenCallCallsInTheFrameAWaitForSecondsWould(float seconds)
    {
        var call = new WaitThenCall(() => Log.Add($"call@{Time.frameCount}"));
        // This five-second wait is replaced at once by the next Begin. Were its delay still in
        // force, four 0.01 s frames would never reach it and one of the two expected lines would
        // be missing.
        _slot.Start(call.Begin(5f));
        _slot.Start(call.Begin(seconds));
        _host.StartCoroutine(Plain());
        for (int i = 0; i < 4; i++) Engine.Step(0.01f);

        var calls = Log.Where(l => l.StartsWith("call", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, calls.Count);
        // Both lines carry the frame number, so equality means the same frame: started in frame 1,
        // a 0.025 s wait gives "call@4" for both.
        Assert.Equal(calls[0], calls[1]);

        IEnumerator Plain()
        {
            yield return new WaitForSeconds(seconds);
            Log.Add($"call@{Time.frameCount}");
        }
    }

    /// <summary>
    /// Logs before each yield and once more after the last, so n yields give n + 1 lines; the first
    /// is written inside Start.
    /// </summary>
    private static IEnumerator Steps(string name, params object?[] yields)
    {
        for (int i = 0; i < yields.Length; i++)
        {
            Log.Add($"{name}{i}@{Time.frameCount}");
            yield return yields[i];
        }
        Log.Add($"{name}end@{Time.frameCount}");
    }

    private sealed class Bare : Behaviour;

    /// <summary>A routine made once that waits once each time it is set up again.</summary>
    private sealed class OneWait(WaitForSeconds wait) : IEnumerator
    {
        private int _step;

        public object? Current => wait;

        /// <summary>
        /// Rewinds and returns the same object. Two live runs must not share it, since both would
        /// advance the one _step.
        /// </summary>
        public OneWait Again()
        {
            _step = 0;
            return this;
        }

        /// <summary>
        /// True on the first call after Again, which yields the wait, and false on the next, which
        /// ends the routine.
        /// </summary>
        public bool MoveNext() => _step++ == 0;

        public void Reset() => _step = 0;
    }
}
