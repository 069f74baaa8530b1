/*
 * Drives a ServerTimeFetcher frame by frame against a recording HTTP server and checks when it
 * sends, what it stores and what it logs. The constructor sets up inline requests, the zoned clock
 * and the backend address before it adds the fetcher, and loads a good answer that a test may
 * replace. Tests then either run one fetch to its end with Fetch or step frames with FetchTimes,
 * which notes when the server's request count grows. Time moves only as frames are stepped, so the
 * expected seconds are exact.
 */
using System.Text;
using Framework.Core;
using Online;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online;

/// <summary>
/// The server clock and its fetches over a loopback "time" function, each fetch done inside the frame that sends
/// it, on the engine's manual clock and a device zone five hours east of UTC.
/// </summary>
public sealed class ServerTimeFetcherTests : IDisposable
{
    /// <summary>
    /// With this zone 12:00 UTC reads 17:00 on the device, so a mix-up of local time and UTC shows
    /// as a five-hour error.
    /// </summary>
    private static readonly TimeZoneInfo East5 =
        TimeZoneInfo.CreateCustomTimeZone("Test+05", TimeSpan.FromHours(5), "Test+05", "Test+05");

    /// <summary>
    /// The cap equals the longest frame stepped here, one second.
    /// </summary>
    private readonly EngineHost _host = new(maximumDeltaSeconds: 1f);
    private readonly RecordingHttpServer _server = new();
    private readonly ServerTimeFetcher _fetcher;

    public ServerTimeFetcherTests()
    {
        // Inline requests end in the frame that sends them, which lets the tests tie each request
        // to one frame time.
        WebRequestSettings.For(_host.Engine).RunInline = true;
        WorldClock.Use(_host.Engine, new EngineTimeProvider(_host.Engine.Clock, East5));
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = _server.Url("/") }));
        TestOnline.Core("p1");
        _fetcher = TestOnline.Add<ServerTimeFetcher>();
        Answer("2026-05-04T12:00:00Z");
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    private IEnumerable<string> Warnings =>
        _host.Console.Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message);

    private double Now => _host.Engine.Timing.RealtimeSeconds;

    /// <summary>
    /// The milliseconds stay at noon UTC of 4 May 2026 whatever text is passed; the tests vary only
    /// the text.
    /// </summary>
    private void Answer(string serverTime, int status = 200) => AnswerBody(
        "{\"serverTimeMillis\":1777896000000,\"serverTime\":\"" + serverTime + "\"}", status);

    /// <summary>
    /// Replaces the handler for all later requests, whatever their path, so a test can change the
    /// answer between two fetches.
    /// </summary>
    private void AnswerBody(string body, int status = 200) =>
        _server.Answer = _ => new ServerAnswer(status, Encoding.UTF8.GetBytes(body), "application/json");

    /// <summary>
    /// Returns once the routine has ended, whether it succeeded or not; the caller has to look at
    /// the result.
    /// </summary>
    private OperationResult<ServerTimeInfo> Fetch()
    {
        var result = new OperationResult<ServerTimeInfo>();
        Coroutine running = _fetcher.StartCoroutine(_fetcher.SyncClock(result));
        _host.StepUntil(() => running.IsFinished, "the fetch");
        return result;
    }

    // The real time of each frame in which a fetch reached the server.
    private List<double> FetchTimes(double until, float frame)
    {
        // A frame counts once however many requests it sent. Rounding to milliseconds removes the
        // drift of summed float steps, so times compare exactly.
        var times = new List<double>();
        while (Now < until)
        {
            int before = _server.Requests.Count;
            _host.Step(frame);
            if (_server.Requests.Count > before) times.Add(Math.Round(Now, 3));
        }
        return times;
    }

    [Fact]
    public void TheClockHasNoValueBeforeAFetchNorAfterOneInTheFirstSecond()
    {
        Assert.Equal((null, null, null), (_fetcher.Clock.LastServerTime, _fetcher.Clock.TimeSinceLastFetch,
            _fetcher.Clock.CurrentExpectedServerTime));

        // This fetch falls at about half a second of real time. The server time is stored, yet the
        // two values that depend on the fetch's moment stay null even three seconds later.
        _host.Step(0.5f);
        Assert.True(Fetch().Successful);
        _host.Step(1f, 3);
        Assert.NotNull(_fetcher.Clock.LastServerTime);
        Assert.Equal((null, null), (_fetcher.Clock.TimeSinceLastFetch, _fetcher.Clock.CurrentExpectedServerTime));

        // A second fetch, now past the first second, is enough to give the clock its expected
        // time.
        Fetch();
        Assert.NotNull(_fetcher.Clock.CurrentExpectedServerTime);
    }

    // The result keeps the time as the text gives it, in the device's zone; the clock keeps the instant in UTC.
    [Theory]
    [InlineData("2026-05-04T12:00:00Z", DateTimeKind.Local)]
    [InlineData("2026-05-04T12:00:00.000Z", DateTimeKind.Local)]
    [InlineData("2026-05-04T14:00:00+02:00", DateTimeKind.Local)]
    [InlineData("2026-05-04T09:30:00-02:30", DateTimeKind.Local)]
    [InlineData("2026-05-04T17:00:00", DateTimeKind.Unspecified)]
    public void AFetchedTimeIsCarriedForwardByTheRealTimeSinceIt(string serverTime, DateTimeKind kind)
    {
        // Each row names this instant: 14:00 at +02:00 and 09:30 at -02:30 are both 12:00 UTC, and
        // 17:00 without an offset is read in the device's zone, five hours ahead.
        var noon = new DateTime(2026, 5, 4, 12, 0, 0, DateTimeKind.Utc);
        var received = new List<DateTime>();
        _fetcher.TimeReceived += received.Add;
        Answer(serverTime);
        _host.Step(1f, 2);

        OperationResult<ServerTimeInfo> result = Fetch();
        // Scaled time stands still from here, so the 90 seconds added below can only come from
        // real time.
        Time.timeScale = 0f;
        _host.Step(1f, 90);

        // The kind is compared apart from the dial, because DateTime equality ignores Kind and
        // would let a wrong one pass.
        DateTime dial = result.Data!.ServerTime!.Value;
        Assert.Equal((new DateTime(2026, 5, 4, 17, 0, 0), kind), (DateTime.SpecifyKind(dial, DateTimeKind.Unspecified), dial.Kind));
        Assert.Equal([dial], received);
        Assert.Equal((noon, DateTimeKind.Utc), (_fetcher.Clock.LastServerTime, _fetcher.Clock.LastServerTime!.Value.Kind));
        Assert.Equal(noon.AddSeconds(90), _fetcher.Clock.CurrentExpectedServerTime);
    }

    [Fact]
    public void APeriodBelowTenSecondsFetchesEveryTenAndReadsTenAfterwards()
    {
        _fetcher.AutoSynchronize = true;
        _fetcher.SynchronizationDelayInSeconds = 3;

        List<double> times = FetchTimes(45, 0.5f);

        // A new fetch waits for the first frame more than ten seconds after the last, so
        // half-second frames give gaps of 10.5: 0.5, 11, 21.5.
        Assert.Equal([0.5, 11, 21.5, 32, 42.5], times);
        Assert.Equal(10, _fetcher.SynchronizationDelayInSeconds);
    }

    [Fact]
    public void AFetchStartedByAnotherCallerPostponesTheAutomaticOne()
    {
        _fetcher.AutoSynchronize = true;
        List<double> first = FetchTimes(100, 1f);
        Fetch();

        List<double> later = FetchTimes(420, 1f);

        // Without the fetch near 100 s the next automatic one would fall at about 302. It comes at
        // 401 instead, 301 s after the caller's, which shows that the wait restarts with any
        // fetch.
        Assert.Equal([1d], first);
        Assert.Equal([401d], later);
        Assert.Equal(3, _server.Requests.Count);
    }

    [Fact]
    public void AFetchOfItsOwnRetriesAfterFiveToNineSecondsThenWarnsWithTheCode()
    {
        Answer("2026-05-04T12:00:00Z", status: 500);
        _host.Step(1f, 2);

        Coroutine running = _fetcher.StartCoroutine(_fetcher.SyncClock());
        // The first attempt goes out as the coroutine starts, at 2 s, before FetchTimes can see
        // it, so its time is put in by hand. The retries follow at 7, 13, 20, 28 and 37 s.
        List<double> times = [Now];
        while (!running.IsFinished) times.AddRange(FetchTimes(Now + 0.5, 0.5f));

        Assert.Equal([5d, 6d, 7d, 8d, 9d], times.Zip(times.Skip(1), (a, b) => b - a));
        // One warning covers all six attempts.
        Assert.Single(Warnings, w => w == "[Online] Time fetch failed: 500");
        Assert.Null(_fetcher.Clock.LastServerTime);
    }

    [Theory]
    [InlineData("<html>busy</html>", "not the time function's JSON")]
    [InlineData("{\"serverTimeMillis\":\"soon\",\"serverTime\":\"2026-05-04T13:00:00Z\"}", "not the time function's JSON")]
    [InlineData("{\"ServerTime\":\"2026-05-04T13:00:00Z\"}", "no value")]
    [InlineData("{\"serverTimeMillis\":1,\"serverTime\":\"\"}", "no value")]
    [InlineData("{\"serverTimeMillis\":1,\"serverTime\":\"tomorrow at noon\"}", "unreadable time")]
    public void AnAnswerWithoutAReadableTimeLeavesTheClockAsItWas(string body, string reason)
    {
        // Passing the first second and fetching once gives the clock a real value to keep, so an
        // unchanged clock means more than one still null.
        _host.Step(1f, 2);
        Fetch();
        DateTime? before = _fetcher.Clock.LastServerTime;
        var received = new List<DateTime>();
        _fetcher.TimeReceived += received.Add;
        // Where a body holds a readable time it is 13:00, an hour off the stored noon, so
        // accepting it by mistake would show. The key ServerTime with a capital counts as no
        // value.
        AnswerBody(body);
        bool calledBack = false;

        var result = new OperationResult<ServerTimeInfo>(_ => calledBack = true);
        Coroutine running = _fetcher.StartCoroutine(_fetcher.SyncClock(result));
        _host.StepUntil(() => running.IsFinished, "the fetch");

        // The HTTP code stays 200 although there is no data, and the callback still runs, so
        // callers must check the data and not the code alone.
        Assert.Equal((200L, null, true), (result.Code, result.Data, calledBack));
        Assert.Equal(before, _fetcher.Clock.LastServerTime);
        Assert.Empty(received);
        Assert.Equal(["[Online] Time fetch failed: " + reason], Warnings);
        // The log gives the reason but must not quote the server's text.
        Assert.DoesNotContain(Warnings, w => w.Contains(body, StringComparison.Ordinal));
    }
}
