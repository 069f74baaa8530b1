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
        var legacy = routes.MapGroup(LegacyWireNames.Mount + "/api");
        // Polled every two minutes by every game: the application configuration needs no caller.
        legacy.MapGet("/service-config/v1/{appId}", context => ServiceConfigAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.None), new LegacyRule(NeedsCaller: false));
    }

    private static Task ServiceConfigAsync(HttpContext context, BackendServices services)
    {
        var settings = services.Settings;
        string? appId = context.Request.RouteValues["appId"] as string;
        if (!string.Equals(appId, settings.LegacyAppId, StringComparison.Ordinal))
        {
            throw BackendError.Forbidden("appId: not this application");
        }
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
