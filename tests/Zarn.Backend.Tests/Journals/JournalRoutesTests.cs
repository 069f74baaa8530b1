/*
 * Drives the journal add, query and entries routes with the tokens of fresh sessions, through the
 * helpers AddAsync, QueryAsync and EntriesAsync. The first two return the status for the test to
 * judge, while EntriesAsync asserts 200 itself. The backend's clock moves only when a test
 * advances it, so entries added in a row to one journal get StartMs, StartMs + 1 and so on, and
 * many expected times are built on that. Where a route would not serve, a test reaches into the
 * host: to hold the store's writer, add group members or write a system entry.
 */
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Journals;

/// <summary>The journal routes on both providers: times, windows, rewrites, and who reads and writes what.</summary>
public sealed class JournalRoutesTests
{
    /// <summary>
    /// The clock's first reading in milliseconds, and so the time of the first entry in a journal
    /// when the clock has not moved.
    /// </summary>
    private static readonly long StartMs = TestBackend.Start.ToUnixTimeMilliseconds();

    /// <summary>
    /// Leaving out the entry id and time adds a new entry; passing both rewrites the stored one
    /// they name. A null payload is sent as nil, not as empty bytes.
    /// </summary>
    private static Task<(int Status, Dictionary<object, object?>? Data)> AddAsync(TestBackend backend, string token,
        string journal, string? payload, string? kind = "chat", string? entryId = null, long? time = null) =>
        Api.PostAsync(backend, "/api/journal/add", token, ("entryId", entryId), ("journalId", journal),
            ("kind", kind), ("time", time), ("payload", payload == null ? null : Api.Utf8(payload)));

    /// <summary>
    /// A null start, end or kind sets no limit on that side. The page size is not part of the
    /// request; it comes from the backend's settings.
    /// </summary>
    private static Task<(int Status, Dictionary<object, object?>? Data)> QueryAsync(TestBackend backend,
        string token, string journal, long? start = null, long? end = null, bool ascending = true,
        string? kind = null) =>
        Api.PostAsync(backend, "/api/journal/query", token, ("journalId", journal), ("kind", kind),
            ("start", start), ("end", end), ("ascending", ascending));

    /// <summary>
    /// Ids that are unknown, or that the caller may not read, are left out of the answer and do not
    /// fail the request, so callers look for an id in the returned list.
    /// </summary>
    private static async Task<List<string>> EntriesAsync(TestBackend backend, string token, params string[] ids)
    {
        var (status, data) = await Api.PostAsync(backend, "/api/journal/entries", token, ("context", null),
            ("names", ids));
        Assert.Equal(200, status);
        return Api.Maps(data, "entries").Select(e => (string)e["entryId"]!).ToList();
    }

    /// <summary>
    /// Keeps the order of the answer, so comparing the list checks the paging direction as well as
    /// the times.
    /// </summary>
    private static List<long> Times(Dictionary<object, object?>? data) =>
        Api.Maps(data, "entries").Select(e => Api.Long(e["time"])).ToList();

    // SQLite's store queues its writers one behind another, which is where an entry waits.
    [Theory]
    [OnSqlite]
    public async Task AnEntryThatWaitedForAnotherWriteIsStampedWhenItIsWrittenNotWhenItWasSent(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var release = new TaskCompletionSource();
        var holding = new TaskCompletionSource();
        // Occupies the store's writer until release is set, and signals holding once it is inside
        // the write.
        Task held = backend.Host.Services.Store.WriteAsync<int>(async (_, _) =>
        {
            holding.SetResult();
            await release.Task;
            return 0;
        }, default);
        // Without this wait the entry could be written before the blocking write has begun, and
        // nothing would have queued.
        await holding.Task;

        // Not awaited, since it cannot finish while the writer is held. The clock moves 5 seconds
        // before the release, so a stamp taken at sending would be StartMs and one taken at
        // writing is at least StartMs + 5000.
        var added = backend.Host.Services.Journals.AddAsync("g_chat", "chat", null, "someone", default);
        backend.Clock.Advance(TimeSpan.FromSeconds(5));
        release.SetResult();
        await held;

        // A reader that asked after the clock moved, from a second before it, finds the entry.
        Assert.True((await added).Time >= StartMs + 5_000);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TimesStrictlyIncreaseUnderEqualClockReadingsAndAClockThatStepsBack(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (pid, token) = await backend.Host.CreateSessionAsync();
        var times = new List<long>();
        // The clock stands still, so the second and third entries cannot take its reading and get
        // one millisecond more than the entry before.
        for (int i = 0; i < 3; i++)
        {
            times.Add(Api.Long((await AddAsync(backend, token, pid + "_news", "{}")).Data!["time"]));
        }
        // The clock now reads StartMs - 10000, yet the next entry gets StartMs + 3, one past the
        // last. After the step forward it reads StartMs + 10000, which is later than the last
        // entry and is used as it is.
        backend.Clock.Advance(TimeSpan.FromSeconds(-10));
        times.Add(Api.Long((await AddAsync(backend, token, pid + "_news", "{}")).Data!["time"]));
        backend.Clock.Advance(TimeSpan.FromSeconds(20));
        times.Add(Api.Long((await AddAsync(backend, token, pid + "_news", "{}")).Data!["time"]));

        Assert.Equal([StartMs, StartMs + 1, StartMs + 2, StartMs + 3, StartMs + 10_000], times);
        // The last time is kept per journal: this first entry in another one takes the plain clock
        // reading, not StartMs + 10001.
        var (_, other) = await AddAsync(backend, token, "CaptainLog:" + pid, "{}");
        Assert.Equal(StartMs + 10_000, Api.Long(other!["time"]));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AWindowExcludesItsStartIncludesItsEndAndPagesInTheAskedOrder(StoreKind kind)
    {
        // A page of 3 lets six entries show both a full page and one that is cut short.
        await using var backend = await TestBackend.StartAsync(kind, s => s.JournalPageSize = 3);
        var (pid, token) = await backend.Host.CreateSessionAsync();
        string journal = pid + "_news";
        // The entries get the times t to t + 5, and the one at t + 4 is of another kind.
        for (int i = 0; i < 6; i++) await AddAsync(backend, token, journal, "{}", kind: i == 4 ? "other" : "news");
        long t = StartMs;

        // Start t + 1 is excluded and end t + 3 included, which leaves two entries. That is under
        // the page size, so the answer is marked complete.
        var window = await QueryAsync(backend, token, journal, t + 1, t + 3);
        var open = await QueryAsync(backend, token, journal);
        var newest = await QueryAsync(backend, token, journal, ascending: false);
        var beforeEnd = await QueryAsync(backend, token, journal, null, t + 3, ascending: false);
        // After t + 2 come t + 3, t + 4 and t + 5; the kind filter drops the middle one.
        var ofKind = await QueryAsync(backend, token, journal, t + 2, null, kind: "news");

        Assert.Equal([t + 2, t + 3], Times(window.Data));
        Assert.Equal(true, window.Data!["complete"]);
        // The answer repeats the start that was asked for, not the time of its first entry, which
        // is t + 2.
        Assert.Equal(t + 1, Api.Long(window.Data["startTime"]));
        Assert.Equal([t, t + 1, t + 2], Times(open.Data));
        // Three of six entries fill the page, so the reader is told that more may follow.
        Assert.Equal(false, open.Data!["complete"]);
        Assert.Equal([t + 5, t + 4, t + 3], Times(newest.Data));
        Assert.Equal([t + 3, t + 2, t + 1], Times(beforeEnd.Data));
        Assert.Equal([t + 3, t + 5], Times(ofKind.Data));
    }

    // A missing kind or payload reads back as nil, never as an empty one, and an empty one never as nil.
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AMissingKindOrPayloadReadsBackAsNilAndAnEmptyOneAsEmpty(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (pid, token) = await backend.Host.CreateSessionAsync();
        string journal = pid + "_news";
        (string? Kind, string? Payload)[] cases = [(null, null), ("", ""), ("news", "{}")];
        foreach (var (k, payload) in cases)
        {
            Assert.Equal(200, (await AddAsync(backend, token, journal, payload, k)).Status);
        }

        // An ascending read returns the entries in the order they were added, so they can be
        // compared with the cases position by position.
        var entries = Api.Maps((await QueryAsync(backend, token, journal)).Data, "entries");
        var (_, found) = await Api.PostAsync(backend, "/api/journal/entries", token, ("context", null),
            ("names", entries.Select(e => (string)e["entryId"]!).ToArray()));

        // Both ways of reading, by window and by id, have to keep nil apart from empty.
        foreach (var read in new[] { entries, Api.Maps(found, "entries") })
        {
            Assert.Equal(cases.Select(c => c.Kind), read.Select(e => (string?)e["kind"]));
            Assert.Equal(cases.Select(c => c.Payload == null ? null : Api.Utf8(c.Payload)),
                read.Select(e => (byte[]?)e["payload"]));
        }
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ARewriteKeepsTheKindAndTimeAndIsTheAuthorsOnly(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (author, authorToken) = await backend.Host.CreateSessionAsync();
        var (other, otherToken) = await backend.Host.CreateSessionAsync();
        await backend.Host.AddGroupMemberAsync("g1", author);
        // The second profile is also in the group, so its refusal below comes from not being the
        // author and not from lacking access to the journal.
        await backend.Host.AddGroupMemberAsync("g1", other);
        var (_, stored) = await AddAsync(backend, authorToken, "g1_chat", """{"text":"first"}""");
        string id = (string)stored!["entryId"]!;
        long time = Api.Long(stored["time"]);
        // Moves the clock so that a rewrite which took a new time would no longer match the stored
        // one.
        backend.Clock.Advance(TimeSpan.FromMinutes(1));

        // The rewrites send a null kind, and the entry must still read "chat" afterwards.
        var refused = await AddAsync(backend, otherToken, "g1_chat", """{"text":"theirs"}""", null, id, time);
        // An entry is found by its id and time together, so the right id with a time one
        // millisecond off is answered 404.
        var wrongTime = await AddAsync(backend, authorToken, "g1_chat", """{"text":"x"}""", null, id, time + 1);
        var rewritten = await AddAsync(backend, authorToken, "g1_chat", """{"text":"second"}""", null, id, time);
        var read = await QueryAsync(backend, otherToken, "g1_chat");

        Assert.Equal((403, 404, 200), (refused.Status, wrongTime.Status, rewritten.Status));
        // Exactly one entry shows that the rewrite replaced the stored one and that the two
        // refused attempts added nothing.
        var entry = Assert.Single(Api.Maps(read.Data, "entries"));
        Assert.Equal((id, "chat", time, """{"text":"second"}"""), ((string)entry["entryId"]!, (string)entry["kind"]!,
            Api.Long(entry["time"]), System.Text.Encoding.UTF8.GetString((byte[])entry["payload"]!)));
    }

    /// <summary>
    /// Who acts in a row of Rights. Member belongs to the group "g7", and Owner is the profile
    /// whose id fills {pid}. Outsider and Other share one session, with the name chosen to suit the
    /// journal. Host writes through the host's own method and reads with the owner's token.
    /// </summary>
    public enum Actor
    {
        Member,
        Outsider,
        Owner,
        Other,
        Host,
    }

    // journal form ({gid}, {pid} and {msg} filled in), actor, write status, query status, entry visible.
    public static IEnumerable<object?[]> Rights =>
    [
        ["{gid}_chat", Actor.Member, 200, 200, true],
        ["{gid}_chat", Actor.Outsider, 403, 403, false],
        ["{gid}_board", Actor.Member, 200, 200, true],
        ["{gid}_board", Actor.Outsider, 403, 403, false],
        ["{pid}_news", Actor.Owner, 200, 200, true],
        ["{pid}_news", Actor.Other, 403, 200, true],
        ["CaptainLog:{pid}", Actor.Owner, 200, 200, true],
        ["CaptainLog:{pid}", Actor.Other, 403, 403, false],
        ["{msg}_comment", Actor.Other, 200, 200, true],
        ["{msg}_comment", Actor.Owner, 200, 200, true],
        ["devnews_news", Actor.Host, 200, 200, true],
        ["devnews_news", Actor.Owner, 403, 200, true],
        ["nogroup_chat", Actor.Owner, 403, 403, false],
        ["{pid}", Actor.Owner, 403, 403, false],
    ];

    [Theory]
    [OnSqlite(nameof(Rights))]
    [OnPostgres(nameof(Rights))]
    public async Task EachFormOfJournalHasItsReadersAndWriters(StoreKind kind, string form, Actor actor, int write,
        int query, bool visible)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (owner, ownerToken) = await backend.Host.CreateSessionAsync();
        var (member, memberToken) = await backend.Host.CreateSessionAsync();
        var (_, outsiderToken) = await backend.Host.CreateSessionAsync();
        await backend.Host.AddGroupMemberAsync("g7", member);
        // The id put in for {msg} belongs to no stored entry; a comment journal only needs an id
        // of the right form, as the 200 rows show.
        string journal = form.Replace("{gid}", "g7").Replace("{pid}", owner)
            .Replace("{msg}", "0f8fad5b-d9cb-469f-a165-70867728950e");
        string token = actor switch
        {
            Actor.Member => memberToken,
            Actor.Outsider or Actor.Other => outsiderToken,
            _ => ownerToken,
        };
        // A stored entry, written by whoever may, for the reads to find or miss.
        string? stored = null;
        // A member writes it, so that an outsider's read has a real entry to miss.
        if (form.StartsWith("{gid}"))
        {
            stored = (string?)(await AddAsync(backend, memberToken, journal, "{}")).Data?["entryId"];
        }
        else if (form == "devnews_news")
        {
            // Players may not write this journal, so the host stores the entry.
            stored = (await backend.Host.AddSystemJournalEntryAsync(journal, "news", Api.Utf8("{}"))).EntryId;
        }
        else if (write == 200 || actor == Actor.Other)
        {
            stored = (string?)(await AddAsync(backend, ownerToken, journal, "{}")).Data?["entryId"];
        }

        // The host's write has no HTTP status, so an entry id is turned into 200 to fit the row's
        // expected value.
        int written = actor == Actor.Host
            ? (await backend.Host.AddSystemJournalEntryAsync(journal, "news", Api.Utf8("{}"))).EntryId != null ? 200 : 0
            : (await AddAsync(backend, token, journal, "{}")).Status;
        var read = await QueryAsync(backend, token, journal);

        Assert.Equal((write, query), (written, read.Status));
        // The unknown id "missing" is asked for alongside and must not spoil the answer. With
        // nothing stored there is nothing to find, so such a row has to say false.
        if (stored != null)
        {
            Assert.Equal(visible, (await EntriesAsync(backend, token, stored, "missing")).Contains(stored));
        }
        else Assert.False(visible);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ARepostNeedsTheCallerAsItsReposterAndANewsEntryAsItsOriginal(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (owner, ownerToken) = await backend.Host.CreateSessionAsync();
        var (other, otherToken) = await backend.Host.CreateSessionAsync();
        string post = (string)(await AddAsync(backend, otherToken, other + "_news", "{}", "news")).Data!["entryId"]!;
        // A comment is a real entry with a valid id but sits in a comment journal, which makes it
        // the wrong kind of original for a repost.
        string comment = (string)(await AddAsync(backend, otherToken, post + "_comment", "{}", "comment"))
            .Data!["entryId"]!;
        // With three dollar signs, only triple braces insert a value, so the single and double
        // braces of the JSON stay as text.
        string Repost(string rt, string op) => $$$"""{"variables":{"rtID":"{{{rt}}}","opPostID":"{{{op}}}"}}""";

        // Another profile's news journal normally refuses the caller with 403; a repost is let in
        // when rtID is the caller's own id and opPostID names a news entry.
        var right = await AddAsync(backend, otherToken, owner + "_news", Repost(other, post), "news");
        var wrongReposter = await AddAsync(backend, otherToken, owner + "_news", Repost(owner, post), "news");
        var ofAComment = await AddAsync(backend, otherToken, owner + "_news", Repost(other, comment), "news");
        // A well-formed id that no entry has gives 403, while "post-1" below is not an id at all
        // and gives 400.
        var unknown = await AddAsync(backend, otherToken, owner + "_news",
            Repost(other, "0f8fad5b-d9cb-469f-a165-70867728950e"), "news");
        var notAnId = await AddAsync(backend, otherToken, owner + "_news", Repost(other, "post-1"), "news");

        Assert.Equal((200, 403, 403, 403, 400),
            (right.Status, wrongReposter.Status, ofAComment.Status, unknown.Status, notAnId.Status));
        Assert.Equal(200, (await AddAsync(backend, ownerToken, owner + "_news", "{}")).Status);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task APayloadNamingAnotherAuthorAndACommentJournalOfNoEntryIdAreRefused(StoreKind kind)
    {
        // A limit of 64 bytes lets a short text exceed it in the group chat cases.
        await using var backend = await TestBackend.StartAsync(kind, s => s.GroupPayloadBytes = 64);
        var (pid, token) = await backend.Host.CreateSessionAsync();
        var (other, _) = await backend.Host.CreateSessionAsync();
        await backend.Host.AddGroupMemberAsync("g2", pid);
        string comments = "0f8fad5b-d9cb-469f-a165-70867728950e_comment";

        // The requests run one after another in this order, and each status is matched by position
        // with the list at the end. The long chat payload is 9 + 64 + 2 = 75 bytes and gets 413;
        // the short one is 16 bytes and passes. Text that is not JSON is refused with 400 although
        // it fits the limit.
        var statuses = new[]
        {
            (await AddAsync(backend, token, comments, $$"""{"profileID":"{{other}}"}""")).Status,
            (await AddAsync(backend, token, comments, $$"""{"profileID":"{{pid}}"}""")).Status,
            (await AddAsync(backend, token, pid + "_news", $$"""{"profileID":"{{other}}"}""")).Status,
            (await AddAsync(backend, token, "post-1_comment", "{}")).Status,
            (await QueryAsync(backend, token, "post-1_comment")).Status,
            (await AddAsync(backend, token, "g2_chat", "not json")).Status,
            (await AddAsync(backend, token, "g2_chat", "{\"text\":\"" + new string('a', 64) + "\"}")).Status,
            (await AddAsync(backend, token, "g2_chat", "{\"text\":\"short\"}")).Status,
        };

        // The first three differ only in whose id profileID holds: another profile's is refused in
        // a comment journal and in the caller's own news, and the caller's own is accepted.
        Assert.Equal([403, 200, 403, 400, 400, 400, 413, 200], statuses);
    }
}
