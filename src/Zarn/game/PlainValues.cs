using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zarn.Game;

/// <summary>
/// The elements of the plain lists and maps (<see cref="PlainListConverter{T}"/>): texts and 32-bit whole
/// numbers, read and written by the settings' own converters for them, a null as their contracts take it.
/// </summary>
internal static class PlainValues
{
    /// <summary>
    /// Whether plain lists and maps may be read and written by hand under these settings: those of a list of ids
    /// (<see cref="CardIdListConverter.IsPlain"/>), and numbers read and written strictly as numbers.
    /// </summary>
    public static bool IsPlain(JsonSerializerOptions options) =>
        CardIdListConverter.IsPlain(options) && options.NumberHandling == JsonNumberHandling.Strict;

    /// <summary>The settings' own contract for the value, which the converters hand a value they leave alone.</summary>
    public static JsonTypeInfo<TValue> Contract<TValue>(JsonSerializerOptions options) =>
        (JsonTypeInfo<TValue>)options.GetTypeInfo(typeof(TValue));

    /// <exception cref="NotSupportedException">An element type other than texts and whole numbers.</exception>
    public static JsonConverter<T> Converter<T>(JsonSerializerOptions options) =>
        typeof(T) == typeof(string) || typeof(T) == typeof(int)
            ? (JsonConverter<T>)options.GetConverter(typeof(T))
            : throw new NotSupportedException(typeof(T) + " is no plain element.");

    /// <summary>The element at the reader's token; a null is a null text and no number.</summary>
    /// <exception cref="JsonException">A token that is no element.</exception>
    public static T Read<T>(ref Utf8JsonReader reader, JsonConverter<T> element, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null && typeof(T) == typeof(string)) return default!;
        if (reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject or JsonTokenType.Null
            or JsonTokenType.True or JsonTokenType.False
            || (reader.TokenType == JsonTokenType.String) != (typeof(T) == typeof(string)))
        {
            throw new JsonException("A " + reader.TokenType + " is no " + typeof(T).Name + ".");
        }
        return element.Read(ref reader, typeof(T), options)!;
    }

    public static void Write<T>(Utf8JsonWriter writer, T item, JsonConverter<T> element, JsonSerializerOptions options)
    {
        if (item is null) writer.WriteNullValue();
        else element.Write(writer, item, options);
    }
}
