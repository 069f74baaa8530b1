/*
 * Checks the small parts around saving without touching a file: clock and frame timers, the timer
 * an attribute declares, the ring of change queues, the dispatcher and the JSON field reader.
 * Timers are stepped by calling Update, with the frame time supplied by a delegate, and
 * IsTriggered is read after each step because it speaks for the latest update only. Changes are
 * put in a queue, which the dispatcher empties while passing each one to the listeners whose mask
 * includes its kind.
 */
using System.Text.Json.Nodes;
using Framework.Save;

namespace Zarn.Tests.save.storage;

public sealed class TimersAndQueuesTests
{
    [Fact]
    public void AClockTimerOfATenthFiresEveryThirdFrameAt40MsAndDropsTheExcess()
    {
        // The time adds up to 0.04, 0.08 and 0.12, which passes 0.1 on the third frame. The extra
        // 0.02 is dropped; carried over, it would bring a later firing forward and break the even
        // pattern.
        float frame = 0.04f;
        var timer = new ClockTimer(0.1f, () => frame);
        var fired = new List<bool>();

        for (int i = 0; i < 9; i++)
        {
            timer.Update();
            fired.Add(timer.IsTriggered);
        }

        Assert.Equal(new[] { false, false, true, false, false, true, false, false, true }, fired);
        Assert.Equal(0f, timer.CurrentTime);
    }

    [Fact]
    public void TimeScaleZeroStopsClockTimersButNotFrameTimers()
    {
        var clock = new ClockTimer(0.1f, () => 0f);
        var frames = new FrameTimer(2);

        // Four updates are two full rounds of the frame timer, so it is triggered on the last one,
        // while the clock timer has added nothing.
        for (int i = 0; i < 4; i++)
        {
            clock.Update();
            frames.Update();
        }

        Assert.False(clock.IsTriggered);
        Assert.Equal(0f, clock.CurrentTime);
        Assert.True(frames.IsTriggered);
    }

    [Theory]
    [InlineData(SaveFrequency.Frame, 0.01f)]
    [InlineData(SaveFrequency.Frame, 1f)]
    [InlineData(SaveFrequency.Seconds, 0f)]
    public void DeclarationsThatFireEveryFrame(SaveFrequency kind, float frequency)
    {
        // A frequency of 0.01 frames is less than one frame and still fires on each update, as do
        // one frame and zero seconds.
        var timer = new StorageAttribute("S", "S.dat") { SaveFrequency = kind, Frequency = frequency }.CreateTimer()!;

        timer.Update();
        // Kept before the second Update, which sets IsTriggered anew.
        bool first = timer.IsTriggered;
        timer.Update();

        Assert.True(first && timer.IsTriggered);
    }

    [Fact]
    public void APausedTimerKeepsItsCount()
    {
        var timer = new FrameTimer(3);
        timer.Update();
        timer.Paused = true;
        timer.Update();
        timer.Update();
        timer.Paused = false;
        timer.Update();
        // Of the four updates so far two came during the pause and don't count; the next one makes
        // three and fires.
        Assert.Equal(2f, timer.CurrentTime);
        timer.Update();
        Assert.True(timer.IsTriggered);
    }

    [Fact]
    public void BadIntervalsAndDeclarationsAreArgumentErrors()
    {
        // Assert.Throws wants exactly this type, and the messages pin the parameter name too: the
        // constructor reports its own parameter, the property setter reports 'value'.
        Assert.Equal("Interval must be greater or equal to zero (Parameter 'interval')",
            Assert.Throws<ArgumentException>(() => new ClockTimer(-1f)).Message);
        Assert.Equal("Interval cannot be inferior to zero (Parameter 'value')",
            Assert.Throws<ArgumentException>(() => new ClockTimer(1f).Interval = -1f).Message);
        Assert.Equal("Frame interval must be greater or equal to zero (Parameter 'frameInterval')",
            Assert.Throws<ArgumentException>(() => new FrameTimer(-1)).Message);
        // An empty file name gives the same exception type as a null name.
        Assert.Throws<ArgumentNullException>(() => new StorageAttribute("S", ""));
        Assert.Throws<ArgumentNullException>(() => new StorageAttribute("S", "S.dat") { Name = null! });
        Assert.Equal("Frequency must be greater than zero (Parameter 'value')",
            Assert.Throws<ArgumentException>(() => new StorageAttribute("S", "S.dat") { Frequency = -1 }).Message);
    }

    [Fact]
    public void TheBufferRingSwitchesAndRefusesNoQueues()
    {
        var error = Assert.Throws<ArgumentException>(
            () => new SaveChangesBuffer<BasicQueue<int>, int>(0));
        Assert.Equal("Capacity cannot be inferior or equal to zero (Parameter 'capacity')", error.Message);

        var buffer = new SaveChangesBuffer<BasicQueue<int>, int>();
        Assert.Null(buffer.PreviousQueue);
        buffer.Enqueue(1);
        buffer.SwitchQueue();
        buffer.Enqueue(2);
        buffer.EnqueueOnPrevious(3);
        // The queue that was current before the switch holds 1 and the late 3; the 2 went to the
        // new current queue.
        Assert.Equal(2, buffer.PreviousQueue!.Count);
        buffer.SwitchQueue();
        buffer.SwitchQueue();

        // Three switches in all take the current index from 0 to 1, 0 and 1, so the default ring
        // has two queues.
        Assert.Equal((1, 0), (buffer.CurrentIndex, buffer.PreviousIndex));
    }

    [Fact]
    public void ListenersReceiveOnlyTheKindsTheyAskedFor()
    {
        var dispatcher = new SaveChangesDispatcher();
        var listener = new SaveWorld.RecordingListener();
        dispatcher.AddListener(listener, SaveOperationType.ItemAdded | SaveOperationType.ItemDeleted);
        // Asking for no kinds neither adds deliveries nor cancels the earlier request of the same
        // listener.
        dispatcher.AddListener(listener, SaveOperationType.None);
        var queue = new BasicQueue<SaveChangesInfo>();
        foreach (var op in new[] { SaveOperationType.ItemUpdated, SaveOperationType.ItemAdded,
                     SaveOperationType.ItemDeleted })
        {
            queue.Enqueue(new SaveChangesInfo(op, null, op.ToString(), recordTime: false));
        }

        dispatcher.DispatchChanges(queue);

        Assert.Equal(new object?[] { "ItemAdded", "ItemDeleted" }, listener.Seen.Select(s => s.Data));
        // The update nobody asked for is taken off the queue as well.
        Assert.Equal(0, queue.Count);
        Assert.Throws<ArgumentNullException>(() => dispatcher.AddListener(null!, SaveOperationType.ItemAdded));
        Assert.True(dispatcher.RemoveListener(listener));
        // Removing null is answered with false, whereas adding null throws.
        Assert.False(dispatcher.RemoveListener(null));
    }

    [Theory]
    [InlineData("a.b", "5")]
    [InlineData("a.c", null)]
    [InlineData("a", "{\"b\":5}")]
    [InlineData("z.b", null)]
    [InlineData("n.b", null)]
    public void TheFieldReaderWalksDottedPaths(string path, string? expected)
    {
        // Covers a value, a missing last step, a whole object, a missing first step, and a path
        // that goes on through a null.
        var source = JsonNode.Parse("{\"a\":{\"b\":5},\"n\":null}")!;

        object? value = new JsonFieldReader().Read((object)source, path);

        Assert.Equal(expected, value is JsonNode node ? node.ToJsonString() : value?.ToString());
        // A node is handed out as a copy, so changing the result can't alter the source.
        if (value is JsonNode inner) Assert.NotSame(source["a"], inner);
        // A whole number comes back as a long, not as a JSON node.
        if (path == "a.b") Assert.Equal(5L, value);
    }
}
