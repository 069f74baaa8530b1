/*
 * Sets up a time fetcher, the volatile storage and the presence service on one recorded backend,
 * and checks the requests they cause. SyncClock fetches the server time, and the presence service
 * answers each fetch by storing a record under the own profile id. Tests step the host once after
 * a fetch before they look for that PUT. Reading goes the other way: GetPresence turns names into
 * file paths, asks for them in one request and fills a batch result from the returned files.
 */
using Framework.Core;
using Online;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Tests.online.protocol;

namespace Zarn.Tests.online.presence;

/// <summary>
/// The presence records over a recording server: the write each time fetch makes, on a device zone five hours
/// east of UTC, and the batch read of other players' records.
/// </summary>
public sealed class PresenceServiceTests : IDisposable
{
    private const string Record = "/api/volatile-storage/raw/zarn-backend/p1/presence";

    /// <summary>
    /// A zone away from UTC makes a mix-up visible: noon UTC reads 17:00 on this device.
    /// </summary>
    private static readonly TimeZoneInfo East5 =
        TimeZoneInfo.CreateCustomTimeZone("Test+05", TimeSpan.FromHours(5), "Test+05", "Test+05");

    private readonly RecordedBackend _backend = new();
    private ServerTimeFetcher _fetcher = null!;
    private PresenceService _presence = null!;

    public PresenceServiceTests()
    {
        WorldClock.Use(_backend.Rig.Host.Engine, new EngineTimeProvider(_backend.Rig.Host.Engine.Clock, East5));
        // The millisecond field is 0 while the text holds the real instant, so a record built from
        // the wrong field would say 1970. Both the clock and this answer are in place before Start
        // brings up the components.
        _backend.Server.Answer = r => r.Target == "/prod-time"
            ? new ServerAnswer(200, """{"serverTimeMillis":0,"serverTime":"2026-05-04T14:00:00+02:00"}"""u8.ToArray(),
                "application/json")
            : new ServerAnswer(200, RecordedBackend.Envelope(new DummyObject()), MessagePackHelper.ContentType);
        _backend.Start(() => _fetcher = _backend.Rig.Add<ServerTimeFetcher>(), () => _backend.Rig.Add<VolatileStorage>(),
            () => _presence = _backend.Rig.Add<PresenceService>());
    }

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Builds the expected record by hand, independently of the serializer: a map of two keys in
    /// fixed order, with nil for an unknown time.
    /// </summary>
    private static byte[] Entry(string name, long? ms) =>
        Wire.Pack(w =>
        {
            w.Map(2).Str("name").Str(name).Str("lastPresence");
            if (ms is { } value) w.Int(value);
            else w.Nil();
        });

    [Fact]
    public void AFetchWritesOneRecordOfTheFetchedInstantInUtc()
    {
        _backend.Run(_fetcher.SyncClock());
        _backend.Rig.Host.Step(0.1f);

        RecordedRequest put = Assert.Single(_backend.Server.Requests, r => r.Method == "PUT");
        Assert.Equal((Record, MessagePackHelper.ContentType), (put.Target, put.Headers["Content-Type"]));
        // 14:00 at +02:00 is 12:00 UTC, whatever the device's own zone.
        long noon = new DateTimeOffset(2026, 5, 4, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(Wire.Hex(Entry("p1", noon)), Wire.Hex(put.Body));
    }

    [Fact]
    public void TheStartLineSaysTheServerTimeIsUnknownBeforeAnyFetch()
    {
        OnlineCore.OnlineEnabled = true;
        // The constructor has already started one presence service. Clearing the console first
        // makes sure the line found comes from the one added here.
        _backend.Rig.Host.Console.Clear();
        _backend.Rig.Online.AddComponent<PresenceService>();
        _backend.Rig.Host.Step(0.1f);

        Assert.Contains(PresenceService.ServerTimeUnknownLine, _backend.Rig.Lines(LogKind.Log));
    }

    [Fact]
    public void WithoutAProfileIdAFetchWritesNothing()
    {
        _backend.Rig.Core.ProfileId = null;

        _backend.Run(_fetcher.SyncClock());
        _backend.Rig.Host.Step(0.1f);

        Assert.DoesNotContain(_backend.Server.Requests, r => r.Method == "PUT");
    }

    [Fact]
    public void AReadOfNoNamesIs400WithoutARequest()
    {
        int finished = 0;
        var result = new BatchOperationResult<PresenceEntry> { Callback = _ => finished++ };

        _backend.Run(_presence.GetPresence([], result));

        // The 400 is set locally, and the finish callback is not called, so a caller has to look
        // at the code.
        Assert.Equal((400L, 0), (result.Code, finished));
        Assert.Empty(_backend.Server.Requests);
    }

    [Fact]
    public void EntriesComeInTheMapsOrderEachSeenByTheItemCallbackBeforeItIsAppended()
    {
        // The map order differs from the requested order on purpose. The byte 0xC1 is never used
        // in MessagePack, so p9 cannot be read.
        var files = new Dictionary<string, byte[]>
        {
            ["p3/presence"] = Entry("p3", 1000),
            ["p2/presence"] = Entry("p2", null),
            ["p9/presence"] = [0xC1],
        };
        _backend.AnswerEnvelope(new FilePack { Files = files });
        var seen = new List<(string?, int)>();
        var result = new BatchOperationResult<PresenceEntry>();
        // Assigned after construction because the callback reads the result it belongs to. The
        // count it sees is the one before its entry is added: 0 for the first, 1 for the second.
        result.ItemCallback = e => seen.Add((e.Name, result.Data!.Count));

        _backend.Run(_presence.GetPresence(["p2", "p3", "p2", "p9"], result));

        // p2 was asked for twice but its path is sent once, at its first place.
        Assert.Equal(["p2/presence", "p3/presence", "p9/presence"],
            Wire.Helper.Deserialize<NamesList>(Assert.Single(_backend.Server.Requests).Body)!.Names!);
        // The unreadable p9 is left out without a callback and without spoiling the others.
        Assert.Equal([("p3", 0), ("p2", 1)], seen);
        Assert.Equal([("p3", (DateTime?)DateTime.UnixEpoch.AddSeconds(1)), ("p2", null)],
            result.Data!.Select(e => (e.Name, e.LastPresence)));
    }
}
