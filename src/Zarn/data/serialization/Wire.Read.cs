// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;

namespace QuorData.Serialization;

internal static partial class Wire
{
    /// <summary>A varint past 32 bits is the wire's refusal, like any other damaged field.</summary>
    public static int ReadInt32(ref ProtoReader.State reader)
    {
        try
        {
            return reader.ReadInt32();
        }
        catch (OverflowException error)
        {
            throw new ProtoException("An integer field is past 32 bits", error);
        }
    }

    public static float ReadFloat(ref ProtoReader.State reader) => reader.ReadSingle();

    public static double ReadDouble(ref ProtoReader.State reader) => reader.ReadDouble();

    /// <summary>The runtime returns the empty text for a count of 0, which is stored as such.</summary>
    public static string ReadString(ref ProtoReader.State reader) => reader.ReadString();

    public static byte[] ReadBytes(ref ProtoReader.State reader) => reader.AppendBytes((byte[]?)null);

    /// <summary>Only 0 and 1 are booleans; anything else is refused rather than read as true.</summary>
    public static bool ReadBool(ref ProtoReader.State reader)
    {
        ulong value = reader.ReadUInt64();
        if (value > 1) WireErrors.UnexpectedBoolean();
        return value == 1;
    }

    /// <summary>A one-byte colour component; a larger number is an arithmetic overflow.</summary>
    public static byte ReadByteComponent(ref ProtoReader.State reader)
    {
        try
        {
            return checked((byte)reader.ReadUInt32());
        }
        catch (OverflowException error)
        {
            throw new ProtoException("A colour component is past 255", error);
        }
    }

    /// <summary>Merges into the object the property holds, or into a new one when it holds none.</summary>
    public static T ReadObject<T>(ref ProtoReader.State reader, T? current, MessageReader<T> read)
        where T : class
    {
        var token = reader.StartSubItem();
        var result = read(current, ref reader);
        reader.EndSubItem(token);
        return result;
    }

    /// <summary>
    /// Reads a hierarchy root's message for a property declared as <typeparamref name="TDeclared"/>; the
    /// concrete object the stream names must be one.
    /// </summary>
    public static TDeclared ReadAs<TDeclared, TRoot>(
        ref ProtoReader.State reader,
        TDeclared? current,
        MessageReader<TRoot> read)
        where TRoot : class
        where TDeclared : class, TRoot
    {
        var result = ReadObject(ref reader, (TRoot?)current, read);
        if (result is not TDeclared declared)
        {
            WireErrors.TypeMismatch(typeof(TDeclared), result);
            return null!;
        }
        return declared;
    }

    /// <summary>Members present in the sub-message replace their counterparts; absent ones keep theirs.</summary>
    public static T ReadValue<T>(ref ProtoReader.State reader, T current, MessageReader<T> read)
        where T : struct
    {
        var token = reader.StartSubItem();
        var result = read(current, ref reader);
        reader.EndSubItem(token);
        return result;
    }

    /// <summary>
    /// Reads the run of consecutive occurrences of the field just read, each into a new element, and appends
    /// them to the list the property holds (created when it holds none). A later run appends again.
    /// </summary>
    public static List<T> ReadRun<T>(ref ProtoReader.State reader, List<T>? list, MessageReader<T> read)
        where T : class
    {
        list ??= new List<T>();
        int field = reader.FieldNumber;
        do
        {
            list.Add(ReadObject(ref reader, null, read));
        }
        while (reader.TryReadFieldHeader(field));
        return list;
    }

    /// <summary>The same run for elements declared as a type inside a hierarchy, read through its root.</summary>
    public static List<TDeclared> ReadRunAs<TDeclared, TRoot>(
        ref ProtoReader.State reader,
        List<TDeclared>? list,
        MessageReader<TRoot> read)
        where TRoot : class
        where TDeclared : class, TRoot
    {
        list ??= new List<TDeclared>();
        int field = reader.FieldNumber;
        do
        {
            list.Add(ReadAs<TDeclared, TRoot>(ref reader, null, read));
        }
        while (reader.TryReadFieldHeader(field));
        return list;
    }

    /// <summary>
    /// One map entry: key and value start from zero (none for a text) and fields 1 and 2 replace them.
    /// A repeated key fails with the map's duplicate-key error; a text-keyed entry without a key with its
    /// empty-key error.
    /// </summary>
    public static Dictionary<TKey, TValue> ReadMapEntry<TKey, TValue>(
        ref ProtoReader.State reader,
        Dictionary<TKey, TValue>? map,
        FieldReader<TKey> readKey,
        FieldReader<TValue> readValue)
        where TKey : notnull
    {
        map ??= new Dictionary<TKey, TValue>();
        var token = reader.StartSubItem();
        TKey key = default!;
        TValue value = default!;
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            if (field == 1) key = readKey(ref reader, key);
            else if (field == 2) value = readValue(ref reader, value);
            else reader.SkipField();
        }
        reader.EndSubItem(token);
        // A damaged file may leave the key out or give it twice: refused as the wire's error, not the map's.
        if (key is null) throw new ProtoException("A map entry without its key");
        if (!map.TryAdd(key, value)) throw new ProtoException("A map entry whose key came before: " + key);
        return map;
    }

    /// <summary>
    /// The occurrences of field 1 with wire type 2 at the top level of a message in the list form: each field's
    /// key and length are read and its bytes stepped over, nothing decoded. -1 for bytes that are no such message
    /// (a key or length that breaks off or runs past the end, a group or unknown wire type); the read proper then
    /// reports what is wrong with them.
    /// </summary>
    public static int CountListElements(ReadOnlySpan<byte> bytes)
    {
        int count = 0, position = 0;
        while (position < bytes.Length)
        {
            if (!TryVarint(bytes, ref position, out ulong key)) return -1;
            ulong length = (key & 7) switch { 0 => 0, 1 => 8, 5 => 4, _ => ulong.MaxValue };
            if ((key & 7) == 0 && !TryVarint(bytes, ref position, out _)) return -1;
            if ((key & 7) == 2)
            {
                if (!TryVarint(bytes, ref position, out length)) return -1;
                if (key >> 3 == 1) count++;
            }
            if (length > (ulong)(bytes.Length - position)) return -1;
            position += (int)length;
        }
        return count;
    }

    private static bool TryVarint(ReadOnlySpan<byte> bytes, ref int position, out ulong value)
    {
        value = 0;
        for (int shift = 0; shift < 64 && position < bytes.Length; shift += 7)
        {
            byte b = bytes[position++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return true;
        }
        return false;
    }
}
