using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Framework.Core;

namespace Online.Tracking;

/// <summary>
/// A property map as the JSON text of a tracking event, in the map's order, exactly as the shared settings
/// (<see cref="Utils.jsonSettings"/>) write it. Texts, numbers, booleans, enumerations (as their numbers) and time
/// spans are written straight through one reused writer; any other value goes through the serializer with those
/// settings.
/// Main thread only (one writer per thread).
/// </summary>
public static class EventProperties
{
    // One holder per thread: a single thread-static read per event finds both the buffer and its writer.
    [ThreadStatic] private static Scratch? _scratch;

    public static string Write(IEnumerable<KeyValuePair<string, object?>> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        Scratch scratch = _scratch ??= new Scratch();
        ArrayBufferWriter<byte> buffer = scratch.Buffer;
        Utf8JsonWriter writer = scratch.Writer;
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        // Nearly every map is a plain dictionary: its own enumerator walks it without an allocation.
        if (properties is Dictionary<string, object?> map)
        {
            foreach (KeyValuePair<string, object?> property in map) WriteProperty(writer, property);
        }
        else
        {
            foreach (KeyValuePair<string, object?> property in properties) WriteProperty(writer, property);
        }
        writer.WriteEndObject();
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteProperty(Utf8JsonWriter writer, KeyValuePair<string, object?> property)
    {
        writer.WritePropertyName(property.Key);
        WriteValue(writer, property.Value);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case Enum member:
                WriteEnum(writer, member);
                break;
            case TimeSpan span:
                WriteTimeSpan(writer, span);
                break;
            default:
                JsonSerializer.Serialize(writer, value, value.GetType(), Utils.jsonSettings);
                break;
        }
    }

    // As the settings write an enumeration: its number. A boxed enumeration unboxes as its underlying type, which
    // spares the conversion through its interface.
    private static void WriteEnum(Utf8JsonWriter writer, Enum member)
    {
        object boxed = member;
        switch (Type.GetTypeCode(member.GetType()))
        {
            case TypeCode.Int32:
                writer.WriteNumberValue((int)boxed);
                break;
            case TypeCode.UInt32:
                writer.WriteNumberValue((uint)boxed);
                break;
            case TypeCode.Int64:
                writer.WriteNumberValue((long)boxed);
                break;
            case TypeCode.UInt64:
                writer.WriteNumberValue((ulong)boxed);
                break;
            case TypeCode.Int16:
                writer.WriteNumberValue((short)boxed);
                break;
            case TypeCode.UInt16:
                writer.WriteNumberValue((ushort)boxed);
                break;
            case TypeCode.Byte:
                writer.WriteNumberValue((byte)boxed);
                break;
            case TypeCode.SByte:
                writer.WriteNumberValue((sbyte)boxed);
                break;
            default:
                writer.WriteNumberValue(Convert.ToInt64(member, CultureInfo.InvariantCulture));
                break;
        }
    }

    // The serializer's own form of a time span, the constant ("c") one, written without the serializer.
    private static void WriteTimeSpan(Utf8JsonWriter writer, TimeSpan span)
    {
        Span<char> text = stackalloc char[32];
        span.TryFormat(text, out int written, "c", CultureInfo.InvariantCulture);
        writer.WriteStringValue(text[..written]);
    }

    private sealed class Scratch
    {
        public Scratch()
        {
            Writer = new Utf8JsonWriter(Buffer, new JsonWriterOptions
            {
                Encoder = Utils.jsonSettings.Encoder,
                SkipValidation = true,
            });
        }

        public ArrayBufferWriter<byte> Buffer { get; } = new(256);

        public Utf8JsonWriter Writer { get; }
    }
}
