/*
 * Converts one effect of a recorded frame to and from a JSON object, checking the id through
 * CinematicJsonReading and leaving both vectors to VectorFormConverter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static Zarn.Battle.Presentation.Photo.CinematicJsonReading;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>An effect as {"id", "p", "f"}, null and zero members left out.</summary>
internal sealed class FxDefinitionConverter : JsonConverter<FxDefinition>
{
    private static readonly VectorFormConverter Vectors = new();

    /// <summary>
    /// An absent "p" or "f" stays the zero vector, which is why Write can leave zeros out. An
    /// absent "id" stays null, and PlayEvents passes over such an effect.
    /// </summary>
    public override FxDefinition Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var fx = new FxDefinition();
        ReadMembers(ref reader, "an effect", (ref Utf8JsonReader r, string name) =>
        {
            switch (name)
            {
                case "id": fx.id = ReadText(ref r, "an effect's id"); return true;
                case "p": fx.p = Vectors.Read(ref r, typeof(Vexel.Vector3), options); return true;
                case "f": fx.f = Vectors.Read(ref r, typeof(Vexel.Vector3), options); return true;
                // Unknown members are skipped by ReadMembers, not refused.
                default: return false;
            }
        });
        return fx;
    }

    public override void Write(Utf8JsonWriter writer, FxDefinition value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // ReadText accepts only a string, so a null id is omitted.
        if (value.id is not null) writer.WriteString("id", value.id);
        VectorFormConverter.WriteMember(writer, "p", value.p, options);
        VectorFormConverter.WriteMember(writer, "f", value.f, options);
        writer.WriteEndObject();
    }
}
