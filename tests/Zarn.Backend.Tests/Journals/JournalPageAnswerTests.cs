using System.Text;
using MessagePack;
using Zarn.Backend.Tests.Support;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Tests.Journals;

/// <summary>
/// The query's answer written straight from the rows, beside the same page read as entries and serialized: the
/// two must give the same bytes on both providers, for every window and for the entries' null, empty and
/// non-ASCII members.
/// </summary>
public sealed class JournalPageAnswerTests
{
    private const string Journal = "g_chat";

    // Window rows: ascending, kind, start and end as offsets from the first entry's time (null: open), the limit,
    // whether an entry added after the first read falls in the page, and how many more entries the journal holds
    // (past 15 a page's list takes the longer header).
    public static IEnumerable<object?[]> Windows =>
    [
        [true, null, null, null, 100, true, 0],
        [false, null, null, null, 100, true, 0],
        [true, "chat", null, null, 100, true, 0],
        [true, null, 1L, 3L, 100, false, 0],
        [false, "chat", 0L, null, 2, true, 0],
        [true, null, null, null, 3, false, 0],
        [true, "none such", null, null, 100, false, 0],
        [true, null, 1000L, null, 100, false, 0],
        [true, null, null, null, 15, false, 10],
        [true, null, null, null, 16, false, 11],
        [false, "chat", null, null, 100, true, 30],
        // A named kind is written as named, not read from each row: an empty one, one beyond ASCII.
        [true, "", null, null, 100, false, 0],
        [false, "gruß", null, null, 100, false, 0],
        // A page of one large entry outgrows the buffer sized for its limit.
        [false, "chat", null, null, 1, true, 0],
    ];

    [Theory]
    [OnSqlite(nameof(Windows))]
    [OnPostgres(nameof(Windows))]
    public async Task TheAnswerWrittenFromTheRowsIsTheSerializedPage(StoreKind kind, bool ascending, string? entryKind,
        long? start, long? end, int limit, bool seesNext, int more)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var journals = backend.Host.Services.Journals;
        long first = (await journals.AddAsync(Journal, "chat", Encoding.UTF8.GetBytes("""{"text":"one"}"""),
            "author-1", default)).Time!.Value;
        await journals.AddAsync(Journal, null, null, "author-2", default);
        await journals.AddAsync(Journal, "chat", [], "author-1", default);
        await journals.AddAsync(Journal, "", [4], "author-2", default);
        await journals.AddAsync(Journal, "gruß", Encoding.UTF8.GetBytes("""{"text":"ünïcødé ✓"}"""),
            "åuthor-3", default);
        await journals.AddAsync(Journal, "chat", new byte[300], new string('a', 40), default);
        await journals.AddAsync("g_other", "chat", [1], "author-1", default);
        for (int i = 0; i < more; i++) await journals.AddAsync(Journal, "chat", [3], "author-1", default);
        var query = new JournalQueryWire
        {
            JournalId = Journal, Kind = entryKind, Ascending = ascending,
            Start = first + start, End = first + end,
        };

        // Read again after a write: a read left holding its snapshot would miss the new entry.
        string? next = null;
        for (int round = 0; round < 2; round++)
        {
            var entries = await journals.QueryAsync(query, limit, default);
            byte[] expected = MessagePackSerializer.Serialize(new Envelope<JournalSegmentWire>(0, new JournalSegmentWire
            {
                Entries = entries, StartTime = query.Start, EndTime = query.End, Complete = entries.Count < limit,
            }), backend.Host.Services.Wire.Options);
            byte[] written;
            using (var page = await journals.AnswerAsync(query, limit, default)) written = page.Answer.ToArray();

            Assert.Equal(expected, written);
            if (next != null) Assert.Equal(seesNext, written.AsSpan().IndexOf(Encoding.UTF8.GetBytes(next)) >= 0);
            next = (await journals.AddAsync(Journal, "chat", [2], "author-1", default)).EntryId;
        }
    }
}
