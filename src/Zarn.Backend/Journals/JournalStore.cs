using System.Data.Common;
using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Journals;

/// <summary>
/// The journal tables. Times are strictly increasing within a journal: each add moves the journal's head row in
/// its write transaction to the clock's reading, or one millisecond past the last time when the clock has not
/// passed it, so readers paging from an exclusive start see every entry once.
/// </summary>
public sealed class JournalStore(IBackendStore store, TimeProvider clock)
{
    private const string AdvanceHead = """
        INSERT INTO journal_heads (journal_id, last_ms) VALUES (@journal, @now)
        ON CONFLICT (journal_id) DO UPDATE SET last_ms = CASE
            WHEN journal_heads.last_ms >= excluded.last_ms THEN journal_heads.last_ms + 1
            ELSE excluded.last_ms END
        RETURNING last_ms
        """;

    private const string Insert = """
        INSERT INTO journal_entries (entry_id, journal_id, kind, time_ms, payload, author_id)
        VALUES (@id, @journal, @kind, @time, @payload, @author)
        """;

    private const string SelectStored = """
        SELECT kind, author_id FROM journal_entries WHERE entry_id = @id AND journal_id = @journal AND time_ms = @time
        """;

    private const string UpdatePayload = "UPDATE journal_entries SET payload = @payload WHERE entry_id = @id";

    private const string Window = """
        SELECT entry_id, kind, time_ms, payload, author_id FROM journal_entries
        WHERE journal_id = @journal AND (@anyKind = 1 OR kind = @kind) AND time_ms > @start AND time_ms <= @end
        """;

    private const string Ascending = Window + " ORDER BY time_ms ASC LIMIT @limit";

    private const string Descending = Window + " ORDER BY time_ms DESC LIMIT @limit";

    private const string SelectById =
        "SELECT journal_id, kind, time_ms, payload, author_id FROM journal_entries WHERE entry_id = @id";

    /// <summary>
    /// Stores a new entry with a fresh id and the journal's next time from the clock, or from
    /// <paramref name="atMs"/> (the seed's times); answers it as stored.
    /// </summary>
    public Task<JournalEntryWire> AddAsync(string journal, string? kind, byte[]? payload, string author,
        CancellationToken cancel, long? atMs = null)
    {
        string id = Guid.NewGuid().ToString("D");
        return store.WriteAsync(async (connection, transaction) =>
        {
            // The clock is read once the write may go ahead, not before it queued: an entry stamped earlier than
            // it became readable would fall behind a reader's window that had already passed its time.
            long now = atMs ?? clock.GetUtcNow().ToUnixTimeMilliseconds();
            long time = Convert.ToInt64(await Sql.ScalarAsync(connection, transaction, AdvanceHead, cancel,
                ("@journal", journal), ("@now", now)), System.Globalization.CultureInfo.InvariantCulture);
            await Sql.ExecuteAsync(connection, transaction, Insert, cancel, ("@id", id), ("@journal", journal),
                ("@kind", kind), ("@time", time), ("@payload", payload), ("@author", author));
            return new JournalEntryWire
            {
                EntryId = id, JournalId = journal, Kind = kind, Time = time, Payload = payload, Author = author,
            };
        }, cancel);
    }

    /// <summary>
    /// Replaces the payload of the stored entry with that id and time in the journal, keeping its kind and time;
    /// only its author may. None stored is 404, another author 403.
    /// </summary>
    public Task<JournalEntryWire> RewriteAsync(string journal, string id, long time, byte[]? payload, string caller,
        CancellationToken cancel) =>
        store.WriteAsync(async (connection, transaction) =>
        {
            string? kind;
            string author;
            await using (var command = Sql.Command(connection, transaction, SelectStored, ("@id", id),
                             ("@journal", journal), ("@time", time)))
            await using (var reader = await command.ExecuteReaderAsync(cancel))
            {
                if (!await reader.ReadAsync(cancel)) throw BackendError.NotFound("entryId: no such entry at that time");
                (kind, author) = (Sql.NullableString(reader, 0), reader.GetString(1));
            }
            if (author != caller) throw BackendError.Forbidden("entryId: only its author rewrites an entry");
            await Sql.ExecuteAsync(connection, transaction, UpdatePayload, cancel, ("@payload", payload), ("@id", id));
            return new JournalEntryWire
            {
                EntryId = id, JournalId = journal, Kind = kind, Time = time, Payload = payload, Author = author,
            };
        }, cancel);

    /// <summary>At most <paramref name="limit"/> entries of the window (start, end], in the query's order.</summary>
    public Task<List<JournalEntryWire>> QueryAsync(JournalQueryWire query, int limit, CancellationToken cancel)
    {
        string? journal = query.JournalId;
        return store.RowsAsync(query.Ascending ? Ascending : Descending, reader => new JournalEntryWire
        {
            EntryId = reader.GetString(0), JournalId = journal, Kind = Sql.NullableString(reader, 1),
            Time = reader.GetInt64(2), Payload = Sql.NullableBytes(reader, 3), Author = reader.GetString(4),
        }, cancel, WindowParameters(query, limit));
    }

    /// <summary>
    /// The answer to the query, the page <see cref="QueryAsync"/> finds in the envelope of a
    /// <see cref="JournalSegmentWire"/>, written straight from the rows; complete when the page is short. The
    /// caller disposes of it once its bytes are sent.
    /// </summary>
    internal async Task<JournalPageAnswer> AnswerAsync(JournalQueryWire query, int limit, CancellationToken cancel)
    {
        var page = new JournalPageAnswer(query.JournalId, query.Kind, limit);
        try
        {
            await store.EachRowAsync(query.Ascending ? Ascending : Descending, page, JournalPageAnswer.Add, cancel,
                WindowParameters(query, limit));
            page.End(query.Start, query.End, complete: page.Count < limit);
            return page;
        }
        catch
        {
            page.Dispose();
            throw;
        }
    }

    private static (string Name, object? Value)[] WindowParameters(JournalQueryWire query, int limit) =>
    [
        ("@journal", query.JournalId), ("@anyKind", query.Kind == null ? 1L : 0L), ("@kind", query.Kind ?? ""),
        ("@start", query.Start ?? long.MinValue), ("@end", query.End ?? long.MaxValue), ("@limit", (long)limit),
    ];

    /// <summary>The stored entries among the ids, in the ids' order; unknown ids are left out.</summary>
    public async Task<List<JournalEntryWire>> FindAsync(IEnumerable<string> ids, CancellationToken cancel)
    {
        var entries = new List<JournalEntryWire>();
        await using var connection = await store.OpenAsync(cancel);
        foreach (string id in ids)
        {
            if (await FindAsync(connection, id, cancel) is { } entry) entries.Add(entry);
        }
        return entries;
    }

    private static async Task<JournalEntryWire?> FindAsync(DbConnection connection, string id, CancellationToken cancel)
    {
        await using var command = Sql.Command(connection, null, SelectById, ("@id", id));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel)) return null;
        return new JournalEntryWire
        {
            EntryId = id, JournalId = reader.GetString(0), Kind = Sql.NullableString(reader, 1),
            Time = reader.GetInt64(2), Payload = Sql.NullableBytes(reader, 3), Author = reader.GetString(4),
        };
    }
}
