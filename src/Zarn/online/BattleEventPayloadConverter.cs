/*
 * Writes a battle event as a JSON object and refuses to read one back. Write lists the properties
 * by hand, so one added to BattleEvent stays out of the payload until it is added there too.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vexel;

namespace Online;

/// <summary>
/// A battle event's payload: its properties in declaration order, none as null, and a number standing for the
/// value written as the value's text, formatted in place.
/// </summary>
public sealed class BattleEventPayloadConverter : JsonConverter<BattleEvent>
{
    /// <summary>Journal payloads are only written.</summary>
    public override BattleEvent Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Journal payloads are only written");

    public override void Write(Utf8JsonWriter writer, BattleEvent value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // Names come from nameof, so the output has "Category", not the MessagePack key
        // "category", and a naming policy in the options does not change it.
        WriteText(writer, nameof(BattleEvent.Category), value.Category);
        WriteText(writer, nameof(BattleEvent.EventName), value.EventName);
        writer.WritePropertyName(nameof(BattleEvent.Position));
        if (value.Position is { } at) JsonSerializer.Serialize(writer, at, options);
        else writer.WriteNullValue();
        // Text wins over the number: Value null with Number 250 gives "250", and both null gives
        // null.
        if (value.Value == null && value.Number is { } number) WriteNumberText(writer, number);
        else WriteText(writer, nameof(BattleEvent.Value), value.Value);
        WriteText(writer, nameof(BattleEvent.UnitID), value.UnitID);
        writer.WriteEndObject();
    }

    private static void WriteText(Utf8JsonWriter writer, string name, string? text)
    {
        if (text == null) writer.WriteNull(name);
        else writer.WriteString(name, text);
    }

    private static void WriteNumberText(Utf8JsonWriter writer, int number)
    {
        // Eleven bytes fit the longest int, "-2147483648", so TryFormat cannot run out of room and
        // its result is ignored.
        Span<byte> digits = stackalloc byte[11];
        number.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        writer.WriteString(nameof(BattleEvent.Value), digits[..written]);
    }
}
