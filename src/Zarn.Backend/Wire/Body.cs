using MessagePack;
using Zarn.Backend.Hosting;

namespace Zarn.Backend.Wire;

/// <summary>Reads a request body within its route's limit and decodes it as one of the stand-in's wire types.</summary>
public static class Body
{
    /// <summary>The item under which the pipeline keeps the body's size for the request journal.</summary>
    internal const string SizeItem = "zarn.body-size";

    public static int LimitOf(RouteBody kind, BackendServerSettings settings) => kind switch
    {
        RouteBody.File => settings.FileBodyBytes,
        RouteBody.Events => settings.EventsBodyBytes,
        RouteBody.None => 0,
        _ => settings.MessageBodyBytes,
    };

    /// <summary>
    /// The whole body; more than <paramref name="limit"/> bytes is refused with 413 before it is all read, with
    /// <paramref name="overLimit"/> as the rule when given.
    /// </summary>
    public static async Task<ReadOnlyMemory<byte>> ReadAsync(HttpContext context, int limit, string? overLimit = null)
    {
        var request = context.Request;
        long? declared = request.ContentLength;
        if (declared > limit) throw TooLarge(limit, overLimit);
        // A declared length is read straight into a buffer of that size; one byte more tells a body that lied.
        var buffer = new byte[declared is { } known ? (int)known + 1 : 16 * 1024];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > limit) throw TooLarge(limit, overLimit);
                Array.Resize(ref buffer, (int)Math.Min((long)limit + 1, buffer.Length * 2L));
            }
            int read = await request.Body.ReadAsync(buffer.AsMemory(length), context.RequestAborted);
            if (read == 0) break;
            length += read;
            if (length > limit) throw TooLarge(limit, overLimit);
        }
        context.Items[SizeItem] = (long)length;
        return buffer.AsMemory(0, length);
    }

    // Made only for a refusal: the rule's text would otherwise be formatted for every body.
    private static BackendError TooLarge(int limit, string? overLimit) =>
        BackendError.TooLarge(overLimit ?? $"body: at most {limit} bytes");

    /// <summary>The body as <typeparamref name="T"/>, after the shared limits; an empty body is refused.</summary>
    public static async Task<T> ReadMessageAsync<T>(HttpContext context, RouteBody kind, BackendWire wire)
    {
        var bytes = await ReadAsync(context, LimitOf(kind, wire.Settings));
        if (bytes.IsEmpty) throw BackendError.BadRequest("body: empty");
        BodyScan.Check(bytes, wire.Settings);
        try
        {
            return MessagePackSerializer.Deserialize<T>(bytes, wire.Options, context.RequestAborted);
        }
        catch (MessagePackSerializationException)
        {
            throw BackendError.BadRequest("body: not a " + typeof(T).Name);
        }
    }
}
