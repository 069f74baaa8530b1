using System.Data.Common;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Files;

/// <summary>One stored file as a read gives it.</summary>
public sealed record StoredFile(string Name, string? Owner, string ContentType, byte[] Content, long UpdatedMs);

/// <summary>
/// The files of one storage ("file" or "volatile") in the files table: a name, its owner (none for a shared file),
/// its content type, its bytes and when it was written. Files of a storage with a lifetime expire that long after
/// their last write; an expired file reads as none and is dropped by a later write.
/// </summary>
public sealed class FileStore(IBackendStore store, TimeProvider clock, string storeName, TimeSpan? lifetime)
{
    private const string Select = """
        SELECT name, owner, content_type, content, updated_ms FROM files
        WHERE store = @store AND name = @name AND (expires_ms IS NULL OR expires_ms > @now)
        """;

    private const string Upsert = """
        INSERT INTO files (store, name, owner, content_type, content, updated_ms, expires_ms)
        VALUES (@store, @name, @owner, @type, @content, @now, @expires)
        ON CONFLICT (store, name) DO UPDATE SET owner = excluded.owner, content_type = excluded.content_type,
            content = excluded.content, updated_ms = excluded.updated_ms, expires_ms = excluded.expires_ms
        """;

    private const string Purge = "DELETE FROM files WHERE store = @store AND expires_ms <= @now";

    /// <summary>The storage's name in the files table.</summary>
    public string StoreName => storeName;

    /// <summary>Writes or replaces the file; a shared file has no <paramref name="owner"/>.</summary>
    public Task PutAsync(string name, string? owner, string contentType, byte[] content, CancellationToken cancel)
    {
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        long? expires = lifetime is { } span ? now + (long)span.TotalMilliseconds : null;
        return store.WriteAsync(async (connection, transaction) =>
        {
            if (expires != null)
            {
                await Sql.ExecuteAsync(connection, transaction, Purge, cancel, ("@store", storeName), ("@now", now));
            }
            return await Sql.ExecuteAsync(connection, transaction, Upsert, cancel, ("@store", storeName),
                ("@name", name), ("@owner", owner), ("@type", contentType), ("@content", content), ("@now", now),
                ("@expires", expires));
        }, cancel);
    }

    /// <summary>The live file of that name; none when it is missing or expired.</summary>
    public async Task<StoredFile?> FindAsync(string name, CancellationToken cancel)
    {
        // The single read takes the store's kept command: a file read is on every picture's and blob's way.
        var found = await store.RowsAsync(Select, Row, cancel, ("@store", storeName), ("@name", name),
            ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()));
        return found.Count == 0 ? null : found[0];
    }

    /// <summary>The live files of the names, in the order given, each name once; missing ones are left out.</summary>
    public async Task<List<StoredFile>> FindAllAsync(IEnumerable<string> names, CancellationToken cancel)
    {
        var found = new List<StoredFile>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        await using var connection = await store.OpenAsync(cancel);
        foreach (string name in names)
        {
            if (!seen.Add(name)) continue;
            if (await FindAsync(connection, name, now, cancel) is { } file) found.Add(file);
        }
        return found;
    }

    private async Task<StoredFile?> FindAsync(DbConnection connection, string name, long now, CancellationToken cancel)
    {
        await using var command = Sql.Command(connection, null, Select, ("@store", storeName), ("@name", name),
            ("@now", now));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? Row(reader) : null;
    }

    private static StoredFile Row(DbDataReader reader) => new(reader.GetString(0), Sql.NullableString(reader, 1),
        reader.GetString(2), (byte[])reader.GetValue(3), reader.GetInt64(4));
}
