/*
 * Runs the blob and volatile storage clients against a recording HTTP server and checks requests,
 * results, counters and tracked events. The constructor points the online core at that server and
 * signs in as profile p1 before it adds the services. Run steps the host until an operation's
 * coroutine ends; Sent then lists the storage requests without the event pushes, and Tracked
 * flushes the tracking service and reads those pushes. OnlineCore's switch is static, so a test
 * that turns it off has to turn it on again.
 */
using System.Collections;
using System.Text.Json;
using Framework.Core;
using Online;
using Online.Tracking;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online.storage;

/// <summary>
/// The blob and volatile storage clients over a recording server: what goes out (or not) for each operation and
/// name, what comes back into the result, and what the tracking service is handed.
/// </summary>
public sealed class BlobStorageTests : IDisposable
{
    private const string Raw = "/api/file-storage/raw/zarn-backend/";

    private readonly RecordingHttpServer _server = new();
    private readonly OnlineRig _rig;
    private readonly BlobStorage _blobs;
    private readonly VolatileStorage _volatile;
    private readonly TrackingService _tracking;

    public BlobStorageTests()
    {
        _rig = new OnlineRig(_server.Url("/"));
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = _server.Url("/"), StaticUrl = _server.Url("/pub") }));
        OnlineCore.OnlineEnabled = true;
        (_rig.Core.ProfileId, _rig.Core.AuthToken, _rig.Core.TrackingId) = ("p1", "token-1", "device-1");
        _tracking = _rig.Add<TrackingService>();
        _blobs = _rig.Add<BlobStorage>();
        _volatile = _rig.Add<VolatileStorage>();
        _rig.Host.Step(0.1f);
        // Event pushes get their own JSON answer. Tests that replace this handler and then read
        // Tracked keep that branch, so that the status under test does not reach the tracking
        // service.
        _server.Answer = r => r.Target == "/prod-events"
            ? new ServerAnswer(200, "{}"u8.ToArray(), "application/json")
            : new ServerAnswer(200, [7, 8], "image/png");
    }

    public void Dispose()
    {
        _rig.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Batch answers are wrapped like this, while single blobs come as the plain response body.
    /// </summary>
    private static byte[] Envelope<T>(T data) =>
        new MessagePackHelper().Serialize(new ServiceResponse<T> { Status = 0, Data = data });

    /// <summary>
    /// Filters afresh on each access, so a test may ask before and after an operation, and a
    /// tracking push in between does not disturb the counts.
    /// </summary>
    private List<RecordedRequest> Sent => _server.Requests.Where(r => r.Target != "/prod-events").ToList();

    private List<string> Errors => _rig.Lines(LogKind.Error).ToList();

    /// <summary>
    /// Allows 20 frames of 0.1, then fails instead of hanging. The routine runs on _blobs even when
    /// it belongs to the volatile storage.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        Coroutine running = _blobs.StartCoroutine(routine);
        for (int frame = 0; frame < 20 && !running.IsFinished; frame++) _rig.Host.Step(0.1f);
        Assert.True(running.IsFinished, "the operation did not end");
    }

    // The events handed to the tracking service so far, as their push carries them: kind and properties.
    private List<(string Kind, string? Properties)> Tracked()
    {
        // The flush comes before the step, and the frame after it lets the push go out. The result
        // covers all pushes recorded so far, and properties arrive as JSON text within a string,
        // so tests compare them literally.
        _tracking.ForceFlushEvents();
        _rig.Host.Step(0.1f);
        var tracked = new List<(string, string?)>();
        foreach (RecordedRequest push in _server.Requests.Where(r => r.Target == "/prod-events"))
        {
            using var json = JsonDocument.Parse(push.Body);
            foreach (JsonElement ev in json.RootElement.GetProperty("events").EnumerateArray())
            {
                tracked.Add((ev.GetProperty("kind").GetString()!, ev.GetProperty("properties").GetString()));
            }
        }
        return tracked;
    }

    [Theory]
    [InlineData(200)]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(503)]
    public void ASingleReadGivesTheAnswersCodeAndOnlyA200GivesDataWhileTheReadIsTrackedEitherWay(int status)
    {
        _server.Answer = r => r.Target == "/prod-events"
            ? new ServerAnswer(200, "{}"u8.ToArray(), "application/json")
            : new ServerAnswer(status, [7, 8], "image/png");
        // The checks inside the callback would pass unnoticed if it never ran, so the count must
        // end at exactly 1.
        int finished = 0;

        Run(_blobs.GetBlob("p2/thumb/a.png", new OperationResult<Blob>(r =>
        {
            finished++;
            Assert.Equal(status, r.Code);
            Assert.Equal(status == 200, r.HasData);
            if (r.Data is { } blob)
            {
                Assert.Equal(("p2/thumb/a.png", "image/png", 0), (blob.Name, blob.ContentType, blob.CacheTtl));
                Assert.Equal([7, 8], blob.Content);
            }
        })));

        Assert.Equal(1, finished);
        RecordedRequest request = Assert.Single(Sent);
        Assert.Equal(("GET", Raw + "p2/thumb/a.png"), (request.Method, request.Target));
        // Holds for the failed statuses too: a read answered with 404 or 500 still raises
        // downloadsCount, sets the last name and is tracked.
        Assert.Equal(("token-1", 1L, "p2/thumb/a.png"),
            (request.Headers["Authorization"][4..], _blobs.downloadsCount, _blobs.lastBlobDownloaded));
        Assert.Equal([("BlobGet", """{"filename":"p2/thumb/a.png"}""")], Tracked());
    }

    /// <summary>
    /// Each row defeats a simpler check: p1x/a.png starts with the profile id but lies in another
    /// folder, p1/../p2/a.png starts in the own folder and climbs out, and p1/ names no file.
    /// </summary>
    public static TheoryData<string?, string, string> RefusedWrites => new()
    {
        { "p1", "p2/thumb/a.png", "Bad player blob path for p1: p2/thumb/a.png" },
        { "p1", "p1", "Bad player blob path for p1: p1" },
        { "p1", "p1x/a.png", "Bad player blob path for p1: p1x/a.png" },
        { "p1", "p1/../p2/a.png", "Bad player blob path for p1: p1/../p2/a.png" },
        { "p1", "p1/", "Bad player blob path for p1: p1/" },
        { null, "p1/a.png", "Can't put blob, no profile ID" },
    };

    [Theory]
    [MemberData(nameof(RefusedWrites))]
    public void AWriteOutsideTheOwnFolderLogsItsErrorAndSendsQueuesAndFinishesNothing(string? profile, string name,
        string error)
    {
        _rig.Core.ProfileId = profile;
        int finished = 0;
        var result = new OperationResult<Blob>(_ => finished++);

        // A refused write leaves Code at 0 and does not run the callback, so a caller that waits
        // for the callback alone learns nothing. Both storages log the same error, hence two
        // entries.
        Run(_blobs.PutPlayerBlob(new Blob { Name = name, Content = [1], ContentType = "image/png" }, result));
        Run(_volatile.PutPlayerBlob(new Blob { Name = name, Content = [1] }, null));

        Assert.Equal([error, error], Errors);
        Assert.Empty(Sent);
        Assert.Equal((0L, 0, 0L, 0L), (result.Code, finished, _blobs.uploadsCount, _volatile.uploadsCount));
        Assert.Equal(0, _tracking.BufferedCount);
    }

    [Fact]
    public void AWriteInTheOwnFolderPutsTheContentUnchangedWithItsTypeAndIsTracked()
    {
        var result = new OperationResult<Blob>();

        Run(_blobs.PutPlayerBlob(new Blob { Name = "p1/obj/player", Content = [0, 1, 255], ContentType = "x/y" },
            result));

        RecordedRequest request = Assert.Single(Sent);
        Assert.Equal(("PUT", Raw + "p1/obj/player", "x/y"), (request.Method, request.Target,
            request.Headers["Content-Type"]));
        // The body is the content itself, with no envelope. Data stays null after a successful
        // write, so success has to be read from the code.
        Assert.Equal([0, 1, 255], request.Body);
        Assert.Equal((200L, (Blob?)null, 1L, "p1/obj/player"),
            (result.Code, result.Data, _blobs.uploadsCount, _blobs.lastBlobUploaded));
        Assert.Equal([("BlobPut", """{"filename":"p1/obj/player"}""")], Tracked());
    }

    // Names of shared files come from other players' posts and reach request addresses.
    public static TheoryData<string, string?> Names => new()
    {
        { "p1/../p2/x", null },
        { "../../../mail/pop", null },
        { "a?b", null },
        { "a#b", null },
        { "a\\b", null },
        { "a//b", null },
        { "./a", null },
        { "a/.", null },
        { "/a", null },
        { "a/", null },
        { "a\u0001b", null },
        { "a\nb", null },
        { "", null },
        { new string('a', BlobName.MaxLength + 1), null },
        { new string('a', BlobName.MaxLength), new string('a', BlobName.MaxLength) },
        { "p1/thumb/2026-03-14-09-26-53.png", "p1/thumb/2026-03-14-09-26-53.png" },
        { "patch/versions/patch-Vexel2017.3/LinuxPlayer/cards", "patch/versions/patch-Vexel2017.3/LinuxPlayer/cards" },
        { "p1/.../a~b", "p1/.../a~b" },
        { "p1/a b%2e/c", "p1/a%20b%252e/c" },
        { "p1/caf\u00e9", "p1/caf%C3%A9" },
    };

    /// <summary>
    /// A null address means the name is refused. Otherwise each segment is encoded and the slashes
    /// stay: in "p1/a b%2e/c" the space becomes %20 and the percent sign %25, giving
    /// "p1/a%20b%252e/c", so the %2e cannot turn into a dot when decoded once. A segment of three
    /// dots is an ordinary name, and a name of exactly MaxLength still passes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void ANameReachesTheAddressOnlyWhenItPassesTheRuleAndThenEachSegmentEncoded(string name, string? sent)
    {
        int finished = 0;

        Run(_blobs.GetBlob(name, new OperationResult<Blob>(_ => finished++)));
        Run(_volatile.GetBlob(name, null));

        // Both storages apply the same rule under different prefixes. A refusal sends nothing,
        // skips the callback and logs one error per storage; MakeBlobPath reports it as null.
        Assert.Equal(sent == null ? [] : [Raw + sent, "/api/volatile-storage/raw/zarn-backend/" + sent],
            Sent.Select(r => r.Target));
        Assert.Equal(sent == null ? 0 : 1, finished);
        Assert.Equal(sent == null ? 2 : 0, Errors.Count(e => e.StartsWith("[Online] Refused blob name", StringComparison.Ordinal)));
        Assert.Equal(sent == null ? null : "/raw/zarn-backend/" + sent, BlobStorage.MakeBlobPath(name));
    }

    [Fact]
    public void ABatchOfNoNamesIsSentOnlyByTheVolatileStorage()
    {
        int finished = 0;
        var blobs = new BatchOperationResult<Blob> { Callback = _ => finished++ };
        var held = new BatchOperationResult<Blob>();
        _server.Answer = _ => new ServerAnswer(200, Envelope(new FilePack()), MessagePackHelper.ContentType);

        // The blob storage returns early, leaving Code 0, Data null and the callback unused. The
        // volatile storage sends the empty list and ends with 200 and an empty Data list, so
        // callers cannot treat the two alike.
        Run(_blobs.GetBatch([], blobs));
        Run(_volatile.GetBatch([], held));

        RecordedRequest request = Assert.Single(Sent);
        Assert.Equal(("POST", "/api/volatile-storage/batch"), (request.Method, request.Target));
        Assert.Equal([], new MessagePackHelper().Deserialize<NamesList>(request.Body)!.Names!);
        Assert.Equal((0L, 0, (List<Blob>?)null), (blobs.Code, finished, blobs.Data));
        Assert.Equal((200L, 0), (held.Code, held.Data!.Count));
        Assert.Equal(0, _tracking.BufferedCount);
    }

    [Fact]
    public void BatchBlobsComeInTheAnswerMapsOrderWithTheBackendsNamesAndNoContentType()
    {
        // The answer lists b before a and lacks the requested c. Results follow the answer, so a
        // caller has to match blobs by name and not by position in its request.
        var pack = new FilePack { Files = new Dictionary<string, byte[]> { ["b/profile"] = [2], ["a/profile"] = [1] } };
        _server.Answer = r => r.Target == "/prod-events"
            ? new ServerAnswer(200, "{}"u8.ToArray(), "application/json")
            : new ServerAnswer(200, Envelope(pack), MessagePackHelper.ContentType);
        var result = new BatchOperationResult<Blob>();

        Run(_blobs.GetBatch(["a/profile", "b/profile", "c/profile"], result));

        NamesList asked = new MessagePackHelper().Deserialize<NamesList>(Assert.Single(Sent).Body)!;
        Assert.Null(asked.Context);
        Assert.Equal(["a/profile", "b/profile", "c/profile"], asked.Names!);
        Assert.Equal([("b/profile", 2), ("a/profile", 1)], result.Data!.Select(b => (b.Name, (int)b.Content[0])));
        Assert.All(result.Data!, b => Assert.Equal(((string?)null, 0), (b.ContentType, b.CacheTtl)));
        // The figures count different things: downloadsCount rises by the 2 files returned, the
        // last name is the last one requested even though it was not returned, and the tracked
        // count is the 3 names requested.
        Assert.Equal((2L, "c/profile"), (_blobs.downloadsCount, _blobs.lastBlobDownloaded));
        Assert.Equal([("BlobBatch", """{"count":3}""")], Tracked());
    }

    [Fact]
    public void AStaticFileComesStraightFromItsHostWithoutHeadersAndNeedsAResult()
    {
        // With no result to fill there is nobody to receive the file, and no request is sent.
        Run(_blobs.GetStaticFile("news/a b.png", null));
        Assert.Empty(Sent);

        var result = new OperationResult<Blob>();
        // Static files are fetched even while the online switch is off. The request bypasses the
        // core, so it carries no token and leaves RequestsCount and downloadsCount at 0.
        OnlineCore.OnlineEnabled = false;
        Run(_blobs.GetStaticFile("news/a b.png", result));

        RecordedRequest request = Assert.Single(Sent);
        Assert.Equal(("GET", "/pub/news/a%20b.png"), (request.Method, request.Target));
        Assert.DoesNotContain(request.Headers.Keys, k => k.StartsWith("X-QR-", StringComparison.OrdinalIgnoreCase)
            || k.Equals("Authorization", StringComparison.OrdinalIgnoreCase));
        Assert.Equal((200L, "news/a b.png", "image/png", 0),
            (result.Code, result.Data!.Name, result.Data.ContentType, result.Data.CacheTtl));
        Assert.Equal((0L, 0L), (_rig.Core.RequestsCount, _blobs.downloadsCount));
        // The switch goes back on before Tracked flushes the events, which also restores the
        // static state.
        OnlineCore.OnlineEnabled = true;
        Assert.Equal([("StaticDownload", """{"filename":"news/a b.png"}""")], Tracked());
    }
}
