/*
 * Tests calls that ScriptUtils postpones by time, by frames or until the main thread can take
 * them. Calls are scheduled on a RecordingElement or on a compiled program, then Frames steps the
 * engine, 0.25 seconds per frame by default, and the tests inspect what ran. PendingCalls lists
 * the waiting element calls, while the counters on Updater show what the scheduler still holds.
 * Work from other threads goes through RunOnWorker, which finishes before the test continues.
 */
using Framework.QuorScript;
using Vexel;

namespace Zarn.Tests.script.bridge;

public sealed class DeferredCallTests : BridgeFrameHost
{
    /// <summary>
    /// This element has no script; its CallFunction records each call it receives, with the element
    /// in front.
    /// </summary>
    private readonly RecordingElement _elt = new();

    private readonly QuorScriptProgram _program = new("""
        int hits = 0;
        string last = "";
        void hit(string tag) { hits = hits + 1; last = tag; }
        """);

    private int Hits => (int)_program.GetVariable("hits")!.GetValue()!;

    [Fact]
    public void DelayedElementCallRunsAfterItsDelayAndLeavesTheList()
    {
        ScriptUtils.CallDelayed(0.5f, _elt, "OnTick", ["a"]);
        Assert.Single(ScriptUtils.PendingCalls);
        // One frame is 0.25 seconds, short of the 0.5 delay; the second frame reaches it.
        Frames(1);
        Assert.Empty(_elt.Calls);
        Frames(1);
        Assert.Equal([_elt, "OnTick", "a"], Assert.Single(_elt.Calls));
        Assert.Empty(ScriptUtils.PendingCalls);
    }

    [Fact]
    public void CancelledCallNeverRuns()
    {
        var other = new RecordingElement();
        ScriptUtils.CallDelayed(0.5f, _elt, "OnTick", []);
        ScriptUtils.CallDelayedFrames(1, other, "OnTick", []);
        // Cancelling for an element with no calls removes nothing. With null as the function name,
        // the later cancel drops the call waiting on _elt and leaves the other element's alone.
        ScriptUtils.CancelCall(new RecordingElement(), null);
        Assert.Equal(2, ScriptUtils.PendingCalls.Count);
        ScriptUtils.CancelCall(_elt, null);
        Assert.Same(other, Assert.Single(ScriptUtils.PendingCalls).Target);
        Frames(4);
        Assert.Empty(_elt.Calls);
        Assert.Single(other.Calls);
        Assert.Empty(ScriptUtils.PendingCalls);
    }

    [Fact]
    public void CompletedCallsRunAtOnceInOrderAndNotAgain()
    {
        ScriptUtils.CallDelayed(0.5f, _elt, "First", []);
        ScriptUtils.CallDelayedFrames(3, _elt, "Second", []);
        ScriptUtils.CallDelayed(0.5f, _elt, "Other", []);
        ScriptUtils.CompleteCall(_elt, "First");
        Assert.Equal(["First"], _elt.Calls.Select(c => c[1]));
        // Passing true runs the remaining calls instead of dropping them. They run in the order
        // they were scheduled, so Second comes before Other although its three frames take 0.75
        // seconds and Other waits only 0.5.
        ScriptUtils.EndCall(_elt, "", true);
        Assert.Equal(["First", "Second", "Other"], _elt.Calls.Select(c => c[1]));
        Frames(4);
        Assert.Equal(3, _elt.Calls.Count);
        // The updater must hold nothing either, or the completed calls could run a second time
        // when their delays end.
        Assert.Equal(0, Updater.PendingTimeActions + Updater.PendingFrameActions);
    }

    [Fact]
    public void DestroyedElementRunsNothingAndItsRecordStillLeaves()
    {
        ScriptUtils.CallDelayedFrames(2, _elt, "OnTick", []);
        // A destroyed RecordingElement does not record calls, so the empty PendingCalls is what
        // shows that the due entry was removed.
        _elt.IsDestroyed = true;
        Frames(2);
        Assert.Empty(_elt.Calls);
        Assert.Empty(ScriptUtils.PendingCalls);
    }

    [Fact]
    public void ProgramCallsRunAtOnceWithoutDelayAndAfterTheirFramesOtherwise()
    {
        // A delay of zero runs the function before CallDelayed returns, with no frame stepped.
        ScriptUtils.CallDelayed(0f, _program, "hit", ["now"]);
        Assert.Equal(1, Hits);
        Assert.Empty(ScriptUtils.PendingCalls);
        ScriptUtils.CallDelayedFrames(3, _program, "hit", ["later"]);
        // Scheduled second but due first: one frame runs next, and two more complete the three
        // frames of later.
        ScriptUtils.CallNextFrame(_program, "hit", ["next"]);
        Frames(1);
        Assert.Equal(2, Hits);
        Assert.Equal("next", _program.GetVariable("last")!.GetValue());
        Frames(2);
        Assert.Equal(3, Hits);
        Assert.Equal("later", _program.GetVariable("last")!.GetValue());
    }

    [Fact]
    public void MissingProgramFunctionIsLoggedOnlyForTimedCalls()
    {
        // A missing function is dropped in silence when delayed by frames but logged when delayed
        // by time; in neither case is anything queued.
        ScriptUtils.CallDelayedFrames(3, _program, "nothing", []);
        Assert.Empty(Errors);
        Assert.Empty(ScriptUtils.PendingCalls);
        Assert.Equal(0, Updater.PendingFrameActions);
        ScriptUtils.CallDelayed(1f, _program, "nothing", []);
        Assert.Equal(["Could not find script function nothing"], Errors);
        Assert.Equal(0, Updater.PendingTimeActions);
    }

    [Fact]
    public void MainThreadSwitchRunsAtOnceOnTheMainThreadAndAtTheNextStepFromAWorker()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        ScriptUtils.CallMainThread(() => ranOn.Add(Environment.CurrentManagedThreadId));
        Assert.Equal([mainThread], ranOn);

        RunOnWorker(() => ScriptUtils.CallMainThread(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        // The worker has already finished here, so the count of one shows that its action was
        // queued rather than run on the worker.
        Assert.Single(ranOn);
        Frames(1);
        Assert.Equal([mainThread, mainThread], ranOn);
    }

    [Fact]
    public void AsyncCallsAreMarshalledToTheMainThread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        RunOnWorker(() =>
        {
            ScriptUtils.CallAsync(_program, "hit", ["async"]);
            ScriptUtils.CallAsync(_elt, "OnLoad", []);
        });
        Assert.Equal(0, Hits);
        Assert.Empty(_elt.Calls);
        Frames(1);
        Assert.Equal(1, Hits);
        Assert.Equal([mainThread], _elt.CallThreads);
        // Called from the main thread, the missing function is reported without stepping a frame.
        ScriptUtils.CallAsync(_program, "nothing", []);
        Assert.Equal(["Could not find script function nothing"], Errors);
    }

    [Fact]
    public void GenericActionQueuesItsCallForTheNextStep()
    {
        Action<bool> action = ScriptUtils.CreateGenericAction<bool>(_elt, "OnToggle");
        // The call is queued even though the action is invoked on the main thread.
        action(true);
        Assert.Empty(_elt.Calls);
        Frames(1);
        Assert.Equal([_elt, "OnToggle", true], Assert.Single(_elt.Calls));
    }

    [Fact]
    public void WaitSucceedsInTheFrameItsConditionHolds()
    {
        int frame = 0;
        var outcome = new List<string>();
        // The condition counts its own evaluations and holds only on the third. The callback reads
        // the same counter, so ok@3 means success came without another test in between.
        Func<bool> ready = () => ++frame == 3;
        ScriptUtils.WaitWithTimeout(1f, ready, () => outcome.Add("ok@" + frame), () => outcome.Add("late"));
        Frames(5);
        Assert.Equal(["ok@3"], outcome);
    }

    [Fact]
    public void WaitTimesOutOnceTheFrameTimeReachesTheTimeoutAfterALastTest()
    {
        int tests = 0;
        var outcome = new List<int>();
        ScriptUtils.WaitWithTimeout(1f, () => { tests++; return false; }, () => outcome.Add(-1),
            () => outcome.Add(tests));
        Frames(3);
        Assert.Empty(outcome);
        Frames(1);
        // Four frames of 0.25 seconds reach the one-second timeout. By then the condition has been
        // tested five times, once more than the frames stepped.
        Assert.Equal([5], outcome);
        Frames(3);
        Assert.Single(outcome);
    }

    // A worker of this test's engine, as the world's own jobs are.
    private void RunOnWorker(Action work)
    {
        // The engine is read on the test thread and entered on the worker, and the scope is left
        // when work ends. Join makes everything that work queued visible to the assertions that
        // follow. An exception in work is not passed back to the test, so assertions belong
        // outside it.
        Engine engine = Game.Engine;
        var worker = new Thread(() =>
        {
            using WorkScope scope = engine.EnterWork();
            work();
        });
        worker.Start();
        worker.Join();
    }
}
