// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>The game's A/B-tested value; the framework's record of the same name has its own message.</summary>
    internal static void WriteABTestingData(ABTestingData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteRepeated(ref writer, 1, value.values, WriteABTestingValue);
    }

    internal static ABTestingData ReadABTestingData(ABTestingData? value, ref ProtoReader.State reader)
    {
        value ??= new ABTestingData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.values = Wire.ReadRun(ref reader, value.values, ReadABTestingValue); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteABTestingValue(ABTestingValue value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteValue(ref writer, 1, value.randomGroup, WriteIntInterval);
        Wire.WriteFloat(ref writer, 2, value.numericValue);
        Wire.WriteString(ref writer, 3, value.stringValue);
    }

    internal static ABTestingValue ReadABTestingValue(ABTestingValue? value, ref ProtoReader.State reader)
    {
        value ??= new ABTestingValue();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.randomGroup = Wire.ReadValue(ref reader, value.randomGroup, ReadIntInterval); break;
                case 2: value.numericValue = Wire.ReadFloat(ref reader); break;
                case 3: value.stringValue = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
