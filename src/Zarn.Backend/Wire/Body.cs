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

    /// <summary>The whole body; more than <paramref name="limit"/> bytes is refused before it is all read.</summary>
    public static async Task<ReadOnlyMemory<byte>> ReadAsync(HttpContext context, int limit)
    {
        var request = context.Request;
        if (request.ContentLength > limit) throw BackendError.TooLarge($"body: at most {limit} bytes");
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
        {
            if (buffer.Length + read > limit) throw BackendError.TooLarge($"body: at most {limit} bytes");
            buffer.Write(chunk, 0, read);
        }
        context.Items[SizeItem] = buffer.Length;
        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }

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
