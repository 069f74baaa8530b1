using System.Text.Json;
using System.Text.Json.Serialization;
using Vexel;

namespace Online;

/// <summary>A vector in a journal payload: its three coordinates as {"x", "y", "z"}, nothing derived.</summary>
public sealed class VectorPayloadConverter : JsonConverter<Vector3>
{
    /// <summary>Journal payloads are only written.</summary>
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Journal payloads are only written");

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.x);
        writer.WriteNumber("y", value.y);
        writer.WriteNumber("z", value.z);
        writer.WriteEndObject();
    }
}
