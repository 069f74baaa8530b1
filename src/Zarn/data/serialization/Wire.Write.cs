// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;

namespace QuorData.Serialization;

/// <summary>
/// The field encodings every message writer and reader uses. Scalars are always written; texts, bytes, objects,
/// lists and maps only when set; value-type members always.
/// </summary>
internal static partial class Wire
{
    /// <summary>A writer of a type without derived types takes exactly that type, nothing derived from it.</summary>
    public static void RequireExactType<T>(T value)
        where T : class
    {
        if (value.GetType() != typeof(T)) WireErrors.UnexpectedSubtype(value);
    }

    public static void WriteInt32(ref ProtoWriter.State writer, int field, int value)
    {
        writer.WriteFieldHeader(field, WireType.Varint);
        writer.WriteInt32(value);
    }

    public static void WriteUInt32(ref ProtoWriter.State writer, int field, uint value)
    {
        writer.WriteFieldHeader(field, WireType.Varint);
        writer.WriteUInt32(value);
    }

    public static void WriteBool(ref ProtoWriter.State writer, int field, bool value)
    {
        writer.WriteFieldHeader(field, WireType.Varint);
        writer.WriteBoolean(value);
    }

    public static void WriteFloat(ref ProtoWriter.State writer, int field, float value)
    {
        writer.WriteFieldHeader(field, WireType.Fixed32);
        writer.WriteSingle(value);
    }

    public static void WriteDouble(ref ProtoWriter.State writer, int field, double value)
    {
        writer.WriteFieldHeader(field, WireType.Fixed64);
        writer.WriteDouble(value);
    }

    /// <summary>An unset text writes nothing; the empty text is set and writes a count of 0.</summary>
    public static void WriteString(ref ProtoWriter.State writer, int field, string? value)
    {
        if (value is null) return;
        writer.WriteFieldHeader(field, WireType.String);
        writer.WriteString(value);
    }

    public static void WriteBytes(ref ProtoWriter.State writer, int field, byte[]? value)
    {
        if (value is null) return;
        writer.WriteFieldHeader(field, WireType.String);
        writer.WriteBytes(value);
    }

    /// <summary>
    /// The object goes to the runtime with the sub-message so that a cycle in the graph fails with its
    /// recursion error instead of recursing without end.
    /// </summary>
    public static void WriteObject<T>(ref ProtoWriter.State writer, int field, T? value, MessageWriter<T> write)
        where T : class
    {
        if (value is null) return;
        writer.WriteFieldHeader(field, WireType.String);
        var token = OpenMessage(ref writer, value);
        write(value, ref writer);
        CloseMessage(ref writer, token);
    }

    /// <summary>Value-type members are written even when every member is zero; they cannot form cycles.</summary>
    public static void WriteValue<T>(ref ProtoWriter.State writer, int field, T value, MessageWriter<T> write)
        where T : struct
    {
        writer.WriteFieldHeader(field, WireType.String);
        var token = OpenMessage(ref writer, null);
        write(value, ref writer);
        CloseMessage(ref writer, token);
    }

    /// <summary>The member's declared number, checked by <paramref name="write"/> after the key is out.</summary>
    public static void WriteEnum<T>(ref ProtoWriter.State writer, int field, T value, MessageWriter<T> write)
        where T : struct, Enum
    {
        writer.WriteFieldHeader(field, WireType.Varint);
        write(value, ref writer);
    }

    /// <summary>One occurrence per element in list order; an empty or unset list writes nothing.</summary>
    public static void WriteRepeated<T>(
        ref ProtoWriter.State writer,
        int field,
        IReadOnlyList<T>? list,
        MessageWriter<T> write)
        where T : class
    {
        if (list is null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var element = list[i];
            if (element is null) WireErrors.NullElement(field);
            WriteObject(ref writer, field, element, write);
        }
    }

    /// <summary>One entry message per pair: field 1 the key, field 2 the value.</summary>
    public static void WriteMap<TKey, TValue>(
        ref ProtoWriter.State writer,
        int field,
        IReadOnlyDictionary<TKey, TValue>? map,
        FieldWriter<TKey> writeKey,
        FieldWriter<TValue> writeValue)
    {
        if (map is null) return;
        foreach (var pair in map)
        {
            writer.WriteFieldHeader(field, WireType.String);
            var token = OpenMessage(ref writer, null);
            writeKey(ref writer, 1, pair.Key);
            writeValue(ref writer, 2, pair.Value);
            CloseMessage(ref writer, token);
        }
    }

    /// <summary>
    /// Opens a length-delimited sub-message; the runtime's stream writer buffers it and writes the byte count on
    /// close. A given object takes part in the runtime's cycle check.
    /// </summary>
#pragma warning disable CS0618 // The stream-level writer supports sub-item framing, and the model uses no other.
    public static SubItemToken OpenMessage(ref ProtoWriter.State writer, object? value) =>
        writer.StartSubItem(value);

    public static void CloseMessage(ref ProtoWriter.State writer, SubItemToken token) => writer.EndSubItem(token);
#pragma warning restore CS0618
}
