using Zarn.Backend.Storage;

namespace Zarn.Backend.LiveEvents;

/// <summary>The live events, by name: written by the seed, read by "/active" for the window that holds now.</summary>
public sealed class LiveEventStore(IBackendStore store)
{
    private const string Upsert = """
        INSERT INTO live_events (name, category, start_ms, end_ms, metadata)
        VALUES (@name, @category, @start, @end, @metadata)
        ON CONFLICT (name) DO UPDATE SET category = excluded.category, start_ms = excluded.start_ms,
            end_ms = excluded.end_ms, metadata = excluded.metadata
        """;

    // An open start or end holds every moment on its side.
    private const string Active = """
        SELECT name, category, start_ms, end_ms, metadata FROM live_events
        WHERE (start_ms IS NULL OR start_ms <= @now) AND (end_ms IS NULL OR end_ms > @now)
        ORDER BY name
        """;

    /// <summary>Adds the event, or replaces the one of its name.</summary>
    public Task AddAsync(LiveEvent item, CancellationToken cancel)
    {
        ArgumentException.ThrowIfNullOrEmpty(item.Name);
        return store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, Upsert, cancel,
            ("@name", item.Name), ("@category", item.Category), ("@start", item.StartTime), ("@end", item.EndTime),
            ("@metadata", item.Metadata)), cancel);
    }

    /// <summary>The events whose window holds <paramref name="nowMs"/>, by name.</summary>
    public async Task<List<LiveEvent>> ActiveAsync(long nowMs, string appId, CancellationToken cancel)
    {
        var events = new List<LiveEvent>();
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, Active, ("@now", nowMs));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            events.Add(new LiveEvent
            {
                Name = reader.GetString(0),
                AppId = appId,
                Category = Sql.NullableString(reader, 1),
                StartTime = reader.IsDBNull(2) ? null : reader.GetInt64(2),
                EndTime = reader.IsDBNull(3) ? null : reader.GetInt64(3),
                Metadata = Sql.NullableBytes(reader, 4),
            });
        }
        return events;
    }
}
