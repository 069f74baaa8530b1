/*
 * Maps two session routes that follow one order: take the caller from the context, read the
 * message, put its fields through Check, then go to the keyring store and write an envelope. The
 * profile id handed to the store comes from the caller and not from the message, so a request
 * cannot choose whose entries it reads or writes. Refusals are thrown as BackendError before the
 * store is reached.
 */
using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Keyring;

/// <summary>
/// "keyring": PUT on the service root stores an entry for the calling profile and answers it; POST "/query"
/// answers the caller's own entries of the entry's network, owner and key. The token a query carries is neither
/// checked, kept nor logged.
/// </summary>
public static class KeyringRoutes
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        routes.MapPut("/api/keyring", context => PutAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.Message));
        routes.MapPost("/api/keyring/query", context => QueryAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.Message));
    }

    private static async Task PutAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var entry = await Body.ReadMessageAsync<KeyringEntry>(context, RouteBody.Message, services.Wire);
        // The result is dropped because a put takes its network from the entry alone. Once this
        // returns, network, owner and key are all non-empty, which the store's key columns rely
        // on.
        Check(entry, entry.Network, services.Settings);
        // A null value passes and is stored as null; a value of exactly the maximum length is
        // still accepted.
        if (entry.Value != null && entry.Value.Length > services.Settings.MaxTextLength)
        {
            throw BackendError.BadRequest($"value: at most {services.Settings.MaxTextLength} characters");
        }
        await services.Keyring.PutAsync(caller.ProfileId, entry, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, entry);
    }

    private static async Task QueryAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var operation = await Body.ReadMessageAsync<KeyringOperation>(context, RouteBody.Message, services.Wire);
        var entry = operation.Entry ?? throw BackendError.BadRequest("entry: required");
        // An entry without a network falls back to the auth's "mode" member, and Check refuses
        // when both are empty. The use of entry.Owner! and entry.Key! below rests on this call as
        // well.
        string network = Check(entry, string.IsNullOrEmpty(entry.Network) ? operation.Auth?.Network : entry.Network,
            services.Settings);
        var keys = await services.Keyring.FindAsync(caller.ProfileId, network, entry.Owner!, entry.Key!,
            context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new KeyringPack { Keys = keys });
    }

    private static string Check(KeyringEntry entry, string? network, BackendServerSettings settings)
    {
        if (string.IsNullOrEmpty(network)) throw BackendError.BadRequest("network: required");
        if (string.IsNullOrEmpty(entry.Owner)) throw BackendError.BadRequest("owner: required");
        if (string.IsNullOrEmpty(entry.Key)) throw BackendError.BadRequest("key: required");
        Limits.Name(network, "network", settings);
        Limits.Id(entry.Owner, "owner", settings);
        Limits.Name(entry.Key, "key", settings);
        return network;
    }
}
