using System.Buffers;
using System.Text;
using System.Text.Json;
using MessagePack;
using Vexel;

namespace Online;

/// <summary>
/// Encodes and decodes backend messages through the protocol's one chain (<see cref="MessagePackProtocol"/>).
/// Nothing here throws for a bad body: a message that does not decode whole gives false from the Try forms and
/// the type's empty value from the others, and nothing of it is assigned anywhere.
/// </summary>
public sealed class MessagePackHelper
{
    /// <summary>The content type of every MessagePack request body.</summary>
    public const string ContentType = "application/x-msgpack";

    private static MessagePackSerializerOptions Options => MessagePackProtocol.Options;

    public byte[] Serialize<T>(T obj) => MessagePackSerializer.Serialize(obj, Options);

    /// <summary>The bytes as <typeparamref name="T"/>; the empty value when they do not decode.</summary>
    public T? Deserialize<T>(byte[] data) => TryDeserialize(data, out T? value) ? value : default;

    /// <summary>The envelope's "data" as <typeparamref name="T"/>; the empty value when the body does not decode.</summary>
    public T? DeserializeResponse<T>(byte[] data) => TryDeserializeResponse(data, out T? value) ? value : default;

    public bool TryDeserialize<T>(ReadOnlyMemory<byte> data, out T? value)
    {
        try
        {
            value = MessagePackSerializer.Deserialize<T>(data, Options);
            return true;
        }
        catch (MessagePackSerializationException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>
    /// Decodes an answer envelope and hands out its "data"; false for a body that is not a whole envelope of
    /// <typeparamref name="T"/> (an envelope that is nil, or whose data is nil, decodes with no data).
    /// </summary>
    public bool TryDeserializeResponse<T>(ReadOnlyMemory<byte> data, out T? value)
    {
        bool decoded = TryDeserialize(data, out ServiceResponse<T>? envelope);
        value = decoded && envelope != null ? envelope.Data : default;
        return decoded;
    }

    /// <summary>A raw request body of the message's bytes, with <see cref="ContentType"/>.</summary>
    public UploadBody UploadHandler<T>(T obj) => new(Serialize(obj), ContentType);

    /// <summary>The JSON form of the message: its MessagePack map turned into a JSON object.</summary>
    public string SerializeJson<T>(T obj)
    {
        using var output = new PooledBuffer(4096);
        WriteJson(obj, output);
        return Encoding.UTF8.GetString(output.WrittenSpan);
    }

    public void SerializeJson<T>(T obj, TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Write(SerializeJson(obj));
    }

    /// <summary>JSON text as <typeparamref name="T"/>; the empty value when it is not JSON or does not decode.</summary>
    public T? DeserializeJson<T>(string json) => TryDeserializeJson(json, out T? value) ? value : default;

    public bool TryDeserializeJson<T>(string json, out T? value)
    {
        ArgumentNullException.ThrowIfNull(json);
        byte[] msgpack;
        try
        {
            msgpack = JsonBridge.FromJson(json);
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
        return TryDeserialize(msgpack, out value);
    }

    private static void WriteJson<T>(T obj, IBufferWriter<byte> output)
    {
        using var msgpack = new PooledBuffer(4096);
        var writer = new MessagePackWriter(msgpack);
        MessagePackSerializer.Serialize(ref writer, obj, Options);
        writer.Flush();
        JsonBridge.ToJson(msgpack.Written, output, Options);
    }
}
