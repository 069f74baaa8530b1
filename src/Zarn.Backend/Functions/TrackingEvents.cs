using Zarn.Backend.Storage;

namespace Zarn.Backend.Functions;

/// <summary>One event of a pushed batch, as decoded.</summary>
public sealed record PushedEvent(string Kind, long? CreationMs, string? Properties);

/// <summary>
/// One stored tracking event: its batch and place in it, the profile of the session that pushed it, the batch's
/// tracking id, and the event itself.
/// </summary>
public sealed record StoredEvent(
    string BatchId,
    int Index,
    string ProfileId,
    string? UserId,
    string Kind,
    long? CreationMs,
    string? Properties,
    long ReceivedMs);

/// <summary>The tracking-event table: written a batch at a time, read back whole for tests and tools.</summary>
public sealed class TrackingEvents(IBackendStore store, TimeProvider clock)
{
    private const string Insert = """
        INSERT INTO tracking_events (batch_id, seq, profile_id, user_id, kind, creation_ms, properties, received_ms)
        VALUES (@batch, @seq, @profile, @user, @kind, @created, @properties, @received)
        """;

    private const string SelectAll = """
        SELECT batch_id, seq, profile_id, user_id, kind, creation_ms, properties, received_ms
        FROM tracking_events ORDER BY received_ms, batch_id, seq
        """;

    /// <summary>Stores the batch in one transaction: all its events or none.</summary>
    public Task AddAsync(string profileId, string? userId, IReadOnlyList<PushedEvent> events, CancellationToken cancel)
    {
        if (events.Count == 0) return Task.CompletedTask;
        string batch = Guid.NewGuid().ToString("N");
        long received = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return store.WriteAsync(async (connection, transaction) =>
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                await Sql.ExecuteAsync(connection, transaction, Insert, cancel, ("@batch", batch), ("@seq", (long)i),
                    ("@profile", profileId), ("@user", userId), ("@kind", e.Kind), ("@created", e.CreationMs),
                    ("@properties", e.Properties), ("@received", received));
            }
            return events.Count;
        }, cancel);
    }

    /// <summary>Every stored event, oldest batch first and each batch in its order.</summary>
    public async Task<IReadOnlyList<StoredEvent>> ReadAllAsync(CancellationToken cancel)
    {
        var rows = new List<StoredEvent>();
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, SelectAll);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            rows.Add(new StoredEvent(reader.GetString(0), (int)reader.GetInt64(1), reader.GetString(2),
                Sql.NullableString(reader, 3), reader.GetString(4), reader.IsDBNull(5) ? null : reader.GetInt64(5),
                Sql.NullableString(reader, 6), reader.GetInt64(7)));
        }
        return rows;
    }
}
