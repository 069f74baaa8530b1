using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarn.Social;

/// <summary>
/// The "variables" of a timeline message as generic JSON values. Read, a text stays a text, an integer that fits
/// becomes a 64-bit integer and any other number a double, an array a list and an object a text-keyed map; no
/// value ever chooses a .NET type. Written, those kinds and the game's own records (loot entries) go out as JSON.
/// </summary>
public sealed class TimelineVariablesConverter : JsonConverter<Dictionary<string, object?>>
{
    public override Dictionary<string, object?> Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("\"variables\" is an object");
        return ReadObject(ref reader);
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<string, object?> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach ((string key, object? item) in value)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, item, options);
        }
        writer.WriteEndObject();
    }

    // The reader's own depth limit bounds the recursion: a nesting deeper than the options allow throws first.
    private static object? ReadValue(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        // Boxed apart: a conditional of long and double would be a double, losing integers past 2^53.
        JsonTokenType.Number => reader.TryGetInt64(out long whole) ? (object)whole : reader.GetDouble(),
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        JsonTokenType.Null => null,
        JsonTokenType.StartArray => ReadArray(ref reader),
        JsonTokenType.StartObject => ReadObject(ref reader),
        _ => throw new JsonException("Unexpected " + reader.TokenType + " in \"variables\""),
    };

    private static Dictionary<string, object?> ReadObject(ref Utf8JsonReader reader)
    {
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            reader.Read();
            values[key] = ReadValue(ref reader);
        }
        return values;
    }

    private static List<object?> ReadArray(ref Utf8JsonReader reader)
    {
        var items = new List<object?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) items.Add(ReadValue(ref reader));
        return items;
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, JsonSerializerOptions options)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case long whole: writer.WriteNumberValue(whole); break;
            case int whole: writer.WriteNumberValue(whole); break;
            case double real: writer.WriteNumberValue(real); break;
            case float real: writer.WriteNumberValue(real); break;
            case IDictionary<string, object?> map:
                writer.WriteStartObject();
                foreach ((string key, object? item) in map)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, item, options);
                }
                writer.WriteEndObject();
                break;
            case IList list when value.GetType().IsArray || value is List<object?>:
                writer.WriteStartArray();
                foreach (object? item in list) WriteValue(writer, item, options);
                writer.WriteEndArray();
                break;
            default:
                // Everything else (a date, a list of records) goes out as its own declared members.
                JsonSerializer.Serialize(writer, value, value.GetType(), options);
                break;
        }
    }
}
