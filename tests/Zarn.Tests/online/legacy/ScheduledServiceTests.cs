/*
 * Tests how a legacy service admits a request: against its own budget, against a limit of three
 * shared by the services, and against a block after a failure. ProbeService starts each request as
 * a coroutine on the host and marks its probe done when the request ends. The rig's transport
 * holds a call until the test answers it, which lets a test keep tokens in use while it steps
 * frames of a quarter second. The shared count and the latest answer time are static, so the
 * configuration's own fetch also plays a part.
 */
using Online.Legacy;
using Quorbel.Async;
using Quorbel.Logging;

namespace Zarn.Tests.online.legacy;

/// <summary>The request budgets and refusals of the legacy services, on a driven frame clock.</summary>
public sealed class ScheduledServiceTests : IDisposable
{
    private readonly LegacyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private OnlineBehaviour Host => _rig.Host!;

    [Fact]
    public void TheFourthRequestOverAnyServicesWaitsFrameByFrameAndGoesWhenOneEnds()
    {
        // The configuration's first fetch holds a shared token until it is answered.
        _rig.Step();
        // The list is copied first because answering a call takes it out of Waiting.
        foreach (var call in _rig.Transport.Waiting.ToList()) call.Answer(503);
        _rig.Step();
        // Calls made so far are left out of the counts below, and the same number is the index of
        // the first probe's call.
        int before = _rig.Transport.Calls.Count;
        var first = new ProbeService(Host, 2);
        var second = new ProbeService(Host, 2);
        var a1 = first.Start(Host);
        first.Start(Host);
        second.Start(Host);
        // The second service holds one token of its two, so only the shared limit of three can
        // stop this request.
        var fourth = second.Start(Host);

        _rig.Step(5);
        Assert.Equal(3, _rig.Transport.Calls.Count - before);
        // CREATED means the request has not been handed to the transport; it is still waiting for
        // a token.
        Assert.Equal(WebRequest.RequestStatus.CREATED, fourth.Request.Status);

        _rig.Transport.Calls[before].Answer(200);
        _rig.Step(2);

        Assert.True(a1.Done);
        Assert.Equal(4, _rig.Transport.Calls.Count - before);
        Assert.Equal(WebRequest.RequestStatus.SENDING, fourth.Request.Status);
        // One token came back and the fourth request took it, so the shared count is at its limit
        // again.
        Assert.Equal(3, ScheduledService.globalCurrentConcurrentRequests);
    }

    [Fact]
    public void ASecondRequestOnABudgetOfOneIsDiscardedAfterAMinuteAndItsTokenTakenBack()
    {
        var service = new ProbeService(Host, 1);
        var stuck = service.Start(Host);
        var waiting = service.Start(Host);

        // 240 frames are exactly sixty seconds, at which the request still waits; the two frames
        // after that carry it past the limit.
        _rig.Step(4 * 60);
        Assert.False(waiting.Done);
        _rig.Step(2);

        Assert.True(waiting.Done);
        Assert.True(waiting.Status.ClientFailed);
        Assert.Equal(WebRequest.RequestStatus.CREATED, waiting.Request.Status);
        Assert.Contains("Discarding request because overflow or timeout", _rig.Errors);
        Assert.False(stuck.Done);
        // The stuck request is still in flight, yet its token is gone. Held therefore counts
        // tokens and not running requests.
        Assert.Equal(0, service.Held);
    }

    [Fact]
    public void ARequestOfADiscardingServiceFailsAtOnceWithoutAToken()
    {
        var service = new ProbeService(Host, 1, discard: true);
        service.Start(Host);

        // No frame passes before the checks: with the one token in use, a discarding service
        // refuses inside the start itself.
        var refused = service.Start(Host);

        Assert.True(refused.Done);
        Assert.True(refused.Status.ClientFailed);
        Assert.Equal(WebRequest.RequestStatus.CREATED, refused.Request.Status);
        Assert.Equal(["Discarding request because overflow or timeout"], _rig.Errors);
        Assert.Single(_rig.Transport.Calls, c => c.Request.Url.EndsWith("/probe", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutARunnerARequestFailsAndTheServiceIsThrottledForAMinute()
    {
        _rig.Step();
        var service = new ProbeService(null, 2);

        // The probe's coroutine runs on the host while the service has no runner, so the failure
        // comes from the service and not from the start.
        var orphan = service.Start(Host);
        service.SetRunner(Host);
        // 236 frames are 59 seconds, so the block still holds although a runner is now set. The
        // eight frames after the next start bring it to 61 seconds, and requests pass again.
        _rig.Step(4 * 59);
        var throttled = service.Start(Host);
        _rig.Step(8);
        var later = service.Start(Host);

        Assert.Equal(WebRequest.RequestStatus.CLIENT_FAILURE, orphan.Request.Status);
        Assert.True(orphan.Status.ClientFailed);
        Assert.Equal("No runner available to run web request probe", _rig.Errors.First());
        Assert.Equal(WebRequest.RequestStatus.CLIENT_THROTTLED, throttled.Request.Status);
        Assert.True(throttled.Status.ClientFailed);
        Assert.Contains("Failed to run web request because retries are blocked", _rig.Errors);
        Assert.Equal(WebRequest.RequestStatus.SENDING, later.Request.Status);
    }

    [Fact]
    public void ARequestWithoutAnAnswerFailsOnTheClientAndForgetsTheLatestAnswer()
    {
        var service = new ProbeService(Host, 2);
        // Any address that does not end in /ok gets status 0, the configuration's fetch included,
        // so that fetch does not keep a shared token.
        _rig.Transport.AnswerAtOnce = call => call.Answer(call.Request.Url.EndsWith("/ok") ? 200 : 0);
        // These steps move the clock off zero; otherwise an answer time of zero would look the
        // same as none.
        _rig.Step(3);
        // Answered at once, so the whole request runs inside its start, at this frame's time.
        long answeredAt = OnlineBehaviour.TimeInMillis;
        var answered = service.Start(Host, "http://127.0.0.1:9/ok");
        _rig.Step();
        long afterAnswer = ScheduledService.LatestResponseTime;

        var lost = service.Start(Host, "http://127.0.0.1:9/lost");
        _rig.Step();

        Assert.True(answered.Status.Successful);
        Assert.Equal(answeredAt, afterAnswer);
        Assert.True(afterAnswer > 0);
        Assert.True(lost.Done);
        Assert.True(lost.Status.ClientFailed);
        // A lost request still ends as Complete; the failure is told by ClientFailed and not by
        // the state.
        Assert.Equal(RunState.Complete, lost.Status.State);
        Assert.Equal(WebRequest.RequestStatus.NETWORK_FAILURE, lost.Request.Status);
        // Zero is the value for no answer on record, so the time noted for the earlier success is
        // wiped.
        Assert.Equal(0, ScheduledService.LatestResponseTime);
        Assert.Equal(0, service.Held);
    }

    [Fact]
    public void CountersStayWithinTheirBudgetsAcrossASecondEnabling()
    {
        var services = new[] { new ProbeService(Host, 2), new ProbeService(Host, 1) };
        // Three requests over two services fill both budgets and the shared limit before the
        // refill.
        services[0].Start(Host);
        services[0].Start(Host);
        services[1].Start(Host);
        _rig.Step();

        // The second enabling refills while three requests are in flight; the host refills what it keeps.
        Host.gameObject.SetActive(false);
        Host.gameObject.SetActive(true);
        foreach (var service in services) service.RefillTokens();
        services[0].Start(Host);
        services[1].Start(Host);
        var seen = new List<(int Global, int First, int Second)>();
        for (int frame = 0; frame < 12; frame++)
        {
            // One answer a frame lets old and new requests end one by one, so the counts are read
            // after each. Twelve frames are enough for all of them to end.
            foreach (var call in _rig.Transport.Waiting.Take(1).ToList()) call.Answer(200);
            _rig.Step();
            seen.Add((ScheduledService.globalCurrentConcurrentRequests, services[0].Held, services[1].Held));
        }

        // The lower bound matters as much as the upper: requests begun before the refill end after
        // it, and must not return a token a second time and push the count below zero.
        Assert.All(seen, s => Assert.InRange(s.Global, 0, 3));
        Assert.All(seen, s => Assert.InRange(s.First, 0, 2));
        Assert.All(seen, s => Assert.InRange(s.Second, 0, 1));
        Assert.Equal((0, 0, 0), seen[^1]);
        Assert.Contains("Initing online behaviour multiple times is bad", _rig.Log.At(Logger.LEVEL_WARN));
    }
}
