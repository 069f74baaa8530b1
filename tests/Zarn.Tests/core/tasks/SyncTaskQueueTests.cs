/*
 * Checks SyncTaskQueue, which runs its tasks inside the caller's own call: from Start in Finite
 * mode and from Queue in Continuous mode. Hence no engine is stepped, and results are asserted
 * right after the call. Tasks write their names to _ran, while those built with a done delegate
 * stay open until the test calls it.
 */
using Framework.Core;

namespace Zarn.Tests.core.tasks;

public sealed class SyncTaskQueueTests
{
    private readonly List<string> _ran = new();

    [Fact]
    public void AFiniteQueueRunsItsTasksInOrderThenEnds()
    {
        var queue = new SyncTaskQueue(TaskQueueMode.Finite, preserveTasks: true);
        int finished = 0;
        queue.Finished += (sender, _) =>
        {
            Assert.Same(queue, sender);
            finished++;
        };
        ITask a = Task("a"), b = Task("b");
        queue.Queue(a);
        queue.Queue(b);

        queue.Start();

        Assert.Equal(new[] { "a", "b" }, _ran);
        Assert.Equal(TaskQueueState.Finished, queue.State);
        Assert.Equal(1, finished);
        Assert.Equal(new[] { a, b }, Drain(queue.ProcessedTasks));
        Assert.Null(queue.Current);
    }

    [Fact]
    public void AStartedFiniteQueueRefusesNewTasks()
    {
        var queue = new SyncTaskQueue(TaskQueueMode.Finite, false);
        // The done delegate is ignored, so this task never finishes and the queue stays started
        // with it as Current.
        var pending = new SimpleTask(_ => { });
        queue.Queue(pending);
        queue.Start();

        var error = Assert.Throws<InvalidOperationException>(() => queue.Queue(Task("late")));

        Assert.Equal("Failed to add task when queue use Finite mode and has been started", error.Message);
        Assert.Same(pending, queue.Current);
        // Assert.Throws accepts only the exact exception type, so null must be reported ahead of
        // the Finite mode refusal, which would apply here as well.
        Assert.Throws<ArgumentNullException>(() => queue.Queue(null!));
    }

    [Fact]
    public void AContinuousQueueRunsOnEachQueueAndGoesBackToWaiting()
    {
        var queue = new SyncTaskQueue(TaskQueueMode.Continuous, false);
        int finished = 0;
        queue.Finished += (_, _) => finished++;

        queue.Queue(Task("a"));
        // "a" has run to its end inside Queue, with no call to Start.
        Assert.Equal(TaskQueueState.Waiting, queue.State);
        queue.Queue(Task("b"));

        Assert.Equal(new[] { "a", "b" }, _ran);
        Assert.Equal(TaskQueueState.Waiting, queue.State);
        // Running out of tasks is a pause in Continuous mode, so Finished is not raised.
        Assert.Equal(0, finished);
        Assert.Empty(Drain(queue.ProcessedTasks));
    }

    [Fact]
    public void ALaterFinishStartsTheNextTask()
    {
        var queue = new SyncTaskQueue(TaskQueueMode.Finite, false);
        Action? finishFirst = null;
        queue.Queue(new SimpleTask(done => finishFirst = done));
        queue.Queue(Task("second"));
        queue.Start();
        Assert.Empty(_ran);
        Assert.Equal(TaskQueueState.Processing, queue.State);

        // This call runs the second task and ends the queue before it returns.
        finishFirst!();

        Assert.Equal(new[] { "second" }, _ran);
        Assert.Equal(TaskQueueState.Finished, queue.State);
    }

    private ITask Task(string name) => new SimpleTask(name, () => _ran.Add(name));

    private static List<ITask> Drain(IEnumerator<ITask> tasks)
    {
        var all = new List<ITask>();
        while (tasks.MoveNext()) all.Add(tasks.Current);
        return all;
    }
}
