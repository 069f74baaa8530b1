using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.loom;

[Collection(ConsoleCollection.Name)]
public sealed class LoomTests : IDisposable
{
    private readonly Queue<Action> _scheduled = new();
    private readonly RecordingConsoleSink _sink = new();
    private readonly List<string> _ran = new();

    public LoomTests()
    {
        Log.ResetForTests();
        EngineConsole.Sink = _sink;
        Loom.ResetForTests(_scheduled.Enqueue);
    }

    public void Dispose()
    {
        Loom.ResetForTests(job => ThreadPool.UnsafeQueueUserWorkItem(_ => job(), null));
        EngineConsole.Sink = null!;
    }

    [Fact]
    public void WorkQueuedFromSeveralThreadsRunsAtTheNextStepInEachThreadsOrder()
    {
        var loom = Loom.Current!;
        var ran = new List<(int Thread, int Index)>();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                int index = i;
                Loom.QueueOnMainThread(() => ran.Add((t, index)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Empty(ran);

        loom.Update(1f);

        Assert.Equal(200, ran.Count);
        foreach (var group in ran.GroupBy(r => r.Thread)) Assert.Equal(Enumerable.Range(0, 50), group.Select(r => r.Index));
    }

    [Theory]
    [InlineData(2.5f, new[] { 11f, 12.49f, 12.5f }, 3)]
    [InlineData(-1f, new[] { 10f }, 1)]
    [InlineData(0.5f, new[] { 10.2f, 10.5f }, 2)]
    public void DelayedActionRunsAtTheFirstStepAtOrAfterItsDueTime(float delay, float[] steps, int expectedStep)
    {
        var loom = Loom.Current!;
        loom.Update(10f);
        int ranAt = 0;
        Loom.QueueOnMainThread(() => ranAt = _ran.Count, delay);
        for (int i = 0; i < steps.Length; i++)
        {
            _ran.Add("step");
            loom.Update(steps[i]);
        }
        Assert.Equal(expectedStep, ranAt);
    }

    [Fact]
    public void ActionsQueuedWhileRunningWaitOrAreDueByTheirDelay()
    {
        var loom = Loom.Current!;
        Loom.QueueOnMainThread(() =>
        {
            _ran.Add("first");
            Loom.QueueOnMainThread(() => _ran.Add("next-step"));
            Loom.QueueOnMainThread(() => _ran.Add("due-now"), -1f);
        });
        loom.Update(1f);
        Assert.Equal(new[] { "first", "due-now" }, _ran);
        loom.Update(2f);
        Assert.Equal(new[] { "first", "due-now", "next-step" }, _ran);
    }

    [Fact]
    public void AtMostEightJobsRunAndTheNinthStartsWhenOneEnds()
    {
        int ran = 0;
        for (int i = 0; i < 9; i++) Loom.RunAsync(() => ran++);
        Assert.Equal((8, 8, 1), (_scheduled.Count, Loom.RunningJobs, Loom.PendingJobs));

        _scheduled.Dequeue()();

        Assert.Equal((2, 7, 0), (ran, Loom.RunningJobs, Loom.PendingJobs)); // the freed worker ran the ninth
        while (_scheduled.Count > 0) _scheduled.Dequeue()();
        Assert.Equal((9, 0), (ran, Loom.RunningJobs));
    }

    [Fact]
    public void AThrowingJobFreesItsSlot()
    {
        Loom.RunAsync(() => throw new InvalidOperationException("boom"));
        Assert.Equal(1, Loom.RunningJobs);
        _scheduled.Dequeue()();
        Assert.Equal(0, Loom.RunningJobs);
    }

    [Fact]
    public void DisableOrResetGivesANewDispatcherNeverNone()
    {
        var first = Loom.Current!;
        first.OnDisable();
        var second = Loom.Current;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Loom.Reset();
        var third = Loom.Current!;
        Assert.NotSame(second, third);
        Assert.Equal("Loom", third.Name);
    }

    [Fact]
    public void ActionQueuedWhileQuittingIsDroppedWithAWarning()
    {
        Loom.OnApplicationQuit();
        Loom.QueueOnMainThread(() => _ran.Add("late"));
        Assert.Null(Loom.Current);
        Assert.Equal((LogKind.Warning, "Loom: an action queued while quitting was dropped"), _sink.Lines.Single());
    }

    [Fact]
    public void AnActionThatThrowsLeavesTheStepAndTheRestOfItsBatchIsNotRun()
    {
        var loom = Loom.Current!;
        Loom.QueueOnMainThread(() => throw new InvalidOperationException("boom"));
        Loom.QueueOnMainThread(() => _ran.Add("after"));
        Assert.Throws<InvalidOperationException>(() => loom.Update(1f));
        loom.Update(2f);
        Assert.Empty(_ran);
    }
}
