/*
 * Drives the events client against a recording HTTP server whose MessagePack answers are built by
 * hand, so that a test decides exactly which keys are present. Each test first sets the answer,
 * then runs a client coroutine through the backend helper, and last looks at the operation result,
 * the recorded request or the log. The answer must be set before the run, since the server builds
 * its reply from it when the request arrives.
 */
using Framework.Core;
using Online;
using Online.Events;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Tests.online.protocol;

namespace Zarn.Tests.online.events;

/// <summary>The live events client over a recording server, its answers written byte by byte.</summary>
public sealed class EventServiceTests : IDisposable
{
    private readonly RecordedBackend _backend = new();
    private EventService _events = null!;

    public EventServiceTests() => _backend.Start(() => _events = _backend.Rig.Add<EventService>());

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The map header promises seven pairs, so a key added here needs the number raised too, or the
    /// bytes after it are misread. The "unknown" value nests an array in a map: a reader that skips
    /// only one token would lose its place and garble the next event.
    /// </summary>
    private static WireWriter FullEvent(WireWriter w, string name, long start) => w.Map(7)
        .Str("name").Str(name).Str("appId").Str("zarn-backend").Str("category").Str("cup")
        .Str("startTime").Int(start).Str("endTime").Int(start + 1000).Str("metadata").Bin([1, 2])
        .Str("unknown").Map(1).Str("deep").Array(1).Int(5);

    /// <summary>
    /// Wraps the data in the status envelope. The callback must write exactly one complete value,
    /// as the outer header has already announced two pairs.
    /// </summary>
    private void Answer(Action<WireWriter> data) => _backend.Server.Answer = _ => new ServerAnswer(200,
        Wire.Pack(w =>
        {
            w.Map(2).Str("status").Int(0).Str("data");
            data(w);
        }), MessagePackHelper.ContentType);

    [Fact]
    public void TwoFullEventsAreReadWithTheirExtraKeysSkipped()
    {
        Answer(w =>
        {
            w.Map(2).Str("events").Array(2);
            FullEvent(w, "a", 1000);
            FullEvent(w, "b", 5000);
            w.Str("currentTime").Int(3000);
        });
        var result = new OperationResult<EventsPack>();

        _backend.Run(_events.GetEvents(result));

        RecordedRequest request = Assert.Single(_backend.Server.Requests);
        Assert.Equal(("GET", "/api/events/active"), (request.Method, request.Target));
        // Each end is the start plus 1000 ms, so starts of 1000 and 5000 give ends of 2000 and
        // 6000. The second event coming out whole shows that the first one's extra key was skipped
        // to its end.
        Assert.Equal([("a", "cup", "zarn-backend", 1000L, 2000L), ("b", "cup", "zarn-backend", 5000L, 6000L)],
            result.Data!.Events!.Select(e => (e.Name!, e.Category!, e.AppId!, Ms(e.StartTime), Ms(e.EndTime))));
        Assert.Equal([1, 2], result.Data.Events![0].Metadata);
        Assert.Equal(3000L, Ms(result.Data.CurrentTime));
    }

    [Fact]
    public void MissingTimesReadAsNone()
    {
        Answer(w => w.Map(1).Str("events").Array(1).Map(1).Str("name").Str("open"));
        var result = new OperationResult<EventsPack>();

        _backend.Run(_events.GetEvents(result));

        Event open = Assert.Single(result.Data!.Events!);
        Assert.Equal(("open", (DateTime?)null, (DateTime?)null), (open.Name, open.StartTime, open.EndTime));
        Assert.Null(result.Data.CurrentTime);
    }

    [Fact]
    public void TheDiagnosticOfAnAnswerWithoutAListLogsNoEvents()
    {
        // The answer is a valid map with no "events" key, so the diagnostic has to count an absent
        // list as zero rather than fail on it.
        Answer(w => w.Map(1).Str("currentTime").Int(1));

        _backend.Run(_events.Test(), frames: 80);

        Assert.Contains("Got 0 events", _backend.Rig.Lines(LogKind.Log));
    }

    /// <summary>
    /// Turns a time back into the Unix milliseconds the answer was written with. A null time throws
    /// here, so it is used only where a time is expected.
    /// </summary>
    private static long Ms(DateTime? time) => (long)(time!.Value - DateTime.UnixEpoch).TotalMilliseconds;
}
