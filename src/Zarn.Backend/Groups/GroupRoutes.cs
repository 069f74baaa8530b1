/*
 * Registers the POST endpoints for groups and turns each request into one call on GroupStore. A
 * handler takes the caller from the session where the action depends on who asks, reads the
 * message, checks ids and sizes, calls the store and writes the answer as an envelope. The checks
 * here concern only the shape of the request; whether the caller may do it is decided in the
 * store, inside its transaction. Both layers refuse by throwing a BackendError, so a handler that
 * reaches its last line has succeeded. The class holds no state: the services come in through the
 * closures made in Map.
 */
using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Groups;

/// <summary>
/// "/api/group": "/create" makes a group led by its creator; "/name" and "/metadata" are its leader's and
/// co-leaders'; "/member/metadata" is the caller's own; "/member/rank" follows <see cref="GroupRights"/>;
/// "/batch" reads groups by id and "/query" searches them (<see cref="GroupFilters"/>). A refusal is 403 with
/// the rule it broke; an unknown group is 404.
/// </summary>
public static class GroupRoutes
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        // Shared by the routes that read a body. Their handlers pass RouteBody.Message to the
        // reader again, so the two must stay in step; "/create" reads no body and has its own
        // rule.
        var rule = new RouteRule(RouteAccess.Session, RouteBody.Message);
        routes.MapPost("/api/group/create", context => CreateAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.None));
        routes.MapPost("/api/group/name", context => NameAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/group/metadata", context => MetadataAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/group/member/metadata", context => MemberMetadataAsync(context, services))
            .WithMetadata(rule);
        routes.MapPost("/api/group/member/rank", context => RankAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/group/batch", context => BatchAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/group/query", context => QueryAsync(context, services)).WithMetadata(rule);
    }

    private static async Task CreateAsync(HttpContext context, BackendServices services)
    {
        var group = await services.GroupStore.CreateAsync(Caller.Of(context).ProfileId, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, group);
    }

    private static async Task NameAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var update = await Body.ReadMessageAsync<GroupNameUpdateWire>(context, RouteBody.Message, services.Wire);
        string group = RequiredId(update.GroupId, "gid", services.Settings);
        Limits.Name(update.Name, "name", services.Settings);
        // isName picks the column to write, so the null passed for metadata is ignored and does
        // not erase what is stored.
        await services.GroupStore.SetNameOrMetadataAsync(group, caller.ProfileId, update.Name, null, isName: true,
            context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    private static async Task MetadataAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var update = await ReadMetadataAsync(context, services);
        // The "!" holds because ReadMetadataAsync has refused a null or empty id.
        await services.GroupStore.SetNameOrMetadataAsync(update.Id!, caller.ProfileId, null, update.Metadata,
            isName: false, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    private static async Task MemberMetadataAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var update = await ReadMetadataAsync(context, services);
        // Here the id is the group's, and the profile comes from the session, so a caller cannot
        // write another member's metadata.
        await services.GroupStore.SetMemberMetadataAsync(update.Id!, caller.ProfileId, update.Metadata,
            context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    private static async Task RankAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var update = await Body.ReadMessageAsync<MemberRankUpdateWire>(context, RouteBody.Message, services.Wire);
        string group = RequiredId(update.GroupId, "gid", services.Settings);
        string target = RequiredId(update.ProfileId, "pid", services.Settings);
        // A null rank asks for removal. A caller who is no member and names himself as target with
        // a rank is asking to join.
        await services.GroupStore.SetRankAsync(group, caller.ProfileId, target, update.Rank, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    private static async Task BatchAsync(HttpContext context, BackendServices services)
    {
        var list = await Body.ReadMessageAsync<NamesListWire>(context, RouteBody.Message, services.Wire);
        // A null list becomes an empty one, which answers with no groups.
        var ids = Limits.List(list.Names, "names", services.Settings) ?? [];
        // The ids are checked before the first lookup, so one malformed id refuses the whole
        // batch, while a well-formed unknown id is only left out of the answer.
        foreach (string id in ids) Limits.Id(id, "names", services.Settings);
        var groups = await services.GroupStore.FindAsync(ids, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new GroupPackWire { Context = list.Context, Groups = groups });
    }

    private static async Task QueryAsync(HttpContext context, BackendServices services)
    {
        var query = await Body.ReadMessageAsync<GroupQueryWire>(context, RouteBody.Message, services.Wire);
        var filters = GroupFilters.Check(query);
        var groups = await services.GroupStore.SearchAsync(filters, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new GroupPackWire { Groups = groups });
    }

    private static async Task<MetadataUpdateWire> ReadMetadataAsync(HttpContext context, BackendServices services)
    {
        var update = await Body.ReadMessageAsync<MetadataUpdateWire>(context, RouteBody.Message, services.Wire);
        RequiredId(update.Id, "id", services.Settings);
        // Null metadata skips the size check and is stored as null, which clears the old value. A
        // size equal to MetadataBytes still passes.
        if (update.Metadata is { Length: var size } && size > services.Settings.MetadataBytes)
        {
            throw BackendError.TooLarge($"metadata: at most {services.Settings.MetadataBytes} bytes");
        }
        return update;
    }

    /// <summary>
    /// Refuses null and empty as well as what Limits.Id refuses, so callers may use the result as
    /// non-null.
    /// </summary>
    private static string RequiredId(string? id, string field, BackendServerSettings settings)
    {
        Limits.Id(id, field, settings);
        if (string.IsNullOrEmpty(id)) throw BackendError.BadRequest(field + ": required");
        return id;
    }
}
