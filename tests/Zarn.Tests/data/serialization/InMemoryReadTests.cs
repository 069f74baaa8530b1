using Framework.SocialManagement;
using ProtoBuf;
using QuorData;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

/// <summary>
/// A file held in memory reads through the model's own entry point, which counts a list root's elements first;
/// what it reads and refuses must be what the stream entry point reads and refuses.
/// </summary>
public sealed class InMemoryReadTests
{
    private readonly ProtobufSerializer _fixtures = new(RecordMessages.CreateRegistry());
    private readonly ProtobufSerializer _shipped = new();

    private static T FromMemory<T>(ProtobufSerializer model, byte[] bytes) =>
        model.Deserialize<T>(new ReadOnlyMemory<byte>(bytes));

    [Fact]
    public void EveryShippedDataFileReadsFromMemoryAsFromAStream()
    {
        string golden = Path.Combine(AppContext.BaseDirectory, "data", "serialization", "golden",
            "serializer-golden.txt");
        var fromMemory = typeof(InMemoryReadTests).GetMethod(nameof(FromMemory),
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        foreach (string line in File.ReadLines(golden))
        {
            string[] parts = line.Split(' ');
            if (parts[0] != "content" || parts.Length < 4) continue;
            var type = typeof(List<>).MakeGenericType(typeof(GameData).Assembly.GetType(parts[2], true)!);
            byte[] bytes = Hex(parts[3]);
            var read = fromMemory.MakeGenericMethod(type).Invoke(null, [_shipped, bytes])!;
            Assert.Equal(parts[3], ToHex(Write(_shipped, read)));
        }
    }

    [Theory]
    [InlineData("0A0A C20C02 1000 0A03616263")] // the bytes are fine
    [InlineData("0A0A C20C02 1000 0A03616263 1801")] // an unknown top-level field between elements is skipped
    public void AListReadsItsElementsInOrder(string hex)
    {
        var arenas = FromMemory<List<FxArena>>(_fixtures, Hex(hex + hex));
        Assert.Equal(new[] { "abc", "abc" }, arenas.Select(a => a.ID));
    }

    [Theory]
    [InlineData("0A0A C20C02 1000 0A036162")] // cut short
    [InlineData("0A04 C20C05 10 000A03616263")] // the subtype claims more bytes than its element holds
    [InlineData("0AFFFFFFFF07 C20C00")] // an element length far past the input
    [InlineData("0A02 0001")] // field number 0
    [InlineData("0A03 C20C00 0F")] // wire type 7
    [InlineData("0B")] // a group
    public void BrokenBytesFailWithTheWireErrorAsFromAStream(string hex)
    {
        Assert.Throws<ProtoException>(() => Read<List<FxArena>>(_fixtures, Hex(hex)));
        Assert.Throws<ProtoException>(() => FromMemory<List<FxArena>>(_fixtures, Hex(hex)));
    }

    [Fact]
    public void AFileOfMoreElementsThanTheRoomMadeAheadReadsThemAll()
    {
        byte[] file = Enumerable.Repeat(Hex("0A00"), 100_000).SelectMany(b => b).ToArray();
        Assert.Equal(100_000, FromMemory<List<Achievement>>(_shipped, file).Count);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("0A00", 1)]
    [InlineData("0A00 1001 0A0199 1D00000000 0A00", 3)] // other fields are stepped over, not counted
    [InlineData("0A05 00", -1)] // a length past the end
    [InlineData("0A", -1)] // a key without its length
    [InlineData("0B", -1)] // a group
    [InlineData("08FF", -1)] // a varint cut short
    public void ElementsAreCountedFromKeysAndLengthsAlone(string hex, int count)
    {
        Assert.Equal(count, Wire.CountListElements(Hex(hex)));
    }
}
