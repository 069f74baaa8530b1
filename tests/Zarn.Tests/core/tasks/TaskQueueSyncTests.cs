/*
 * Checks the order of TaskQueue's events and the end states of SimpleTask where no frame is
 * needed: all of it happens inside Start, Cancel or a task's finish delegate. Observed hooks the
 * queue's events to _events, where task bodies may write as well, so a test can compare the whole
 * sequence in one assertion.
 */
using Framework.Core;

namespace Zarn.Tests.core.tasks;

public sealed class TaskQueueSyncTests
{
    private readonly List<string> _events = new();

    private TaskQueue Observed(TaskQueue queue)
    {
        queue.Finished += () => _events.Add("finished");
        queue.onQueueEnd += () => _events.Add("end");
        queue.onTaskStart += t => _events.Add("start " + t.Name);
        queue.onTaskEnd += t => _events.Add("done " + t.Name);
        return queue;
    }

    [Theory]
    [InlineData(TaskQueueType.Sync)]
    [InlineData(TaskQueueType.Coroutine)]
    [InlineData(TaskQueueType.DelayedCoroutine)]
    public void EmptyQueueFinishesAtOnce(TaskQueueType type)
    {
        // No frame is stepped here, so the routine kinds too must end an empty queue inside Start.
        var queue = Observed(new TaskQueue(type));
        queue.Start();
        Assert.Equal(new[] { "finished", "end" }, _events);
        Assert.True(queue.IsFinished);
        // A mean over zero tasks has no value; an empty queue that has ended reports 1.
        Assert.Equal(1f, queue.Progress);
    }

    [Fact]
    public void SyncQueueRunsEveryTaskInsideStart()
    {
        var queue = Observed(new TaskQueue("q", TaskQueueType.Sync));
        // Each body writes its bare name, which must fall between the "start" and "done" lines of
        // its task.
        foreach (string name in new[] { "a", "b", "c" }) queue.Enqueue(new SimpleTask(name, () => _events.Add(name)));
        queue.Start();
        Assert.Equal(
            new[] { "start a", "a", "done a", "start b", "b", "done b", "start c", "c", "done c", "finished", "end" },
            _events);
        Assert.Null(queue.CurrentTask);
    }

    [Fact]
    public void ProgressIsTheMeanOfTheTasksAndALateTaskResumesTheSyncLoop()
    {
        var queue = Observed(new TaskQueue(TaskQueueType.Sync));
        Action? complete = null;
        queue.Enqueue(new SimpleTask("a", () => { }));
        queue.Enqueue(new SimpleTask("b", finish => complete = finish));
        queue.Enqueue(new SimpleTask("c", () => { }));
        Assert.Equal(0f, queue.Progress);
        queue.Start();
        Assert.Equal(0.5f, queue.Progress); // (1 + 0.5 + 0) / 3
        Assert.Equal("b", queue.CurrentTask!.Name);
        // Finishing "b" resumes the loop inside this call: "c" starts and ends, and the queue
        // finishes before it returns.
        complete!();
        Assert.Equal(
            new[] { "start a", "done a", "start b", "done b", "start c", "done c", "finished", "end" }, _events);
    }

    [Fact]
    public void CancelBeforeStartOnlyRaisesTheQueueEnd()
    {
        var queue = Observed(new TaskQueue(TaskQueueType.Sync));
        queue.Enqueue(new SimpleTask("a", () => _events.Add("a")));
        queue.Cancel();
        queue.Start();
        // The one "end" covers both calls: starting a cancelled queue runs no task and raises
        // neither "finished" nor a second "end".
        Assert.Equal(new[] { "end" }, _events);
    }

    [Fact]
    public void CompletionCallbackTaskFinishesWhenCalled()
    {
        Action? finish = null;
        int finished = 0;
        var task = new SimpleTask("later", f => finish = f);
        task.Finished += () => finished++;
        task.Start();
        Assert.False(task.IsFinished);
        // A started task that waits for its finish delegate counts as half done.
        Assert.Equal(0.5f, task.Progress);
        finish!();
        Assert.True(task.IsFinished);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void CancelledTaskIsFinishedWithoutTheEvent()
    {
        int finished = 0;
        var task = new SimpleTask(f => { });
        task.Finished += () => finished++;
        task.Start();
        task.Cancel();
        // The flag and the event part ways here: code that listens only to Finished does not learn
        // of a cancellation.
        Assert.True(task.IsFinished);
        Assert.Equal(0, finished);
    }
}
