using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Mail;

/// <summary>
/// The mailboxes. Each mail takes its mailbox's next number in its write transaction, and a pop deletes what it
/// hands out in the same statement, so each mail goes out once, oldest first, even to pops that run together.
/// </summary>
public sealed class MailStore(IBackendStore store, TimeProvider clock)
{
    private const string AdvanceHead = """
        INSERT INTO mail_heads (mailbox_id, last_seq) VALUES (@mailbox, 1)
        ON CONFLICT (mailbox_id) DO UPDATE SET last_seq = mail_heads.last_seq + 1
        RETURNING last_seq
        """;

    private const string Insert = """
        INSERT INTO mail_entries (entry_id, mailbox_id, seq, kind, time_ms, payload, sender_id)
        VALUES (@id, @mailbox, @seq, @kind, @time, @payload, @sender)
        """;

    private const string Pop = """
        DELETE FROM mail_entries WHERE entry_id IN (
            SELECT entry_id FROM mail_entries WHERE mailbox_id = @mailbox ORDER BY seq LIMIT @limit)
        RETURNING entry_id, kind, time_ms, payload, sender_id, seq
        """;

    /// <summary>Puts a mail in the mailbox; <paramref name="alongside"/> runs in the same transaction.</summary>
    public Task AddAsync(string mailbox, string kind, byte[]? payload, string sender,
        Func<System.Data.Common.DbConnection, System.Data.Common.DbTransaction, Task>? alongside,
        CancellationToken cancel)
    {
        string id = Guid.NewGuid().ToString("D");
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return store.WriteAsync(async (connection, transaction) =>
        {
            long seq = Convert.ToInt64(await Sql.ScalarAsync(connection, transaction, AdvanceHead, cancel,
                ("@mailbox", mailbox)), System.Globalization.CultureInfo.InvariantCulture);
            await Sql.ExecuteAsync(connection, transaction, Insert, cancel, ("@id", id), ("@mailbox", mailbox),
                ("@seq", seq), ("@kind", kind), ("@time", now), ("@payload", payload), ("@sender", sender));
            if (alongside != null) await alongside(connection, transaction);
            return seq;
        }, cancel);
    }

    /// <summary>Hands out and deletes at most <paramref name="limit"/> of the mailbox's mails, oldest first.</summary>
    public Task<List<MailEntryWire>> PopAsync(string mailbox, int limit, CancellationToken cancel) =>
        store.WriteAsync(async (connection, transaction) =>
        {
            var popped = new List<(long Seq, MailEntryWire Mail)>();
            await using var command = Sql.Command(connection, transaction, Pop, ("@mailbox", mailbox),
                ("@limit", (long)limit));
            await using var reader = await command.ExecuteReaderAsync(cancel);
            while (await reader.ReadAsync(cancel))
            {
                popped.Add((reader.GetInt64(5), new MailEntryWire
                {
                    EntryId = reader.GetString(0), MailboxId = mailbox, Kind = reader.GetString(1),
                    Time = reader.GetInt64(2), Payload = Sql.NullableBytes(reader, 3), Issuer = reader.GetString(4),
                }));
            }
            // The order a statement returns deleted rows in is not fixed.
            return popped.OrderBy(p => p.Seq).Select(p => p.Mail).ToList();
        }, cancel);
}
