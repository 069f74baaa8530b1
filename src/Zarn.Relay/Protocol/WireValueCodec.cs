using MessagePack;

namespace Zarn.Relay.Protocol;

/// <summary>
/// A tagged value as one MessagePack array: its tag, then its body in the tag's fixed layout. Readers check the
/// element count of each tag, every length and the depth of nested value arrays.
/// </summary>
internal static class WireValueCodec
{
    public static void Write(ref MessagePackWriter writer, in WireValue value)
    {
        switch (value.Tag)
        {
            case WireTag.Null:
                writer.WriteArrayHeader(1);
                writer.Write((byte)WireTag.Null);
                return;
            case WireTag.Bool:
                Header(ref writer, value.Tag, 1);
                writer.Write(value.AsBool);
                return;
            case WireTag.Int:
                Header(ref writer, value.Tag, 1);
                writer.Write(value.AsInt);
                return;
            case WireTag.Float:
                Header(ref writer, value.Tag, 1);
                writer.Write(value.AsFloat);
                return;
            case WireTag.String:
                Header(ref writer, value.Tag, 1);
                writer.Write(value.AsString);
                return;
            case WireTag.Bytes:
                Header(ref writer, value.Tag, 1);
                writer.Write(value.AsBytes);
                return;
            default:
                WriteComposite(ref writer, value);
                return;
        }
    }

    private static void WriteComposite(ref MessagePackWriter writer, in WireValue value)
    {
        var (x, y, z, w) = value.AsVector;
        switch (value.Tag)
        {
            case WireTag.Vector3:
                Header(ref writer, value.Tag, 3);
                writer.Write(x);
                writer.Write(y);
                writer.Write(z);
                return;
            case WireTag.Quaternion:
                Header(ref writer, value.Tag, 4);
                writer.Write(x);
                writer.Write(y);
                writer.Write(z);
                writer.Write(w);
                return;
            case WireTag.IntArray:
                var ints = value.AsIntArray;
                Header(ref writer, value.Tag, 1);
                writer.WriteArrayHeader(ints.Length);
                foreach (int i in ints) writer.Write(i);
                return;
            case WireTag.Array:
                var items = value.AsArray;
                Header(ref writer, value.Tag, 1);
                writer.WriteArrayHeader(items.Length);
                foreach (var item in items) Write(ref writer, item);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(value), value.Tag, "Unknown value tag.");
        }
    }

    private static void Header(ref MessagePackWriter writer, WireTag tag, int bodyCount)
    {
        writer.WriteArrayHeader(1 + bodyCount);
        writer.Write((byte)tag);
    }

    /// <summary>One value; depth 1 for a top-level value.</summary>
    public static WireValue Read(ref MessagePackReader reader, StringCache strings, int depth)
    {
        if (depth > WireLimits.MaxDepth) throw new WireFormatException("value arrays nested too deep");
        int count = reader.ReadArrayHeader();
        if (count < 1) throw new WireFormatException("value without a tag");
        var tag = (WireTag)reader.ReadByte();
        // Calls carry scalars and short texts almost only: read those without the general tables.
        if (count == 2)
        {
            switch (tag)
            {
                case WireTag.Int: return WireValue.Int(reader.ReadInt32());
                case WireTag.Float: return WireValue.Float(reader.ReadSingle());
                case WireTag.String:
                    return WireValue.String(ReadText(ref reader, strings, WireLimits.MaxTextBytes, false));
            }
        }
        return ReadTagged(ref reader, strings, depth, count, tag);
    }

    private static WireValue ReadTagged(ref MessagePackReader reader, StringCache strings, int depth, int count,
        WireTag tag)
    {
        int expected = tag switch
        {
            WireTag.Null => 1,
            WireTag.Vector3 => 4,
            WireTag.Quaternion => 5,
            <= WireTag.Array => 2,
            _ => throw new WireFormatException("unknown value tag " + (int)tag),
        };
        if (count != expected) throw new WireFormatException($"value {tag} of {count} elements");
        return tag switch
        {
            WireTag.Null => WireValue.Null,
            WireTag.Bool => WireValue.Bool(reader.ReadBoolean()),
            WireTag.Int => WireValue.Int(reader.ReadInt32()),
            WireTag.Float => WireValue.Float(reader.ReadSingle()),
            WireTag.String => WireValue.String(ReadText(ref reader, strings, WireLimits.MaxTextBytes, false)),
            WireTag.Bytes => WireValue.Bytes(ReadBytes(ref reader, WireLimits.MaxBytes)),
            WireTag.Vector3 => WireValue.Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            WireTag.Quaternion => WireValue.Quaternion(
                reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            WireTag.IntArray => WireValue.IntArray(ReadInts(ref reader)),
            _ => WireValue.Array(ReadArray(ref reader, strings, depth)),
        };
    }

    private static int[] ReadInts(ref MessagePackReader reader)
    {
        var ints = new int[Count(ref reader, WireLimits.MaxArrayCount)];
        for (int i = 0; i < ints.Length; i++) ints[i] = reader.ReadInt32();
        return ints;
    }

    private static WireValue[] ReadArray(ref MessagePackReader reader, StringCache strings, int depth)
    {
        var items = new WireValue[Count(ref reader, WireLimits.MaxArrayCount)];
        for (int i = 0; i < items.Length; i++) items[i] = Read(ref reader, strings, depth + 1);
        return items;
    }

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
        return strings.Get(System.Buffers.BuffersExtensions.ToArray(sequence));
    }

    public static byte[] ReadBytes(ref MessagePackReader reader, int maxBytes)
    {
        var sequence = reader.ReadBytes() ?? throw new WireFormatException("bytes expected");
        if (sequence.Length > maxBytes) throw new WireFormatException($"{sequence.Length} bytes over {maxBytes}");
        return System.Buffers.BuffersExtensions.ToArray(sequence);
    }
}
