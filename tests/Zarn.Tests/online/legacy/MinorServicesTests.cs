/*
 * Checks the small legacy services against a LegacyRig, whose transport records each call and lets
 * a test supply the answer. Two tests pack an event or a session and compare the result byte for
 * byte, so a changed field order shows up at once. The micro-service tests step the rig, set an
 * instant answer, then start a request as a coroutine on the host and read the status and the
 * caller's record. Endpoints and environment are static on OnlineBehaviour, so a test sets them
 * before it reads an address.
 */
using System.Text.RegularExpressions;
using Online.Legacy;
using Quorbel.Async;
using Quorbel.Logging;
using Vexel;

namespace Zarn.Tests.online.legacy;

/// <summary>The events, micro-services, time and the services the host makes that send nothing.</summary>
public sealed partial class MinorServicesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new object of this class for each test, so each test, and each row of a
    /// theory, gets its own rig and disposes it.
    /// </summary>
    private readonly LegacyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheHostOwnsOneOfEachServiceWithNoTokenHeld()
    {
        _rig.Step();

        object[] services =
        [
            OnlineBehaviour.Events, OnlineBehaviour.Players, OnlineBehaviour.Storage, OnlineBehaviour.Matchmaking,
            OnlineBehaviour.AsyncMatchmaking, OnlineBehaviour.Session, OnlineBehaviour.Rating,
            OnlineBehaviour.PlayerGroup, OnlineBehaviour.OnlineTime, OnlineBehaviour.Messaging,
        ];
        // Two properties that handed out the same object would make the distinct count smaller
        // than the array's length.
        Assert.Equal(services.Length, services.Distinct().Count());
        Assert.All(services.OfType<ScheduledService>().Where(s => s is not ServiceConfigService),
            s => Assert.Equal(0, s.getCurrentConcurrentRequests()));
        Assert.Equal(["Players", "storage", "async-matchmaking", "session", "rating", "player-group", "events"],
            new ScheduledService[]
            {
                OnlineBehaviour.Players, OnlineBehaviour.Storage, OnlineBehaviour.AsyncMatchmaking,
                OnlineBehaviour.Session, OnlineBehaviour.Rating, OnlineBehaviour.PlayerGroup, OnlineBehaviour.Events,
            }.Select(s => s.Name));
        Assert.False(OnlineBehaviour.Messaging.Activated);
    }

    [Fact]
    public void AnEventKeepsItsFirstValueAndItsLocalTimeText()
    {
        var ev = Event.CreateNow("ClientNetwork", "configuration");

        ev.AddProperty("status", "503");
        // The second add under the same key is dropped without an exception: "503" stays and "200"
        // is lost.
        ev.AddProperty("status", "200");

        Assert.Equal("503", ev.properties["status"]);
        Assert.Matches(TimeText(), ev.time);
        Assert.Equal(LegacyRig.AppId, ev.appId);
    }

    [Fact]
    public void AnEventIsWrittenAsItsSevenFields()
    {
        var ev = new Event("00112233-4455-6677-8899-aabbccddeeff", "c", "n") { time = "t", duration = 5 };
        ev.AddProperty("k", "v");

        byte[] bytes = LegacyCoding.Pack(ev);

        // The whole array is compared, so the order of the fields and the width of each number are
        // both fixed here. The digits of the id stand in the order of its text, split into two
        // halves of eight bytes.
        byte[] expected =
        [
            0x97,
            0x92, 0xCF, 0x00, 0x11, 0x22, 0x33, 0x44, 0x55, 0x66, 0x77,
            0xD3, 0x88, 0x99, 0xAA, 0xBB, 0xCC, 0xDD, 0xEE, 0xFF,
            0xC0, 0xA1, (byte)'c', 0xA1, (byte)'n', 0xA1, (byte)'t', 0x05, 0x81, 0xA1, (byte)'k', 0xA1, (byte)'v',
        ];
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void AMicroServiceAddressIsBuiltAnewUntilAnEnvironmentIsSet()
    {
        // The four legacy hosts are listed in the order none, dev, uat, prod. Each has its own
        // name, so the address shows which environment was in force when it was built.
        OnlineBehaviour.Endpoints = LegacyEndpoints.Create("https", "e", "e", ["l.none", "l.dev", "l.uat", "l.prod"],
            out _)!;
        OnlineBehaviour.Environment = OnlineEnvironment.none;
        var service = new TimeService();

        // Under none the address is built but not kept, which is why the next read can still give
        // another host.
        string first = service.BaseUrl;
        OnlineBehaviour.Environment = OnlineEnvironment.dev;
        // The first read under a set environment is the one that lasts: it gives l.dev, and the
        // later change to prod does not move it.
        string second = service.BaseUrl;
        OnlineBehaviour.Environment = OnlineEnvironment.prod;

        Assert.Equal(("https://l.none/api/time", "https://l.dev/api/time"), (first, second));
        Assert.Equal("https://l.dev/api/time", service.BaseUrl);
    }

    /// <summary>
    /// The first and last rows carry the same answer and differ only in whether the caller passes a
    /// record, so the last shows that unread data does no harm.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x94, 0xC0, 0xC0, 0xC0, 0x91, 0xCF, 0, 0, 1, 0x7A, 0x0F, 0x8A, 0xEA, 0x00 }, true)]
    [InlineData(new byte[] { 0x94, 0x01, 0xD3, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFE, 0xA2, 0x6E, 0x6F,
        0x91, 0xCF, 0, 0, 1, 0x7A, 0x0F, 0x8A, 0xEA, 0x00 }, true)]
    [InlineData(new byte[] { 0x94, 0xC0, 0xC0, 0xC0, 0x91, 0xCF, 0, 0, 1, 0x7A, 0x0F, 0x8A, 0xEA, 0x00 }, false)]
    public void AMicroServiceCallFillsTheCallersRecordOrSkipsTheData(byte[] answer, bool withRecord)
    {
        // The configuration fetch leaves in this first frame, before the instant answer is set, so
        // it is not answered with the time's bytes and the last recorded call is the one under
        // test.
        _rig.Step();
        _rig.Transport.AnswerAtOnce = call => call.Answer(200, answer);
        var time = withRecord ? new NetworkTime() : null;
        var status = new OperationStatus();
        bool done = false;

        _rig.Host!.StartCoroutine(Call());
        _rig.StepUntil(() => done, "the call", 4);

        Assert.True(status.Successful);
        if (time != null) Assert.Equal(new DateTime(2021, 6, 15, 12, 0, 0, DateTimeKind.Utc), time.serverTime);
        // Checked for the row without a record too: leaving the data unread must not log an error.
        Assert.Empty(_rig.Errors);
        var sent = _rig.Transport.Calls[^1];
        Assert.EndsWith("/legacy/api/time/now", sent.Request.Url);
        Assert.Equal("POST", sent.Request.Method);

        System.Collections.IEnumerator Call()
        {
            // The flag is set only once the inner request has run to its end, so the wrapper turns
            // the end of a coroutine into something StepUntil can poll.
            yield return OnlineBehaviour.OnlineTime.SendRequest(MicroService.POST, "/now", new PeerMessage(), status,
                time);
            done = true;
        }
    }

    [Fact]
    public void AFailedMicroServiceCallLogsItsStatusAndBody()
    {
        _rig.Step();
        _rig.Transport.AnswerAtOnce = call => call.Answer(500, "broken"u8.ToArray());
        var time = new NetworkTime();
        var status = new OperationStatus();

        // No step follows, because a request that is answered at once runs to its end inside
        // StartCoroutine.
        _rig.Host!.StartCoroutine(OnlineBehaviour.OnlineTime.SendRequest(MicroService.GET, "/now", null, status, time));

        Assert.True(status.ServerFailed);
        // The body of a failed answer goes to the log and not into the record, which keeps its
        // default value.
        Assert.Equal(default, time.serverTime);
        Assert.Contains("Request error 500: broken", _rig.Errors);
    }

    [Fact]
    public void TheBestGuessTimeIsTheDevicesAndTheRouterLogsItsDeactivation()
    {
        _rig.Step();

        // The device's clock is read before the best guess. In the other order the difference
        // could fall just below zero and miss the range.
        var device = Framework.Core.WorldClock.Current.GetUtcNow().UtcDateTime;
        Assert.InRange(OnlineBehaviour.BestGuessUtcTime - device, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        // Switching off the host's object is all it takes to make the router log its deactivation.
        _rig.Host!.gameObject.SetActive(false);

        Assert.Contains("Messaging router Deactivated", _rig.Log.At(Logger.LEVEL_INFO));
    }

    [Fact]
    public void AGameSessionWritesPlayersAsTextsAndReadsThemAsGuids()
    {
        var session = new GameSession { id = "s", maxSessionSize = 2, players = ["p"] };
        session.metadata["k"] = "v";

        byte[] written = LegacyCoding.Pack(session);
        var read = new GameSession();
        // Players have one form when written and another when read, so the test uses two separate
        // arrays and not a round trip. On reading, the pair 1 and 2 fills the two halves of a guid
        // and gives 00000000-0000-0001-0000-000000000002.
        LegacyCoding.Unpack((byte[])[0x96, 0xA1, (byte)'s', 0x01, 0x02, 0x03,
            0x92, 0x92, 0x01, 0x02, 0x90, 0x81, 0xA1, (byte)'k', 0xC0], read);

        Assert.Equal([0x96, 0xA1, (byte)'s', 0x00, 0x00, 0x02, 0x91, 0xA1, (byte)'p', 0x81, 0xA1, (byte)'k',
            0xA1, (byte)'v'], written);
        Assert.Equal(["00000000-0000-0001-0000-000000000002"], read.players);
        Assert.Equal((1L, 2L, 3), (read.creationTime, read.lastUpdate, read.maxSessionSize));
        // A key whose value is nil stays in the dictionary with a null value; it is not dropped.
        Assert.Equal(new Dictionary<string, string?> { ["k"] = null }, read.metadata);
    }

    /// <summary>
    /// Seven fraction digits and a numeric offset are required, so a time that ends in Z does not
    /// match, nor does one without an offset.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}[+-]\d\d:\d\d$")]
    private static partial Regex TimeText();
}
