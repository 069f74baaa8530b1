/*
 * Serves the running live events to a session caller, reading the clock once and passing that
 * moment to the store, whose query picks the events.
 */
using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.LiveEvents;

/// <summary>"events" GET "/active": the live events whose window holds the stand-in's clock, and that time.</summary>
public static class LiveEventRoutes
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapGet("/api/events/active", context => ActiveAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.None));

    private static async Task ActiveAsync(HttpContext context, BackendServices services)
    {
        Caller.Of(context);
        // One reading serves both the query and CurrentTime, so an event ending at 1000 is never
        // returned beside a currentTime of 1000.
        long now = services.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var events = await services.LiveEvents.ActiveAsync(now, services.Settings.AppId, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EventsPack { Events = events, CurrentTime = now });
    }
}
