// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using ProtoBuf;
using TimeLength = Framework.Data.TimeLength;
using FrameworkTimeData = Framework.Data.TimeData;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// A length is a unit plus an amount, sent as two independent fields. No conversion to a common
    /// unit takes place, so two lengths of equal duration in different units give different output.
    /// </summary>
    internal static void WriteTimeLength(TimeLength value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteEnum(ref writer, 1, value.unit, WriteTimeUnit);
        // The amount is a float: 1.5 travels as 1.5 of whatever unit field 1 names. Reading it as
        // an integer field would no longer match the data.
        Wire.WriteFloat(ref writer, 2, value.length);
    }

    /// <summary>
    /// Unit and amount are set separately. If the data holds just field 2, the unit stays that of
    /// the given instance, or of a new one when value is null.
    /// </summary>
    internal static TimeLength ReadTimeLength(TimeLength? value, ref ProtoReader.State reader)
    {
        value ??= new TimeLength();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.unit = ReadTimeUnit(value.unit, ref reader); break;
                case 2: value.length = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// TimeData without a prefix is the game's type here; the framework's has the alias
    /// FrameworkTimeData. The calendar parts are sent one by one and no date is built from them.
    /// </summary>
    internal static void WriteTimeData(TimeData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // WriteTimeType has an overload for each of the two TimeType enums, and the type of Config
        // selects it.
        Wire.WriteEnum(ref writer, 1, value.Config, WriteTimeType);
        Wire.WriteInt32(ref writer, 2, value.Year);
        Wire.WriteInt32(ref writer, 3, value.Month);
        Wire.WriteInt32(ref writer, 4, value.Day);
        Wire.WriteInt32(ref writer, 5, value.Hour);
        Wire.WriteInt32(ref writer, 6, value.Minute);
        Wire.WriteInt32(ref writer, 7, value.Second);
        // Sent as a flag. The hours above are written as stored, with no shift to UTC.
        Wire.WriteBool(ref writer, 8, value.convertToUTC);
    }

    /// <summary>
    /// Parts missing from the data keep their earlier values. Given an instance with Hour 12 and
    /// data that holds just field 5 as 8, the result has Hour 8 and the other parts unchanged.
    /// </summary>
    internal static TimeData ReadTimeData(TimeData? value, ref ProtoReader.State reader)
    {
        value ??= new TimeData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Config = ReadTimeType(value.Config, ref reader); break;
                case 2: value.Year = Wire.ReadInt32(ref reader); break;
                case 3: value.Month = Wire.ReadInt32(ref reader); break;
                case 4: value.Day = Wire.ReadInt32(ref reader); break;
                case 5: value.Hour = Wire.ReadInt32(ref reader); break;
                case 6: value.Minute = Wire.ReadInt32(ref reader); break;
                case 7: value.Second = Wire.ReadInt32(ref reader); break;
                case 8: value.convertToUTC = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>The framework's own time value; the same message as the game's.</summary>
    internal static void WriteTimeData(FrameworkTimeData value, ref ProtoWriter.State writer)
    {
        // Same fields and numbers, 1 to 8, as the overload for the game's type. A change to one
        // pair must be made in the other too, or the two stop sharing one message.
        Wire.RequireExactType(value);
        Wire.WriteEnum(ref writer, 1, value.Config, WriteTimeType);
        Wire.WriteInt32(ref writer, 2, value.Year);
        Wire.WriteInt32(ref writer, 3, value.Month);
        Wire.WriteInt32(ref writer, 4, value.Day);
        Wire.WriteInt32(ref writer, 5, value.Hour);
        Wire.WriteInt32(ref writer, 6, value.Minute);
        Wire.WriteInt32(ref writer, 7, value.Second);
        Wire.WriteBool(ref writer, 8, value.convertToUTC);
    }

    /// <summary>
    /// Chosen over the game's overload by the type of the property being read. Both follow the same
    /// switch and differ in the instance they create.
    /// </summary>
    internal static FrameworkTimeData ReadTimeData(FrameworkTimeData? value, ref ProtoReader.State reader)
    {
        value ??= new FrameworkTimeData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // Calls the ReadTimeType overload that returns the framework's enum; the game's
                // enum is a separate type and could not be assigned here without a cast.
                case 1: value.Config = ReadTimeType(value.Config, ref reader); break;
                case 2: value.Year = Wire.ReadInt32(ref reader); break;
                case 3: value.Month = Wire.ReadInt32(ref reader); break;
                case 4: value.Day = Wire.ReadInt32(ref reader); break;
                case 5: value.Hour = Wire.ReadInt32(ref reader); break;
                case 6: value.Minute = Wire.ReadInt32(ref reader); break;
                case 7: value.Second = Wire.ReadInt32(ref reader); break;
                case 8: value.convertToUTC = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
