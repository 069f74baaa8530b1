/*
 * Checks GameTimer in a world stepped by hand, whose clock is the trusted time, so minutes pass
 * without waiting. Start either completes the timer at once, when its end has passed, or leaves a
 * Scheduler that checks again later; OnComplete collects each completion. Run moves clock and
 * frames together, while advancing the clock alone imitates time spent away.
 */
using Framework.Core;
using Framework.Save;
using Vexel;

namespace Zarn.Tests.core.timers;

public sealed class GameTimerTests : IDisposable
{
    private readonly DrivenWorld _world = new();
    private readonly List<GameTimer> _completions = new();
    private readonly GameTimer _timer = new("X");

    public GameTimerTests()
    {
        // One test reads a timer's warning from the console, so logging has to be on.
        Log.Enabled = true;
        _timer.OnComplete += _completions.Add;
    }

    /// <summary>
    /// The clock moves only when a test advances it, so repeated reads between frames give the same
    /// time.
    /// </summary>
    private DateTime Now => _world.Trusted.Now();

    public void Dispose()
    {
        // The timer is stopped while the world still exists, since a running timer holds a pause
        // handler on its updater.
        _timer.Stop();
        _world.Dispose();
    }

    [Fact]
    public void AStartLongInThePastCompletesInsideStart()
    {
        // Started 600 s ago for 300 s, so the end passed 300 s ago and the time left is negative.
        _timer.Start(Now.AddMinutes(-10), 300);

        Assert.Single(_completions);
        Assert.True(_timer.IsFinished());
        Assert.Null(_timer.Scheduler);
        Assert.True(_timer.GetTimeLeft() <= 0);
        Assert.Equal(0, _world.PauseHandlerCount);
    }

    [Fact]
    public void AOneShotCompletesOnceAtItsEnd()
    {
        _timer.Start(Now, 60);
        Assert.StartsWith("Invoker-TimerModel_X-", _timer.Scheduler!.GetUID());

        _world.Run(59.5);
        Assert.Empty(_completions);
        _world.Run(1);

        Assert.Same(_timer, Assert.Single(_completions));
        Assert.True(_timer.IsFinished());
        _world.Run(120);
        Assert.Single(_completions);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void ALoopCatchesUpAtMostMaxTickPeriodsAndRealigns(int maxTick, int expectedTicks)
    {
        _timer.Loop = true;
        _timer.MaxTick = maxTick;

        // 210 s hold three full periods of 60 s and 30 s of a fourth, so 30 s are left. MaxTick
        // limits only the completions raised, not the realignment: with 1 or 0 the time left is
        // the same.
        _timer.Start(Now.AddSeconds(-210), 60);

        Assert.Equal(expectedTicks, _completions.Count);
        Assert.Equal(30, _timer.GetTimeLeft(), 3);
        Assert.Equal(60, _timer.Duration);
        Assert.False(_timer.IsFinished());
    }

    [Fact]
    public void ARunningLoopTicksEveryPeriod()
    {
        _timer.Loop = true;
        _timer.MaxTick = 5;
        _timer.Start(Now, 10);

        // Periods end at 10, 20 and 30 s; at 35 s the next end, 40 s, is 5 s away.
        _world.Run(35);

        Assert.Equal(3, _completions.Count);
        Assert.Equal(5, _timer.GetTimeLeft(), 1);
    }

    [Fact]
    public void AHandlerThatClearsLoopStopsTheRestart()
    {
        _timer.Loop = true;
        _timer.MaxTick = 5;
        _timer.OnComplete += t => t.Loop = false;

        // 70 s cover two ended periods of 30 s. Two completions arrive although the handler clears
        // Loop at the first, and the timer then finishes instead of running a third period.
        _timer.Start(Now.AddSeconds(-70), 30);

        Assert.Equal(2, _completions.Count);
        Assert.True(_timer.IsFinished());
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-5.0)]
    public void ALoopWithoutAPositivePeriodCompletesOnceAndLogs(double duration)
    {
        _timer.Loop = true;
        _timer.MaxTick = 5;
        _timer.Duration = duration;

        // The -1 keeps the Duration set above, so the loop really meets a period of zero or less.
        _timer.Start(Now, -1);

        Assert.Single(_completions);
        Assert.Null(_timer.Scheduler);
        Assert.Contains(_world.Console.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("Timer X loops"));
        Assert.Equal(1, _timer.GetTickCount());
        Assert.Equal(1f, _timer.GetProgressPercentage());
    }

    [Fact]
    public void ANegativeDurationKeepsTheSavedOneAndZeroCompletesAtOnce()
    {
        _timer.Duration = 42;
        _timer.Start(Now, -1);
        Assert.Equal(42, _timer.Duration);
        Assert.Empty(_completions);

        // Zero is taken as a real duration; only a negative one means keep the saved value.
        _timer.Start(Now, 0);

        Assert.Equal(0, _timer.Duration);
        Assert.Single(_completions);
    }

    [Fact]
    public void PauseStopsTheRecheckAndResumeCarriesThePauseIntoTheSavedStart()
    {
        _timer.Start(Now, 60);
        DateTime start = _timer.StartDate, end = _timer.EndDate;
        _world.Run(10);

        _timer.Pause();
        _world.Run(20);
        _timer.Resume();

        // The 20 s pause moves StartDate and leaves EndDate alone, yet completion does shift: it
        // falls due at 60 + 20 = 80 s on the clock. The runs below reach 79 s, still quiet, and
        // then 81 s.
        Assert.Equal(start.AddSeconds(20), _timer.StartDate);
        Assert.Equal(end, _timer.EndDate);
        Assert.Empty(_completions);
        _world.Run(49);
        Assert.Empty(_completions);
        _world.Run(2);
        Assert.Single(_completions);
    }

    [Fact]
    public void ATimerWhoseEndPassedWhileTheApplicationWasAwayCompletesOnResume()
    {
        _timer.Start(Now, 60);
        _world.RaisePause(true);
        // Only the clock moves and no frame is stepped, so the resume itself has to notice that
        // the end has passed.
        _world.Clock.Advance(TimeSpan.FromSeconds(300));
        Assert.Empty(_completions);

        _world.RaisePause(false);

        Assert.Single(_completions);
    }

    [Fact]
    public void ResumingBeforeTheClockSessionRunsRetriesEveryHalfSecond()
    {
        _timer.Start(Now, 60);
        // Past the check throttle, with a server that is slow to come: the resumed session's check waits.
        _world.Run(7);
        _world.Trusted.DebugOnlineDisabled = false;
        _world.RaisePause(true);
        _world.Clock.Advance(TimeSpan.FromSeconds(300));

        _world.RaisePause(false);
        _world.Run(1.5);
        Assert.Empty(_completions);
        // After 1.5 s of retries one delay is pending, so each retry takes the place of the last
        // instead of adding to it.
        Assert.Equal(1, _world.PendingUpdaterDelays);

        // The resumed session's clock check waits on a server that never answers; failing it ends the wait.
        _world.Trusted.DebugOnlineDisabled = true;
        _world.Run(0.5);

        Assert.Single(_completions);
        _world.Run(2);
        Assert.Equal(0, _world.PendingUpdaterDelays);
    }

    [Fact]
    public void StopLeavesThePauseEventAndCancelsTheRecheck()
    {
        _timer.Start(Now, 5);
        Assert.Equal(1, _world.PauseHandlerCount);

        _timer.Stop();
        _world.Run(10);

        Assert.Equal(0, _world.PauseHandlerCount);
        Assert.Empty(_completions);
        // The stopped timer no longer listens, so a pause must not bring a Scheduler back.
        _world.RaisePause(true);
        Assert.Null(_timer.Scheduler);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0.25f)]
    public void ProgressNeedsAServerConfirmedClock(int reliability, float expected)
    {
        _world.Trusted.ClockReliability = reliability;
        _timer.Start(Now, 40);
        // 10 of 40 s is 0.25, reported only at reliability 2; the lower levels give 0.
        _world.Run(10);

        Assert.Equal(expected, _timer.GetProgressPercentage(), 3);
    }

    [Fact]
    public void ProgressNeverExceedsOneAndTicksCountEndedPeriods()
    {
        _timer.Loop = true;
        _timer.MaxTick = 0;
        _timer.Start(Now, 40);
        _timer.Pause();
        // 100 s over 40 s is 2.5 periods: progress is capped at 1 and two ended periods are
        // counted. An offset of -80 s leaves 20 of 40 s, hence 0.5.
        _world.Clock.Advance(TimeSpan.FromSeconds(100));

        Assert.Equal(1f, _timer.GetProgressPercentage());
        Assert.Equal(0.5f, _timer.GetProgressPercentage(-80), 3);
        Assert.Equal(2, _timer.GetTickCount());
    }

    [Fact]
    public void ARestoredTimerRecomputesItsEndAndWaitsForItsOwner()
    {
        var restored = new GameTimer { ID = "R", StartDate = Now.AddSeconds(-10), Duration = 30, FromSave = true };

        // The end comes from the saved values, -10 + 30 = 20 s from now. Nothing is scheduled
        // until the owner calls Start, where -1 keeps the 30 s.
        restored.Initialize();

        Assert.Equal(Now.AddSeconds(20), restored.EndDate);
        Assert.Null(restored.Scheduler);
        restored.Start(restored.StartDate, -1);
        Assert.StartsWith("Invoker-TimerModel_R-", restored.Scheduler!.GetUID());
        // Dispose stops only _timer, so this one has to be stopped here.
        restored.Stop();
    }
}
