/*
 * Maps the legacy GET and POST endpoints under one route group and answers the notification,
 * timeline and service configuration calls itself, while account and leaderboard routes are added
 * to the same group by their own classes. Each mapping carries a RouteRule and a LegacyRule as
 * endpoint metadata. A handler takes the profile from LegacyCaller where it needs one, gets its
 * data from the services, copies it into wire objects and writes them inside a
 * LegacyServerResponse.
 */
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Legacy;

/// <summary>
/// The legacy routes, all under "/legacy" so that none can meet a route of the current API. Each declares whether
/// it needs a caller; the legacy check runs before its handler.
/// </summary>
public static class LegacyRoutes
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        // Every route below hangs off this group, so the paths given to it are relative:
        // "/notifications/read" is served at "/legacy/api/notifications/read".
        var legacy = routes.MapGroup(LegacyWireNames.Mount + "/api");
        // Polled every two minutes by every game: the application configuration needs no caller.
        legacy.MapGet("/service-config/v1/{appId}", context => ServiceConfigAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.None), new LegacyRule(NeedsCaller: false));
        legacy.MapGet("/notifications/read", context => NotificationsAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.None), new LegacyRule(NeedsCaller: true));
        legacy.MapPost("/timeline/v1/query", context => TimelineAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.Message), new LegacyRule(NeedsCaller: true));
        LegacyAccountRoutes.Map(legacy, services);
        LegacyLeaderboardRoutes.Map(legacy, services);
    }

    // Each queued notification once, oldest first; the poll is the client's own every minute or so.
    private static Task NotificationsAsync(HttpContext context, BackendServices services)
    {
        // LegacyCaller.Of gives null when no caller was set on the request; the "!" relies on this
        // route being mapped with NeedsCaller: true.
        var caller = LegacyCaller.Of(context)!;
        var pack = new LegacyNotificationPackWire
        {
            Notifications = [.. services.LegacyFeeds.Take(caller.ProfileId).Select(n => new LegacyNotificationWire
            {
                Id = n.Id > 0 ? n.Id : null, ProfileId = LegacyGuid.Of(caller.ProfileId), Type = n.Type,
                State = 3, Origin = n.Origin, Payload = n.Payload, Message = n.Message, CreationTime = n.CreationMs,
            })],
        };
        return services.Wire.WriteWholeAsync(context, new LegacyServerResponse<LegacyNotificationPackWire>
        {
            Data = pack,
        });
    }

    // One channel between two times; a group's channel ("{groupId}_…") only for that group's members.
    private static async Task TimelineAsync(HttpContext context, BackendServices services)
    {
        var caller = LegacyCaller.Of(context)!;
        var settings = services.Settings;
        var query = await Body.ReadMessageAsync<LegacyTimelineQueryWire>(context, RouteBody.Message, services.Wire);
        // A null name ends here as a bad request, so the code below can take the channel as
        // present.
        string channel = Limits.Name(query.Channel, "channel", settings)
            ?? throw BackendError.BadRequest("channel: required");
        // For "g1_chat" the cut is 2 and the group id "g1". Without an underscore (-1), or with
        // one in front (0), no group id precedes it and the membership test does not apply.
        int cut = channel.IndexOf('_');
        if (cut > 0 && !await services.Groups.IsMemberAsync(channel[..cut], caller.ProfileId, context.RequestAborted))
        {
            throw BackendError.Forbidden("channel: not a member of its group");
        }
        // The page size comes from the settings, not from the query, so a client chooses the
        // channel, times and direction but not this limit.
        var events = services.LegacyFeeds.Read(channel, query.StartTime, query.EndTime, query.Asc,
            settings.JournalPageSize);
        var pack = new LegacyTimelinePackWire
        {
            Events = [.. events.Select(e => new LegacyTimelineEventWire
            {
                Id = e.Id, Channel = e.Channel, Owner = e.Owner, Time = e.TimeMs, Duration = e.DurationMs,
                Text = e.Text, Payload = e.Payload,
            })],
        };
        await services.Wire.WriteWholeAsync(context, new LegacyServerResponse<LegacyTimelinePackWire> { Data = pack });
    }

    private static Task ServiceConfigAsync(HttpContext context, BackendServices services)
    {
        var settings = services.Settings;
        string? appId = context.Request.RouteValues["appId"] as string;
        // The comparison is exact, so an id that differs only in case is refused with Forbidden
        // too.
        if (!string.Equals(appId, settings.LegacyAppId, StringComparison.Ordinal))
        {
            throw BackendError.Forbidden("appId: not this application");
        }
        // Built from the settings on each request; the answer holds the same application id the
        // request was just matched against.
        var config = new LegacyApplicationConfiguration
        {
            AppId = settings.LegacyAppId,
            Services = [.. settings.LegacyServices.Select(s => new LegacyServiceWire
            {
                Name = s.Name, Version = s.Version, BaseUrl = s.BaseUrl, Available = s.Available,
            })],
            CloudSaveDelay = settings.LegacyCloudSaveDelay,
            NotifPollDelay = settings.LegacyNotifPollDelay,
        };
        return services.Wire.WriteWholeAsync(context, new LegacyServerResponse<LegacyApplicationConfiguration>
        {
            Data = config,
        });
    }
}
