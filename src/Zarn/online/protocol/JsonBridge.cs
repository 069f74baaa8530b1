/*
 * Converts by walking a value recursively, one method named Write per direction. ToJson reads
 * MessagePack tokens and emits the matching JSON at once, while FromJson parses the whole text
 * first and then writes its element tree. The trip is not symmetric: a binary value comes back as
 * a string, a non-finite float as nil and an integer map key as a string key. Nesting is bounded
 * on both sides, by the options' security for MessagePack and by the document options for JSON.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using MessagePack;

namespace Online;

/// <summary>
/// Turns MessagePack into JSON and back, one value at a time: maps become objects with the same keys in the same
/// order, binary a Base64 string, float 32 and float 64 their shortest round-trip numbers (a non-finite float has
/// no JSON form and is written as null). Back, a whole number becomes an integer and any other number a float 64.
/// A byte-array member read from the JSON form takes its Base64 text (<see cref="ProtoValues.ReadBytes"/>).
/// </summary>
internal static class JsonBridge
{
    /// <summary>How the JSON form is written: compact, with only the escaping JSON itself needs.</summary>
    public static JsonWriterOptions WriterOptions => _writerOptions;

    /// <summary>
    /// With validation skipped the JSON writer does not check structure, so Write itself must pair
    /// every start with its end and put a name before each value in an object.
    /// </summary>
    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    /// <summary>
    /// Parsing fails beyond 64 levels, which also bounds the recursion that later walks the parsed
    /// tree.
    /// </summary>
    private static readonly JsonDocumentOptions _documentOptions = new() { MaxDepth = 64 };

    public static void ToJson(ReadOnlyMemory<byte> msgpack, IBufferWriter<byte> output,
        MessagePackSerializerOptions options)
    {
        var reader = new MessagePackReader(msgpack);
        using var json = new Utf8JsonWriter(output, _writerOptions);
        // Converts the first value only; bytes that follow it in the input stay unread.
        Write(ref reader, json, options);
        json.Flush();
    }

    /// <summary>As <see cref="ToJson(ReadOnlyMemory{byte}, IBufferWriter{byte}, MessagePackSerializerOptions)"/>,
    /// into a writer the caller keeps and flushes.</summary>
    public static void ToJson(ReadOnlyMemory<byte> msgpack, Utf8JsonWriter json, MessagePackSerializerOptions options)
    {
        var reader = new MessagePackReader(msgpack);
        Write(ref reader, json, options);
    }

    /// <summary>
    /// The reader is a struct, so it travels by ref: what a nested call consumes must move the
    /// caller's position too. Each case has to consume its value completely, or the next token
    /// would be read from the middle of this one.
    /// </summary>
    private static void Write(ref MessagePackReader reader, Utf8JsonWriter json, MessagePackSerializerOptions options)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Nil:
                reader.ReadNil();
                json.WriteNullValue();
                break;
            case MessagePackType.Boolean:
                json.WriteBooleanValue(reader.ReadBoolean());
                break;
            case MessagePackType.Integer:
                // Only the UInt64 code can carry a number above long.MaxValue, such as
                // 18446744073709551615, on which ReadInt64 would overflow. The other integer codes
                // all fit a long.
                if (reader.NextCode == MessagePackCode.UInt64) json.WriteNumberValue(reader.ReadUInt64());
                else json.WriteNumberValue(reader.ReadInt64());
                break;
            case MessagePackType.Float:
                if (reader.NextCode == MessagePackCode.Float32)
                {
                    // Read at its own width to keep the text short: 0.1 as a float 32 is written
                    // 0.1, but widened to a double it would become 0.10000000149011612.
                    float single = reader.ReadSingle();
                    if (float.IsFinite(single)) json.WriteNumberValue(single);
                    else json.WriteNullValue();
                }
                else
                {
                    double number = reader.ReadDouble();
                    if (double.IsFinite(number)) json.WriteNumberValue(number);
                    else json.WriteNullValue();
                }
                break;
            case MessagePackType.String:
                // The string's UTF-8 bytes go straight to the JSON writer, without a .NET string
                // in between.
                json.WriteStringValue(MessagePack.Internal.CodeGenHelpers.ReadStringSpan(ref reader));
                break;
            case MessagePackType.Binary:
                // Nil has its own case above, so ReadBytes has a value here. The sequence may span
                // several buffers, and only then is it copied into one array for the Base64
                // writer.
                ReadOnlySequence<byte> bytes = reader.ReadBytes()!.Value;
                if (bytes.IsSingleSegment) json.WriteBase64StringValue(bytes.FirstSpan);
                else json.WriteBase64StringValue(bytes.ToArray());
                break;
            case MessagePackType.Array:
            {
                // Counts one level and throws past the options' limit. The decrement after the
                // loop undoes it; without that, sibling arrays would add up as if they were
                // nested.
                options.Security.DepthStep(ref reader);
                int count = reader.ReadArrayHeader();
                json.WriteStartArray();
                for (int i = 0; i < count; i++) Write(ref reader, json, options);
                json.WriteEndArray();
                reader.Depth--;
                break;
            }
            case MessagePackType.Map:
            {
                options.Security.DepthStep(ref reader);
                int count = reader.ReadMapHeader();
                json.WriteStartObject();
                for (int i = 0; i < count; i++)
                {
                    // JSON names are text, so an integer key such as 5 becomes "5", formatted
                    // independently of the device's culture.
                    if (reader.NextMessagePackType == MessagePackType.String)
                    {
                        json.WritePropertyName(MessagePack.Internal.CodeGenHelpers.ReadStringSpan(ref reader));
                    }
                    else if (reader.NextMessagePackType == MessagePackType.Integer)
                    {
                        json.WritePropertyName(reader.ReadInt64().ToString(System.Globalization.CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        throw new MessagePackSerializationException("A map key has no JSON form.");
                    }
                    Write(ref reader, json, options);
                }
                json.WriteEndObject();
                reader.Depth--;
                break;
            }
            default:
                // MessagePack's own timestamp is an extension as well, so a time must be encoded
                // as another type to pass through here.
                throw new MessagePackSerializationException("An extension value has no JSON form.");
        }
    }

    /// <exception cref="JsonException">The text is not JSON, or nests deeper than the limit.</exception>
    public static byte[] FromJson(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text, _documentOptions);
        // An empty text has already failed in Parse, so the capacity is above zero, as
        // ArrayBufferWriter requires. It is a starting size only; the buffer grows when needed.
        var output = new ArrayBufferWriter<byte>(text.Length);
        var writer = new MessagePackWriter(output);
        Write(document.RootElement, ref writer);
        writer.Flush();
        return output.WrittenSpan.ToArray();
    }

    private static void Write(JsonElement element, ref MessagePackWriter writer)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                // MessagePack puts the count ahead of the items, so it must equal the number of
                // pairs the loop writes.
                writer.WriteMapHeader(element.GetPropertyCount());
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    writer.Write(property.Name);
                    Write(property.Value, ref writer);
                }
                break;
            case JsonValueKind.Array:
                writer.WriteArrayHeader(element.GetArrayLength());
                foreach (JsonElement item in element.EnumerateArray()) Write(item, ref writer);
                break;
            case JsonValueKind.String:
                writer.Write(element.GetString());
                break;
            case JsonValueKind.Number:
                WriteNumber(element, ref writer);
                break;
            case JsonValueKind.True:
                writer.Write(true);
                break;
            case JsonValueKind.False:
                writer.Write(false);
                break;
            default:
                writer.WriteNil();
                break;
        }
    }

    private static void WriteNumber(JsonElement element, ref MessagePackWriter writer)
    {
        // The spelling decides the type: 5 is written as an integer, while 5.0 and 5e0 become
        // float 64. 18446744073709551615 misses long but fits ulong; one more fits neither and
        // falls to float 64, losing precision.
        string raw = element.GetRawText();
        bool whole = raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0;
        if (whole && element.TryGetInt64(out long signed)) writer.Write(signed);
        else if (whole && element.TryGetUInt64(out ulong unsigned)) writer.Write(unsigned);
        else writer.Write(element.GetDouble());
    }
}
