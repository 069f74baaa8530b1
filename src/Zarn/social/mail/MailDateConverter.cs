using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zarn.Game;

namespace Zarn.Social;

/// <summary>
/// A mail's date as ISO 8601 text with its zone: universal time ends in "Z", local game time in the game clock's
/// offset. Read back, every date is universal time; one without a zone designator counts as universal time.
/// </summary>
public sealed class MailDateConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.TokenType == JsonTokenType.String
            ? reader.GetString()
            : throw new JsonException("A mail date is a text");
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal,
                out DateTimeOffset moment))
        {
            throw new JsonException("Not a mail date: " + text);
        }
        return moment.UtcDateTime;
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        if (value.Kind == DateTimeKind.Utc)
        {
            writer.WriteStringValue(value);
            return;
        }
        // A local reading written without its offset would be read back as universal time and shift by it.
        var local = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
        TimeSpan offset = local - UnbiasedTime.Instance.ToUniversal(local);
        writer.WriteStringValue(new DateTimeOffset(local, offset));
    }
}
