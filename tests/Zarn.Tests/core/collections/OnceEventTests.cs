/*
 * Checks an event that keeps its argument, so callbacks registered after the trigger still run.
 * WhenReady takes an event callback and a cancel callback, either of which may be null;
 * TriggerEvent runs the waiting event callbacks and CancelEvent the waiting cancel callbacks. The
 * tests log into _calls to compare the order.
 */
using Framework.Core;

namespace Zarn.Tests.core.collections;

public sealed class OnceEventTests
{
    private readonly OnceEvent<string> _event = new();
    private readonly List<string> _calls = new();

    [Fact]
    public void WaitingCallbacksRunInOrderAndLateOnesRunAtOnce()
    {
        _event.WhenReady(a => _calls.Add("1:" + a), null);
        _event.WhenReady(a => _calls.Add("2:" + a), null);

        _event.TriggerEvent("x");
        _event.WhenReady(a => _calls.Add("3:" + a), null);

        Assert.Equal(new[] { "1:x", "2:x", "3:x" }, _calls);
    }

    [Fact]
    public void ACallbackRegisteredDuringTheTriggerGetsThatTriggersArgument()
    {
        _event.WhenReady(a =>
        {
            _calls.Add("outer:" + a);
            // Registered while the trigger is still running, so the argument must be saved before
            // the callbacks are called.
            _event.WhenReady(b => _calls.Add("inner:" + b), null);
        }, null);

        _event.TriggerEvent("first");

        Assert.Equal(new[] { "outer:first", "inner:first" }, _calls);
    }

    [Fact]
    public void TheTriggerDropsWaitingCancelCallbacks()
    {
        _event.WhenReady(null, () => _calls.Add("cancel"));

        _event.TriggerEvent("x");
        _event.CancelEvent();

        Assert.Empty(_calls);
    }

    [Fact]
    public void AfterACancelNewCancelCallbacksRunAtOnceAndEventCallbacksWait()
    {
        _event.WhenReady(a => _calls.Add("dropped:" + a), () => _calls.Add("cancel1"));

        _event.CancelEvent();
        // The earlier cancel makes cancel2 run at once, while the event callback waits for a
        // trigger. The one registered before the cancel is gone, so "dropped" does not appear
        // later.
        _event.WhenReady(a => _calls.Add("waits:" + a), () => _calls.Add("cancel2"));
        Assert.Equal(new[] { "cancel1", "cancel2" }, _calls);

        _event.TriggerEvent("y");
        Assert.Equal(new[] { "cancel1", "cancel2", "waits:y" }, _calls);
    }

    [Fact]
    public void ASecondTriggerRunsNothingAndReplacesTheSavedArgument()
    {
        _event.WhenReady(a => _calls.Add("1:" + a), null);
        _event.TriggerEvent("a");

        // No callback waits any more, so this only replaces the saved argument, which the next
        // registration receives as "b".
        _event.TriggerEvent("b");
        _event.WhenReady(a => _calls.Add("2:" + a), null);
        _event.WhenReady(null, null);

        Assert.Equal(new[] { "1:a", "2:b" }, _calls);
    }

    [Fact]
    public void CancelCallbacksRegisteredAfterTheEventWaitForALaterCancel()
    {
        _event.TriggerEvent("x");
        _event.WhenReady(null, () => _calls.Add("cancel"));
        Assert.Empty(_calls);

        _event.CancelEvent();
        Assert.Equal(new[] { "cancel" }, _calls);
    }

    [Fact]
    public void ManyWaitingCallbacksAllRun()
    {
        var counts = new OnceEvent<int>();
        int sum = 0;
        for (int i = 0; i < 100; i++) counts.WhenReady(v => sum += v, null);

        counts.TriggerEvent(2);

        Assert.Equal(200, sum);
    }
}
