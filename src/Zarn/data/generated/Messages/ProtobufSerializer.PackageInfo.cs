// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.AssetManagement.Patch;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>Whether the package is base content, and its addresses, are not stored.</summary>
    internal static void WritePackageInfo(PackageInfo value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Name);
        Wire.WriteInt32(ref writer, 2, value.Version);
        Wire.WriteEnum(ref writer, 3, value.Type, WritePackageType);
    }

    internal static PackageInfo ReadPackageInfo(PackageInfo? value, ref ProtoReader.State reader)
    {
        value ??= new PackageInfo();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Name = Wire.ReadString(ref reader); break;
                case 2: value.Version = Wire.ReadInt32(ref reader); break;
                case 3: value.Type = ReadPackageType(value.Type, ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
