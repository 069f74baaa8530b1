// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.AssetManagement.Patch;
using ProtoBuf;
using FrameworkTimeType = Framework.Data.TimeData.TimeType;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>The content index: final, so no subtype field. Field 4 is not used.</summary>
    internal static void WriteAssetIndex(AssetIndex value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteMap(ref writer, 1, value.Assets, Wire.WriteString, Wire.WriteString);
        Wire.WriteInt32(ref writer, 2, value.Version);
        Wire.WriteMap(ref writer, 3, value.Packages, Wire.WriteString, WritePackageInfoField);
        Wire.WriteString(ref writer, 5, value.AppVersion);
        Wire.WriteMap(ref writer, 6, value.PackagesByAsset, Wire.WriteString, Wire.WriteString);
    }

    /// <summary>
    /// Entries of one map need not be adjacent. A later entry never overwrites an earlier one: a repeated or
    /// missing key fails the read.
    /// </summary>
    internal static AssetIndex ReadAssetIndex(AssetIndex? value, ref ProtoReader.State reader)
    {
        value ??= new AssetIndex();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: Wire.ReadMapEntry(ref reader, value.Assets, ReadStringField, ReadStringField); break;
                case 2: value.Version = Wire.ReadInt32(ref reader); break;
                case 3: Wire.ReadMapEntry(ref reader, value.Packages, ReadStringField, ReadPackageInfoField); break;
                case 5: value.AppVersion = Wire.ReadString(ref reader); break;
                case 6: Wire.ReadMapEntry(ref reader, value.PackagesByAsset, ReadStringField, ReadStringField); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WritePackageType(PackageType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 1);

    internal static PackageType ReadPackageType(PackageType value, ref ProtoReader.State reader) =>
        (PackageType)Wire.ReadEnumNumber(ref reader, typeof(PackageType), 1);

    internal static void WriteTimeType(FrameworkTimeType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 1);

    internal static FrameworkTimeType ReadTimeType(FrameworkTimeType value, ref ProtoReader.State reader) =>
        (FrameworkTimeType)Wire.ReadEnumNumber(ref reader, typeof(FrameworkTimeType), 1);
}
