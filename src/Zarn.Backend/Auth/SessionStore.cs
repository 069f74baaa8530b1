using System.Collections.Concurrent;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Auth;

/// <summary>
/// API tokens: each maps to one profile until it expires. Only the token's hash is stored, so a copy of the
/// database logs nobody in.
/// </summary>
public sealed class SessionStore(IBackendStore store, TimeProvider clock, TimeSpan lifetime, string? sessionless = null)
{
    /// <summary>How many live sessions are remembered between requests before the memory starts over.</summary>
    public const int MaxRemembered = 8192;

    private const string Insert = """
        INSERT INTO api_tokens (token_hash, profile_id, expires_ms) VALUES (@hash, @profile, @expires)
        """;

    private const string Select = "SELECT token_hash, profile_id, expires_ms FROM api_tokens WHERE token_hash = @hash";

    // A token's row never changes once written: nothing updates or deletes it. So a live session read once is
    // remembered by its hash with its profile and expiry, and every request still checks that expiry against the
    // clock. Whatever comes to end a session before its expiry must also forget it here.
    private readonly ConcurrentDictionary<string, Session> _live = new(StringComparer.Ordinal);

    /// <summary>A new token for the profile and its expiry in milliseconds since 1970.</summary>
    public async Task<(string Token, long ExpiresMs)> IssueAsync(string profileId, CancellationToken cancel)
    {
        // A session of the system identity could write the developers' news and send penalties.
        if (profileId == sessionless) throw new InvalidOperationException("the system identity has no session");
        string token = Tokens.NewToken();
        long expires = (clock.GetUtcNow() + lifetime).ToUnixTimeMilliseconds();
        await store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, Insert, cancel,
            ("@hash", Tokens.Hash(token)), ("@profile", profileId), ("@expires", expires)), cancel);
        return (token, expires);
    }

    /// <summary>The profile of a live token; null for an unknown or expired one.</summary>
    public Task<string?> ResolveAsync(string token, CancellationToken cancel) =>
        ResolveHashAsync(Tokens.Hash(token), cancel).AsTask();

    /// <summary>The profile of the live token of that hash; null for an unknown or expired one.</summary>
    internal ValueTask<string?> ResolveHashAsync(string hash, CancellationToken cancel)
    {
        if (_live.TryGetValue(hash, out Session? known) && Tokens.HashesEqual(known.Hash, hash))
        {
            return ValueTask.FromResult(Live(known));
        }
        return new ValueTask<string?>(ReadAsync(hash, cancel));
    }

    private async Task<string?> ReadAsync(string hash, CancellationToken cancel)
    {
        Session session;
        await using (var connection = await store.OpenAsync(cancel))
        await using (var command = Sql.Command(connection, null, Select, ("@hash", hash)))
        await using (var reader = await command.ExecuteReaderAsync(cancel))
        {
            if (!await reader.ReadAsync(cancel)) return null;
            session = new Session(reader.GetString(0), reader.GetString(1), reader.GetInt64(2));
        }
        if (!Tokens.HashesEqual(session.Hash, hash)) return null;
        string? profile = Live(session);
        if (profile != null)
        {
            if (_live.Count >= MaxRemembered) _live.Clear();
            _live[session.Hash] = session;
        }
        return profile;
    }

    private string? Live(Session session)
    {
        if (session.ExpiresMs > clock.GetUtcNow().ToUnixTimeMilliseconds()) return session.ProfileId;
        _live.TryRemove(session.Hash, out _);
        return null;
    }

    private sealed record Session(string Hash, string ProfileId, long ExpiresMs);
}
