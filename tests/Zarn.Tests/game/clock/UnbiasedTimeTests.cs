/*
 * Checks how UnbiasedTime corrects a hand-driven device clock with the time of a loopback backend.
 * Create stores the device and its lead in fields that the backend's delegate reads on a request,
 * so both clocks move together when the device advances. Requests run inline, so the outcome of a
 * check can be read as soon as the call that sent it returns. Frames stepped through GameHost do
 * not move the device clock, so a test that needs both moves both.
 */
using Zarn.Tests.online;
using Framework.Core;
using Online;
using Vexel;
using Xunit;
using Zarn.Game;

namespace Zarn.Tests.game.clock;

public sealed class UnbiasedTimeTests : IDisposable
{
    private static readonly DateTime Server = new(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc);
    private readonly GameHost _game = new();
    private readonly ServerTimeFake _backend;

    public UnbiasedTimeTests()
    {
        // The backend's clock is the true time: the device's, less how far it runs ahead.
        _backend = new ServerTimeFake(() => _device!.GetUtcNow().UtcDateTime.AddSeconds(-_ahead));
    }

    public void Dispose()
    {
        _game.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// Null until Create runs. The backend's delegate reads it without a check, so a test that
    /// builds its own clock must not let a request for the time through.
    /// </summary>
    private DeviceTime? _device;
    private double _ahead;

    private UnbiasedTime Create(double deviceAheadSeconds, bool online = true)
    {
        // Both fields are set before Instantiate, because creating the clock can already send a
        // request whose answer is computed from them.
        _ahead = deviceAheadSeconds;
        _device = new DeviceTime(Server.AddSeconds(deviceAheadSeconds));
        WebRequestSettings.For(_game.Engine).RunInline = true;
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = _backend.Url }));
        OnlineCore.OnlineEnabled = online;
        TestOnline.Add<ServerTimeFetcher>();
        return UnbiasedTime.Instantiate(null, _device, null);
    }

    [Fact]
    public void NoInternetClockRightAfterCreationWhileNoServerTimeIsKnown()
    {
        UnbiasedTime clock = Create(0, online: false);

        Assert.False(clock.IsUsingInternetClock);
        Assert.False(clock.IsSessionRunning);
        Assert.Equal(0, clock.ClockReliability);
    }

    /// <summary>
    /// The offset is in whole seconds and drops the fraction: -0.9 gives 0. A device 600 s behind
    /// is corrected like one 600 s ahead, but only the latter raises the event, and a lead of 299 s
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(600, 1, 600)]
    [InlineData(-600, 0, -600)]
    [InlineData(-0.9, 0, 0)]
    [InlineData(299, 0, 299)]
    public void ACheckCorrectsTheDeviceClockAndInvalidatesItOnlyWhenFarAhead(
        double ahead, int invalidations, long offset)
    {
        int raised = 0;
        UnbiasedTime clock = Create(ahead);
        clock.InvalidateClockEvent += (_, _) => raised++;
        // 40 frames of 0.25 s make 10 s, and the device is moved by the same 10 s.
        _game.Step(0.25f, 40);
        _device!.Advance(10);
        clock.StartNetworkCheck();

        Assert.Equal(invalidations, raised);
        Assert.Equal(offset, clock.onlineTimeOffset);
        Assert.Equal(2, clock.ClockReliability);
        Assert.True(clock.IsSessionRunning);
        // With a lead of 299 the device shows Server + 309 s, and less the offset that is Server +
        // 10 s. With -0.9 the offset is 0, so Now stays 0.9 s behind.
        Assert.Equal(Server.AddSeconds(10 + ahead - offset), clock.Now(), TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void EachFailedCheckGrowsTheDelayAndTheThrottleHoldsTheNextOne()
    {
        _backend.Status = 500;
        UnbiasedTime clock = Create(0);
        // Creation has already made one failed check, which raised the delay from 6 s to 7.8 s.
        Assert.Equal(6f * 1.3f, clock.HttpRequestDelay);

        clock.StartNetworkCheck();
        // Still the request from creation: the call above came within the delay and sent nothing.
        Assert.Equal(1, _backend.Calls);
        Assert.Equal(0, clock.ClockReliability);

        // The counter starts at the delay as it stands after the first (failed) check.
        _game.Step(0.25f, 33);
        // 33 frames of 0.25 s make 8.25 s, past the delay of 7.8 s, so this check goes out and
        // fails too: 7.8 * 1.3 = 10.14.
        clock.StartNetworkCheck();
        Assert.Equal(2, _backend.Calls);
        Assert.Equal(10.14f, clock.HttpRequestDelay, 0.01f);
        Assert.Contains(_game.Console.Lines, l => l.Message.Contains("[Online] Time fetch failed: 500"));
    }

    [Fact]
    public void AnAnswerWithoutTimeFailsTheCheck()
    {
        _backend.WithoutTime = true;
        UnbiasedTime clock = Create(0);

        Assert.False(clock.IsUsingInternetClock);
        Assert.True(clock.IsSessionRunning);
        Assert.Contains(_game.Console.Lines, l => l.Message.Contains("[Online] Time fetch failed: no value"));
    }

    [Fact]
    public void WithTheServiceUnavailableTheCheckFailsAfterABoundedWaitAndNowKeepsMoving()
    {
        var device = new DeviceTime(Server);
        OnlineCore.OnlineEnabled = false;
        UnbiasedTime clock = UnbiasedTime.Instantiate(null, device, null);
        device.Advance(5);
        // Now stands still while the first check is pending, although the device has moved 5 s.
        Assert.Equal(Server, clock.Now());

        // One frame more than the wait takes, so the limit is surely passed. Now then catches up
        // with the device: 5 + 5 = 10 s.
        _game.Step(0.25f, (int)(UnbiasedTime.ServiceWaitSeconds / 0.25f) + 1);
        device.Advance(5);

        Assert.True(clock.IsSessionRunning);
        Assert.Equal(Server.AddSeconds(10), clock.Now());
        Assert.Equal(0, _backend.Calls);
    }

    [Fact]
    public void ReadingAnUnverifiedLevelWhileThrottledStartsNothingAndForgetsTheOnlineOffset()
    {
        _backend.Status = 500;
        UnbiasedTime clock = Create(0);
        // The read itself is under test: within the delay after a failed check it must send no
        // second request.
        Assert.Equal(0, clock.ClockReliability);

        Assert.Equal(1, _backend.Calls);
        Assert.Null(clock.onlineTimeOffset);
    }

    [Fact]
    public void APauseFreezesNowAndTheResumeStartsANewSession()
    {
        UnbiasedTime clock = Create(0);
        DateTime before = clock.Now();
        _game.Engine.SetPaused(true);
        _device!.Advance(60);

        Assert.False(clock.IsSessionRunning);
        // The 60 s are hidden during the pause and show up at once after the resume.
        Assert.Equal(before, clock.Now());
        _game.Engine.SetPaused(false);
        Assert.True(clock.IsSessionRunning);
        Assert.Equal(before.AddSeconds(60), clock.Now());
    }
}
