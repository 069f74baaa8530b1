using Microsoft.Extensions.Primitives;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Auth;

/// <summary>
/// The check every request passes before its handler: the application id, then, unless the route is declared
/// session-free, a live "qrb" token, and a profile header that agrees with it. The stand-ins of outside services
/// need neither, as the services they stand for know nothing of this application.
/// </summary>
public sealed class Authentication(BackendServerSettings settings, SessionStore sessions)
{
    public const string AppIdHeader = "X-QR-AppId";
    public const string ProfileIdHeader = "X-QR-ProfileId";
    private const string Scheme = "qrb ";

    /// <summary>
    /// The check; done at once for a session-free route or a session already known, so those requests pay for no
    /// waiting.
    /// </summary>
    public ValueTask CheckAsync(HttpContext context)
    {
        var headers = context.Request.Headers;
        var rule = context.GetEndpoint()?.Metadata.GetMetadata<RouteRule>();
        if (rule?.Access is RouteAccess.Outside or RouteAccess.Legacy) return ValueTask.CompletedTask;
        if (!string.Equals(Single(headers[AppIdHeader]), settings.AppId, StringComparison.Ordinal))
        {
            throw BackendError.Forbidden("X-QR-AppId: not this application");
        }
        if (rule?.Access == RouteAccess.SessionFree) return ValueTask.CompletedTask;
        string hash = Tokens.Hash(Token(Single(headers.Authorization)));
        ValueTask<string?> resolving = sessions.ResolveHashAsync(hash, context.RequestAborted);
        if (!resolving.IsCompletedSuccessfully) return AdmitAsync(context, resolving);
        Admit(context, resolving.Result);
        return ValueTask.CompletedTask;
    }

    private static async ValueTask AdmitAsync(HttpContext context, ValueTask<string?> resolving) =>
        Admit(context, await resolving);

    private static void Admit(HttpContext context, string? profile)
    {
        if (profile == null) throw BackendError.Unauthorized("session: unknown or expired");
        string? claimed = Single(context.Request.Headers[ProfileIdHeader]);
        if (claimed != null && !string.Equals(claimed, profile, StringComparison.Ordinal))
        {
            throw BackendError.Forbidden("X-QR-ProfileId: not the caller");
        }
        Caller.Set(context, new Caller(profile));
    }

    private static ReadOnlySpan<char> Token(string? authorization)
    {
        if (authorization == null) throw BackendError.Unauthorized("session: required");
        if (!authorization.StartsWith(Scheme, StringComparison.Ordinal) || authorization.Length == Scheme.Length)
        {
            throw BackendError.Unauthorized("Authorization: not \"qrb <token>\"");
        }
        return authorization.AsSpan(Scheme.Length);
    }

    /// <summary>A header sent more than once counts as malformed, never as its first value.</summary>
    private static string? Single(StringValues values) => values.Count switch
    {
        0 => null,
        1 => values[0],
        _ => throw BackendError.BadRequest("headers: each at most once"),
    };
}
