using MessagePack;
using Zarn.Backend.Hosting;

namespace Zarn.Backend.Wire;

/// <summary>What a handler needs to read and answer: the settings' limits and the MessagePack options they set.</summary>
public sealed class BackendWire(BackendServerSettings settings)
{
    public const string MessagePackType = "application/x-msgpack";

    public BackendServerSettings Settings { get; } = settings;

    public MessagePackSerializerOptions Options { get; } = WireOptions.Create(settings.MaxDepth);

    /// <summary>A whole MessagePack answer, for the functions that answer without an envelope.</summary>
    public Task WriteWholeAsync<T>(HttpContext context, T value) =>
        WriteAsync(context, MessagePackType, MessagePackSerializer.Serialize(value, Options));

    /// <summary>An API answer: 200 with the envelope {"status": 0, "data": value}, in that order.</summary>
    public Task WriteEnvelopeAsync<T>(HttpContext context, T value) =>
        WriteAsync(context, MessagePackType, MessagePackSerializer.Serialize(new Envelope<T>(0, value), Options));

    /// <summary>Every success is 200, writes included: clients take 201 and 204 for failures.</summary>
    public static async Task WriteAsync(HttpContext context, string contentType, byte[] body)
    {
        var response = context.Response;
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = contentType;
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body, context.RequestAborted);
    }
}
