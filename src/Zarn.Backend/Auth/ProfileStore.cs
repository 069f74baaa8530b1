using Zarn.Backend.Storage;

namespace Zarn.Backend.Auth;

/// <summary>A stored profile as the services read it.</summary>
public sealed record ProfileRow(string Id, string? Username, bool Cheater, long CreatedMs);

/// <summary>The profile table: ids, account-token hashes, names and the cheater flag.</summary>
public sealed class ProfileStore(IBackendStore store, TimeProvider clock)
{
    private const string Insert = """
        INSERT INTO profiles (id, account_token_hash, username, cheater, created_ms)
        VALUES (@id, @hash, @username, 0, @now)
        """;

    private const string InsertIfMissing = """
        INSERT INTO profiles (id, account_token_hash, username, cheater, created_ms)
        VALUES (@id, NULL, @username, 0, @now)
        ON CONFLICT (id) DO NOTHING
        """;

    private const string Flag = "UPDATE profiles SET cheater = 1 WHERE id = @id";

    private const string Select = "SELECT id, username, cheater, created_ms FROM profiles WHERE id = @id";

    private const string SelectHash = "SELECT account_token_hash FROM profiles WHERE id = @id";

    /// <summary>Adds a profile; <paramref name="accountTokenHash"/> is the hash, never the token.</summary>
    public Task CreateAsync(string id, string? accountTokenHash, string? username, CancellationToken cancel) =>
        store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, Insert, cancel,
            ("@id", id), ("@hash", accountTokenHash), ("@username", username),
            ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds())), cancel);

    /// <summary>Adds a profile without an account token, which therefore never logs in, unless it exists.</summary>
    public Task EnsureAsync(string id, string? username, CancellationToken cancel) =>
        store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, InsertIfMissing,
            cancel, ("@id", id), ("@username", username), ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds())),
            cancel);

    /// <summary>Marks the profile as a cheater; a profile that does not exist is left as it is.</summary>
    public Task FlagCheaterAsync(string id, CancellationToken cancel) =>
        store.WriteAsync((connection, transaction) =>
            Sql.ExecuteAsync(connection, transaction, Flag, cancel, ("@id", id)), cancel);

    /// <summary>The profile's account-token hash; null for an unknown profile or one made without a token.</summary>
    public async Task<string?> AccountTokenHashAsync(string id, CancellationToken cancel) =>
        (string?)await store.ScalarAsync(SelectHash, cancel, ("@id", id));

    public async Task<ProfileRow?> FindAsync(string id, CancellationToken cancel)
    {
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, Select, ("@id", id));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel)) return null;
        return new ProfileRow(reader.GetString(0), Sql.NullableString(reader, 1), reader.GetInt64(2) != 0,
            reader.GetInt64(3));
    }
}
