/*
 * Builds a ProtobufSerializer that knows BenchUnit and references to it, handing it Write and Read
 * as the pair that encodes and decodes the record's own fields. The two methods agree only through
 * the field numbers 1 to 6, so a new field needs the same number and type in both. ID is not among
 * those fields.
 */
using ProtoBuf;
using QuorData;
using QuorData.Serialization;

namespace Zarn.Bench.Serializer;

/// <summary>The bench record's writer and reader, in the model's form, plugged into its record root.</summary>
internal static class BenchUnitMessages
{
    public const int Subtype = 2400;

    public static ProtobufSerializer CreateModel() => new(ProtobufSerializer
        .CreateBuilder(
            new[] { ProtobufSerializer.Record<BenchUnit>(Subtype, Write, Read) },
            new[] { ProtobufSerializer.Reference<BenchUnit>(100) })
        .Build());

    private static void Write(BenchUnit value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.name);
        Wire.WriteInt32(ref writer, 2, value.level);
        Wire.WriteFloat(ref writer, 3, value.hitPoints);
        Wire.WriteBool(ref writer, 4, value.isFlying);
        Wire.WriteString(ref writer, 5, value.prefab);
        Wire.WriteObject(ref writer, 6, value.upgrade, ProtobufSerializer.WriteGameDataReference);
    }

    /// <summary>
    /// Fills the instance passed in, or a new one when it is null, so fields absent from the input
    /// keep the values they had.
    /// </summary>
    private static BenchUnit Read(BenchUnit? value, ref ProtoReader.State reader)
    {
        value ??= new BenchUnit();
        int field;
        // A header of zero or less marks the end of this record's fields.
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.name = Wire.ReadString(ref reader); break;
                case 2: value.level = Wire.ReadInt32(ref reader); break;
                case 3: value.hitPoints = Wire.ReadFloat(ref reader); break;
                case 4: value.isFlying = Wire.ReadBool(ref reader); break;
                case 5: value.prefab = Wire.ReadString(ref reader); break;
                case 6:
                    value.upgrade = Wire.ReadAs<GameDataReference<BenchUnit>, GameDataReference>(
                        ref reader, value.upgrade, ProtobufSerializer.ReadGameDataReference);
                    break;
                // Skipping an unknown field moves the reader past its content, so the next header
                // is read from the right place.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
