/*
 * Checks the legacy client's timeline reads, player-group query and notification records at the
 * byte level, against hand-built MessagePack answers and expected bodies. Each test has its own
 * LegacyRig, and the constructor steps it once, so a configuration fetch is already waiting in the
 * transport when a test begins. Timeline tests go through Read, which sets the answer, runs the
 * coroutine and steps the rig until it ends, while Event builds the records inside those answers.
 * Notification tests pack and unpack records directly or look at the poller that OnlineBehaviour
 * holds.
 */
using Online.Legacy;
using Quorbel.Async;
using Quorbel.Logging;

namespace Zarn.Tests.online.legacy;

/// <summary>The timeline read, the player-group query and the notification records and poll.</summary>
public sealed class TimelineAndNotificationTests : IDisposable
{
    private static readonly DateTime Noon = new(2021, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Noon as a MessagePack unsigned 64-bit integer of Unix milliseconds, 1623758400000. It must
    /// change together with Noon, because the expected query body and the answered events both
    /// embed it.
    /// </summary>
    private static readonly byte[] NoonBytes = [0xCF, 0x00, 0x00, 0x01, 0x7A, 0x0F, 0x8A, 0xEA, 0x00];
    private readonly LegacyRig _rig = new();

    public TimelineAndNotificationTests() => _rig.Step();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AReadSendsItsQueryOfSixAndRefillsTheListInOrder()
    {
        // The old entry must be gone after the read, which tells a refill from an append.
        var events = new List<TimelineEvent> { new("old", "c", "o", Noon, null, null) };
        var query = new TimelineEventQuery { Channel = "g1_trophies", StartTime = Noon, EndTime = Noon.AddSeconds(1) };
        // An array of four whose last item pairs the event list with nil. Event c carries a ninth
        // field, so a reader that did not skip it would take the extra byte for what follows.
        byte[] answer =
        [
            0x94, 0xC3, 0x00, 0xC0, 0x92, 0x93,
            .. Event("a", 8), .. Event("b", 8), .. Event("c", 9), 0xC0,
        ];

        var status = Read(query, events, answer);

        Assert.True(status.Successful);
        Assert.Equal(["a", "b", "c"], events.Select(e => e.Id));
        Assert.Equal(Noon, events[2].Time);
        Assert.Equal(TimeSpan.FromMilliseconds(5), events[0].Duration);
        // Taken from the end, because the configuration fetch comes earlier in the same list.
        var sent = _rig.Transport.Calls[^1];
        Assert.Equal(("POST", "http://127.0.0.1:5058/legacy/api/timeline/v1/query"), (sent.Request.Method, sent.Request.Url));
        // 0x96 opens the array of six and 0xAB announces the eleven characters of the channel. The
        // fields left unset go out as nil, nil and false. The end time is one second on: 0xEA00
        // plus 1000 ms gives 0xEDE8.
        Assert.Equal([0x96, 0xAB, .. "g1_trophies"u8, 0xC0, .. NoonBytes,
            0xCF, 0x00, 0x00, 0x01, 0x7A, 0x0F, 0x8A, 0xED, 0xE8, 0xC0, 0xC2], sent.Request.Body);
        Assert.Contains("Read 3 timeline events of g1_trophies", _rig.Log.At(Logger.LEVEL_DEBUG));
    }

    /// <summary>
    /// A 200 with zero events clears the old entry and leaves 0. A 503 whose body is only a string
    /// leaves 1, so the list may change only on a good answer.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x94, 0xC3, 0x00, 0xC0, 0x92, 0x90, 0xC0 }, 200, 0)]
    [InlineData(new byte[] { 0xA4, (byte)'o', (byte)'o', (byte)'p', (byte)'s' }, 503, 1)]
    public void AnEmptyAnswerEmptiesTheListAndAFailureLeavesIt(byte[] answer, int code, int left)
    {
        var events = new List<TimelineEvent> { new("old", "c", "o", Noon, null, null) };

        var status = Read(new TimelineEventQuery { Channel = "x" }, events, answer, code);

        Assert.Equal(code == 200, status.Successful);
        Assert.Equal(left, events.Count);
    }

    [Fact]
    public void AReadWithoutQueryOrListIsRefusedAndSendsNothing()
    {
        // Earlier calls are already counted, so only the difference matters. The rig is not
        // stepped afterwards: both coroutines must refuse before their first wait.
        int before = _rig.Transport.Calls.Count;
        var status = new OperationStatus { Message = "kept" };

        _rig.Host!.StartCoroutine(OnlineBehaviour.Timeline.ReadTimeline(null, status, []));
        _rig.Host!.StartCoroutine(OnlineBehaviour.Timeline.ReadTimeline(new TimelineEventQuery(), status, null));

        Assert.Equal(["No events query, aborting ReadTimeline", "No events list, aborting ReadTimeline"], _rig.Errors);
        Assert.Equal(before, _rig.Transport.Calls.Count);
        Assert.Equal("kept", status.Message);
    }

    [Fact]
    public void APlayerGroupQueryAsMadeIsWrittenAsItsFourDefaults()
    {
        // An empty array, an empty map, 1 and 0x03E8, which is 1000, in that order.
        Assert.Equal([0x94, 0x90, 0x80, 0x01, 0xCD, 0x03, 0xE8], LegacyCoding.Pack(new PlayerGroupQuery()));
    }

    /// <summary>
    /// A profile id travels as two integers, high half first, so 1 and 2 fill the two halves of the
    /// guid text. With one integer or none it reads as empty text.
    /// </summary>
    public static TheoryData<long, byte[], string> Notifications => new()
    {
        { 7, [0x92, 0x01, 0x02], "00000000-0000-0001-0000-000000000002" },
        { 0, [0x91, 0x01], "" },
        { -3, [0x90], "" },
    };

    [Theory]
    [MemberData(nameof(Notifications))]
    public void ANotificationWritesNoIdBelowOneAndReadsAShortGuidAsNoProfile(long id, byte[] guid, string profile)
    {
        var written = new PlayerNotification { id = id, type = 2, state = PlayerNotification.STATE_PULLED };
        byte[] bytes = LegacyCoding.Pack(written);
        byte[] received = [0x98, 0x05, .. guid, 0x02, 0x03, 0xA1, (byte)'o', 0xC4, 0x01, 0xFF, 0xA1, (byte)'m', 0x09];
        // Starts with a value, so an empty profile id is seen to be written by Unpack and not
        // merely left unset.
        var read = new PlayerNotification { profileId = "before" };

        LegacyCoding.Unpack(received, read);

        // An id of 7 fits in a single byte, while 0 and -3 both go out as nil, 0xC0.
        Assert.Equal(id > 0 ? (byte)id : (byte)0xC0, bytes[1]);
        Assert.Equal((5L, profile, 2, 3, "o", "m", 9L), (read.id, read.profileId, read.type, read.state, read.origin,
            read.message, read.creationTime));
        Assert.Equal([0xFF], read.payload);
        Assert.Equal("PULLED", PlayerNotification.stateNames[written.state]);
    }

    [Fact]
    public void WithoutALoginNotificationsAreNeverPolled()
    {
        _rig.Step(4 * 600);

        Assert.DoesNotContain(_rig.Transport.Calls, c => c.Request.Url.Contains("notifications"));
        // This test answers no configuration, so the delay keeps its starting value of three
        // minutes.
        Assert.Equal(180_000, OnlineBehaviour.Notifications.PollDelay);
    }

    [Fact]
    public void AConfigurationSetsThePollDelayAndABatchIsLoggedOnceCut()
    {
        // The fetch from the constructor's step is still unanswered, so it can be answered here.
        // Its last value, 0x7530, is the new delay of 30000 ms, and the step that follows lets the
        // client take it in.
        var configFetch = _rig.Transport.Calls[0];
        configFetch.Answer(200, [0x94, 0xC3, 0x00, 0xC0, 0x94, 0xA1, (byte)'a', 0x90, 0x01, 0xCD, 0x75, 0x30]);
        _rig.Step();
        string longMessage = new('x', 600);

        OnlineBehaviour.Notifications.LogNotification([new PlayerNotification { id = 4, message = longMessage }]);

        Assert.Equal(30_000, OnlineBehaviour.Notifications.PollDelay);
        var lines = _rig.Log.At(Logger.LEVEL_INFO).ToList();
        Assert.Contains("Updated notif poll delay to 30000ms", lines);
        Assert.Single(lines, l => l == "Notification received (4) with message: " + new string('x', 512));
        Assert.Single(OnlineBehaviour.Notifications.LatestNotifications);
    }

    private OperationStatus Read(TimelineEventQuery query, List<TimelineEvent> events, byte[] answer, int code = 200)
    {
        // Has to be set before the coroutine starts, or a request sent on its first run would find
        // no answer.
        _rig.Transport.AnswerAtOnce = call => call.Answer(code, answer);
        var status = new OperationStatus();
        bool done = false;
        _rig.Host!.StartCoroutine(Run());
        _rig.StepUntil(() => done, "the read", 4);
        return status;

        System.Collections.IEnumerator Run()
        {
            // Resumes only once the inner read has ended, so done also means that the status and
            // the list are final.
            yield return OnlineBehaviour.Timeline.ReadTimeline(query, status, events);
            done = true;
        }
    }

    // An event of eight fields, or more: the extras must be skipped.
    private static byte[] Event(string id, int fields) =>
    [
        (byte)(0x90 + fields), 0xA1, (byte)id[0], 0xA1, (byte)'c', 0xA1, (byte)'o', 0x91, 0xA1, (byte)'t',
        .. NoonBytes, 0x05, 0xA1, (byte)'x', 0xC4, 0x01, 0x07, .. (fields > 8 ? new byte[] { 0x2A } : []),
    ];
}
