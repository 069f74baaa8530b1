using System.Buffers;
using System.Runtime.InteropServices;
using MessagePack;

namespace Zarn.Relay.Protocol;

/// <summary>
/// Tagged values on the wire. A value list (call arguments, creation data, a value array's items) is one array
/// of pairs laid inline: each value's tag, then its body, a single item in the tag's fixed form. A lone value (a
/// property's) is a list of one. Readers check every tag against its body, every length and count,
/// and the depth of nested value arrays.
/// </summary>
internal static class WireValueCodec
{
    public static void WriteList(ref MessagePackWriter writer, ReadOnlySpan<WireValue> values)
    {
        writer.WriteArrayHeader(2 * values.Length);
        WritePairs(ref writer, values);
    }

    /// <summary>The values' tag and body pairs with no array of their own: the enclosing array counts them.</summary>
    public static void WritePairs(ref MessagePackWriter writer, ReadOnlySpan<WireValue> values)
    {
        foreach (ref readonly var value in values)
        {
            writer.Write((byte)value.Tag);
            WriteBody(ref writer, in value);
        }
    }

    /// <summary>A lone value, as a list of one.</summary>
    public static void Write(ref MessagePackWriter writer, in WireValue value)
    {
        writer.WriteArrayHeader(2);
        writer.Write((byte)value.Tag);
        WriteBody(ref writer, in value);
    }

    private static void WriteBody(ref MessagePackWriter writer, in WireValue value)
    {
        switch (value.Tag)
        {
            case WireTag.Null: writer.WriteNil(); return;
            case WireTag.Bool: writer.Write(value.AsBool); return;
            case WireTag.Int: writer.Write(value.AsInt); return;
            case WireTag.Float: writer.Write(value.AsFloat); return;
            case WireTag.String: writer.Write(value.AsString); return;
            case WireTag.Bytes: writer.Write(value.AsBytes); return;
            default: WriteComposite(ref writer, in value); return;
        }
    }

    private static void WriteComposite(ref MessagePackWriter writer, in WireValue value)
    {
        var (x, y, z, w) = value.AsVector;
        switch (value.Tag)
        {
            case WireTag.Vector3:
                writer.WriteArrayHeader(3);
                writer.Write(x);
                writer.Write(y);
                writer.Write(z);
                return;
            case WireTag.Quaternion:
                writer.WriteArrayHeader(4);
                writer.Write(x);
                writer.Write(y);
                writer.Write(z);
                writer.Write(w);
                return;
            case WireTag.IntArray:
                var ints = value.AsIntArray;
                writer.WriteArrayHeader(ints.Length);
                foreach (int i in ints) writer.Write(i);
                return;
            case WireTag.Array:
                WriteList(ref writer, value.AsArray);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(value), value.Tag, "Unknown value tag.");
        }
    }

    /// <summary>A lone value: a list of exactly one, at depth 1.</summary>
    public static WireValue Read(ref MessagePackReader reader, StringCache strings)
    {
        if (reader.ReadArrayHeader() != 2) throw new WireFormatException("value not a tag and a body");
        return ReadPair(ref reader, strings, 1);
    }

    /// <summary>
    /// A value list of at most max values whose items sit at depth, read into target (sized to the count).
    /// </summary>
    public static void ReadList(ref MessagePackReader reader, StringCache strings, int depth, int max,
        List<WireValue> target) =>
        ReadPairs(ref reader, strings, depth, ListCount(ref reader, depth, max), target);

    /// <summary>count tag and body pairs at depth 1 or more into target, which is sized to the count.</summary>
    public static void ReadPairs(ref MessagePackReader reader, StringCache strings, int depth, int count,
        List<WireValue> target)
    {
        CollectionsMarshal.SetCount(target, count);
        var span = CollectionsMarshal.AsSpan(target);
        for (int i = 0; i < span.Length; i++) span[i] = ReadPair(ref reader, strings, depth);
    }

    private static WireValue[] ReadArray(ref MessagePackReader reader, StringCache strings, int depth)
    {
        var items = new WireValue[ListCount(ref reader, depth, WireLimits.MaxArrayCount)];
        for (int i = 0; i < items.Length; i++) items[i] = ReadPair(ref reader, strings, depth);
        return items;
    }

    private static int ListCount(ref MessagePackReader reader, int depth, int max)
    {
        if (depth > WireLimits.MaxDepth) throw new WireFormatException("value arrays nested too deep");
        int items = ArrayHeader(ref reader);
        if ((items & 1) != 0) throw new WireFormatException("value list of a tag without its body");
        if (items / 2 > max) throw new WireFormatException($"{items / 2} values over the limit of {max}");
        return items / 2;
    }

    private static WireValue ReadPair(ref MessagePackReader reader, StringCache strings, int depth) =>
        ReadBody(ref reader, strings, (WireTag)reader.ReadByte(), depth);

    private static WireValue ReadBody(ref MessagePackReader reader, StringCache strings, WireTag tag, int depth)
    {
        // Calls carry scalars and short texts almost only: those first.
        switch (tag)
        {
            case WireTag.Int: return WireValue.Int(reader.ReadInt32());
            case WireTag.Float: return WireValue.Float(reader.ReadSingle());
            case WireTag.String:
                return WireValue.String(ReadText(ref reader, strings, WireLimits.MaxTextBytes, false));
            case WireTag.Null:
                if (!reader.TryReadNil()) throw new WireFormatException("a null value with a body");
                return WireValue.Null;
            case WireTag.Bool: return WireValue.Bool(reader.ReadBoolean());
            case WireTag.Bytes: return WireValue.Bytes(ReadBytes(ref reader, WireLimits.MaxBytes));
            case WireTag.Vector3:
                Shape(ref reader, tag, 3);
                return WireValue.Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            case WireTag.Quaternion:
                Shape(ref reader, tag, 4);
                return WireValue.Quaternion(
                    reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            case WireTag.IntArray: return WireValue.IntArray(ReadInts(ref reader));
            case WireTag.Array: return WireValue.Array(ReadArray(ref reader, strings, depth + 1));
            default: throw new WireFormatException("unknown value tag " + (int)tag);
        }
    }

    private static void Shape(ref MessagePackReader reader, WireTag tag, int count)
    {
        int actual = reader.ReadArrayHeader();
        if (actual != count) throw new WireFormatException($"value {tag} of {actual} elements");
    }

    private static int[] ReadInts(ref MessagePackReader reader)
    {
        var ints = new int[Count(ref reader, WireLimits.MaxArrayCount)];
        for (int i = 0; i < ints.Length; i++) ints[i] = reader.ReadInt32();
        return ints;
    }

    /// <summary>
    /// An array's count. The reader's own ReadArrayHeader copies the whole reader first, to rewind on failure;
    /// a message that fails is refused whole, so there is nothing to rewind to.
    /// </summary>
    public static int ArrayHeader(ref MessagePackReader reader) => reader.TryReadArrayHeader(out int count)
        ? count
        : throw new WireFormatException("truncated array header");

    public static int Count(ref MessagePackReader reader, int max)
    {
        int count = reader.ReadArrayHeader();
        if (count > max) throw new WireFormatException($"{count} items over the limit of {max}");
        return count;
    }

    /// <summary>A string within the byte limit; nil only where allowed.</summary>
    public static string? ReadText(ref MessagePackReader reader, StringCache strings, int maxBytes, bool nullable)
    {
        // The common case first: a whole string in the current segment (nil is not one, and is told apart below).
        if (reader.TryReadStringSpan(out var span))
        {
            if (span.Length > maxBytes)
                throw new WireFormatException($"text of {span.Length} bytes over {maxBytes}");
            return strings.Get(span);
        }
        if (reader.TryReadNil())
            return nullable ? null : throw new WireFormatException("a text that may not be empty is nil");
        // Split across buffer segments: read it the slow way, still bounded.
        var sequence = reader.ReadStringSequence() ?? throw new WireFormatException("text expected");
        if (sequence.Length > maxBytes) throw new WireFormatException($"text over {maxBytes} bytes");
        return strings.Get(sequence.ToArray());
    }

    public static byte[] ReadBytes(ref MessagePackReader reader, int maxBytes)
    {
        var sequence = reader.ReadBytes() ?? throw new WireFormatException("bytes expected");
        if (sequence.Length > maxBytes) throw new WireFormatException($"{sequence.Length} bytes over {maxBytes}");
        return sequence.ToArray();
    }
}
