/*
 * Pins down in which frame, and where in that frame, the routine kinds of TaskQueue and
 * CoroutineTask act. Queue events and the two frame marks go into one list, _events, so a single
 * comparison checks the queue's order against the engine's. Frame raises the counter and then
 * steps the engine, which gives both marks of a step the same number. The updater is initialized
 * in the constructor because the queues step on it.
 */
using System.Collections;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.tasks;

/// <summary>
/// Queues that step as routines on the updater, on a headless engine stepped frame by frame. "-- update N"
/// is written after the frame's updates and routines, "-- end N" after its end-of-frame waits.
/// </summary>
public sealed class TaskQueueRoutineTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<string> _events = new();
    private int _frame;

    public TaskQueueRoutineTests()
    {
        SystemUpdater.Initialize(null);
        var marker = new GameObject("Marker").AddComponent<FrameMarker>();
        // The lambda reads _frame when it is invoked, so each mark carries the number of the frame
        // being stepped.
        marker.AfterUpdates = () => _events.Add($"-- update {_frame}");
        _host.Engine.FrameEnded += () => _events.Add($"-- end {_frame}");
    }

    public void Dispose() => _host.Dispose();

    private void Frame()
    {
        _frame++;
        _host.Step(0.02f);
    }

    private sealed class FrameMarker : Behaviour
    {
        public Action? AfterUpdates { get; set; }

        /// <summary>
        /// The callback is set only after the component has been added, so it may still be null and
        /// is then skipped.
        /// </summary>
        protected override void LateUpdate() => AfterUpdates?.Invoke();
    }

    private TaskQueue Queue(TaskQueueType type, params string[] names)
    {
        // Handlers are attached before the caller can start the queue, so the first start is
        // recorded too. The task bodies are empty, which leaves only queue events and frame marks
        // in the list.
        var queue = new TaskQueue("q", type);
        queue.Finished += () => _events.Add("finished");
        queue.onQueueEnd += () => _events.Add("queue-end");
        queue.onTaskStart += t => _events.Add("start " + t.Name);
        foreach (string name in names) queue.Enqueue(new SimpleTask(name, () => { }));
        return queue;
    }

    [Theory]
    [InlineData(TaskQueueType.Coroutine)]
    [InlineData(TaskQueueType.Async)] // behaves exactly like Coroutine
    public void CoroutineQueueStepsOncePerEndOfFrame(TaskQueueType type)
    {
        // "a" starts ahead of the first update mark and "b" at the end of frame 1. Frame 2 shows
        // no event, "finished" comes at the end of frame 3 and "queue-end" one frame later.
        var queue = Queue(type, "a", "b");
        queue.Start();
        for (int i = 0; i < 5; i++) Frame();
        Assert.Equal(
            new[]
            {
                "start a", "-- update 1", "start b", "-- end 1", "-- update 2", "-- end 2",
                "-- update 3", "finished", "-- end 3", "-- update 4", "queue-end", "-- end 4",
                "-- update 5", "-- end 5",
            },
            _events);
    }

    [Fact]
    public void DelayedCoroutineWaitsForTheEndOfAFrameBeforeEveryStart()
    {
        // With the extra wait "a" starts in frame 1 and "b" only in frame 3, so the queue ends in
        // frame 6, where the plain routine kind needs four frames.
        var queue = Queue(TaskQueueType.DelayedCoroutine, "a", "b");
        queue.Start();
        for (int i = 0; i < 6; i++) Frame();
        // Each step is one end of frame after the last; a start waits for one more.
        Assert.Equal(
            new[]
            {
                "-- update 1", "start a", "-- end 1", "-- update 2", "-- end 2", "-- update 3", "start b", "-- end 3",
                "-- update 4", "-- end 4", "-- update 5", "finished", "-- end 5", "-- update 6", "queue-end",
                "-- end 6",
            },
            _events);
    }

    [Fact]
    public void CancelDuringProcessingCancelsTheTaskAndNeverRaisesFinished()
    {
        var queue = Queue(TaskQueueType.Coroutine);
        // The task ignores its done delegate, so it is still running when Cancel comes.
        var running = new SimpleTask("slow", _ => { });
        queue.Enqueue(running);
        queue.Start();
        Frame();
        queue.Cancel();
        // Cancel finishes the task within the call, while "queue-end" waits for the end of the
        // next frame.
        Assert.True(running.IsFinished);
        Frame();
        Frame();
        Assert.Equal(new[] { "start slow", "-- update 1", "-- end 1", "-- update 2", "queue-end", "-- end 2",
            "-- update 3", "-- end 3" }, _events);
    }

    [Fact]
    public void CoroutineTaskReportsProgressAndFinishesAfterItsRoutine()
    {
        IEnumerator Work(CoroutineTask task)
        {
            task.AddProgress(0.7f);
            yield return null;
            task.AddProgress(0.7f);
            yield return null;
        }

        var task = new CoroutineTask("work", Work);
        task.Start();
        Assert.Equal(0.7f, task.Progress, 3);
        Frame();
        // 0.7 + 0.7 would be 1.4, but AddProgress stops at 1. SetProgress below has no such limit
        // and keeps 1.5.
        Assert.Equal(1f, task.Progress);
        // Full progress does not finish the task; the routine still has to run to its end.
        Assert.False(task.IsFinished);
        task.SetProgress(1.5f);
        Assert.Equal(1.5f, task.Progress);
        Frame();
        Frame();
        Assert.True(task.IsFinished);
    }

    [Fact]
    public void CoroutineTaskWithoutProcessFinishesInStartAndCancelStopsTheRoutine()
    {
        // A bare null has no type, so the cast tells the compiler which constructor is meant.
        var empty = new CoroutineTask((CoroutineTask.Process?)null);
        empty.Start();
        Assert.True(empty.IsFinished);

        IEnumerator Forever()
        {
            while (true) yield return null;
        }

        var endless = new CoroutineTask(Forever);
        endless.Start();
        Assert.Equal(1, _host.Engine.RunningRoutineCount); // the task's routine runs its body nested in itself
        endless.Cancel();
        // The routine is gone as soon as Cancel returns, without a frame being stepped.
        Assert.Equal(0, _host.Engine.RunningRoutineCount);
        Assert.True(endless.IsFinished);
    }

    [Fact]
    public void NestedQueueCountsAsFinishedWhenItsLoopRaisedFinished()
    {
        // Built without the recording handlers, so the events in the list come from the outer
        // queue, which reports this one as a task under its name.
        var inner = new TaskQueue("inner", TaskQueueType.Coroutine);
        inner.Enqueue(new SimpleTask("i", () => { }));
        var outer = Queue(TaskQueueType.Coroutine);
        outer.Enqueue(inner);
        outer.Enqueue(new SimpleTask("after", () => { }));
        outer.Start();
        // The cap of 20 frames turns a queue that never ends into a failed assertion instead of a
        // hang.
        int frames = 0;
        while (!outer.IsFinished && frames++ < 20) Frame();
        Assert.True(inner.IsFinished);
        Assert.Contains("start after", _events);
        Assert.True(_events.IndexOf("start after") > _events.IndexOf("start inner"));
    }
}
