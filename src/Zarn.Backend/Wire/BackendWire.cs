using MessagePack;
using Zarn.Backend.Hosting;

namespace Zarn.Backend.Wire;

/// <summary>What a handler needs to read and answer: the settings' limits and the MessagePack options they set.</summary>
public sealed class BackendWire(BackendServerSettings settings)
{
    public const string MessagePackType = "application/x-msgpack";

    public BackendServerSettings Settings { get; } = settings;

    public MessagePackSerializerOptions Options { get; } = WireOptions.Create(settings.MaxDepth);

    // Up to this size an answer is copied into the connection's buffer, past it written as a stream.
    private const int SmallAnswerBytes = 16 << 10;

    /// <summary>A whole MessagePack answer, for the functions that answer without an envelope.</summary>
    public Task WriteWholeAsync<T>(HttpContext context, T value) =>
        WriteMessageAsync(context, MessagePackSerializer.Serialize(value, Options));

    /// <summary>An API answer: 200 with the envelope {"status": 0, "data": value}, in that order.</summary>
    public Task WriteEnvelopeAsync<T>(HttpContext context, T value) =>
        WriteMessageAsync(context, MessagePackSerializer.Serialize(new Envelope<T>(0, value), Options));

    /// <summary>A MessagePack answer already encoded; the body is read until the write has ended.</summary>
    public static Task WriteAsync(HttpContext context, ReadOnlyMemory<byte> body) => body.Length <= SmallAnswerBytes
        ? WriteAsync(context, MessagePackType, body.Span)
        : WriteAsync(context, MessagePackType, body);

    private static Task WriteMessageAsync(HttpContext context, byte[] body) => WriteAsync(context, body.AsMemory());

    /// <summary>Every success is 200, writes included: clients take 201 and 204 for failures.</summary>
    public static Task WriteAsync(HttpContext context, string contentType, byte[] body) =>
        WriteAsync(context, contentType, body.AsMemory());

    private static async Task WriteAsync(HttpContext context, string contentType, ReadOnlyMemory<byte> body)
    {
        var response = context.Response;
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = contentType;
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body, context.RequestAborted);
    }

    /// <summary>
    /// A small success from a body the caller may reuse at once: it is copied into the response's own buffer, and
    /// the flush is waited for only when the connection holds it back.
    /// </summary>
    public static Task WriteAsync(HttpContext context, string contentType, ReadOnlySpan<byte> body)
    {
        var response = context.Response;
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = contentType;
        response.ContentLength = body.Length;
        var writer = response.BodyWriter;
        body.CopyTo(writer.GetSpan(body.Length));
        writer.Advance(body.Length);
        var flushing = writer.FlushAsync(context.RequestAborted);
        return flushing.IsCompletedSuccessfully ? Task.CompletedTask : flushing.AsTask();
    }
}
