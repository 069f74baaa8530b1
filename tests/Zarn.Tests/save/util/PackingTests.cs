/*
 * Pins how values travel in MessagePack: Guids, dates, lists of records and free-form maps. Pack
 * runs a small writing lambda and returns the finished bytes. These are then read in two ways, by
 * the helpers under test and by the library's own dynamic reader or JSON conversion, so that an
 * error made alike in packing and unpacking doesn't cancel itself out. Point is the smallest
 * record that can be packed in such a list.
 */
using System.Buffers;
using MessagePack;
using Quorbel.Serialization;

namespace Zarn.Tests.save.util;

public sealed class PackingTests
{
    /// <summary>
    /// The halves follow the order of the written text: its first 16 hex digits are the high number
    /// and the rest the low one. The last low half has its top bit set, hence the unchecked cast to
    /// a negative long.
    /// </summary>
    public static TheoryData<string, long, long> Guids => new()
    {
        { "00000000-0000-0001-0000-000000000002", 1, 2 },
        { "ffffffff-ffff-ffff-ffff-ffffffffffff", -1, -1 },
        { "11223344-5566-7788-99aa-bbccddeeff00", 0x1122334455667788, unchecked((long)0x99AABBCCDDEEFF00) },
    };

    [Theory]
    [MemberData(nameof(Guids))]
    public void GuidsTravelAsTwoBigEndianHalves(string text, long high, long low)
    {
        var guid = Guid.Parse(text);

        byte[] bytes = Pack((ref MessagePackWriter w) => PackerUtils.PackGuid(ref w, guid));

        // The dynamic reader returns different number types depending on size and sign, so both
        // halves are brought to long before comparing.
        Assert.Equal(new object[] { high, low }, ((object[])Plain(bytes)!).Select(Convert.ToInt64).Cast<object>());
        var reader = new MessagePackReader(bytes);
        Assert.Equal(guid, PackerUtils.UnpackGuid(ref reader));
        // ToByteArray stores the first three fields little-endian. The wire form reorders the
        // bytes so that BitConverter reads the two halves as numbers: on a little-endian machine
        // 44 33 22 11 66 55 88 77 becomes 88 77 66 55 44 33 22 11.
        var wire = PackerUtils.MakeCrossPlatformGuid(guid.ToByteArray());
        Assert.Equal((high, low), (BitConverter.ToInt64(wire, 0), BitConverter.ToInt64(wire, 8)));
        Assert.Equal(guid.ToByteArray(), PackerUtils.MakePlatformGuid(wire));
    }

    [Fact]
    public void AGuidArrayOfOneElementGivesNone()
    {
        byte[] bytes = Pack((ref MessagePackWriter w) =>
        {
            w.WriteArrayHeader(1);
            w.Write(7);
        });
        var reader = new MessagePackReader(bytes);

        Assert.Null(PackerUtils.UnpackGuid(ref reader));
        // Only the array header has been consumed; the element is still there for the caller to
        // read.
        Assert.Equal(7, reader.ReadInt32());
    }

    /// <summary>
    /// 19,000 ticks are 1.9 ms and are sent as 1, the fraction being cut off. A date one
    /// millisecond before the epoch gives -1.
    /// </summary>
    public static TheoryData<DateTime, long> Dates => new()
    {
        { new DateTime(1970, 1, 1, 0, 0, 1, 500, DateTimeKind.Utc), 1500 },
        { new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(19_000), 1 },
        { new DateTime(1969, 12, 31, 23, 59, 59, 999, DateTimeKind.Utc), -1 },
        // Pinned legacy form: a local date's clock value is sent as if it were UTC.
        { new DateTime(1970, 1, 1, 0, 0, 2, DateTimeKind.Local), 2000 },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void DatesAreMillisecondsFromTheEpoch(DateTime date, long millis)
    {
        byte[] bytes = Pack((ref MessagePackWriter w) => PackerUtils.PackDateTime(ref w, date));

        Assert.Equal(millis, Convert.ToInt64(Plain(bytes)));
        var reader = new MessagePackReader(bytes);
        var back = PackerUtils.UnpackDateTime(ref reader);
        // Checked on its own because comparing two DateTime values ignores their Kind.
        Assert.Equal(DateTimeKind.Utc, back.Kind);
        // Compared with the milliseconds and not with the date sent, which may have lost a
        // fraction or its local kind.
        Assert.Equal(PackerUtils.EPOCH_DATETIME.AddMilliseconds(millis), back);
    }

    [Fact]
    public void NilReadsAsTheEpoch()
    {
        var reader = new MessagePackReader(Pack((ref MessagePackWriter w) => w.WriteNil()));

        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), PackerUtils.UnpackDateTime(ref reader));
    }

    [Fact]
    public void RecordListsPackInOrderAndNoListIsNil()
    {
        var list = new List<Point> { new() { X = 1, Y = 2 }, new() { X = 3, Y = 4 } };

        byte[] bytes = Pack((ref MessagePackWriter w) =>
            PackerUtils.PackArray(ref w, MessagePackSerializerOptions.Standard, list));
        byte[] empty = Pack((ref MessagePackWriter w) =>
            PackerUtils.PackArray(ref w, MessagePackSerializerOptions.Standard, new List<Point>()));
        // The type is named here because it can't be inferred from null.
        byte[] none = Pack((ref MessagePackWriter w) =>
            PackerUtils.PackArray<Point>(ref w, MessagePackSerializerOptions.Standard, null));

        Assert.Equal("[[1,2],[3,4]]", MessagePackSerializer.ConvertToJson(bytes));
        Assert.Equal("[]", MessagePackSerializer.ConvertToJson(empty));
        Assert.Equal("null", MessagePackSerializer.ConvertToJson(none));
        var reader = new MessagePackReader(bytes);
        // The list already holds an element; reading must replace it, not append to it, and must
        // return the same list.
        var target = new List<Point> { new() { X = 9 } };
        var read = PackerUtils.UnpackArray(ref reader, target);
        Assert.Same(target, read);
        Assert.Equal(new[] { (1, 2), (3, 4) }, read.Select(p => (p.X, p.Y)));
    }

    [Fact]
    public void MessagesBecomePlainValues()
    {
        byte[] bytes = Pack((ref MessagePackWriter w) =>
        {
            w.WriteMapHeader(1);
            w.Write("k");
            w.WriteArrayHeader(2);
            w.Write(5);
            w.Write("t");
        });
        var reader = new MessagePackReader(bytes);

        var map = Assert.IsType<Dictionary<string, object?>>(MessageUtils.ObjectFromMessage(ref reader));

        var list = Assert.IsType<List<object?>>(map["k"]);
        // Only the value is pinned here, not the number type the reader chose.
        Assert.Equal(5L, Convert.ToInt64(list[0]));
        Assert.Equal("t", list[1]);
    }

    [Fact]
    public void AMapWithANonTextKeyOrARepeatedKeyFails()
    {
        byte[] intKey = Pack((ref MessagePackWriter w) =>
        {
            w.WriteMapHeader(1);
            w.Write(1);
            w.Write("v");
        });
        byte[] repeated = Pack((ref MessagePackWriter w) =>
        {
            w.WriteMapHeader(2);
            w.Write("a");
            w.Write(1);
            w.Write("a");
            w.Write(2);
        });

        Assert.Throws<InvalidCastException>(() =>
        {
            // The reader is a ref struct and can't be captured by a lambda, so each one is made
            // inside.
            var r = new MessagePackReader(intKey);
            MessageUtils.ObjectFromMessage(ref r);
        });
        // For a repeated key only the failure is pinned, not the type of the exception.
        Assert.ThrowsAny<Exception>(() =>
        {
            var r = new MessagePackReader(repeated);
            MessageUtils.ObjectFromMessage(ref r);
        });
    }

    /// <summary>
    /// Action can't pass its argument by ref, and the writer must go by ref, or what the lambda
    /// wrote would be lost on a copy.
    /// </summary>
    private delegate void Writer(ref MessagePackWriter writer);

    private static byte[] Pack(Writer write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        // Hands the bytes still held by the writer to the buffer; it has to come before the copy
        // is taken.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    // The library's own dynamic reader, independent of ours.
    private static object? Plain(byte[] bytes) => MessagePackSerializer.Deserialize<object>(bytes,
        MessagePack.Resolvers.ContractlessStandardResolver.Options);

    private sealed class Point : IMessagePackable
    {
        public int X { get; set; }

        public int Y { get; set; }

        public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
        {
            writer.WriteArrayHeader(2);
            writer.Write(X);
            writer.Write(Y);
        }

        public void UnpackFromMessage(ref MessagePackReader reader)
        {
            // Reads past the header without checking the count, so the two numbers must follow in
            // the order they were packed.
            reader.ReadArrayHeader();
            X = reader.ReadInt32();
            Y = reader.ReadInt32();
        }
    }
}
