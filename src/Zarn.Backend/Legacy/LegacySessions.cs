using Zarn.Backend.Auth;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Legacy;

/// <summary>
/// Legacy tokens, each tied to one legacy profile until it expires; only their SHA-256 hashes are stored.
/// </summary>
public sealed class LegacySessions(IBackendStore store, TimeProvider clock, TimeSpan lifetime)
{
    private const string InsertProfile = """
        INSERT INTO legacy_profiles (id, created_ms) VALUES (@id, @now) ON CONFLICT (id) DO NOTHING
        """;

    private const string InsertToken = """
        INSERT INTO legacy_tokens (token_hash, profile_id, expires_ms) VALUES (@hash, @profile, @expires)
        """;

    private const string Select =
        "SELECT token_hash, profile_id, expires_ms FROM legacy_tokens WHERE token_hash = @hash";

    /// <summary>A new token for the legacy profile, made first when it is new.</summary>
    public async Task<string> IssueAsync(string profileId, CancellationToken cancel)
    {
        string token = Tokens.NewToken();
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        long expires = (clock.GetUtcNow() + lifetime).ToUnixTimeMilliseconds();
        await store.WriteAsync(async (connection, transaction) =>
        {
            await Sql.ExecuteAsync(connection, transaction, InsertProfile, cancel, ("@id", profileId), ("@now", now));
            return await Sql.ExecuteAsync(connection, transaction, InsertToken, cancel,
                ("@hash", Tokens.Hash(token)), ("@profile", profileId), ("@expires", expires));
        }, cancel);
        return token;
    }

    /// <summary>The legacy profile of a live token; null for an unknown or expired one.</summary>
    public async Task<string?> ResolveAsync(string token, CancellationToken cancel)
    {
        string hash = Tokens.Hash(token);
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, Select, ("@hash", hash));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel)) return null;
        if (!Tokens.HashesEqual(reader.GetString(0), hash)) return null;
        return reader.GetInt64(2) > clock.GetUtcNow().ToUnixTimeMilliseconds() ? reader.GetString(1) : null;
    }
}
