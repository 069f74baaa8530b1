using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Framework.Core;

namespace Zarn.Game;

/// <summary>
/// The saved form of the player's card map: the same text as a map of the saved form, read with less garbage.
/// A card whose refID equals its key (every card the game makes) shares one text for both, and the map is made
/// once at its final size from the entries gathered in a pooled array, where growing it would make and drop
/// each of its tables in turn: a large collection is most of what reading the player record allocates.
/// </summary>
internal sealed class UnitMapConverter : JsonConverter<ObservableDictionary<string, UnitModel>>
{
    private const int FirstRoom = 32;

    /// <exception cref="JsonException">A value that is no map of cards.</exception>
    public override ObservableDictionary<string, UnitModel> Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("The card map is no JSON object.");
        // The card's own reader, called at the card's first token: the serializer's entry point would first scan
        // ahead to the card's end, reading every card twice.
        var card = (JsonConverter<UnitModel?>)options.GetTypeInfo(typeof(UnitModel)).Converter;
        bool plain = UnitCardReader.CanRead(options);
        var pool = ArrayPool<KeyValuePair<string, UnitModel?>>.Shared;
        var entries = pool.Rent(FirstRoom);
        int count = 0;
        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // An ASCII key is turned into text only once its card is read and has no equal refID to lend; its
                // bytes stay in the input meanwhile. Any other key is made at once, as the reader gives it. (A copy
                // of the reader to come back to was a few hundred bytes moved per card.)
                ReadOnlySpan<byte> key = reader.HasValueSequence ? default : reader.ValueSpan;
                string? made = reader.HasValueSequence || reader.ValueIsEscaped || !Ascii.IsValid(key)
                    ? reader.GetString()
                    : null;
                reader.Read();
                UnitModel? value = reader.TokenType == JsonTokenType.Null ? null
                    : plain ? UnitCardReader.Read(ref reader)
                    : card.Read(ref reader, typeof(UnitModel), options);
                string name = value?.refID is { } id && (made == null ? Ascii.Equals(key, id) : made == id)
                    ? id
                    : made ?? CardIdTexts.Of(key);
                if (count == entries.Length) entries = Grow(pool, entries);
                entries[count++] = new KeyValuePair<string, UnitModel?>(name, value);
            }
            // A later entry under a key already read replaces the earlier one, as a map's reader does.
            var map = new ObservableDictionary<string, UnitModel>(count);
            for (int i = 0; i < count; i++) map[entries[i].Key] = entries[i].Value!;
            return map;
        }
        finally
        {
            // The pooled array must not keep this load's cards alive.
            entries.AsSpan(0, count).Clear();
            pool.Return(entries);
        }
    }

    // Written as the map's own contract writes it, so the text is the plain map's byte for byte.
    public override void Write(
        Utf8JsonWriter writer,
        ObservableDictionary<string, UnitModel> value,
        JsonSerializerOptions options)
    {
        if (!UnitCardReader.CanWrite(options))
        {
            JsonSerializer.Serialize(
                writer, value, (JsonTypeInfo<ObservableDictionary<string, UnitModel>>)options.GetTypeInfo(value.GetType()));
            return;
        }
        // A card holds no model, so no card can be its own ancestor: the settings' loop handling never applies.
        writer.WriteStartObject();
        foreach (var (key, card) in value)
        {
            writer.WritePropertyName(key);
            if (card is null) writer.WriteNullValue();
            else UnitCardReader.Write(writer, card);
        }
        writer.WriteEndObject();
    }

    private static KeyValuePair<string, UnitModel?>[] Grow(
        ArrayPool<KeyValuePair<string, UnitModel?>> pool,
        KeyValuePair<string, UnitModel?>[] entries)
    {
        var larger = pool.Rent(entries.Length * 2);
        entries.CopyTo(larger, 0);
        Array.Clear(entries);
        pool.Return(entries);
        return larger;
    }
}
