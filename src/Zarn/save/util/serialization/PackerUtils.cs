using System.Buffers.Binary;
using MessagePack;

namespace Quorbel.Serialization;

/// <summary>Wire forms for values MessagePack has no type for (dates, GUIDs) and for lists of packable
/// records.</summary>
public static class PackerUtils
{
    public static readonly DateTime EPOCH_DATETIME = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Milliseconds from the epoch, truncated toward zero, on the raw clock value: a local or unspecified date is
    /// not converted first (the peers read it that way), so pass UTC.
    /// </summary>
    public static void PackDateTime(ref MessagePackWriter writer, DateTime date) =>
        writer.Write((date.Ticks - EPOCH_DATETIME.Ticks) / TimeSpan.TicksPerMillisecond);

    /// <summary>A UTC date; nil is the epoch.</summary>
    public static DateTime UnpackDateTime(ref MessagePackReader reader) =>
        reader.TryReadNil() ? EPOCH_DATETIME
            : EPOCH_DATETIME.AddTicks(reader.ReadInt64() * TimeSpan.TicksPerMillisecond);

    /// <summary>Two signed 64-bit integers: the GUID's canonical bytes 0–7 and 8–15, each big-endian.</summary>
    public static void PackGuid(ref MessagePackWriter writer, Guid guid)
    {
        Span<byte> bytes = stackalloc byte[16];
        guid.TryWriteBytes(bytes, bigEndian: true, out _);
        writer.WriteArrayHeader(2);
        writer.Write(BinaryPrimitives.ReadInt64BigEndian(bytes));
        writer.Write(BinaryPrimitives.ReadInt64BigEndian(bytes[8..]));
    }

    /// <summary>None, reading nothing past the header, when the array holds fewer than two elements.</summary>
    public static Guid? UnpackGuid(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count < 2) return null;
        Span<byte> bytes = stackalloc byte[16];
        BinaryPrimitives.WriteInt64BigEndian(bytes, reader.ReadInt64());
        BinaryPrimitives.WriteInt64BigEndian(bytes[8..], reader.ReadInt64());
        return new Guid(bytes, bigEndian: true);
    }

    /// <summary>The platform's 16-byte layout to the one whose two little-endian halves are the wire
    /// integers.</summary>
    public static byte[] MakeCrossPlatformGuid(byte[] bytes)
    {
        var wire = new byte[16];
        (wire[0], wire[1], wire[2], wire[3]) = (bytes[6], bytes[7], bytes[4], bytes[5]);
        (wire[4], wire[5], wire[6], wire[7]) = (bytes[0], bytes[1], bytes[2], bytes[3]);
        for (int i = 0; i < 8; i++) wire[8 + i] = bytes[15 - i];
        return wire;
    }

    /// <summary>The exact inverse of <see cref="MakeCrossPlatformGuid"/>.</summary>
    public static byte[] MakePlatformGuid(byte[] bytes)
    {
        var platform = new byte[16];
        (platform[6], platform[7], platform[4], platform[5]) = (bytes[0], bytes[1], bytes[2], bytes[3]);
        (platform[0], platform[1], platform[2], platform[3]) = (bytes[4], bytes[5], bytes[6], bytes[7]);
        for (int i = 0; i < 8; i++) platform[15 - i] = bytes[8 + i];
        return platform;
    }

    /// <summary>Nil for no list; else an array of each record's own packed form, in order.</summary>
    public static void PackArray<T>(ref MessagePackWriter writer, MessagePackSerializerOptions options, IList<T>? list)
        where T : IMessagePackable
    {
        if (list == null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteArrayHeader(list.Count);
        foreach (var item in list) item.PackToMessage(ref writer, options);
    }

    /// <summary>Refills <paramref name="list"/> (or a new one) with records read in order.</summary>
    public static List<T> UnpackArray<T>(ref MessagePackReader reader, List<T>? list)
        where T : IMessagePackable, new()
    {
        int count = reader.ReadArrayHeader();
        if (list == null) list = new List<T>(count);
        else list.Clear();
        for (int i = 0; i < count; i++)
        {
            var item = new T();
            item.UnpackFromMessage(ref reader);
            list.Add(item);
        }
        return list;
    }
}
