/*
 * Drives AsyncTaskQueue, CoroutineTaskQueue and the TaskQueueOld wrapper by hand, so that each
 * assertion falls between known moments. Jobs given to Loom land in a plain list that the test
 * empties itself, and work meant for the main thread waits for a step of the engine host. Tasks
 * write their names to _ran when their bodies run, which shows both the order and a body that runs
 * twice. The constructor installs the job scheduler and the updater before a test can start a
 * queue.
 */
using System.Collections;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.tasks;

/// <summary>The older queues that start tasks as background jobs or step routines, on a stepped engine.</summary>
public sealed class EngineTaskQueueTests : IDisposable
{
    private readonly EngineHost _host = new();
    /// <summary>
    /// Jobs wait here until a test dequeues them, so they run on the test's own thread and at a
    /// moment it chooses.
    /// </summary>
    private readonly Queue<Action> _jobs = new();
    private readonly List<string> _ran = new();

    public EngineTaskQueueTests()
    {
        Loom.UseJobScheduler(_jobs.Enqueue);
        SystemUpdater.Initialize(null);
    }

    public void Dispose()
    {
        // The scheduler is set on Loom itself, not on an instance, so leaving _jobs.Enqueue there
        // would send later jobs into a list that nobody empties.
        Loom.UseJobScheduler(job => ThreadPool.UnsafeQueueUserWorkItem(_ => job(), null));
        _host.Dispose();
    }

    private SimpleTask Task(string name) => new(name, () => _ran.Add(name));

    [Fact]
    public void AFiniteAsyncQueueStartsEachTaskAsAJobAndEndsOnTheMainThread()
    {
        var queue = new AsyncTaskQueue(TaskQueueMode.Finite, preserveTasks: true);
        int finished = 0;
        queue.Finished += (_, _) => finished++;
        SimpleTask a = Task("a"), b = Task("b");
        queue.Queue(a);
        queue.Queue(b);
        queue.Start();
        // Start has only handed a job to the scheduler; no task body runs until the loop below
        // dequeues it.
        Assert.Empty(_ran);

        while (_jobs.Count > 0) _jobs.Dequeue()(); // a finishes in its job and the next job starts b
        Assert.Equal(new[] { "a", "b" }, _ran);
        // The state is already Finished while the event count is still 0, because the event is
        // held for the main thread and arrives with the next step.
        Assert.Equal((TaskQueueState.Finished, 0), (queue.State, finished));

        _host.Step();
        Assert.Equal(1, finished);
        Assert.Equal(new ITask[] { a, b }, Drain(queue.ProcessedTasks));
    }

    [Fact]
    public void AFiniteRoutineQueueRunsPlainRoutineTasksInsideItselfAndStartsOthersOnTheUpdater()
    {
        IEnumerator Work()
        {
            _ran.Add("routine-1");
            yield return null;
            _ran.Add("routine-2");
        }

        var wrapper = new TaskQueueOld(TaskQueueMode.Finite, TaskQueueType.Coroutine, "data", false);
        object? reported = null;
        wrapper.SetCallback(value => reported = value);
        var routineTask = new CoroutineTask("r", Work);
        wrapper.Enqueue(routineTask).Enqueue(Task("plain"));
        wrapper.Start();
        // Start runs the routine up to its first yield within the call, before a frame is stepped.
        Assert.Equal(new[] { "routine-1" }, _ran);

        _host.StepUntil(() => reported != null, "the queue's callback");

        // Run once inside the queue's routine: a started task would have run its routine a second time.
        Assert.Equal(new[] { "routine-1", "routine-2", "plain" }, _ran);
        Assert.True(routineTask.IsFinished);
        Assert.Equal("data", reported);
        Assert.Equal(TaskQueueState.Finished, wrapper.Queue.State);
    }

    [Fact]
    public void AContinuousRoutineQueueWaitsWhenItRunsOutAndRestartsWhenGivenMore()
    {
        var queue = new CoroutineTaskQueue(TaskQueueMode.Continuous, preserveTasks: false);
        queue.Queue(Task("a"));
        _host.StepUntil(() => queue.State == TaskQueueState.Waiting, "the queue to run out");
        Assert.Equal(new[] { "a" }, _ran);

        queue.Queue(Task("b"));
        // Queueing alone restarts the queue. The state has left Waiting by the time Queue returns,
        // so the wait below cannot pass on the old value.
        Assert.Equal(TaskQueueState.Processing, queue.State);
        _host.StepUntil(() => queue.State == TaskQueueState.Waiting, "the queue to run out again");
        Assert.Equal(new[] { "a", "b" }, _ran);
    }

    [Fact]
    public void ATaskOfARoutineQueueFinishingOnAWorkerHandsTheNextStepToTheMainThread()
    {
        Action? finish = null;
        var queue = new CoroutineTaskQueue(TaskQueueMode.Finite, preserveTasks: false);
        // The done delegate is kept instead of called, so the task stays open until the worker
        // calls it.
        queue.Queue(new SimpleTask("remote", done => finish = done));
        queue.Queue(Task("b"));
        queue.Start();
        _host.StepUntil(() => finish != null, "the first task to start");

        Exception? failure = null;
        Engine engine = _host.Engine;
        var worker = new Thread(() =>
        {
            using WorkScope work = engine.EnterWork();
            try
            {
                finish!();
            }
            catch (Exception e)
            {
                // An exception that escapes a raw thread would end the process, so it is carried
                // back and asserted on the test thread.
                failure = e;
            }
        });
        worker.Start();
        worker.Join();

        Assert.Null(failure);
        // The worker has ended by now, so an empty list shows that finishing the first task did
        // not run "b" on the worker; it takes a step of the engine.
        Assert.Empty(_ran);
        _host.StepUntil(() => _ran.Count > 0, "the second task to run");
        Assert.Equal(new[] { "b" }, _ran);
    }

    [Theory]
    [InlineData(TaskQueueType.Sync, typeof(SyncTaskQueue))]
    [InlineData(TaskQueueType.Async, typeof(AsyncTaskQueue))] // thread blocking is allowed on desktop
    [InlineData(TaskQueueType.Coroutine, typeof(CoroutineTaskQueue))]
    public void TheWrapperBuildsTheQueueOfItsKind(TaskQueueType type, Type expected)
    {
        // IsType wants the exact type, so a queue derived from the expected one would fail too.
        Assert.IsType(expected, new TaskQueueOld(TaskQueueMode.Continuous, type).Queue);
    }

    [Fact]
    public void TheWrapperRefusesKindsWithoutAnOlderQueue()
    {
        var error = Assert.Throws<InvalidOperationException>(
            () => new TaskQueueOld(TaskQueueMode.Finite, TaskQueueType.DelayedCoroutine));
        Assert.Equal("Invalid type provided", error.Message);
    }

    [Fact]
    public void ASyncWrapperCallsItsCallbackOnceWithItsData()
    {
        var wrapper = new TaskQueueOld(TaskQueueMode.Finite, TaskQueueType.Sync, 7, false);
        int calls = 0;
        wrapper.SetCallback(() => calls++);
        wrapper.Enqueue(Task("a")).Start();
        // A sync queue does its work inside Start, so the callback has already run when Start
        // returns.
        Assert.Equal(1, calls);
        Assert.Equal(new[] { "a" }, _ran);
    }

    /// <summary>
    /// Copies what is left of an enumerator into a list that can be compared, and leaves the
    /// enumerator at its end.
    /// </summary>
    private static List<ITask> Drain(IEnumerator<ITask> tasks)
    {
        var list = new List<ITask>();
        while (tasks.MoveNext()) list.Add(tasks.Current);
        return list;
    }
}
