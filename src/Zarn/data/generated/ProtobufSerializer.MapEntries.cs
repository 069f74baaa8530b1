// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.AssetManagement.Patch;
using ProtoBuf;

namespace QuorData.Serialization;

/// <summary>
/// The map entries: field 1 the key, field 2 the value, each in its own encoding. An entry read alone starts
/// from the pair it is handed.
/// </summary>
public sealed partial class ProtobufSerializer
{
    internal static void WriteUnitTypeFloatEntry(KeyValuePair<UnitType, float> value, ref ProtoWriter.State writer)
    {
        WriteUnitTypeField(ref writer, 1, value.Key);
        Wire.WriteFloat(ref writer, 2, value.Value);
    }

    internal static KeyValuePair<UnitType, float> ReadUnitTypeFloatEntry(
        KeyValuePair<UnitType, float> value,
        ref ProtoReader.State reader) =>
        ReadEntry(value, ref reader, ReadUnitTypeField, ReadFloatField);

    internal static void WriteAI_MODEFloatEntry(KeyValuePair<AI_MODE, float> value, ref ProtoWriter.State writer)
    {
        WriteAI_MODEField(ref writer, 1, value.Key);
        Wire.WriteFloat(ref writer, 2, value.Value);
    }

    internal static KeyValuePair<AI_MODE, float> ReadAI_MODEFloatEntry(
        KeyValuePair<AI_MODE, float> value,
        ref ProtoReader.State reader) =>
        ReadEntry(value, ref reader, ReadAI_MODEField, ReadFloatField);

    internal static void WriteStringStringEntry(KeyValuePair<string, string> value, ref ProtoWriter.State writer)
    {
        Wire.WriteString(ref writer, 1, value.Key);
        Wire.WriteString(ref writer, 2, value.Value);
    }

    internal static KeyValuePair<string, string> ReadStringStringEntry(
        KeyValuePair<string, string> value,
        ref ProtoReader.State reader) =>
        ReadEntry(value, ref reader, ReadStringField, ReadStringField);

    internal static void WriteStringPackageInfoEntry(
        KeyValuePair<string, PackageInfo> value,
        ref ProtoWriter.State writer)
    {
        Wire.WriteString(ref writer, 1, value.Key);
        WritePackageInfoField(ref writer, 2, value.Value);
    }

    internal static KeyValuePair<string, PackageInfo> ReadStringPackageInfoEntry(
        KeyValuePair<string, PackageInfo> value,
        ref ProtoReader.State reader) =>
        ReadEntry(value, ref reader, ReadStringField, ReadPackageInfoField);

    private static void WriteUnitTypeField(ref ProtoWriter.State writer, int field, UnitType value) =>
        Wire.WriteEnum(ref writer, field, value, WriteUnitType);

    private static UnitType ReadUnitTypeField(ref ProtoReader.State reader, UnitType current) =>
        ReadUnitType(current, ref reader);

    private static void WriteAI_MODEField(ref ProtoWriter.State writer, int field, AI_MODE value) =>
        Wire.WriteEnum(ref writer, field, value, WriteAI_MODE);

    private static AI_MODE ReadAI_MODEField(ref ProtoReader.State reader, AI_MODE current) =>
        ReadAI_MODE(current, ref reader);

    private static float ReadFloatField(ref ProtoReader.State reader, float current) => Wire.ReadFloat(ref reader);

    private static string ReadStringField(ref ProtoReader.State reader, string current) => Wire.ReadString(ref reader);

    /// <summary>A package value is its own length-delimited message inside the entry, written when present.</summary>
    private static void WritePackageInfoField(ref ProtoWriter.State writer, int field, PackageInfo value) =>
        Wire.WriteObject(ref writer, field, value, WritePackageInfo);

    /// <summary>Each package entry is read into a new package.</summary>
    private static PackageInfo ReadPackageInfoField(ref ProtoReader.State reader, PackageInfo current) =>
        Wire.ReadObject<PackageInfo>(ref reader, null, ReadPackageInfo);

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
