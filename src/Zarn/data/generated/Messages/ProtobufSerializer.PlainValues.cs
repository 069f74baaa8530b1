// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// The two bounds go out as they stand, with no check here that min is at most max, so a
    /// reversed interval is written reversed. RewardData and RankedRewardData embed this message
    /// through Wire.WriteValue.
    /// </summary>
    internal static void WriteIntInterval(IntInterval value, ref ProtoWriter.State writer)
    {
        Wire.WriteInt32(ref writer, 1, value.min);
        Wire.WriteInt32(ref writer, 2, value.max);
    }

    /// <summary>
    /// Fills the interval passed in and returns it, so the caller must store the result. A field
    /// absent from the input keeps its incoming number: starting from min 3 and max 5, a message
    /// holding only field 2 with 7 gives 3 and 7.
    /// </summary>
    internal static IntInterval ReadIntInterval(IntInterval value, ref ProtoReader.State reader)
    {
        int field;
        // ReadFieldHeader gives the next field number, or 0 at the end of the current message,
        // which ends the loop. Fields may arrive in any order, and when a number comes twice the
        // later value stands.
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.min = Wire.ReadInt32(ref reader); break;
                case 2: value.max = Wire.ReadInt32(ref reader); break;
                // The payload of an unknown field has to be consumed here, or the next header
                // would be read from the middle of it.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteFloatInterval(FloatInterval value, ref ProtoWriter.State writer)
    {
        Wire.WriteFloat(ref writer, 1, value.min);
        Wire.WriteFloat(ref writer, 2, value.max);
    }

    internal static FloatInterval ReadFloatInterval(FloatInterval value, ref ProtoReader.State reader)
    {
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.min = Wire.ReadFloat(ref reader); break;
                case 2: value.max = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>Its list of decays is not part of the message: written never, kept on read.</summary>
    internal static void WriteDecayData(DecayData value, ref ProtoWriter.State writer)
    {
        // Field numbers start at 1 but the members start at d0, so each number is one above its
        // member: d0 is field 1 and d5 is field 6. ReadDecayData undoes the same shift.
        Wire.WriteFloat(ref writer, 1, value.d0);
        Wire.WriteFloat(ref writer, 2, value.d1);
        Wire.WriteFloat(ref writer, 3, value.d2);
        Wire.WriteFloat(ref writer, 4, value.d3);
        Wire.WriteFloat(ref writer, 5, value.d4);
        Wire.WriteFloat(ref writer, 6, value.d5);
    }

    internal static DecayData ReadDecayData(DecayData value, ref ProtoReader.State reader)
    {
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.d0 = Wire.ReadFloat(ref reader); break;
                case 2: value.d1 = Wire.ReadFloat(ref reader); break;
                case 3: value.d2 = Wire.ReadFloat(ref reader); break;
                case 4: value.d3 = Wire.ReadFloat(ref reader); break;
                case 5: value.d4 = Wire.ReadFloat(ref reader); break;
                case 6: value.d5 = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteColor4BData(Color4BData value, ref ProtoWriter.State writer)
    {
        // Components are written as unsigned 32-bit integers, but ReadColor4BData takes them back
        // through Wire.ReadByteComponent, so a change to either side has to keep that pair
        // matched.
        Wire.WriteUInt32(ref writer, 1, value.r);
        Wire.WriteUInt32(ref writer, 2, value.g);
        Wire.WriteUInt32(ref writer, 3, value.b);
        Wire.WriteUInt32(ref writer, 4, value.a);
    }

    internal static Color4BData ReadColor4BData(Color4BData value, ref ProtoReader.State reader)
    {
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.r = Wire.ReadByteComponent(ref reader); break;
                case 2: value.g = Wire.ReadByteComponent(ref reader); break;
                case 3: value.b = Wire.ReadByteComponent(ref reader); break;
                case 4: value.a = Wire.ReadByteComponent(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
