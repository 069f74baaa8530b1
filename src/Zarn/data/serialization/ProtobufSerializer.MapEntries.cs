// Serializer runtime: the map-entry reader and the field readers of scalar keys and values.
using ProtoBuf;

namespace QuorData.Serialization;

/// <summary>
/// The map entries: field 1 the key, field 2 the value, each in its own encoding. An entry read alone starts
/// from the pair it is handed.
/// </summary>
public sealed partial class ProtobufSerializer
{
    private static float ReadFloatField(ref ProtoReader.State reader, float current) => Wire.ReadFloat(ref reader);

    private static int ReadInt32Field(ref ProtoReader.State reader, int current) => Wire.ReadInt32(ref reader);

    private static string ReadStringField(ref ProtoReader.State reader, string current) => Wire.ReadString(ref reader);

    private static KeyValuePair<TKey, TValue> ReadEntry<TKey, TValue>(
        KeyValuePair<TKey, TValue> value,
        ref ProtoReader.State reader,
        FieldReader<TKey> readKey,
        FieldReader<TValue> readValue)
    {
        var key = value.Key;
        var item = value.Value;
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            if (field == 1) key = readKey(ref reader, key);
            else if (field == 2) item = readValue(ref reader, item);
            else reader.SkipField();
        }
        return new KeyValuePair<TKey, TValue>(key, item);
    }
}
