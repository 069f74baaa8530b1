using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;
using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>
/// "events": a batch of tracking events in JSON, {"appId", "userId", "events": [{"kind", "creationTime",
/// "properties"}]}, stored under the caller's profile. "userId" is the device's tracking id, kept as given: it names
/// no identity. The batch's size, its count of events and each text are bounded; a batch over the size is refused
/// whole, and the client does not send it again.
/// </summary>
public static class EventsFunction
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapPost(services.FunctionPath("events"), context => PushAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.Events));

    /// <summary>The refusal of a batch over <paramref name="limit"/> bytes.</summary>
    public static string OverLimit(int limit) =>
        limit % (1 << 20) == 0 ? $"events: batch over {limit >> 20} MiB" : $"events: batch over {limit} bytes";

    private static async Task PushAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var settings = services.Settings;
        var body = await ReadAsync(context, settings.EventsBodyBytes);
        var (userId, events) = Parse(body, settings);
        await services.TrackingEvents.AddAsync(caller.ProfileId, userId, events, context.RequestAborted);
        var answer = new MemoryStream();
        using (var json = new Utf8JsonWriter(answer))
        {
            json.WriteStartObject();
            json.WriteNumber("ingestedCount", events.Count);
            json.WriteNumber("failedCount", 0);
            json.WriteEndObject();
        }
        await BackendWire.WriteAsync(context, "application/json", answer.ToArray());
    }

    // A client that sends a batch whole before it reads the answer would see a broken connection rather than the
    // refusal: so a batch up to twice the limit is read to its end and dropped before the 413 goes out.
    private static async Task<ReadOnlyMemory<byte>> ReadAsync(HttpContext context, int limit)
    {
        long drainBound = 2L * limit;
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
        {
            size.MaxRequestBodySize = drainBound + 1;
        }
        try
        {
            return await Body.ReadAsync(context, limit, OverLimit(limit));
        }
        catch (BackendError e) when (e.Status == StatusCodes.Status413PayloadTooLarge
                                     && !(context.Request.ContentLength > drainBound))
        {
            var scrap = new byte[64 << 10];
            long drained = 0;
            int read;
            while (drained <= drainBound
                   && (read = await context.Request.Body.ReadAsync(scrap, context.RequestAborted)) > 0)
            {
                drained += read;
            }
            throw;
        }
    }

    private static (string? UserId, List<PushedEvent> Events) Parse(ReadOnlyMemory<byte> body,
        BackendServerSettings settings)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = settings.MaxDepth });
        }
        catch (JsonException)
        {
            throw BackendError.BadRequest("events: not JSON");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw BackendError.BadRequest("events: not an object");
            string? appId = Text(root, "appId", int.MaxValue);
            if (appId != null && !string.Equals(appId, settings.AppId, StringComparison.Ordinal))
            {
                throw BackendError.Forbidden("appId: not this application");
            }
            string? userId = Text(root, "userId", settings.MaxIdLength);
            return (userId, Events(root, settings));
        }
    }

    private static List<PushedEvent> Events(JsonElement root, BackendServerSettings settings)
    {
        var events = new List<PushedEvent>();
        if (!root.TryGetProperty("events", out var list) || list.ValueKind == JsonValueKind.Null) return events;
        if (list.ValueKind != JsonValueKind.Array) throw BackendError.BadRequest("events: not an array");
        if (list.GetArrayLength() > settings.MaxEventsPerPush)
        {
            throw BackendError.BadRequest($"events: at most {settings.MaxEventsPerPush}");
        }
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) throw BackendError.BadRequest("events: each an object");
            string? kind = Text(item, "kind", settings.MaxNameLength);
            if (string.IsNullOrEmpty(kind)) throw BackendError.BadRequest("kind: required");
            events.Add(new PushedEvent(kind, Time(item), Text(item, "properties", settings.MaxTextLength)));
        }
        return events;
    }

    private static string? Text(JsonElement owner, string field, int maxLength)
    {
        if (!owner.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) throw BackendError.BadRequest(field + ": not a text");
        string text = value.GetString()!;
        if (text.Length > maxLength) throw BackendError.BadRequest($"{field}: at most {maxLength} characters");
        return text;
    }

    private static long? Time(JsonElement item)
    {
        if (!item.TryGetProperty("creationTime", out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long ms)) return ms;
        throw BackendError.BadRequest("creationTime: not milliseconds");
    }
}
