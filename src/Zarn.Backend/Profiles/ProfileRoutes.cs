/*
 * Serves the profile endpoints over the backend's services. Map ties each path to a handler and
 * attaches a RouteRule stating session access and the kind of body. The handlers that write take
 * the profile id from Caller; where the body carries an id too, it goes through Claim first. Their
 * checks run before the store call, so a refused request stores nothing. QueryAsync does not look
 * at the caller and reads whichever ids pass the limits.
 */
using Zarn.Backend.Auth;
using Zarn.Backend.Groups;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Profiles;

/// <summary>
/// "/api/profile": "/login" records the caller's login, "/cheater/self" flags the caller, "/name" and
/// "/metadata" change the caller's own profile only (a body naming anyone else is 403), "/query" reads profiles
/// by id with the groups each belongs to.
/// </summary>
public static class ProfileRoutes
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        // The rules differ only in the body: login and self-flagging need nothing beyond the
        // session, while the other three handlers read a message.
        var empty = new RouteRule(RouteAccess.Session, RouteBody.None);
        var rule = new RouteRule(RouteAccess.Session, RouteBody.Message);
        routes.MapPost("/api/profile/login", context => LoginAsync(context, services)).WithMetadata(empty);
        routes.MapPost("/api/profile/cheater/self", context => CheaterAsync(context, services)).WithMetadata(empty);
        routes.MapPost("/api/profile/name", context => NameAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/profile/metadata", context => MetadataAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/profile/query", context => QueryAsync(context, services)).WithMetadata(rule);
    }

    private static async Task LoginAsync(HttpContext context, BackendServices services)
    {
        await services.ProfileData.LoginAsync(Caller.Of(context).ProfileId, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    private static async Task CheaterAsync(HttpContext context, BackendServices services)
    {
        await services.Profiles.FlagCheaterAsync(Caller.Of(context).ProfileId, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    private static async Task NameAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var update = await Body.ReadMessageAsync<UsernameUpdateWire>(context, RouteBody.Message, services.Wire);
        // The write below uses what Claim returns, not the id in the body, so the check cannot be
        // bypassed by a later edit that trusts the message.
        string profile = caller.Claim(update.ProfileId, "pid");
        Limits.Name(update.Username, "username", services.Settings);
        await services.ProfileData.SetUsernameAsync(profile, update.Username, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    private static async Task MetadataAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var update = await Body.ReadMessageAsync<MetadataUpdateWire>(context, RouteBody.Message, services.Wire);
        string profile = caller.Claim(update.Id, "id");
        // Null metadata does not match the pattern, so it skips the size check and is passed on as
        // null. A length equal to MetadataBytes is still accepted.
        if (update.Metadata is { Length: var size } && size > services.Settings.MetadataBytes)
        {
            throw BackendError.TooLarge($"metadata: at most {services.Settings.MetadataBytes} bytes");
        }
        await services.ProfileData.SetMetadataAsync(profile, update.Metadata, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    private static async Task QueryAsync(HttpContext context, BackendServices services)
    {
        var list = await Body.ReadMessageAsync<NamesListWire>(context, RouteBody.Message, services.Wire);
        // A missing list counts as an empty one. One bad id fails the whole query before the store
        // is read.
        var ids = Limits.List(list.Names, "names", services.Settings) ?? [];
        foreach (string id in ids) Limits.Id(id, "names", services.Settings);
        var profiles = await services.ProfileData.FindAsync(ids, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context,
            new ProfilePackWire { Context = list.Context, Profiles = profiles });
    }
}
