/*
 * Keeps keyring rows in one table, keyed by profile, network, owner and entry key. A put runs
 * inside the store's WriteAsync with its connection and transaction, while a find opens a
 * connection of its own and disposes of it with the command and reader. Neither method checks its
 * arguments, so presence and length must be settled before the call.
 */
using Zarn.Backend.Storage;

namespace Zarn.Backend.Keyring;

/// <summary>
/// Keyring entries, each kept under the profile that wrote it: a read finds only the caller's own entries, since
/// the stand-in cannot check an outside network's token.
/// </summary>
public sealed class KeyringStore(IBackendStore store, TimeProvider clock)
{
    /// <summary>
    /// The conflict target needs a unique key over the same four columns. A second put of one key
    /// overwrites the row in place, and a null value replaces the stored one.
    /// </summary>
    private const string Upsert = """
        INSERT INTO keyring (profile_id, network, owner, entry_key, value, updated_ms)
        VALUES (@profile, @network, @owner, @key, @value, @now)
        ON CONFLICT (profile_id, network, owner, entry_key) DO UPDATE SET value = excluded.value,
            updated_ms = excluded.updated_ms
        """;

    /// <summary>
    /// FindAsync reads these columns by position, so a change of order here must be made there too.
    /// With the whole key fixed, at most one row matches.
    /// </summary>
    private const string Select = """
        SELECT network, owner, entry_key, value FROM keyring
        WHERE profile_id = @profile AND network = @network AND owner = @owner AND entry_key = @key
        """;

    public Task PutAsync(string profileId, KeyringEntry entry, CancellationToken cancel) =>
        store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, Upsert, cancel,
            ("@profile", profileId), ("@network", entry.Network), ("@owner", entry.Owner), ("@key", entry.Key),
            ("@value", entry.Value), ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds())), cancel);

    /// <summary>The caller's entries of that network, owner and key.</summary>
    public async Task<List<KeyringEntry>> FindAsync(string profileId, string network, string owner, string key,
        CancellationToken cancel)
    {
        var found = new List<KeyringEntry>();
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, Select, ("@profile", profileId), ("@network", network),
            ("@owner", owner), ("@key", key));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            // Value alone may be null here: the other three columns each equalled a parameter to
            // match.
            found.Add(new KeyringEntry
            {
                Network = reader.GetString(0),
                Owner = reader.GetString(1),
                Key = reader.GetString(2),
                Value = Sql.NullableString(reader, 3),
            });
        }
        return found;
    }
}
