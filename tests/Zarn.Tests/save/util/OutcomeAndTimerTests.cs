/*
 * Covers three small helpers: the status record of an operation, a timer that runs on
 * milliseconds, and a registry holding one object per type. The timer reads the time through a
 * delegate over a local variable, so a test moves time by assigning that variable and then calls
 * Update. Counters raised inside the callbacks show how often the timer fired or a factory ran.
 */
using Quorbel.Async;
using Quorbel.Core;

namespace Zarn.Tests.save.util;

public sealed class OutcomeAndTimerTests
{
    /// <summary>
    /// Zero and negative codes count as the client's failure. 502 and 503 mean unavailable but 504
    /// is a plain server failure, and so are 304 and 150, which are no errors in HTTP itself.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false, "ClientFailed")]
    [InlineData(-5, true, false, false, "ClientFailed")]
    [InlineData(200, false, false, false, "Success")]
    [InlineData(304, false, true, false, "ServerFailed")]
    [InlineData(404, true, false, false, "ClientFailed")]
    [InlineData(500, false, true, false, "ServerFailed")]
    [InlineData(502, false, false, true, "ServerUnavailable")]
    [InlineData(503, false, false, true, "ServerUnavailable")]
    [InlineData(504, false, true, false, "ServerFailed")]
    [InlineData(150, false, true, false, "ServerFailed")]
    public void HttpStatusesSetTheirFlags(long code, bool client, bool server, bool unavailable, string text)
    {
        var status = new OperationStatus { Message = "kept" };

        status.SetHttpStatus(code);

        Assert.Equal((RunState.Complete, client, server, unavailable), (status.State, status.ClientFailed,
            status.ServerFailed, status.ServerUnavailable));
        Assert.Equal(text, status.ToString());
        // Setting a status leaves an earlier message in place; only the reset below clears it.
        Assert.Equal("kept", status.Message);
        Assert.Equal(!client && !server && !unavailable, status.Successful);
    }

    [Fact]
    public void ANewOrResetRecordIsSuccessfulAndNotStarted()
    {
        var status = new OperationStatus();
        Assert.True(status.Successful);
        Assert.Equal("Success", status.ToString());

        // Fills the record with a failure and a message first, so that the reset has something to
        // clear.
        status.SetHttpStatus(500);
        status.Message = "x";
        var same = OperationStatus.MakeOrReset(status);

        Assert.Same(status, same);
        Assert.Equal((RunState.NotStarted, false, null), (same.State, same.Failed, same.Message));
        Assert.NotNull(OperationStatus.MakeOrReset(null));
    }

    [Fact]
    public void TheTimerFiresOncePerDueUpdateAndCountsFromTheFiring()
    {
        long now = 0;
        int fired = 0;
        var timer = new IntervalTimer(() => now, 1000, 0, () => fired++);

        // 999 is too early, 1000 is exactly due and fires, and 1500 lies before the new target of
        // 2000.
        foreach (long t in new long[] { 999, 1000, 1500 })
        {
            now = t;
            timer.Update();
        }

        Assert.Equal(1, fired);
        Assert.Equal(2000, timer.TargetMillis);
        now = 1999;
        timer.Update();
        Assert.Equal(1, fired);
        Assert.Equal(1, timer.RemainingMillis);
        // Several intervals have passed since the target of 2000, yet the timer fires once and
        // counts on from now: 5000 + 1000 = 6000.
        now = 5000;
        timer.Update();
        Assert.Equal(2, fired);
        Assert.Equal(6000, timer.TargetMillis);
    }

    [Fact]
    public void AStartOfMinusTheIntervalFiresOnTheFirstUpdate()
    {
        int fired = 0;
        // The first target is -120,000 + 120,000 = 0, which is due at once. The firing moves it to
        // 120,000, so the second update at the same time does nothing.
        var timer = new IntervalTimer(() => 0, 120_000, -120_000, () => fired++);

        timer.Update();
        timer.Update();

        Assert.Equal(1, fired);
        Assert.Equal(IntervalTimerState.Running, timer.State);
    }

    [Fact]
    public void TheRegistryKeepsOneObjectPerTypeEvenNone()
    {
        var registry = new InstanceRegistry<object>();
        int made = 0;

        var first = registry.GetOrMake(() => { made++; return new List<int>(); });
        var second = registry.GetOrMake(() => { made++; return new List<int>(); });
        var none = registry.GetOrMake<string>(() => { made++; return null; });
        // The null made before counts as the object for string, so this factory isn't run.
        var noneAgain = registry.GetOrMake<string>(() => { made++; return "late"; });

        Assert.Same(first, second);
        Assert.Null(none);
        Assert.Null(noneAgain);
        // One call for the list type and one for string.
        Assert.Equal(2, made);
    }
}
