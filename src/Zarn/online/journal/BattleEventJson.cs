using System.Globalization;
using System.Text.Json;

namespace Online;

/// <summary>
/// A battle event in the JSON form of its message, written straight into a reused writer so the battle journal
/// allocates nothing per event: the members in key order, no position as null, a non-finite coordinate as null
/// (as the MessagePack-to-JSON bridge writes it), a number standing for the value as the value's text.
/// </summary>
internal static class BattleEventJson
{
    public static void Write(Utf8JsonWriter writer, BattleEvent value)
    {
        writer.WriteStartObject();
        WriteText(writer, "category"u8, value.Category);
        WriteText(writer, "eventName"u8, value.EventName);
        writer.WritePropertyName("position"u8);
        if (value.Position is { } at)
        {
            writer.WriteStartArray();
            WriteCoordinate(writer, at.x);
            WriteCoordinate(writer, at.y);
            WriteCoordinate(writer, at.z);
            writer.WriteEndArray();
        }
        else
        {
            writer.WriteNullValue();
        }
        if (value.Value == null && value.Number is { } number) WriteNumberText(writer, number);
        else WriteText(writer, "value"u8, value.Value);
        WriteText(writer, "unitID"u8, value.UnitID);
        writer.WriteEndObject();
    }

    private static void WriteCoordinate(Utf8JsonWriter writer, float coordinate)
    {
        if (float.IsFinite(coordinate)) writer.WriteNumberValue(coordinate);
        else writer.WriteNullValue();
    }

    private static void WriteText(Utf8JsonWriter writer, ReadOnlySpan<byte> name, string? text)
    {
        if (text == null) writer.WriteNull(name);
        else writer.WriteString(name, text);
    }

    private static void WriteNumberText(Utf8JsonWriter writer, int number)
    {
        Span<byte> digits = stackalloc byte[11];
        number.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        writer.WriteString("value"u8, digits[..written]);
    }
}
