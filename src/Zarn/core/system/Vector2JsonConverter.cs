/*
 * Converts a Vector2 to and from a JSON object, matching keys by exact lowercase name and leaving
 * the serializer options unused.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Framework.Core;

/// <summary>Reads and writes a pair of floats as {"x": .., "y": ..}; integer or decimal numbers.</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("Expected an object {x, y}.");
        // A key absent from the object keeps its zero, so {"x": 1.5} reads as (1.5, 0); a repeated
        // key takes its last value.
        var result = Vector2.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string? key = reader.GetString();
            // Steps from the key to its value, so that Skip on an unknown key passes over a whole
            // nested object or array.
            reader.Read();
            if (key == "x") result.X = reader.GetSingle();
            else if (key == "y") result.Y = reader.GetSingle();
            else reader.Skip();
        }
        return result;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
