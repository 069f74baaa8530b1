using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

/// <summary>
/// The saved form of a list of card ids (a deck): the same text as the list's own contract, read with each id
/// as the one text the card map shares (see <see cref="CardIdTexts"/>) and the list made at its final size. A
/// new player's record holds four such lists, and their ids made anew were most of what its decks cost a load.
/// Settings that would make the contract read or write otherwise send the list to that contract.
/// </summary>
internal sealed class CardIdListConverter : JsonConverter<ObservableList<string>>
{
    private const int FirstRoom = 16;

    private static readonly ConditionalWeakTable<JsonSerializerOptions, StrongBox<bool>> _isPlainByForm = new();

    /// <exception cref="JsonException">A value that is no list of texts.</exception>
    public override ObservableList<string> Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options) =>
        IsPlain(options)
            ? ReadIds(ref reader)
            : JsonSerializer.Deserialize(ref reader, PlainValues.Contract<ObservableList<string>>(options))!;

    public override void Write(Utf8JsonWriter writer, ObservableList<string> value, JsonSerializerOptions options)
    {
        if (IsPlain(options)) WriteIds(writer, value);
        else JsonSerializer.Serialize(writer, value, PlainValues.Contract<ObservableList<string>>(options));
    }

    /// <summary>
    /// Whether lists of ids, and maps of them, may be read and written here under these settings: no converter
    /// of the settings' own (one for texts would change every element), no reference metadata, no key policy,
    /// and a later duplicate key replacing the earlier one.
    /// </summary>
    internal static bool IsPlain(JsonSerializerOptions options) =>
        _isPlainByForm.GetValue(options, static o => new StrongBox<bool>(
#pragma warning disable SYSLIB0020 // The old null option still changes how a map's values are written.
            !o.IgnoreNullValues
#pragma warning restore SYSLIB0020
            && o.Converters.Count == 0 && o.DictionaryKeyPolicy == null && o.AllowDuplicateProperties
            && (o.ReferenceHandler == null || o.ReferenceHandler == ReferenceHandler.IgnoreCycles))).Value;

    /// <summary>The list at the reader's start token; the reader is left on its end.</summary>
    /// <exception cref="JsonException">A value that is no list of texts.</exception>
    internal static ObservableList<string> ReadIds(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A list of ids is no JSON array.");
        var pool = ArrayPool<string?>.Shared;
        var ids = pool.Rent(FirstRoom);
        int count = 0;
        try
        {
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (count == ids.Length) ids = Grow(pool, ids);
                ids[count++] = Id(ref reader);
            }
            var list = new ObservableList<string>(count);
            for (int i = 0; i < count; i++) list.Add(ids[i]!);
            return list;
        }
        finally
        {
            ids.AsSpan(0, count).Clear();
            pool.Return(ids);
        }
    }

    internal static void WriteIds(Utf8JsonWriter writer, ObservableList<string> ids)
    {
        writer.WriteStartArray();
        foreach (string? id in ids)
        {
            if (id is null) writer.WriteNullValue();
            else writer.WriteStringValue(id);
        }
        writer.WriteEndArray();
    }

    private static string? Id(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String when !reader.ValueIsEscaped && !reader.HasValueSequence
            && Ascii.IsValid(reader.ValueSpan) => CardIdTexts.Of(reader.ValueSpan),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Null => null,
        _ => throw new JsonException("A list of ids holds a " + reader.TokenType + "."),
    };

    private static string?[] Grow(ArrayPool<string?> pool, string?[] ids)
    {
        var larger = pool.Rent(ids.Length * 2);
        ids.CopyTo(larger, 0);
        Array.Clear(ids);
        pool.Return(ids);
        return larger;
    }
}
