/*
 * Stores Vexel vectors in JSON as bare number arrays: both converters leave the token work to one
 * shared reader and writer, and differ only in how many components they pass through.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>Authored vectors as number arrays: [x, y] and [x, y, z].</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = VectorJson.ReadArray(ref reader, 2);
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        VectorJson.WriteArray(writer, value.x, value.y);
}

internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = VectorJson.ReadArray(ref reader, 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        VectorJson.WriteArray(writer, value.x, value.y, value.z);
}

internal static class VectorJson
{
    /// <summary>
    /// Starts on the opening bracket and must end on the closing one, where the serializer expects
    /// a converter to stop. With a count of 2, [1, 2] passes, [1] fails at the second number and
    /// [1, 2, 3] at the closing check.
    /// </summary>
    public static float[] ReadArray(ref Utf8JsonReader reader, int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A vector is an array of numbers.");
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
                throw new JsonException("A vector needs " + count + " numbers.");
            values[i] = reader.GetSingle();
            // A number beyond the float range, such as 1e39, can parse as infinity instead of
            // throwing.
            if (!float.IsFinite(values[i])) throw new JsonException("A vector's numbers must be finite.");
        }
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
            throw new JsonException("A vector needs exactly " + count + " numbers.");
        return values;
    }

    /// <summary>
    /// Argument order becomes array order, so it must match the indices the converters read back.
    /// WriteNumberValue throws on NaN or infinity.
    /// </summary>
    public static void WriteArray(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (float v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
