// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.Core;
using Framework.Data;
using ProtoBuf;
using FrameworkABTestingValue = Framework.Data.ABTestingValue;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Field 1 is a float and field 2 a string, whereas the game's overload has a nested interval
    /// and a float under those numbers. The two messages cannot be read by each other's readers.
    /// </summary>
    internal static void WriteABTestingValue(FrameworkABTestingValue value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteFloat(ref writer, 1, value.Weight);
        Wire.WriteString(ref writer, 2, value.Value);
    }

    /// <summary>
    /// Chosen over the game's reader by the aliased parameter type, including when it is passed as
    /// a delegate from the framework's ReadABTestingData.
    /// </summary>
    internal static FrameworkABTestingValue ReadABTestingValue(
        FrameworkABTestingValue? value,
        ref ProtoReader.State reader)
    {
        value ??= new FrameworkABTestingValue();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Weight = Wire.ReadFloat(ref reader); break;
                case 2: value.Value = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Wraps a single int as a message with one field, so that a bare number can be used where a
    /// message is expected.
    /// </summary>
    internal static void WriteIntData(IntData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteInt32(ref writer, 1, value.value);
    }

    /// <summary>
    /// An empty message ends the loop at once and returns the held value, or that of a new IntData
    /// when null was passed.
    /// </summary>
    internal static IntData ReadIntData(IntData? value, ref ProtoReader.State reader)
    {
        value ??= new IntData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.value = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Has the same shape as IntData, but field 1 is a float. Protobuf encodes a float as a tag and
    /// four little-endian bytes: 1.5 under field 1 is 0D 00 00 C0 3F.
    /// </summary>
    internal static void WriteFloatData(FloatData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteFloat(ref writer, 1, value.value);
    }

    /// <summary>
    /// Should field 1 occur twice, the second value replaces the first, because each case assigns
    /// directly.
    /// </summary>
    internal static FloatData ReadFloatData(FloatData? value, ref ProtoReader.State reader)
    {
        value ??= new FloatData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.value = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The text sits in Content but has the same field number, 1, as the int and float wrappers.
    /// The type of message must be known beforehand, since nothing written here names it.
    /// </summary>
    internal static void WriteStringData(StringData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Content);
    }

    /// <summary>
    /// Returns the same instance it was given, so a caller holding a reference to it sees the new
    /// Content as well.
    /// </summary>
    internal static StringData ReadStringData(StringData? value, ref ProtoReader.State reader)
    {
        value ??= new StringData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Content = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Each component that is written costs five bytes, a one-byte tag and a four-byte float. The
    /// tags are 1 * 8 + 5 = 0D for X and 2 * 8 + 5 = 15 for Y.
    /// </summary>
    internal static void WriteVector2Data(Vector2Data value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteFloat(ref writer, 1, value.X);
        Wire.WriteFloat(ref writer, 2, value.Y);
    }

    /// <summary>
    /// With null passed in, both components start at 0, so a message holding only X = 1.5 gives
    /// (1.5, 0). With (3, 4) passed in, the same message gives (1.5, 4).
    /// </summary>
    internal static Vector2Data ReadVector2Data(Vector2Data? value, ref ProtoReader.State reader)
    {
        value ??= new Vector2Data();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.X = Wire.ReadFloat(ref reader); break;
                case 2: value.Y = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// X and Y have the same numbers and types as in Vector2Data, so the two messages share a
    /// prefix, and Z adds field 3.
    /// </summary>
    internal static void WriteVector3Data(Vector3Data value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteFloat(ref writer, 1, value.X);
        Wire.WriteFloat(ref writer, 2, value.Y);
        Wire.WriteFloat(ref writer, 3, value.Z);
    }

    /// <summary>
    /// Given the bytes of a Vector2Data, this fills X and Y and leaves Z as held. In the other
    /// direction, ReadVector2Data skips field 3.
    /// </summary>
    internal static Vector3Data ReadVector3Data(Vector3Data? value, ref ProtoReader.State reader)
    {
        value ??= new Vector3Data();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.X = Wire.ReadFloat(ref reader); break;
                case 2: value.Y = Wire.ReadFloat(ref reader); break;
                case 3: value.Z = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The components are written as stored, with no normalising, and W comes last as field 4.
    /// </summary>
    internal static void WriteQuaternionData(QuaternionData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteFloat(ref writer, 1, value.X);
        Wire.WriteFloat(ref writer, 2, value.Y);
        Wire.WriteFloat(ref writer, 3, value.Z);
        Wire.WriteFloat(ref writer, 4, value.W);
    }

    /// <summary>
    /// Assigns the components one at a time. A message lacking some of them combines new and held
    /// values, so reading into a reused rotation can give a mix of both.
    /// </summary>
    internal static QuaternionData ReadQuaternionData(QuaternionData? value, ref ProtoReader.State reader)
    {
        value ??= new QuaternionData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.X = Wire.ReadFloat(ref reader); break;
                case 2: value.Y = Wire.ReadFloat(ref reader); break;
                case 3: value.Z = Wire.ReadFloat(ref reader); break;
                case 4: value.W = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The channels travel as ints rather than as one packed number, and they are not clamped on
    /// the way out.
    /// </summary>
    internal static void WriteColor3Data(Color3Data value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteInt32(ref writer, 1, value.R);
        Wire.WriteInt32(ref writer, 2, value.G);
        Wire.WriteInt32(ref writer, 3, value.B);
    }

    /// <summary>
    /// Values are taken as read, with no range check, so any limit on a channel has to be applied
    /// by the caller.
    /// </summary>
    internal static Color3Data ReadColor3Data(Color3Data? value, ref ProtoReader.State reader)
    {
        value ??= new Color3Data();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.R = Wire.ReadInt32(ref reader); break;
                case 2: value.G = Wire.ReadInt32(ref reader); break;
                case 3: value.B = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Extends the Color3Data layout with the alpha channel as field 4, keeping R, G and B under
    /// the same numbers.
    /// </summary>
    internal static void WriteColor4Data(Color4Data value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteInt32(ref writer, 1, value.R);
        Wire.WriteInt32(ref writer, 2, value.G);
        Wire.WriteInt32(ref writer, 3, value.B);
        Wire.WriteInt32(ref writer, 4, value.A);
    }

    /// <summary>
    /// Reading the bytes of a Color3Data leaves A at its held value, or at that of a new Color4Data
    /// when null was passed. ReadColor3Data skips field 4 in the opposite case.
    /// </summary>
    internal static Color4Data ReadColor4Data(Color4Data? value, ref ProtoReader.State reader)
    {
        value ??= new Color4Data();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.R = Wire.ReadInt32(ref reader); break;
                case 2: value.G = Wire.ReadInt32(ref reader); break;
                case 3: value.B = Wire.ReadInt32(ref reader); break;
                case 4: value.A = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Fields 1 to 5 are strings and field 6 a float. The presets use this method as the element
    /// writer, so a change here also alters every SpineSwitchablePresetData message.
    /// </summary>
    internal static void WriteSpineSwitchableData(SpineSwitchableData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.switchableSlot);
        Wire.WriteString(ref writer, 2, value.switchableRegion);
        Wire.WriteString(ref writer, 3, value.switchableAnimation);
        Wire.WriteString(ref writer, 4, value.prefab);
        Wire.WriteString(ref writer, 5, value.targetBone);
        Wire.WriteFloat(ref writer, 6, value.rescaleBy);
    }

    /// <summary>
    /// Serves as the element reader for the preset list as well. Fields that an element lacks keep
    /// the values of the instance passed in.
    /// </summary>
    internal static SpineSwitchableData ReadSpineSwitchableData(
        SpineSwitchableData? value,
        ref ProtoReader.State reader)
    {
        value ??= new SpineSwitchableData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.switchableSlot = Wire.ReadString(ref reader); break;
                case 2: value.switchableRegion = Wire.ReadString(ref reader); break;
                case 3: value.switchableAnimation = Wire.ReadString(ref reader); break;
                case 4: value.prefab = Wire.ReadString(ref reader); break;
                case 5: value.targetBone = Wire.ReadString(ref reader); break;
                case 6: value.rescaleBy = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Holds nothing but the list, with each entry written as a nested SpineSwitchableData message
    /// under field 1.
    /// </summary>
    internal static void WriteSpineSwitchablePresetData(SpineSwitchablePresetData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteRepeated(ref writer, 1, value.switchableList, WriteSpineSwitchableData);
    }

    internal static SpineSwitchablePresetData ReadSpineSwitchablePresetData(
        SpineSwitchablePresetData? value,
        ref ProtoReader.State reader)
    {
        value ??= new SpineSwitchablePresetData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1:
                    // The held list is passed in and may be null, so the returned list must be
                    // assigned back or the entries could be lost.
                    value.switchableList = Wire.ReadRun(ref reader, value.switchableList, ReadSpineSwitchableData);
                    break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>A repeated buffer field appends: the bytes read follow the bytes already held.</summary>
    internal static void WriteByteData(ByteData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Id);
        // Bytes and strings are both length-delimited in protobuf, so Id and Buffer are
        // distinguished by their numbers and not by their encoding.
        Wire.WriteBytes(ref writer, 2, value.Buffer);
    }

    /// <summary>
    /// The two fields behave differently when an existing object is passed in: Id is replaced,
    /// while Buffer grows. To get only the stream's bytes, do not pass an object whose Buffer
    /// already holds data.
    /// </summary>
    internal static ByteData ReadByteData(ByteData? value, ref ProtoReader.State reader)
    {
        value ??= new ByteData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Id = Wire.ReadString(ref reader); break;
                // AppendBytes returns the combined array, so its result must be stored: with 1, 2
                // held and 3 in the field, Buffer becomes 1, 2, 3. A second field 2 in the same
                // message extends it again.
                case 2: value.Buffer = reader.AppendBytes(value.Buffer); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
