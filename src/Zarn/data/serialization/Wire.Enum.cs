// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;

namespace QuorData.Serialization;

internal static partial class Wire
{
    /// <summary>
    /// Writes a member's own number. The model's enumerations declare 0 to <paramref name="highest"/> without
    /// gaps; any other value fails with the runtime's enumeration error, after the field's key is out.
    /// </summary>
    public static void WriteEnumNumber<T>(ref ProtoWriter.State writer, T value, int number, int highest)
        where T : struct, Enum
    {
        if ((uint)number > (uint)highest) writer.ThrowEnumException(value);
        writer.WriteInt32(number);
    }

    /// <summary>
    /// Reads a declared number, 0 to <paramref name="highest"/>; any other number, negative ones too, fails.
    /// </summary>
    public static int ReadEnumNumber(ref ProtoReader.State reader, Type enumType, int highest)
    {
        int number = ReadInt32(ref reader);
        if ((uint)number > (uint)highest) reader.ThrowEnumException(enumType, number);
        return number;
    }

    /// <summary>A map key or value that is an enumeration: its field header, then the checked number.</summary>
    public static void WriteEnumField<T>(ref ProtoWriter.State writer, int field, T value, MessageWriter<T> write)
        where T : struct, Enum =>
        WriteEnum(ref writer, field, value, write);
}
