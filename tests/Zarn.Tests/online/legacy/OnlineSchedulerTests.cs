/*
 * Tests how the scheduler starts background workers and how it drains its main-thread queue. The
 * scheduler is given a delegate that starts a worker body; most tests pass a list's Add instead,
 * so a body is only stored and runs when the test calls it. One test starts real threads and joins
 * them before it reads any result. Errors thrown by actions are read back through an appender on
 * the logger.
 */
using Online.Legacy;
using Quorbel.Logging;

namespace Zarn.Tests.online.legacy;

/// <summary>The scheduler's workers and its main-thread queue, driven by hand or joined, never waited on.</summary>
public sealed class OnlineSchedulerTests
{
    private readonly RecordingAppender _log = new();
    private readonly Logger _logger = new("Online", Logger.LEVEL_INFO);
    private readonly List<Action> _bodies = new();

    public OnlineSchedulerTests() => _logger.AddAppender(_log);

    /// <summary>
    /// A worker is added when the queue outgrows two actions per worker, up to two workers: 1 or 2
    /// actions need one, 3 or 4 need two, and 12 still have two. No body runs here, so the queue
    /// only grows.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(12, 2)]
    public void QueuedActionsStartAWorkerForEveryTwoAndNeverAThird(int queued, int workers)
    {
        var scheduler = new OnlineScheduler(_logger, _bodies.Add);

        for (int i = 0; i < queued; i++) scheduler.RunAsync(() => { });

        Assert.Equal(workers, _bodies.Count);
        Assert.Equal(workers, scheduler.ThreadCount);
    }

    [Fact]
    public void AThrowingActionIsLoggedAndTheNextStillRuns()
    {
        var scheduler = new OnlineScheduler(_logger, _bodies.Add);
        bool ran = false;
        scheduler.RunAsync(() => throw new InvalidOperationException("boom"));
        scheduler.RunAsync(() => ran = true);

        // Two actions fit one worker, so there is a single body, and calling it drains both on
        // this thread.
        Assert.Single(_bodies)();

        Assert.True(ran);
        string line = Assert.Single(_log.At(Logger.LEVEL_ERROR));
        Assert.StartsWith("System.InvalidOperationException: boom\n", line);
        // The test's own name can only come from the stack trace, so this shows that the trace is
        // logged along with the message.
        Assert.Contains(nameof(AThrowingActionIsLoggedAndTheNextStillRuns), line);
        Assert.Equal(0, scheduler.ThreadCount);
    }

    [Fact]
    public void AWorkerThatLeftIsReplacedByTheNextAction()
    {
        var scheduler = new OnlineScheduler(_logger, _bodies.Add);
        scheduler.RunAsync(() => { });
        // The body returns once its queue is empty and the worker is counted out, so the next
        // action has to start a new one.
        _bodies[0]();

        scheduler.RunAsync(() => { });

        // The list counts every start, two by now, while ThreadCount counts only workers that have
        // not ended.
        Assert.Equal(2, _bodies.Count);
        Assert.Equal(1, scheduler.ThreadCount);
    }

    [Fact]
    public void RealWorkersRunEveryActionOnceAndEnd()
    {
        var threads = new List<Thread>();
        var scheduler = new OnlineScheduler(_logger, body =>
        {
            var thread = new Thread(() => body());
            lock (threads) threads.Add(thread);
            thread.Start();
        });
        int[] runs = new int[200];

        for (int i = 0; i < runs.Length; i++)
        {
            // The lambda captures the variable and not its value. Without this copy the workers
            // would share the loop's counter and raise the wrong slots.
            int index = i;
            scheduler.RunAsync(() => Interlocked.Increment(ref runs[index]));
        }
        // Joining comes before the checks, so that each action has finished and its write is
        // visible to this thread.
        JoinAll(threads);

        Assert.All(runs, r => Assert.Equal(1, r));
        Assert.Equal(0, scheduler.ThreadCount);
        // The number of starts depends on timing: one worker may take everything, or each may
        // leave before the next action is queued.
        Assert.InRange(threads.Count, 1, 200);
    }

    [Fact]
    public void MainThreadActionsRunOnePerCallOldestFirst()
    {
        var scheduler = new OnlineScheduler(_logger, _bodies.Add);
        var order = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            int n = i;
            scheduler.QueueOnMainThread(() => order.Add(n));
        }

        var afterEach = new List<int>();
        // Five actions and six calls: the last call finds the queue empty and must do nothing,
        // hence the repeated 5.
        for (int call = 0; call < 6; call++)
        {
            scheduler.WorkMainQueue();
            afterEach.Add(order.Count);
        }

        Assert.Equal([0, 1, 2, 3, 4], order);
        Assert.Equal([1, 2, 3, 4, 5, 5], afterEach);
    }

    // Workers start only inside RunAsync, which only this thread calls: the list is complete once it returns.
    private static void JoinAll(List<Thread> threads)
    {
        Thread[] started;
        lock (threads) started = [.. threads];
        foreach (var thread in started) thread.Join();
    }
}
