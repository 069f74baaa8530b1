/*
 * Answers a GET with a freshly generated random GUID wrapped in a small JSON object, storing
 * nothing.
 */
using System.Text.Json;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>"uuid": a new unique id as JSON {"generatedUuid"}; it comes before any login and names nobody.</summary>
public static class UuidFunction
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapGet(services.FunctionPath("uuid"), AnswerAsync)
            .WithMetadata(new RouteRule(RouteAccess.SessionFree, RouteBody.None));

    private static Task AnswerAsync(HttpContext context)
    {
        var buffer = new MemoryStream();
        // The writer holds bytes back until it is flushed, and disposing it does that, so the
        // buffer must be read only after this block ends.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("generatedUuid", Guid.NewGuid().ToString());
            json.WriteEndObject();
        }
        return BackendWire.WriteAsync(context, "application/json", buffer.ToArray());
    }
}
