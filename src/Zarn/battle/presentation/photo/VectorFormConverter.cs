using System.Text.Json;
using System.Text.Json.Serialization;
using Vexel;
using static Zarn.Battle.Presentation.Photo.CinematicJsonReading;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>
/// A vector as {"x", "y", "z"} (each left out at 0) followed by its derived "normalized", "magnitude" and
/// "sqrMagnitude", which readers ignore: only the three components are read, a missing one being 0.
/// </summary>
internal sealed class VectorFormConverter : JsonConverter<Vector3>
{
    /// <summary>True when a vector member is left out: every component exactly 0.</summary>
    public static bool IsDefault(Vector3 v) => v.x == 0f && v.y == 0f && v.z == 0f;

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var result = Vector3.zero;
        ReadMembers(ref reader, "a vector", (ref Utf8JsonReader r, string name) =>
        {
            switch (name)
            {
                case "x": result.x = ReadNumber(ref r, "a vector's x"); return true;
                case "y": result.y = ReadNumber(ref r, "a vector's y"); return true;
                case "z": result.z = ReadNumber(ref r, "a vector's z"); return true;
                default: return false;
            }
        });
        return result;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        WriteNonZero(writer, "x", value.x);
        WriteNonZero(writer, "y", value.y);
        WriteNonZero(writer, "z", value.z);
        Vector3 normalized = value.normalized;
        // A unit vector is its own normalised form, which also ends the nesting after one level.
        if (!IsDefault(normalized) && normalized != value)
        {
            writer.WritePropertyName("normalized");
            Write(writer, normalized, options);
        }
        WriteNonZero(writer, "magnitude", value.magnitude);
        WriteNonZero(writer, "sqrMagnitude", value.sqrMagnitude);
        writer.WriteEndObject();
    }

    /// <summary>Writes a vector member unless it is the zero vector.</summary>
    public static void WriteMember(Utf8JsonWriter writer, string name, Vector3 value, JsonSerializerOptions options)
    {
        if (IsDefault(value)) return;
        writer.WritePropertyName(name);
        ((JsonConverter<Vector3>)options.GetConverter(typeof(Vector3))).Write(writer, value, options);
    }

    private static void WriteNonZero(Utf8JsonWriter writer, string name, float value)
    {
        if (value != 0f) writer.WriteNumber(name, value);
    }
}
