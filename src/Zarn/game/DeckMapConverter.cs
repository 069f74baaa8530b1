using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Decks = Framework.Core.ObservableDictionary<string, Framework.Core.ObservableList<string>>;

namespace Zarn.Game;

/// <summary>
/// The saved form of the player's decks, a map of lists of card ids: the same text as the map's own contract,
/// each list read as <see cref="CardIdListConverter"/> reads one.
/// </summary>
internal sealed class DeckMapConverter : JsonConverter<ObservableDictionary<string, ObservableList<string>>>
{
    /// <exception cref="JsonException">A value that is no map of lists of texts.</exception>
    public override ObservableDictionary<string, ObservableList<string>> Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options)
    {
        if (!CardIdListConverter.IsPlain(options))
        {
            return JsonSerializer.Deserialize(
                ref reader, PlainValues.Contract<Decks>(options))!;
        }
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("The deck map is no JSON object.");
        // A player has a handful of decks: the map's first room holds them.
        var map = new ObservableDictionary<string, ObservableList<string>>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            // A later entry under a key already read replaces the earlier one, as a map's reader does.
            map[key] = reader.TokenType == JsonTokenType.Null ? null! : CardIdListConverter.ReadIds(ref reader);
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("The deck map ends early.");
        return map;
    }

    public override void Write(
        Utf8JsonWriter writer,
        ObservableDictionary<string, ObservableList<string>> value,
        JsonSerializerOptions options)
    {
        if (!CardIdListConverter.IsPlain(options))
        {
            JsonSerializer.Serialize(
                writer, value, PlainValues.Contract<Decks>(options));
            return;
        }
        writer.WriteStartObject();
        foreach (var (key, ids) in value)
        {
            writer.WritePropertyName(key);
            if (ids is null) writer.WriteNullValue();
            else CardIdListConverter.WriteIds(writer, ids);
        }
        writer.WriteEndObject();
    }
}
