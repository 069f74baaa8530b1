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
    // and whether an entry added after the first read falls in the page.
    public static IEnumerable<object?[]> Windows =>
    [
        [true, null, null, null, 100, true],
        [false, null, null, null, 100, true],
        [true, "chat", null, null, 100, true],
        [true, null, 1L, 3L, 100, false],
        [false, "chat", 0L, null, 2, true],
        [true, null, null, null, 3, false],
        [true, "none such", null, null, 100, false],
        [true, null, 1000L, null, 100, false],
    ];

    [Theory]
    [OnSqlite(nameof(Windows))]
    [OnPostgres(nameof(Windows))]
    public async Task TheAnswerWrittenFromTheRowsIsTheSerializedPage(StoreKind kind, bool ascending, string? entryKind,
        long? start, long? end, int limit, bool seesNext)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var journals = backend.Host.Services.Journals;
        long first = (await journals.AddAsync(Journal, "chat", Encoding.UTF8.GetBytes("""{"text":"one"}"""),
            "author-1", default)).Time!.Value;
        await journals.AddAsync(Journal, null, null, "author-2", default);
        await journals.AddAsync(Journal, "chat", [], "author-1", default);
        await journals.AddAsync(Journal, "gruß", Encoding.UTF8.GetBytes("""{"text":"ünïcødé ✓"}"""),
            "åuthor-3", default);
        await journals.AddAsync(Journal, "chat", new byte[300], new string('a', 40), default);
        await journals.AddAsync("g_other", "chat", [1], "author-1", default);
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
            byte[] written = (await journals.AnswerAsync(query, limit, default)).ToArray();

            Assert.Equal(expected, written);
            if (next != null) Assert.Equal(seesNext, written.AsSpan().IndexOf(Encoding.UTF8.GetBytes(next)) >= 0);
            next = (await journals.AddAsync(Journal, "chat", [2], "author-1", default)).EntryId;
        }
    }
}
