/*
 * Exercises Loom, which runs queued actions during an engine step and hands background jobs to a
 * replaceable scheduler. Actions record into _ran and _host.Step drives the dispatcher, so the
 * assertions between steps show when an action ran. Jobs land in _scheduled and start only when a
 * test dequeues and invokes them, on its own thread or through RunOnWorker. The constructor has to
 * install the console sink and the scheduler before a test logs or starts a job.
 */
using System.Runtime.CompilerServices;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.loom;

/// <summary>The dispatcher on a headless engine; background jobs go to a serial scheduler the test drains.</summary>
public sealed class LoomTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly Queue<Action> _scheduled = new();
    private readonly List<string> _ran = new();
    /// <summary>
    /// The raised limit lets a test pass a long step, such as 10 seconds, without it being cut
    /// short.
    /// </summary>
    private readonly EngineHost _host = new(maximumDeltaSeconds: 100f);

    public LoomTests()
    {
        EngineConsole.Sink = _host.Console;
        Loom.UseJobScheduler(_scheduled.Enqueue);
    }

    public void Dispose()
    {
        // The delegate installed by the constructor points at this test's queue, which nobody
        // drains after the test, so jobs go to the thread pool from here on.
        Loom.UseJobScheduler(job => ThreadPool.UnsafeQueueUserWorkItem(_ => job(), null));
        _host.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void CurrentLivesOnAKeptObjectNamedLoom()
    {
        var loom = Loom.Current!;
        Assert.Equal("Loom", loom.gameObject.name);
        Assert.True(loom.gameObject.IsKeptAcrossLoads);
        Assert.Same(loom, Loom.Current);
    }

    [Fact]
    public void WorkQueuedFromSeveralThreadsRunsAtTheNextStepInEachThreadsOrder()
    {
        // Read on the test thread first, so the dispatcher exists before the workers queue on it.
        _ = Loom.Current;
        var ran = new List<(int Thread, int Index)>();
        Engine engine = _host.Engine;
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            using WorkScope work = engine.EnterWork();
            for (int i = 0; i < 50; i++)
            {
                // The loop variable is shared by all closures of the loop; without this copy the
                // actions would record its final value, 50.
                int index = i;
                Loom.QueueOnMainThread(() => ran.Add((t, index)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // The workers only queue. The list needs no lock because the actions that fill it run on
        // the stepping thread.
        Assert.Empty(ran);

        _host.Step();

        Assert.Equal(200, ran.Count);
        // Only the order within one thread is checked; how the four threads interleave is left
        // open.
        foreach (var group in ran.GroupBy(r => r.Thread))
        {
            Assert.Equal(Enumerable.Range(0, 50), group.Select(r => r.Index));
        }
    }

    /// <summary>
    /// With engine time 10 and a delay of 2.5 the action is due at 12.5. The steps reach 11, 12.49
    /// and 12.5, so it runs in the third, and reaching the due time exactly is enough. A negative
    /// delay is already due and runs in the first step.
    /// </summary>
    [Theory]
    [InlineData(2.5f, new[] { 1f, 1.49f, 0.01f }, 3)]
    [InlineData(-1f, new[] { 1f }, 1)]
    [InlineData(0.5f, new[] { 0.2f, 0.3f }, 2)]
    public void DelayedActionRunsAtTheFirstStepAtOrAfterItsDueTime(float delay, float[] deltas, int expectedStep)
    {
        _ = Loom.Current;
        _host.Step(10f); // engine time 10
        int ranAt = 0;
        // One "step" entry is added before each step, so the count read here is the number of the
        // step that ran the action; 0 would mean it never ran.
        Loom.QueueOnMainThread(() => ranAt = _ran.Count, delay);
        foreach (float delta in deltas)
        {
            _ran.Add("step");
            _host.Step(delta);
        }
        Assert.Equal(expectedStep, ranAt);
    }

    [Fact]
    public void DueDelayedActionsRunInQueueOrderAndTheRestWaitInTheirs()
    {
        _ = Loom.Current;
        Action twice = () => _ran.Add("twice");
        Loom.QueueOnMainThread(() => _ran.Add("late-a"), 5f);
        Loom.QueueOnMainThread(twice, 1f);
        Loom.QueueOnMainThread(() => _ran.Add("soon"), 0.5f);
        Loom.QueueOnMainThread(() => _ran.Add("late-b"), 5f);
        Loom.QueueOnMainThread(twice, 1f);
        _host.Step(1f);
        // At time 1 the actions due at 1, 0.5 and 1 run in the order they were queued, not by due
        // time, so "soon" stays in the middle. The same delegate queued twice runs twice.
        Assert.Equal(new[] { "twice", "soon", "twice" }, _ran);
        _host.Step(3f);
        Assert.Equal(3, _ran.Count);
        _host.Step(1f);
        Assert.Equal(new[] { "twice", "soon", "twice", "late-a", "late-b" }, _ran);
    }

    [Fact]
    public void ADelayQueuedInAFrameBeforeTheDispatcherStepsCountsFromThatFramesTime()
    {
        // Updated before the dispatcher, whose last step time is still the previous frame's.
        var queuer = new GameObject("Queuer").AddComponent<FrameAction>();
        // Created after the queuer, so that the queuer updates first in each frame.
        _ = Loom.Current;
        _host.Step(1f);
        queuer.OnUpdate = () => Loom.QueueOnMainThread(() => _ran.Add("due"), 1f);
        _host.Step(1f);
        queuer.OnUpdate = null;
        // The action was queued in the frame at time 2 and is due at 3. Counted from the
        // dispatcher's previous step at time 1, it would have been due at 2 and have run already.
        Assert.Empty(_ran);
        _host.Step(1f);
        Assert.Equal(new[] { "due" }, _ran);
    }

    [Fact]
    public void ActionsQueuedWhileRunningWaitOrAreDueByTheirDelay()
    {
        Loom.QueueOnMainThread(() =>
        {
            _ran.Add("first");
            Loom.QueueOnMainThread(() => _ran.Add("next-step"));
            Loom.QueueOnMainThread(() => _ran.Add("due-now"), -1f);
        });
        _host.Step();
        // An action queued without a delay from inside a running one waits for the next step,
        // while one with a negative delay still runs in the current step.
        Assert.Equal(new[] { "first", "due-now" }, _ran);
        _host.Step();
        Assert.Equal(new[] { "first", "due-now", "next-step" }, _ran);
    }

    [Fact]
    public void AtMostEightJobsRunAndTheNinthStartsWhenOneEnds()
    {
        int ran = 0;
        for (int i = 0; i < 9; i++) Loom.RunAsync(() => ran++);
        // Eight jobs hold a slot and have been passed to the scheduler; the ninth is only counted
        // as pending and has not been scheduled.
        Assert.Equal((8, 8, 1), (_scheduled.Count, Loom.RunningJobs, Loom.PendingJobs));

        _scheduled.Dequeue()();

        Assert.Equal((2, 7, 0), (ran, Loom.RunningJobs, Loom.PendingJobs)); // the freed worker ran the ninth
        while (_scheduled.Count > 0) _scheduled.Dequeue()();
        // Seven delegates were left, because the ninth job ran inside the first one's delegate: 2
        // + 7 gives 9.
        Assert.Equal((9, 0), (ran, Loom.RunningJobs));
    }

    [Fact]
    public void AThrowingJobFreesItsSlot()
    {
        Loom.RunAsync(() => throw new InvalidOperationException("boom"));
        Assert.Equal(1, Loom.RunningJobs);
        // The exception must not escape this call, or the test would fail here before the slot is
        // checked.
        _scheduled.Dequeue()();
        Assert.Equal(0, Loom.RunningJobs);
    }

    [Fact]
    public void DisableOrResetGivesANewDispatcherNeverNone()
    {
        var first = Loom.Current!;
        // Disabling the component is enough to retire it; the next read of Current supplies
        // another.
        first.enabled = false;
        var second = Loom.Current;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Loom.Reset();
        var third = Loom.Current!;
        Assert.NotSame(second, third);
        Assert.NotSame(second.gameObject, third.gameObject);
        Assert.Equal("Loom", third.gameObject.name);
    }

    [Fact]
    public void EachEngineOnOneThreadQueuesOnItsOwnDispatcher()
    {
        var first = Loom.Current!;
        Loom.QueueOnMainThread(() => _ran.Add("first"));
        // Creating an engine makes it current on this thread, so the next Current and the next
        // queued action belong to it.
        using var other = new Engine();
        var second = Loom.Current!;
        Loom.QueueOnMainThread(() => _ran.Add("second"));
        _host.Engine.MakeCurrent();
        Assert.Same(first, Loom.Current);

        _host.Step();
        Assert.Equal(new[] { "first" }, _ran);
        // The second action waited for its own engine; stepping the first one left it alone.
        other.Step(0.1f);
        Assert.Equal(new[] { "first", "second" }, _ran);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void AResetDispatcherStillRunsWhatWasQueuedOnIt()
    {
        Loom.QueueOnMainThread(() => _ran.Add("before-reset"));
        Loom.Reset();
        Loom.QueueOnMainThread(() => _ran.Add("after-reset"));
        _host.Step();
        // Sorted before comparing, because the test does not fix which of the two dispatchers runs
        // first within the step.
        Assert.Equal(new[] { "after-reset", "before-reset" }, _ran.Order());
    }

    [Fact]
    public void AJobQueuesOnAndLogsToTheWorldThatStartedItWhenAnotherWorldsDispatcherCameLater()
    {
        _ = Loom.Current;
        Loom.RunAsync(() =>
        {
            EngineConsole.Warning("from the job");
            Loom.QueueOnMainThread(() => _ran.Add("queued by the job"));
        });
        Action job = _scheduled.Dequeue();
        // A second world is created and given a dispatcher before the job runs. A job that looked
        // up the newest dispatcher would queue on that one, and the step of _host below would run
        // nothing.
        using (var later = new GameHost())
        {
            Assert.NotNull(Loom.Current);
            RunOnWorker(job);
        }

        _host.Step();
        Assert.Equal(["queued by the job"], _ran);
        Assert.Contains(_host.Console.Lines, l => l.Message == "from the job");
    }

    [Fact]
    public void AJobStartedByAJobRunsInTheSameWorldAndQueuesOnIt()
    {
        _ = Loom.Current;
        Loom.RunAsync(() => Loom.RunAsync(() => Loom.QueueOnMainThread(() => _ran.Add("queued by the inner job"))));
        RunOnWorker(_scheduled.Dequeue());
        // The outer job has only scheduled the inner one, which is now the single entry. Each runs
        // on a fresh thread, so the world has to travel with the job and cannot come from the
        // thread.
        RunOnWorker(Assert.Single(_scheduled));

        _host.Step();
        Assert.Equal(["queued by the inner job"], _ran);
    }

    [Fact]
    public void ActionQueuedWhileQuittingIsDroppedWithAWarning()
    {
        _ = Loom.Current;
        _host.Engine.Shutdown();
        // Queuing after shutdown does not throw. The action is dropped with one warning, and the
        // worker below gives the second, so both paths are covered.
        Loom.QueueOnMainThread(() => _ran.Add("late"));
        // The worker works for this test's engine, as the world's own jobs do.
        var worker = new Thread(() =>
        {
            using WorkScope work = _host.Engine.EnterWork();
            Loom.QueueOnMainThread(() => _ran.Add("late from a thread"));
        });
        worker.Start();
        worker.Join();
        Assert.Null(Loom.Current);
        Assert.Empty(_ran);
        const string dropped = "Loom: an action queued while quitting was dropped";
        Assert.Equal(new[] { dropped, dropped },
            _host.Console.Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message));
    }

    [Fact]
    public void AnActionThatThrowsLeavesTheStepAndTheRestOfItsBatchIsNotRun()
    {
        Loom.QueueOnMainThread(() => throw new InvalidOperationException("boom"));
        Loom.QueueOnMainThread(() => _ran.Add("after"));
        _host.Step();
        // The second step shows that "after" was discarded with its batch and not carried over.
        // The exception does not leave Step; it turns up in the host's errors.
        _host.Step();
        Assert.Empty(_ran);
        Assert.Equal("InvalidOperationException: boom", Assert.Single(_host.Errors));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ARunActionIsNotKeptAlive(float delay)
    {
        // The payload is created in a separate method so that this frame holds no strong reference
        // to it. What could still keep it alive is the dispatcher holding on to the action it ran.
        WeakReference captured = QueueCapturing(delay);
        _host.Step();
        Assert.Equal(new[] { "ran" }, _ran);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(captured.IsAlive);
    }

    /// <summary>
    /// Waits for the thread to end, so the effects of the job are visible when this returns.
    /// </summary>
    private static void RunOnWorker(Action job)
    {
        var worker = new Thread(() => job());
        worker.Start();
        worker.Join();
    }

    /// <summary>
    /// Inlined into the test, the payload local could stay reachable from the caller's frame and
    /// keep the array alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference QueueCapturing(float delay)
    {
        var payload = new byte[1024];
        // The action reads the payload so that its closure really captures the array.
        Loom.QueueOnMainThread(() => _ran.Add(payload.Length > 0 ? "ran" : "empty"), delay);
        return new WeakReference(payload);
    }

    private sealed class FrameAction : Behaviour
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }
}
