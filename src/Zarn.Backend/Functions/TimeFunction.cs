using System.Globalization;
using System.Text.Json;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>"time": the stand-in's clock as JSON, read by exact key; it comes before any login.</summary>
public static class TimeFunction
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapGet(services.FunctionPath("time"), context => AnswerAsync(context, services.Clock))
            .WithMetadata(new RouteRule(RouteAccess.SessionFree, RouteBody.None));

    private static Task AnswerAsync(HttpContext context, TimeProvider clock)
    {
        var now = clock.GetUtcNow();
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("serverTimeMillis", now.ToUnixTimeMilliseconds());
            json.WriteString("serverTime",
                now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        return BackendWire.WriteAsync(context, "application/json", buffer.ToArray());
    }
}
