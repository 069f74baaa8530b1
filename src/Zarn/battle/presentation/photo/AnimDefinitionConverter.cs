/*
 * Reads and writes one character move of a cinematic member by member, handing its position to
 * VectorFormConverter in both directions.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static Zarn.Battle.Presentation.Photo.CinematicJsonReading;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>A character move as {"i", "a", "o", "p"}: "i" left out at 0, an empty option written as "".</summary>
internal sealed class AnimDefinitionConverter : JsonConverter<AnimDefinition>
{
    private static readonly VectorFormConverter Vectors = new();

    public override AnimDefinition Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var move = new AnimDefinition();
        // A lambda cannot capture the ref reader, so it comes in as r; returning false reports a
        // name that is not a member of a move. A member missing from the JSON leaves its field at
        // the default, which is how an omitted "i" reads back as 0.
        ReadMembers(ref reader, "a character move", (ref Utf8JsonReader r, string name) =>
        {
            switch (name)
            {
                case "i": move.i = ReadInteger(ref r, "a move's character index"); return true;
                case "a": move.a = ReadText(ref r, "a move's action"); return true;
                case "o": move.o = ReadText(ref r, "a move's option"); return true;
                case "p": move.p = Vectors.Read(ref r, typeof(Vexel.Vector3), options); return true;
                default: return false;
            }
        });
        return move;
    }

    public override void Write(Utf8JsonWriter writer, AnimDefinition value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        if (value.i != 0) writer.WriteNumber("i", value.i);
        // A null action or option is left out and stays null when read back.
        if (value.a is not null) writer.WriteString("a", value.a);
        if (value.o is not null) writer.WriteString("o", value.o);
        VectorFormConverter.WriteMember(writer, "p", value.p, options);
        writer.WriteEndObject();
    }
}
