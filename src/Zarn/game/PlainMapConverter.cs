using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

/// <summary>
/// The saved form of a map of texts or whole numbers by text in the player record: the same text as the map's
/// own contract, read without a frame of the reader's own (see <see cref="PlainListConverter{T}"/>).
/// </summary>
internal sealed class PlainMapConverter<T> : JsonConverter<ObservableDictionary<string, T>>
{
    /// <exception cref="JsonException">A value that is no map of <typeparamref name="T"/>.</exception>
    public override ObservableDictionary<string, T> Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options)
    {
        if (!PlainValues.IsPlain(options))
        {
            return JsonSerializer.Deserialize(
                ref reader, PlainValues.Contract<ObservableDictionary<string, T>>(options))!;
        }
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("The map is no JSON object.");
        var element = PlainValues.Converter<T>(options);
        var map = new ObservableDictionary<string, T>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            // A later entry under a key already read replaces the earlier one, as a map's reader does.
            map[key] = PlainValues.Read(ref reader, element, options);
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("The map ends early.");
        return map;
    }

    public override void Write(
        Utf8JsonWriter writer,
        ObservableDictionary<string, T> value,
        JsonSerializerOptions options)
    {
        if (!PlainValues.IsPlain(options))
        {
            JsonSerializer.Serialize(writer, value, PlainValues.Contract<ObservableDictionary<string, T>>(options));
            return;
        }
        var element = PlainValues.Converter<T>(options);
        writer.WriteStartObject();
        foreach (var (key, item) in value)
        {
            writer.WritePropertyName(key);
            PlainValues.Write(writer, item, element, options);
        }
        writer.WriteEndObject();
    }
}
