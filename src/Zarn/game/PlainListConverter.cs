using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

/// <summary>
/// The saved form of a list of texts or whole numbers in the player record: the same text as the list's own
/// contract. The contract reads a list on a frame of the reader's own, and the first such frame of a read costs
/// an array of several; a new player's record holds no nested value that needs one once its lists and maps are
/// read here. Settings that would make the contract read or write otherwise send the list to that contract.
/// </summary>
internal sealed class PlainListConverter<T> : JsonConverter<ObservableList<T>>
{
    /// <exception cref="JsonException">A value that is no list of <typeparamref name="T"/>.</exception>
    public override ObservableList<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (!PlainValues.IsPlain(options))
            return JsonSerializer.Deserialize(ref reader, PlainValues.Contract<ObservableList<T>>(options))!;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("The list is no JSON array.");
        var element = PlainValues.Converter<T>(options);
        var list = new ObservableList<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(PlainValues.Read(ref reader, element, options));
        return list;
    }

    public override void Write(Utf8JsonWriter writer, ObservableList<T> value, JsonSerializerOptions options)
    {
        if (!PlainValues.IsPlain(options))
        {
            JsonSerializer.Serialize(writer, value, PlainValues.Contract<ObservableList<T>>(options));
            return;
        }
        var element = PlainValues.Converter<T>(options);
        writer.WriteStartArray();
        foreach (T item in value) PlainValues.Write(writer, item, element, options);
        writer.WriteEndArray();
    }
}
