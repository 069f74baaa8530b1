using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Framework.Core;

namespace Online.Tracking;

/// <summary>
/// A property map as the JSON text of a tracking event, in the map's order, exactly as the shared settings
/// (<see cref="Utils.jsonSettings"/>) write it. Texts, numbers, booleans and enumerations (as their numbers) are
/// written straight through one reused writer; any other value goes through the serializer with those settings.
/// Main thread only (one writer per thread).
/// </summary>
public static class EventProperties
{
    [ThreadStatic] private static ArrayBufferWriter<byte>? _buffer;
    [ThreadStatic] private static Utf8JsonWriter? _writer;

    public static string Write(IEnumerable<KeyValuePair<string, object?>> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        ArrayBufferWriter<byte> buffer = _buffer ??= new ArrayBufferWriter<byte>(256);
        buffer.ResetWrittenCount();
        Utf8JsonWriter writer = _writer ??= new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Encoder = Utils.jsonSettings.Encoder,
            SkipValidation = true,
        });
        writer.Reset(buffer);
        writer.WriteStartObject();
        foreach (KeyValuePair<string, object?> property in properties)
        {
            writer.WritePropertyName(property.Key);
            WriteValue(writer, property.Value);
        }
        writer.WriteEndObject();
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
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
                // As the settings write an enumeration: its number.
                if (Type.GetTypeCode(member.GetType()) == TypeCode.UInt64)
                {
                    writer.WriteNumberValue(Convert.ToUInt64(member, CultureInfo.InvariantCulture));
                }
                else
                {
                    writer.WriteNumberValue(Convert.ToInt64(member, CultureInfo.InvariantCulture));
                }
                break;
            default:
                JsonSerializer.Serialize(writer, value, value.GetType(), Utils.jsonSettings);
                break;
        }
    }
}
