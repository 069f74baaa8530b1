/*
 * Serves one path with two verbs, each working on a single row keyed by profile id. Both handlers
 * decode a SaveRequest from the body, then pass it through Owner, which checks the application and
 * profile before SQL runs. The profile that Owner returns, rather than the request's own field,
 * keys the statement and fills the answer. No state is held here between requests; it lives in the
 * saves table.
 */
using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>
/// "saves": one opaque save per player, private to its owner. POST reads it, PUT replaces it; both answer a
/// whole <see cref="SaveRequest"/>, the read with the stored content (none before the first write).
/// </summary>
public static class SaveFunction
{
    private const string Select = "SELECT content FROM saves WHERE profile_id = @profile";

    /// <summary>
    /// A second write for the same profile hits the conflict clause and overwrites content and
    /// time, so the last write wins.
    /// </summary>
    private const string Upsert = """
        INSERT INTO saves (profile_id, content, updated_ms) VALUES (@profile, @content, @now)
        ON CONFLICT (profile_id) DO UPDATE SET content = excluded.content, updated_ms = excluded.updated_ms
        """;

    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        string path = services.FunctionPath("saves");
        // Both verbs share this rule, and both handlers pass the same RouteBody.File when they
        // decode, so change them together.
        var rule = new RouteRule(RouteAccess.Session, RouteBody.File);
        routes.MapPost(path, context => ReadAsync(context, services)).WithMetadata(rule);
        routes.MapPut(path, context => WriteAsync(context, services)).WithMetadata(rule);
    }

    private static async Task ReadAsync(HttpContext context, BackendServices services)
    {
        string profile = await OwnerAsync(context, services);
        var content = (byte[]?)await services.Store.ScalarAsync(Select, context.RequestAborted, ("@profile", profile));
        await services.Wire.WriteWholeAsync(context,
            new SaveRequest { AppId = services.Settings.AppId, ProfileId = profile, Content = content });
    }

    private static async Task WriteAsync(HttpContext context, BackendServices services)
    {
        // Decoded here rather than through OwnerAsync, which returns only the profile, because the
        // content is needed afterwards.
        var request = await Body.ReadMessageAsync<SaveRequest>(context, RouteBody.File, services.Wire);
        string profile = Owner(request, context, services);
        long now = services.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        await services.Store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction,
            Upsert, context.RequestAborted, ("@profile", profile), ("@content", request.Content), ("@now", now)),
            context.RequestAborted);
        // Content stays unset, so the answer does not send the save back.
        await services.Wire.WriteWholeAsync(context,
            new SaveRequest { AppId = services.Settings.AppId, ProfileId = profile });
    }

    private static async Task<string> OwnerAsync(HttpContext context, BackendServices services) =>
        Owner(await Body.ReadMessageAsync<SaveRequest>(context, RouteBody.File, services.Wire), context, services);

    /// <summary>The save is the caller's own: a named application or profile must be this one and the caller.</summary>
    private static string Owner(SaveRequest request, HttpContext context, BackendServices services)
    {
        // A null AppId skips this check; the comparison is ordinal, so "App" does not match "app".
        if (request.AppId != null && !string.Equals(request.AppId, services.Settings.AppId, StringComparison.Ordinal))
        {
            throw BackendError.Forbidden("appId: not this application");
        }
        Limits.Id(request.ProfileId, "profileId", services.Settings);
        return Caller.Of(context).Claim(request.ProfileId, "profileId");
    }
}
