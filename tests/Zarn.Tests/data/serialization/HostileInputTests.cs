/*
 * Feeds the record serializer damaged or extreme input and expects a ProtoException each time,
 * never another kind of failure. The cases are deep nesting, cut-off data, lengths past their
 * limits, malformed keys and an object graph that contains itself.
 */
using ProtoBuf;
using QuorData;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

public sealed class HostileInputTests
{
    /// <summary>
    /// A list item of 10 bytes: subtype field 200 with two bytes of content, then field 1 with the
    /// text abc.
    /// </summary>
    private static readonly byte[] ArenaElement = Hex("0A0A C20C02 1000 0A03616263");

    private readonly ProtobufSerializer _model = new(RecordMessages.CreateRegistry());

    /// <summary>A data file of one unit embedding a unit, <paramref name="depth"/> records deep.</summary>
    private static byte[] NestedUnits(int depth)
    {
        // An empty unit: field 2400 with length 0. Each pass wraps the record as field 3, the
        // embedded unit, and that again in field 2400. The loop starts at 1 because this unit
        // counts, so depth 3 takes two passes.
        var record = Hex("82960100");
        for (int i = 1; i < depth; i++) record = Nest(Nest(record, 3, 1), 2400, 1);
        return Nest(record, 1, 1);
    }

    [Fact]
    public void NestingWithinTheLimitReads()
    {
        var units = Read<List<GameData>>(_model, NestedUnits(40));
        int depth = 0;
        for (var unit = (FxUnit?)units[0]; unit is not null; unit = (FxUnit?)unit.embedded) depth++;
        Assert.Equal(40, depth);
    }

    [Fact]
    public void FileNestedTenThousandDeepFailsWithTheWireError()
    {
        // Unbounded recursion would overflow the stack, which .NET cannot catch and which would
        // end the whole test run.
        var error = Assert.Throws<ProtoException>(() => Read<List<GameData>>(_model, NestedUnits(10_000)));
        Assert.Contains("depth", error.Message);
    }

    /// <summary>
    /// Cuts run from 1 to 11 of the 12 bytes. Length 0 is left out because empty input is a valid
    /// message.
    /// </summary>
    public static IEnumerable<object[]> Cuts() =>
        Enumerable.Range(1, ArenaElement.Length - 1).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Cuts))]
    public void TruncatedInputFailsWithTheWireError(int length)
    {
        Assert.Throws<ProtoException>(() => Read<List<FxArena>>(_model, ArenaElement[..length]));
    }

    /// <summary>
    /// In the first row the input does hold enough bytes after the element, so the length must be
    /// checked against the enclosing message and not just the end of the input. The third row's
    /// length is 2147483647, the largest int, where adding it to a position could overflow.
    /// </summary>
    [Theory]
    [InlineData("0A04 C20C05 10 000A03616263")] // the subtype claims more bytes than its element holds
    [InlineData("0A0A C20C02 1000 0A0F616263")] // a text claims more bytes than its message holds
    [InlineData("0AFFFFFFFF07 C20C00")] // an element length far past the input
    [InlineData("0A03 C20C00 0A03")] // a text length past the end
    public void LengthPastItsEnclosingMessageFailsWithTheWireError(string hex)
    {
        Assert.Throws<ProtoException>(() => Read<List<FxArena>>(_model, Hex(hex)));
    }

    [Theory]
    [InlineData("0A02 0001")] // field number 0
    [InlineData("0A03 C20C00 0F")] // wire type 7
    public void MalformedKeysFailWithTheWireError(string hex)
    {
        Assert.Throws<ProtoException>(() => Read<List<FxArena>>(_model, Hex(hex)));
    }

    [Fact]
    public void ACycleInTheGraphFailsToWriteInsteadOfRecursing()
    {
        var unit = new FxUnit();
        unit.embedded = unit;
        var error = Assert.Throws<ProtoException>(() => Write(_model, unit));
        Assert.StartsWith("Possible recursion detected (offset: ", error.Message);
    }
}
