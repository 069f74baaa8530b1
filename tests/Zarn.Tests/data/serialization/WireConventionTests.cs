/*
 * Pins the byte format of ProtobufSerializer by comparing exact hex on writes and by feeding
 * hand-built hex to reads. Tests write an object through Write and look at its hex, read hex
 * through Read, or chain both for a round trip. An FxCircle is read back through its base FxShape,
 * so its fields sit inside a length-framed subtype field, whose key and length open the circle hex
 * strings. The expected lengths are byte counts of what follows, so a change to a field's encoding
 * changes them too.
 */
using ProtoBuf;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

public sealed class WireConventionTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no test sees a model that
    /// another has used.
    /// </summary>
    private readonly ProtobufSerializer _model = new(ShapeMessages.CreateRegistry());

    [Fact]
    public void ZeroScalarsAreWrittenAndUnsetValuesAreAbsent()
    {
        // Subtype 100 holding radius, weight, filled, the all-zero range, colour, ratio and alpha; nothing else.
        var bytes = Write(_model, new FxCircle());
        // A206 is the varint 802, which is 100 << 3 | 2: field 100, length-delimited. 1C is 28,
        // the sum of the seven fields: 2 + 5 + 2 + 6 + 2 + 9 + 2.
        Assert.Equal(
            "A2061C" + "0800" + "1500000000" + "1800" + "2A0408001000" + "4000" + "490000000000000000" + "7000",
            ToHex(bytes));
    }

    [Fact]
    public void MinusOneTakesTenBytesAndReadsBack()
    {
        var bytes = Write(_model, new FxCircle { radius = -1 });
        // A negative int is sign-extended to 64 bits, hence ten varint bytes. The length grows
        // from 28 to 37 (25 in hex) because radius takes nine bytes more than a zero does; the
        // closing 15 is the key of weight and shows where radius ends.
        Assert.StartsWith("A206" + "25" + "08FFFFFFFFFFFFFFFFFF01" + "15", ToHex(bytes));
        Assert.Equal(-1, ((FxCircle)Read<FxShape>(_model, bytes)).radius);
    }

    [Fact]
    public void EmptyTextIsWrittenWithCountZeroAndStaysEmpty()
    {
        var circle = new FxCircle { label = "" };
        var back = (FxCircle)Read<FxShape>(_model, Write(_model, circle));
        // 22 is field 4 with a length, 00 the length. Empty and null text must stay apart: the
        // empty one is written as these two bytes, the null one is left out and reads back as
        // null.
        Assert.Contains("2200", ToHex(Write(_model, circle)));
        Assert.Equal("", back.label);
        Assert.Null(((FxCircle)Read<FxShape>(_model, Write(_model, new FxCircle()))).label);
    }

    [Fact]
    public void EveryEncodingRoundTrips()
    {
        // Negative numbers, a two-byte character, a nested tag and both ways of holding a box are
        // set here, so that a fault in one encoding shows up in its own assertion below.
        var circle = new FxCircle
        {
            Name = "c", radius = 7, weight = 1.5f, filled = true, label = "é",
            range = new FxRange { min = -3, max = 2 },
            tags = new List<FxTag> { new() { text = "a" }, new() { text = "b" } },
            counts = new Dictionary<string, int> { ["x"] = 1, ["y"] = -2 }, colour = FxColour.Blue, ratio = 0.25,
            blob = new byte[] { 1, 2, 3 }, tag = new FxTag { next = new FxTag { text = "n" } },
            inner = new FxBox { side = 4, Name = "in" }, box = new FxBox { side = 9 }, alpha = 255,
        };
        var back = (FxCircle)Read<FxShape>(_model, Write(_model, circle));
        Assert.Equal(("c", 7, 1.5f, true, "é"), (back.Name, back.radius, back.weight, back.filled, back.label));
        Assert.Equal((-3, 2), (back.range.min, back.range.max));
        Assert.Equal(new[] { "a", "b" }, back.tags!.Select(t => t.text));
        Assert.Equal(circle.counts, back.counts);
        Assert.Equal((FxColour.Blue, 0.25, (byte)255), (back.colour, back.ratio, back.alpha));
        Assert.Equal(circle.blob, back.blob);
        Assert.Equal("n", back.tag!.next!.text);
        // The cast checks that the concrete type survived: inner is declared as a wider type, so
        // its value has to come back as an FxBox along with the inherited Name.
        Assert.Equal((4, "in"), (((FxBox)back.inner!).side, back.inner!.Name));
        Assert.Equal(9, back.box!.side);
    }

    [Fact]
    public void LastTextWinsAndSeparateListRunsAppendInOrder()
    {
        // label "a", tag "x", label "b", tag "y": two runs of field 6.
        var bytes = Hex("A206 10 2201 61 3203 0A0178 2201 62 3203 0A0179");
        var back = (FxCircle)Read<FxShape>(_model, bytes);
        Assert.Equal("b", back.label);
        Assert.Equal(new[] { "x", "y" }, back.tags!.Select(t => t.text));
    }

    [Fact]
    public void ValueMemberMergesOnlyWhatTheSubMessageCarries()
    {
        // range {min 5} then range {max 8}: the second keeps min 5.
        var back = (FxCircle)Read<FxShape>(_model, Hex("A206 08 2A020805 2A021008"));
        // A reader that built a fresh range for the second occurrence would give min 0 here.
        Assert.Equal((5, 8), (back.range.min, back.range.max));
    }

    [Fact]
    public void EmptyNestedMessageReadsAsAnObject()
    {
        // 5A is field 11 with a length, and 00 says nothing follows. Presence of the key alone
        // must create the tag, with its members left unset.
        var back = (FxCircle)Read<FxShape>(_model, Hex("A206 02 5A00"));
        Assert.NotNull(back.tag);
        Assert.Null(back.tag!.text);
    }

    /// <summary>
    /// Each payload is framed correctly, with a true length after A206, so the read fails on the
    /// field itself. For example 70 8002 is field 14 holding 0x80 0x02, that is 256, one more than
    /// a byte takes; the last row gives field 3 an eleven-byte varint.
    /// </summary>
    public static TheoryData<string, string, Type> BadFields => new()
    {
        { "bool 2", "A206 02 1802", typeof(ProtoException) },
        { "colour component 256", "A206 03 708002", typeof(ProtoException) },
        { "repeated map key", "A206 0E 3A050A01781001 3A050A01781002", typeof(ProtoException) },
        { "map entry without text key", "A206 04 3A021001", typeof(ProtoException) },
        { "text field as varint", "A206 02 2001", typeof(ProtoException) },
        { "varint longer than ten bytes", "A206 0C 18FFFFFFFFFFFFFFFFFFFF01", typeof(ProtoException) },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void MalformedFieldValuesFailTheRead(string name, string hex, Type error)
    {
        // The exception is recorded rather than asserted directly so that a failure names the row,
        // and so that a type derived from the expected one is accepted too.
        var thrown = Record.Exception(() => Read<FxShape>(_model, Hex(hex)));
        Assert.True(thrown is not null && error.IsInstanceOfType(thrown), $"{name}: {thrown}");
    }

    [Fact]
    public void EnumerationStandsAloneAsFieldOne()
    {
        // A bare enumeration has no message around it, so it is written as if it were field 1 of
        // one: key 08, then the value.
        Assert.Equal("0803", ToHex(Write(_model, FxColour.Blue)));
        Assert.Equal(FxColour.Green, Read<FxColour>(_model, Hex("0801")));
    }

    [Fact]
    public void UndeclaredEnumerationValueFailsAfterItsKeyOnWriteAndOnRead()
    {
        var write = Assert.Throws<ProtoException>(() => Write(_model, new FxCircle { colour = (FxColour)99 }));
        // Subtype key and length (3), fields 1, 2, 3 and 5 (15) and the colour's key (1) are out before it fails.
        Assert.Equal(
            $"No wire-value is mapped to the enum {typeof(FxColour).FullName}.99 at position 19", write.Message);
        // 40 is field 8 as a varint and 63 is 99. The read message carries no position, unlike the
        // write message above.
        var read = Assert.Throws<ProtoException>(() => Read<FxShape>(_model, Hex("A206 02 4063")));
        Assert.Equal($"No {typeof(FxColour).FullName} enum is mapped to the wire-value 99", read.Message);
        // The ten bytes are the varint for -1, so a negative undeclared value is refused as well,
        // here for an enumeration read as the root.
        Assert.Throws<ProtoException>(() => Read<FxColour>(_model, Hex("08FFFFFFFFFFFFFFFFFF01")));
    }
}
