using Microsoft.Extensions.Primitives;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Legacy;

/// <summary>
/// The check of every legacy route: "X-QR-AppId" must be the legacy application id, and "Authorization" is the
/// bare legacy token, with no scheme word. A route that needs a caller is refused without a live one; on the
/// others a token, when sent, must still be live.
/// </summary>
public sealed class LegacyAuthentication(BackendServerSettings settings, LegacySessions sessions)
{
    public Task CheckAsync(HttpContext context, RequestDelegate next)
    {
        var rule = context.GetEndpoint()?.Metadata.GetMetadata<LegacyRule>();
        if (rule == null) return next(context);
        var headers = context.Request.Headers;
        string? appId = Single(headers[LegacyWireNames.AppIdHeader]);
        if (!string.Equals(appId, settings.LegacyAppId, StringComparison.Ordinal))
        {
            throw BackendError.Forbidden("X-QR-AppId: not this application");
        }
        string? token = Single(headers.Authorization);
        if (token == null)
        {
            if (rule.NeedsCaller) throw BackendError.Unauthorized("legacy session: required");
            return next(context);
        }
        return AdmitAsync(context, next, token);
    }

    private async Task AdmitAsync(HttpContext context, RequestDelegate next, string token)
    {
        string? profile = await sessions.ResolveAsync(token, context.RequestAborted);
        if (profile == null) throw BackendError.Unauthorized("legacy session: unknown or expired");
        LegacyCaller.Set(context, new LegacyCaller(profile));
        await next(context);
    }

    private static string? Single(StringValues values) => values.Count switch
    {
        0 => null,
        1 => values[0],
        _ => throw BackendError.BadRequest("headers: each at most once"),
    };
}
