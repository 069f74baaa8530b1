/*
 * Gives the serializer hand-written messages for a small shape hierarchy that uses many field
 * kinds: scalars, texts, structs, lists, maps, enumerations and nested objects. A shape goes
 * through WriteShape and ReadShape, where the registered hierarchy picks the circle or box
 * functions by subtype number and the root adds Name. Circles and tags call back into these
 * functions for nested values. Writer and reader of a type must agree on every field number, as
 * nothing else links them.
 */
using ProtoBuf;
using QuorData.Serialization;

namespace Zarn.Tests.data.serialization;

/// <summary>Writers and readers of the fixture types, in the same form as the model's own.</summary>
internal static class ShapeMessages
{
    public static SerializerRegistry CreateRegistry() => AddTo(new RegistryBuilder()).Build();

    /// <summary>
    /// Kept apart from CreateRegistry so that a caller can add the shapes to a builder of its own.
    /// FxCircle is subtype 100 and FxBox 200; FxStray has no row, and FxBoxChild is stopped by the
    /// type check in WriteBox.
    /// </summary>
    public static RegistryBuilder AddTo(RegistryBuilder builder) => builder
        .AddDerived(new Hierarchy<FxShape>(new SubtypeRow<FxShape>[]
        {
            new SubtypeRow<FxShape, FxCircle>(100, WriteCircle, ReadCircle, typeof(FxShape)),
            new SubtypeRow<FxShape, FxBox>(200, WriteBox, ReadBox, typeof(FxShape)),
        }))
        .Add<FxShape>(WriteShape, ReadShape)
        .Add<FxTag>(WriteTag, ReadTag)
        .Add<FxRange>(WriteRange, ReadRange)
        .Add<FxColour>(WriteColour, ReadColour);

    public static void WriteShape(FxShape value, ref ProtoWriter.State writer)
    {
        // The subtype goes out before Name because FxShape is abstract: a reader can create an
        // object only after the number has named a concrete type. The hierarchy is looked up in
        // the serializer behind the writer, so its registry must contain these shapes.
        ProtobufSerializer.Of(ref writer).GetHierarchy<FxShape>().WriteSubtype(value, ref writer);
        Wire.WriteString(ref writer, 1, value.Name);
    }

    /// <summary>
    /// The hierarchy handles the subtype numbers and creates the object; other fields are handed to
    /// ReadShapeField.
    /// </summary>
    public static FxShape ReadShape(FxShape? value, ref ProtoReader.State reader) =>
        ProtobufSerializer.Of(ref reader).GetHierarchy<FxShape>().Read(value, ref reader, ReadShapeField);

    /// <summary>
    /// The header has already been read by the caller, so exactly one value must be consumed here,
    /// by reading or by skipping.
    /// </summary>
    private static void ReadShapeField(FxShape value, int field, ref ProtoReader.State reader)
    {
        if (field == 1) value.Name = Wire.ReadString(ref reader);
        else reader.SkipField();
    }

    /// <summary>
    /// Field numbers here have their counterparts in ReadCircle; a new member needs a line in both.
    /// </summary>
    public static void WriteCircle(FxCircle value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteInt32(ref writer, 1, value.radius);
        Wire.WriteFloat(ref writer, 2, value.weight);
        Wire.WriteBool(ref writer, 3, value.filled);
        Wire.WriteString(ref writer, 4, value.label);
        Wire.WriteValue(ref writer, 5, value.range, WriteRange);
        Wire.WriteRepeated(ref writer, 6, value.tags, WriteTag);
        // A map needs one function for the key and one for the value, here text and integer.
        Wire.WriteMap(ref writer, 7, value.counts, Wire.WriteString, Wire.WriteInt32);
        Wire.WriteEnum(ref writer, 8, value.colour, WriteColour);
        Wire.WriteDouble(ref writer, 9, value.ratio);
        Wire.WriteBytes(ref writer, 10, value.blob);
        Wire.WriteObject(ref writer, 11, value.tag, WriteTag);
        Wire.WriteObject(ref writer, 12, value.inner, WriteShape);
        // A box goes through the root writer, not WriteBox, so its subtype number and Name are
        // kept.
        Wire.WriteObject(ref writer, 13, value.box, WriteShape);
        Wire.WriteUInt32(ref writer, 14, value.alpha);
    }

    /// <summary>
    /// Continues the given circle or starts a new one. Members whose fields are missing keep the
    /// value they had, which is what makes merging work.
    /// </summary>
    public static FxCircle ReadCircle(FxCircle? value, ref ProtoReader.State reader)
    {
        value ??= new FxCircle();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.radius = Wire.ReadInt32(ref reader); break;
                case 2: value.weight = Wire.ReadFloat(ref reader); break;
                case 3: value.filled = Wire.ReadBool(ref reader); break;
                case 4: value.label = Wire.ReadString(ref reader); break;
                // FxRange is a struct, so the reader works on a copy and the result must be
                // assigned back.
                case 5: value.range = Wire.ReadValue(ref reader, value.range, ReadRange); break;
                case 6: value.tags = Wire.ReadRun(ref reader, value.tags, ReadTag); break;
                // Handles one entry per header; the dictionary so far is passed in and returned,
                // so entries gather over several turns of the loop.
                case 7: value.counts = Wire.ReadMapEntry(ref reader, value.counts, ReadKey, ReadCount); break;
                case 8: value.colour = ReadColour(value.colour, ref reader); break;
                case 9: value.ratio = Wire.ReadDouble(ref reader); break;
                case 10: value.blob = Wire.ReadBytes(ref reader); break;
                case 11: value.tag = Wire.ReadObject(ref reader, value.tag, ReadTag); break;
                case 12: value.inner = Wire.ReadObject(ref reader, value.inner, ReadShape); break;
                // Field 13 holds a full shape message, so it is read as FxShape and then cast; a
                // circle in this place does not fit the member.
                case 13: value.box = Wire.ReadAs<FxBox, FxShape>(ref reader, value.box, ReadShape); break;
                case 14: value.alpha = Wire.ReadByteComponent(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Has the shape that ReadMapEntry expects of a key reader. The current key is ignored, since a
    /// text replaces the old value and does not merge with it.
    /// </summary>
    private static string ReadKey(ref ProtoReader.State reader, string current) => Wire.ReadString(ref reader);

    private static int ReadCount(ref ProtoReader.State reader, int current) => Wire.ReadInt32(ref reader);

    public static void WriteBox(FxBox value, ref ProtoWriter.State writer)
    {
        // FxBox is not sealed, so a derived object could reach this point and lose its type on the
        // wire.
        Wire.RequireExactType(value);
        Wire.WriteInt32(ref writer, 1, value.side);
    }

    public static FxBox ReadBox(FxBox? value, ref ProtoReader.State reader)
    {
        value ??= new FxBox();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            if (field == 1) value.side = Wire.ReadInt32(ref reader);
            else reader.SkipField();
        }
        return value;
    }

    public static void WriteTag(FxTag value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.text);
        // Recurses once per link, so the chain has to end in a null next, which writes nothing.
        Wire.WriteObject(ref writer, 2, value.next, WriteTag);
    }

    public static FxTag ReadTag(FxTag? value, ref ProtoReader.State reader)
    {
        value ??= new FxTag();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            // The existing next tag is passed on, so a repeated field 2 merges along the chain.
            if (field == 1) value.text = Wire.ReadString(ref reader);
            else if (field == 2) value.next = Wire.ReadObject(ref reader, value.next, ReadTag);
            else reader.SkipField();
        }
        return value;
    }

    /// <summary>
    /// Needs no exact-type check, as a struct cannot be derived from.
    /// </summary>
    public static void WriteRange(FxRange value, ref ProtoWriter.State writer)
    {
        Wire.WriteInt32(ref writer, 1, value.min);
        Wire.WriteInt32(ref writer, 2, value.max);
    }

    /// <summary>
    /// Starts from the given bounds: with (3, 0) and a message holding just field 2 = 7, the result
    /// is (3, 7).
    /// </summary>
    public static FxRange ReadRange(FxRange value, ref ProtoReader.State reader)
    {
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            if (field == 1) value.min = Wire.ReadInt32(ref reader);
            else if (field == 2) value.max = Wire.ReadInt32(ref reader);
            else reader.SkipField();
        }
        return value;
    }

    /// <summary>
    /// Lists the declared members one by one, so a number such as 2, which lies between Green and
    /// Blue, is refused and not written.
    /// </summary>
    public static void WriteColour(FxColour value, ref ProtoWriter.State writer)
    {
        switch (value)
        {
            case FxColour.Red:
            case FxColour.Green:
            case FxColour.Blue:
                writer.WriteInt32((int)value);
                break;
            default:
                writer.ThrowEnumException(value);
                break;
        }
    }

    /// <summary>
    /// Mirrors WriteColour: 0, 1 and 3 are accepted and any other number raises the enumeration
    /// error. The current colour plays no part in a successful read.
    /// </summary>
    public static FxColour ReadColour(FxColour value, ref ProtoReader.State reader)
    {
        int number = reader.ReadInt32();
        switch (number)
        {
            case 0: return FxColour.Red;
            case 1: return FxColour.Green;
            case 3: return FxColour.Blue;
            default:
                reader.ThrowEnumException(typeof(FxColour), number);
                return value;
        }
    }
}
