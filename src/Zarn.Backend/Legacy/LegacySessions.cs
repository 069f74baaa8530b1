using Zarn.Backend.Auth;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Legacy;

/// <summary>
/// The known legacy profiles and their tokens, each tied to one profile until it expires; only the tokens'
/// SHA-256 hashes are stored. The client never registers, so a profile is known only through a seed.
/// </summary>
public sealed class LegacySessions(IBackendStore store, TimeProvider clock, TimeSpan lifetime)
{
    private const string InsertProfile = """
        INSERT INTO legacy_profiles (id, created_ms) VALUES (@id, @now) ON CONFLICT (id) DO NOTHING
        """;

    private const string SelectProfile = "SELECT id FROM legacy_profiles WHERE id = @id";

    private const string InsertToken = """
        INSERT INTO legacy_tokens (token_hash, profile_id, expires_ms) VALUES (@hash, @profile, @expires)
        """;

    private const string Select =
        "SELECT token_hash, profile_id, expires_ms FROM legacy_tokens WHERE token_hash = @hash";

    /// <summary>Makes the profile known; a known one stays as it is.</summary>
    public Task SeedProfileAsync(string profileId, CancellationToken cancel)
    {
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return store.WriteAsync(
            (connection, transaction) => Sql.ExecuteAsync(connection, transaction, InsertProfile, cancel,
                ("@id", profileId), ("@now", now)),
            cancel);
    }

    public async Task<bool> IsKnownAsync(string profileId, CancellationToken cancel)
    {
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, SelectProfile, ("@id", profileId));
        return await command.ExecuteScalarAsync(cancel) is string;
    }

    /// <summary>A new token for a known legacy profile, and when it expires (milliseconds since 1970 UTC).</summary>
    public async Task<(string Token, long ExpiresMs)> IssueAsync(string profileId, CancellationToken cancel)
    {
        string token = Tokens.NewToken();
        long expires = (clock.GetUtcNow() + lifetime).ToUnixTimeMilliseconds();
        await store.WriteAsync(
            (connection, transaction) => Sql.ExecuteAsync(connection, transaction, InsertToken, cancel,
                ("@hash", Tokens.Hash(token)), ("@profile", profileId), ("@expires", expires)),
            cancel);
        return (token, expires);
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
