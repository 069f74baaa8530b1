/*
 * Carries a status number and a payload as a two-entry map, and a null envelope as nil. The
 * payload is handled by whichever formatter the options' resolver gives for its type, in both
 * directions. Reading starts from defaults that the entries found then overwrite.
 */
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Online;

/// <summary>The answer envelope: "status", then "data"; on reading, any order, other keys skipped.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
public sealed class ServiceResponseFormatter<T> : IMessagePackFormatter<ServiceResponse<T>?>
{
    /// <summary>
    /// The first byte is MessagePack's short-string header, 0xA0 plus the length 6, so the key goes
    /// out raw; a renamed key needs a new header and the same change in Deserialize.
    /// </summary>
    private static ReadOnlySpan<byte> StatusKey => [0xA6, (byte)'s', (byte)'t', (byte)'a', (byte)'t', (byte)'u', (byte)'s'];

    private static ReadOnlySpan<byte> DataKey => [0xA4, (byte)'d', (byte)'a', (byte)'t', (byte)'a'];

    public void Serialize(ref MessagePackWriter writer, ServiceResponse<T>? value, MessagePackSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        writer.WriteRaw(StatusKey);
        writer.Write(value.Status);
        writer.WriteRaw(DataKey);
        options.Resolver.GetFormatterWithVerify<T?>().Serialize(ref writer, value.Data, options);
    }

    public ServiceResponse<T>? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        // Counts this map against the depth limit; the decrement after the loop balances it.
        options.Security.DepthStep(ref reader);
        // A missing key leaves its default, here 0, and a repeated key keeps its last value.
        int status = 0;
        T? data = default;
        int count = reader.ReadMapHeader();
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> key = CodeGenHelpers.ReadStringSpan(ref reader);
            if (key.SequenceEqual("status"u8)) status = reader.ReadInt32();
            else if (key.SequenceEqual("data"u8)) data = options.Resolver.GetFormatterWithVerify<T?>().Deserialize(ref reader, options);
            else ProtoValues.Skip(ref reader, options);
        }
        reader.Depth--;
        return new ServiceResponse<T> { Status = status, Data = data };
    }
}
