using Zarn.Backend.Storage;

namespace Zarn.Backend.Auth;

/// <summary>
/// API tokens: each maps to one profile until it expires. Only the token's hash is stored, so a copy of the
/// database logs nobody in.
/// </summary>
public sealed class SessionStore(IBackendStore store, TimeProvider clock, TimeSpan lifetime)
{
    private const string Insert = """
        INSERT INTO api_tokens (token_hash, profile_id, expires_ms) VALUES (@hash, @profile, @expires)
        """;

    private const string Select = "SELECT token_hash, profile_id, expires_ms FROM api_tokens WHERE token_hash = @hash";

    /// <summary>A new token for the profile and its expiry in milliseconds since 1970.</summary>
    public async Task<(string Token, long ExpiresMs)> IssueAsync(string profileId, CancellationToken cancel)
    {
        string token = Tokens.NewToken();
        long expires = (clock.GetUtcNow() + lifetime).ToUnixTimeMilliseconds();
        await store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, Insert, cancel,
            ("@hash", Tokens.Hash(token)), ("@profile", profileId), ("@expires", expires)), cancel);
        return (token, expires);
    }

    /// <summary>The profile of a live token; null for an unknown or expired one.</summary>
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
