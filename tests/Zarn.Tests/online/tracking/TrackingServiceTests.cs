/*
 * Tests when TrackingService sends its buffered events and what the request body contains. Start
 * sets up the tracking id and the login as a case needs them, adds the service and steps one
 * frame; Run then moves game time in half-second frames and notes the frame time of every new
 * request. Batches go out on a timer, when more than fifty events wait, or when a flush is forced,
 * and the tests separate these by the time and number of the pushes. The server answers with
 * success unless a test replaces its answer.
 */
using System.Text;
using System.Text.Json;
using Online;
using Online.Tracking;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online.tracking;

/// <summary>
/// The tracking service over a recording server, on game time stepped by the test: when batches go out, what
/// they hold, and what waits.
/// </summary>
public sealed class TrackingServiceTests : IDisposable
{
    /// <summary>
    /// A fixed creation time for events whose own time doesn't matter, so that the service has no
    /// reason to stamp them.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly RecordingHttpServer _server = new();
    private readonly OnlineRig _rig;
    private readonly List<double> _pushTimes = new();
    /// <summary>
    /// How many of the server's requests already have an entry in _pushTimes. It carries over
    /// between calls of Run, so a request is timed once.
    /// </summary>
    private int _seen;

    public TrackingServiceTests()
    {
        _rig = new OnlineRig(_server.Url("/"));
        _server.Answer = _ => new ServerAnswer(200, """{"ingestedCount":1,"failedCount":0}"""u8.ToArray(),
            "application/json");
    }

    public void Dispose()
    {
        _rig.Dispose();
        _server.Dispose();
    }

    public enum Device
    {
        Ready,
        NoTrackingId,
        NotLoggedIn,
    }

    /// <summary>
    /// Leaves out either the id or the login when asked to. The step of zero seconds starts the
    /// service, and its flush timer, without moving game time.
    /// </summary>
    private TrackingService Start(Device device = Device.Ready)
    {
        if (device != Device.NoTrackingId) _rig.Core.TrackingId = "tid-1";
        if (device != Device.NotLoggedIn) _rig.Core.AuthToken = "api-token";
        TrackingService tracking = _rig.Add<TrackingService>();
        _rig.Host.Step(0f);
        return tracking;
    }

    // Every push the server saw, as its parsed body.
    private List<JsonElement> Pushes => _server.Requests.Select(r => JsonDocument.Parse(r.Body).RootElement).ToList();

    private void Run(double seconds, float step = 0.5f) => _rig.Run(seconds, step, () =>
    {
        // Rounded to milliseconds so that sums of float steps can be compared exactly with 30, 60
        // and 90.
        for (; _seen < _server.Requests.Count; _seen++) _pushTimes.Add(Math.Round(Time.FrameTime, 3));
    });

    private static Event Plain(string kind) => new() { Kind = kind, CreationTime = Stamp };

    /// <summary>
    /// The event kinds of one push in the order they were sent, which is how the tests recognise a
    /// batch and its order.
    /// </summary>
    private static string[] Kinds(JsonElement push) =>
        push.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("kind").GetString()!).ToArray();

    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    public void MoreThanFiftyWaitingFlushAtTheNextFrameAndFiftyWaitForTheTimer(int queued, int pushes)
    {
        TrackingService tracking = Start();
        for (int i = 0; i < queued; i++) tracking.QueueEvent(Plain("e" + i));

        // One second is far below the timer's thirty, so a push seen by now can only come from the
        // number of waiting events.
        Run(1);

        Assert.Equal(pushes, _server.Requests.Count);
        if (pushes == 1) Assert.Equal(Enumerable.Range(0, queued).Select(i => "e" + i), Kinds(Pushes[0]));
        // Brings the total to 30.5 seconds, just past the first timer flush.
        Run(29.5);
        // The timer sends the fifty that waited; after the early flush of fifty-one it has nothing to send.
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void TheTimerFlushesThirtySecondsAfterTheStartThenEveryThirty()
    {
        TrackingService tracking = Start();
        double start = Time.FrameTime;

        for (int round = 0; round < 3; round++)
        {
            tracking.QueueEvent(Plain("r" + round));
            // Each round lasts exactly one timer period, so the event queued at its start goes out
            // in its last frame.
            Run(30);
        }

        Assert.Equal([30d, 60d, 90d], _pushTimes.Select(t => t - start));
        Assert.Equal(["r0", "r1", "r2"], Pushes.Select(p => Kinds(p).Single()));
    }

    [Fact]
    public void TheFlushDelayIsThirtyFromTheStartAndItsLaterChangesLeaveTheTimerAsItIs()
    {
        _rig.Core.TrackingId = "tid-1";
        _rig.Core.AuthToken = "api-token";
        TrackingService tracking = _rig.Add<TrackingService>();
        // Set before the first frame and without effect: the start puts the delay to thirty, or
        // the first push would come at 5 seconds.
        tracking.AutoFlushDelay = 5f;
        _rig.Host.Step(0f);
        double start = Time.FrameTime;
        // Set after the start, when the timer is already running. The second push still comes at
        // 60 seconds, not at 40.
        tracking.AutoFlushDelay = 10f;

        tracking.QueueEvent(Plain("a"));
        Run(30.5);
        tracking.QueueEvent(Plain("b"));
        Run(29.5);

        Assert.Equal([30d, 60d], _pushTimes.Select(t => t - start));
        Assert.Equal(["a", "b"], Pushes.Select(p => Kinds(p).Single()));
    }

    [Theory]
    [InlineData(Device.NoTrackingId)]
    [InlineData(Device.NotLoggedIn)]
    public void WithoutTheTrackingIdOrTheLoginEventsAreKeptAndAllGoOutAtTheFirstFlushAfter(Device device)
    {
        TrackingService tracking = Start(device);
        // Sixty is more than fifty, so the early flush is due as well as the timer and both must
        // hold back.
        for (int i = 0; i < 60; i++) tracking.QueueEvent(Plain("e" + i));

        // Three timer periods pass without a push, and the buffer keeps all its events.
        Run(90);
        Assert.Empty(_server.Requests);
        Assert.Equal(60, tracking.BufferedCount);

        _rig.Core.TrackingId = "tid-1";
        _rig.Core.AuthToken = "api-token";
        // A single half-second frame is enough once both values are there; the events don't wait
        // through another timer period.
        Run(0.5);

        JsonElement push = Assert.Single(Pushes);
        // All sixty go in one push: fifty is the number that triggers a flush, not a limit on the
        // size of a batch.
        Assert.Equal(60, Kinds(push).Length);
        Assert.Equal("tid-1", push.GetProperty("userId").GetString());
        Assert.Equal(0, tracking.BufferedCount);
    }

    [Fact]
    public void AnEventKeepsItsTimeAndOneWithoutGetsTheServerTimeOrTheUtcTimeBeforeAnyFetch()
    {
        TrackingService tracking = Start();
        // Read before queueing and compared exactly below, which works because the world's clock
        // doesn't move between the two reads.
        DateTime utcNow = Framework.Core.WorldClock.Current.GetUtcNow().UtcDateTime;
        var withTime = Plain("given");
        var beforeFetch = new Event { Kind = "before" };
        tracking.QueueEvent(withTime);
        // No ServerTimeFetcher exists yet, so this event is stamped with the world clock's UTC
        // time. The stamp is set while queueing, not when the batch is sent.
        tracking.QueueEvent(beforeFetch);

        ServerTimeFetcher fetcher = _rig.Add<ServerTimeFetcher>();
        // A received time counts only once its moment is past the first second of real time.
        _rig.Host.Step(1.5f);
        // Three hours past Stamp, so a server time can't be mistaken for the fixed time of the
        // other events.
        fetcher.Clock.SetCurrentServerTime(Stamp.AddHours(3));
        var afterFetch = new Event { Kind = "after" };
        tracking.QueueEvent(afterFetch);

        Assert.Equal(Stamp, withTime.CreationTime);
        Assert.Equal(utcNow, beforeFetch.CreationTime);
        Assert.Equal(Stamp.AddHours(3), afterFetch.CreationTime);
        // MakeEvent stamps its event by itself, before it is ever queued.
        Assert.Equal(Stamp.AddHours(3), TrackingService.MakeEvent("made", null).CreationTime);
    }

    [Fact]
    public void AFailedPushLosesItsBatchAndTheNextFlushSendsOnlyLaterEvents()
    {
        TrackingService tracking = Start();
        // The event's batch leaves the buffer when it is sent, so this answer comes too late to
        // keep it.
        _server.Answer = _ => new ServerAnswer(500, "down"u8.ToArray());
        tracking.QueueEvent(Plain("lost"));
        Run(30);
        _server.Answer = _ => new ServerAnswer(200, "{}"u8.ToArray(), "application/json");

        tracking.QueueEvent(Plain("later"));
        Run(30);

        // The second push holds only the later event: a failed batch is not put back or sent
        // again.
        Assert.Equal([["lost"], ["later"]], Pushes.Select(Kinds));
        Assert.Equal(1L, _rig.Core.RequestsFailed);
    }

    [Fact]
    public void AForcedFlushOfAnEmptyBufferSendsNothingAndClearsTheFlag()
    {
        TrackingService tracking = Start();
        // The request is a flag handled in a later frame. Here it meets an empty buffer and must
        // still be cleared.
        tracking.ForceFlushEvents();
        Run(0.5);

        tracking.QueueEvent(Plain("a"));
        Run(0.5);
        // Had the flag stayed set, the event queued above would have gone out in the half second
        // just run.
        Assert.Empty(_server.Requests);

        tracking.ForceFlushEvents();
        Run(0.5);
        Assert.Equal(["a"], Kinds(Assert.Single(Pushes)));
    }

    [Fact]
    public void ADirectPushBeforeTheTrackingIdSendsANilUserAndStampsItsEvents()
    {
        TrackingService tracking = Start(Device.NoTrackingId);
        var unstamped = new Event { Kind = "direct" };

        // Called directly, the push doesn't wait for a tracking id as the buffered path does. No
        // frame is stepped before the assertion, so the request has reached the server when the
        // call returns.
        tracking.PushEvents([unstamped]);

        JsonElement push = Assert.Single(Pushes);
        Assert.Equal(JsonValueKind.Null, push.GetProperty("userId").ValueKind);
        Assert.NotNull(unstamped.CreationTime);
        // Creation times travel as whole milliseconds since the Unix epoch, so any finer part of
        // the stamp is lost.
        Assert.Equal(new DateTimeOffset(unstamped.CreationTime!.Value).ToUnixTimeMilliseconds(),
            push.GetProperty("events")[0].GetProperty("creationTime").GetInt64());
    }

    [Fact]
    public void ThePushIsJsonWithItsKeysInOrderAndThePropertiesAsAnEscapedString()
    {
        TrackingService tracking = Start();
        tracking.QueueEvent(TrackingService.MakeEvent("Made", new Dictionary<string, object?>
        {
            ["say"] = "a \"quoted\" word",
            ["durability"] = StorageDurability.Volatile,
            ["count"] = 3,
        }));
        // One event is far from fifty and the timer is thirty seconds away, so the flush is
        // forced.
        tracking.ForceFlushEvents();

        Run(0.5);

        RecordedRequest request = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "/prod-events", "application/json"),
            (request.Method, request.Target, request.Headers["Content-Type"]));
        string body = Encoding.UTF8.GetString(request.Body);
        // Compared as raw text because the order of the keys is part of what is checked, and a
        // parsed body would hide it.
        Assert.StartsWith(
            "{\"appId\":\"zarn-backend\",\"userId\":\"tid-1\",\"events\":[{\"kind\":\"Made\",\"creationTime\":", body);
        JsonElement properties = Pushes[0].GetProperty("events")[0].GetProperty("properties");
        Assert.Equal(JsonValueKind.String, properties.ValueKind);
        // The properties are a JSON text inside a JSON string, so they are parsed a second time to
        // reach the values.
        using var inner = JsonDocument.Parse(properties.GetString()!);
        Assert.Equal(["say", "durability", "count"], inner.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("a \"quoted\" word", inner.RootElement.GetProperty("say").GetString());
        Assert.Equal(JsonValueKind.Number, inner.RootElement.GetProperty("durability").ValueKind);
        // An enumeration inside the properties is written as its number; Volatile is 2.
        Assert.Equal(2, inner.RootElement.GetProperty("durability").GetInt32());
    }
}
