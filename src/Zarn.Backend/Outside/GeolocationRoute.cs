using System.Text.Json;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Outside;

/// <summary>
/// "/outside/geo/json/": the public geolocation service the client asks for its country, standing in with the
/// settings' country code for whoever asks. It answers JSON as that service does, with no application id or session.
/// </summary>
public static class GeolocationRoute
{
    public const string Path = "/outside/geo/json/";

    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapGet(Path, context => AnswerAsync(context, services.Settings.GeoCountryCode))
            .WithMetadata(new RouteRule(RouteAccess.Outside, RouteBody.None));

    private static Task AnswerAsync(HttpContext context, string countryCode)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("country_code", countryCode);
            json.WriteEndObject();
        }
        return BackendWire.WriteAsync(context, "application/json", buffer.ToArray());
    }
}
