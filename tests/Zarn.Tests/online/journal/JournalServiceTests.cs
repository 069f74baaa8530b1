/*
 * Runs the journal client's routines against a recording server and checks what was posted, what
 * the caller's result holds and which tracking event was queued. Tests that use the server set
 * `_rig.Answer` first, pass the routine to `_rig.Run`, and then read `_rig.Calls` and
 * `_rig.Tracked()`. The xunit runner makes a new instance per test, so each begins with a fresh
 * rig. Other tests need no server: they check how a query derives the next time window, and how a
 * segment is read from MessagePack bytes.
 */
using System.Text;
using System.Text.Json;
using Online;
using Online.Tracking;
using Vexel.Tests.Support;

namespace Zarn.Tests.online.journal;

/// <summary>
/// The journal service over a recording server: what each operation sends, what it makes of the answer, and the
/// tracking event it queues after it.
/// </summary>
public sealed class JournalServiceTests : IDisposable
{
    /// <summary>
    /// The kind must be UTC: `Ms` goes through `DateTimeOffset`, which takes an unspecified time as
    /// local, so the milliseconds would otherwise shift with the machine's time zone.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ServiceRig<JournalService> _rig = new();

    public void Dispose() => _rig.Dispose();

    private JournalService Service => _rig.Service;

    private static long Ms(DateTime time) => new DateTimeOffset(time).ToUnixTimeMilliseconds();

    /// <summary>
    /// Builds an entry in the shape the server answers with: the time as Unix milliseconds and the
    /// payload as raw bytes. It has no author key, so tests that read it back also show that an
    /// entry without one is accepted.
    /// </summary>
    private static Dictionary<string, object?> EntryMap(string id, DateTime time, string payload) => new()
    {
        ["entryId"] = id, ["journalId"] = "g1_chat", ["kind"] = "chat", ["time"] = Ms(time),
        ["payload"] = Encoding.UTF8.GetBytes(payload),
    };

    /// <summary>
    /// The entry is sent without id or time, and the answer supplies both. Finding "e1" and noon in
    /// the result therefore proves that the data comes from the answer and not from the entry
    /// passed in.
    /// </summary>
    [Fact]
    public void ANewEntrySendsNilForItsIdTimeAndMissingPayloadAndTakesTheStoredEntryBack()
    {
        _rig.Answer = _ => ServiceRig<JournalService>.Ok(EntryMap("e1", Noon, "{}"));
        var result = new OperationResult<JournalEntry>();

        _rig.Run(Service.AddEntry(new JournalEntry { JournalId = "g1_chat", Kind = "chat" }, result));

        RecordedRequest call = Assert.Single(_rig.Calls);
        Assert.Equal(("POST", "/api/journal/add"), (call.Method, call.Target));
        var sent = ServiceRig<JournalService>.Map(call.Body);
        // The comparison is by sequence, so it pins the order of the keys on the wire as well as
        // their names.
        Assert.Equal(["entryId", "journalId", "kind", "time", "payload", "author"], sent.Keys.Cast<string>());
        // Unset members travel as nil under their keys rather than being left out: six keys, six
        // values, four of them nil.
        Assert.Equal([null, "g1_chat", "chat", null, null, null], sent.Values);
        Assert.True(result.Successful);
        Assert.Equal(("e1", Noon), (result.Data!.EntryId, result.Data.Time));
        Assert.Equal([("JournalAddEntry", """{"journalId":"g1_chat"}""")], _rig.Tracked());
    }

    /// <summary>
    /// The rows cover an explicit nil list, a missing key and a failed request with an empty body.
    /// All three must end in a null list, not an empty one, so callers have to check for null.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(200, false)]
    [InlineData(500, false)]
    public void AQueryWithoutEntriesGivesASegmentWithoutAListAndCountsNoEntry(int status, bool entriesKey)
    {
        var data = new Dictionary<string, object?> { ["complete"] = true };
        if (entriesKey) data["entries"] = null;
        _rig.Answer = _ => status == 200 ? ServiceRig<JournalService>.Ok(data) : new ServerAnswer(status, []);
        var result = new OperationResult<JournalSegment>();

        _rig.Run(Service.QueryJournal(new JournalQuery { JournalId = "g1_chat", Ascending = true }, result));

        Assert.Equal(status, result.Code);
        Assert.Null(result.Data?.Entries);
        // On a 500 the expected value is false, which holds whether the data is null or merely a
        // default segment.
        Assert.Equal(status == 200, result.Data?.Complete ?? false);
        // The event is queued after the 500 too, with a count of 0 in place of a missing list.
        Assert.Equal([("JournalQuery", """{"journalId":"g1_chat","count":0}""")], _rig.Tracked());
    }

    [Fact]
    public void AQuerySendsItsWindowAndCountsTheEntriesReceivedInTheirOrder()
    {
        // No end time is set in the query below, so the window is open at its end and must be sent
        // as nil.
        var start = Noon.AddMinutes(-5);
        _rig.Answer = _ => ServiceRig<JournalService>.Ok(new Dictionary<string, object?>
        {
            ["entries"] = new[] { EntryMap("a", Noon, "1"), EntryMap("b", Noon.AddMilliseconds(1), "2") },
        });
        var result = new OperationResult<JournalSegment>();

        _rig.Run(Service.QueryJournal(new JournalQuery
        {
            JournalId = "g1_chat", Kind = "chat", StartTime = start, Ascending = true,
        }, result));

        var sent = ServiceRig<JournalService>.Map(Assert.Single(_rig.Calls).Body);
        Assert.Equal(["journalId", "kind", "start", "end", "ascending"], sent.Keys.Cast<string>());
        // MessagePack picks the integer format by size, so the start time may come back as another
        // integer type than long. Integers are converted to long before the comparison, and other
        // values pass unchanged.
        Assert.Equal(["g1_chat", "chat", (object)Ms(start), null, true],
            sent.Values.Select(v => v is long or ulong or int or uint or byte or ushort ? Convert.ToInt64(v) : v));
        Assert.Equal(["a", "b"], result.Data!.Entries!.Select(e => e.EntryId));
        Assert.Equal([("JournalQuery", """{"journalId":"g1_chat","count":2}""")], _rig.Tracked());
    }

    [Fact]
    public void AFetchByIdsSendsTheNamesAndCountsWhatCameBack()
    {
        // One entry comes back for two ids asked, so the count of 1 in the event can only come
        // from the answer.
        _rig.Answer = _ => ServiceRig<JournalService>.Ok(new Dictionary<string, object?>
        {
            ["entries"] = new[] { EntryMap("a", Noon, "1") },
        });
        var result = new OperationResult<JournalPack>();

        _rig.Run(Service.QueryEntries(new NamesList(["a", "unknown"]), result));

        RecordedRequest call = Assert.Single(_rig.Calls);
        Assert.Equal("/api/journal/entries", call.Target);
        Assert.Equal(new object?[] { "a", "unknown" }, (object?[])ServiceRig<JournalService>.Map(call.Body)["names"]!);
        Assert.Equal("a", Assert.Single(result.Data!.Entries!).EntryId);
        Assert.Equal([("JournalBatch", """{"count":1}""")], _rig.Tracked());
    }

    [Fact]
    public void AddEntriesOverNothingSendsNothingAndFinishesAtOnceAndOverManyPostsEachInTurnNeverSuccessful()
    {
        bool emptyFinished = false;
        var empty = new OperationResult<DummyResult>(_ => emptyFinished = true);
        System.Collections.IEnumerator routine = Service.AddEntries(Array.Empty<JournalEntry>(), empty);
        // The routine is advanced by hand instead of through the rig: a first `MoveNext` that
        // returns false shows that it ends without yielding a frame, with the callback already
        // called inside that step.
        Assert.False(routine.MoveNext());
        Assert.True(emptyFinished);
        Assert.Empty(_rig.Calls);

        var many = new OperationResult<DummyResult>();
        _rig.Answer = r => ServiceRig<JournalService>.Ok(EntryMap("x", Noon, "{}"));
        // The sequence is lazy and builds new entries on every enumeration, so the service is
        // given something other than a ready list.
        var entries = new[] { "a", "b", "c" }.Select(k => new JournalEntry { JournalId = "j" + k, Kind = k });
        _rig.Run(Service.AddEntries(entries, many));

        Assert.Equal(["a", "b", "c"], _rig.Calls.Select(c => (string)ServiceRig<JournalService>.Map(c.Body)["kind"]!));
        // Kept as the service has always done it: the batch's result carries no code of its own.
        Assert.False(many.Successful);
        // Each post queues its own event, so three entries give three.
        Assert.Equal(3, _rig.Tracked().Count(e => e.Kind == "JournalAddEntry"));
    }

    /// <summary>
    /// With an empty profile id there is no request, no event and no callback, so a caller that
    /// waits for the callback would wait on.
    /// </summary>
    [Theory]
    [InlineData("pid-caller", true)]
    [InlineData("", false)]
    public void TheCaptainsLogGoesToThePlayersOwnJournalAndNeedsAProfileId(string profile, bool sent)
    {
        _rig.Rig.Core.ProfileId = profile;
        bool finished = false;

        _rig.Run(Service.PushCaptainLog("log \"line\"", new OperationResult<JournalEntry>(_ => finished = true)));

        Assert.Equal(sent, finished);
        Assert.Equal(sent ? 1 : 0, _rig.Calls.Count);
        if (!sent)
        {
            Assert.Empty(_rig.Tracked());
            return;
        }
        var map = ServiceRig<JournalService>.Map(_rig.Calls[0].Body);
        Assert.Equal(("CaptainLog:pid-caller", "Text"), ((string)map["journalId"]!, (string)map["kind"]!));
        // The quotes in the text must arrive escaped, as the payload is itself JSON, carried as
        // bytes.
        Assert.Equal("""{"text":"log \"line\""}""", Encoding.UTF8.GetString((byte[])map["payload"]!));
    }

    /// <summary>
    /// With a five-minute span, the ascending window 0 to 10 is followed by 10 to 15, starting at
    /// the old end. The descending window 10 to 20 is followed by 5 to 10, ending at the old start.
    /// When the bound to continue from is open, there is nothing to count from and both new bounds
    /// are open.
    /// </summary>
    public static TheoryData<bool, int?, int?, int?, int?> Windows => new()
    {
        // ascending, this start, this end (minutes past noon, none = open) -> next start, next end
        { true, 0, 10, 10, 15 },
        { true, 0, null, null, null },
        { false, 10, 20, 5, 10 },
        { false, null, 20, null, null },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheNextTimespanFollowsTheWindowInItsDirection(bool ascending, int? start, int? end, int? nextStart,
        int? nextEnd)
    {
        DateTime? At(int? minutes) => minutes is { } m ? Noon.AddMinutes(m) : null;
        var query = new JournalQuery
        {
            JournalId = "j", Kind = "k", Ascending = ascending, StartTime = At(start), EndTime = At(end),
        };

        JournalQuery next = query.MakeQueryForNextTimespan(TimeSpan.FromMinutes(5));

        Assert.Equal(("j", "k", ascending), (next.JournalId, next.Kind, next.Ascending));
        Assert.Equal((At(nextStart), At(nextEnd)), (next.StartTime, next.EndTime));
        // The query passed in must keep its own window, since the next one is a separate object.
        Assert.Equal((At(start), At(end)), (query.StartTime, query.EndTime));
    }

    /// <summary>
    /// The new window takes its length from the span and not from the old window: one minute from
    /// 12:00 is followed by 12:01 to 12:06, then by 12:06 to 12:11.
    /// </summary>
    [Fact]
    public void TwoNextTimespansInARowAreConsecutiveWindowsAfterTheFirstEnd()
    {
        var query = new JournalQuery { Ascending = true, StartTime = Noon, EndTime = Noon.AddMinutes(1) };
        var span = TimeSpan.FromMinutes(5);

        JournalQuery first = query.MakeQueryForNextTimespan(span);
        JournalQuery second = first.MakeQueryForNextTimespan(span);

        Assert.Equal((Noon.AddMinutes(1), Noon.AddMinutes(6)), (first.StartTime, first.EndTime));
        Assert.Equal((Noon.AddMinutes(6), Noon.AddMinutes(11)), (second.StartTime, second.EndTime));
    }

    [Fact]
    public void ASegmentReadsTheSameWhateverItsKeyOrderAndExtraKeys()
    {
        var helper = new MessagePackHelper();
        byte[] Segment(params (string Key, object? Value)[] pairs) => MessagePack.MessagePackSerializer.Serialize(
            pairs.ToDictionary(p => p.Key, p => p.Value));
        object[] entries = [EntryMap("a", Noon, "1")];

        JournalSegment plain = helper.Deserialize<JournalSegment>(Segment(("entries", entries),
            ("startTime", Ms(Noon)), ("endTime", Ms(Noon.AddHours(1))), ("complete", true)))!;
        // The unknown keys hold an array and a nested map, so the reader has to skip whole values,
        // not single tokens, to find the next key.
        JournalSegment shuffled = helper.Deserialize<JournalSegment>(Segment(("extra", new[] { 1, 2 }),
            ("complete", true), ("endTime", Ms(Noon.AddHours(1))), ("more", new Dictionary<string, int> { ["x"] = 1 }),
            ("startTime", Ms(Noon)), ("entries", entries)))!;

        foreach (JournalSegment s in new[] { plain, shuffled })
        {
            Assert.Equal((Noon, Noon.AddHours(1), true), (s.StartTime, s.EndTime, s.Complete));
            JournalEntry entry = Assert.Single(s.Entries!);
            Assert.Equal(("a", "g1_chat", "chat", Noon, "1"),
                (entry.EntryId, entry.JournalId, entry.Kind, entry.Time, Encoding.UTF8.GetString(entry.Payload!)));
        }
    }

    [Theory]
    [InlineData("quote\"d")]
    [InlineData("back\\slash")]
    [InlineData("line\nbreak")]
    [InlineData("g1_chat")]
    public void TrackingPropertiesAreValidJsonWhateverTheIdHolds(string id)
    {
        // Both operations fail here, which shows that the events are queued whatever the server
        // answers.
        _rig.Answer = _ => new ServerAnswer(500, []);

        _rig.Run(Service.AddEntry(new JournalEntry { JournalId = id }));
        _rig.Run(Service.QueryJournal(new JournalQuery { JournalId = id }, new OperationResult<JournalSegment>()));

        var tracked = _rig.Tracked();
        Assert.Equal([EventProperties.Write([new("journalId", id)]),
            EventProperties.Write([new("journalId", id), new("count", 0)])], tracked.Select(e => e.Properties));
        // The expected strings above come from `EventProperties.Write` itself. Parsing them with a
        // separate JSON reader is what proves that they are valid and give back the exact id.
        Assert.All(tracked, e => Assert.Equal(id, JsonDocument.Parse(e.Properties!).RootElement
            .GetProperty("journalId").GetString()));
    }
}
