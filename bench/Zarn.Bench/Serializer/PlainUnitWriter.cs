/*
 * Encodes units in two passes: sizes first, then fields into one array of exactly that length.
 * RecordSize, UnitSize and ReferenceSize repeat the null checks and fields of WriteList and
 * WriteUnit, so a field changed on one side must change on the other, or the length prefixes no
 * longer match the content. Sizes are not stored between the passes; nested lengths are computed
 * again as their prefixes are written.
 */
using Google.Protobuf;

namespace Zarn.Bench.Serializer;

/// <summary>
/// The same list form written with Google.Protobuf's <see cref="CodedOutputStream"/> and hand-written sizes:
/// the raw wire speed the model's writer is measured against. It writes exactly the model's bytes.
/// </summary>
internal sealed class PlainUnitWriter
{
    private const int ElementTag = 1 << 3 | 2;
    private const int SubtypeTag = BenchUnitMessages.Subtype << 3 | 2;

    public byte[] WriteList(IReadOnlyList<PlainUnit> units)
    {
        int total = 0;
        foreach (var unit in units) total += Framed(ElementTag, RecordSize(unit));
        var bytes = new byte[total];
        var output = new CodedOutputStream(bytes);
        foreach (var unit in units)
        {
            output.WriteTag(ElementTag);
            output.WriteLength(RecordSize(unit));
            output.WriteTag(SubtypeTag);
            output.WriteLength(UnitSize(unit));
            WriteUnit(output, unit);
            if (unit.ID is not null)
            {
                output.WriteTag(1, WireFormat.WireType.LengthDelimited);
                output.WriteString(unit.ID);
            }
        }
        // Throws if fewer bytes were written than were sized; writing too many already fails
        // earlier, when the array runs out.
        output.CheckNoSpaceLeft();
        return bytes;
    }

    private static void WriteUnit(CodedOutputStream output, PlainUnit unit)
    {
        if (unit.name is not null)
        {
            output.WriteTag(1, WireFormat.WireType.LengthDelimited);
            output.WriteString(unit.name);
        }
        // Level, hit points and the flying flag are written even when zero or false, and UnitSize
        // counts them without a condition.
        output.WriteTag(2, WireFormat.WireType.Varint);
        output.WriteInt32(unit.level);
        output.WriteTag(3, WireFormat.WireType.Fixed32);
        output.WriteFloat(unit.hitPoints);
        output.WriteTag(4, WireFormat.WireType.Varint);
        output.WriteBool(unit.isFlying);
        if (unit.prefab is not null)
        {
            output.WriteTag(5, WireFormat.WireType.LengthDelimited);
            output.WriteString(unit.prefab);
        }
        if (unit.upgradeRefID is null) return;
        output.WriteTag(6, WireFormat.WireType.LengthDelimited);
        output.WriteLength(ReferenceSize(unit.upgradeRefID));
        // An empty field 100 comes before the ID. Its tag, 802, needs two bytes and its zero
        // length one, so it adds three bytes.
        output.WriteTag(100, WireFormat.WireType.LengthDelimited);
        output.WriteLength(0);
        output.WriteTag(1, WireFormat.WireType.LengthDelimited);
        output.WriteString(unit.upgradeRefID);
    }

    private static int RecordSize(PlainUnit unit) =>
        Framed(SubtypeTag, UnitSize(unit)) + Text(1, unit.ID);

    /// <summary>
    /// The bare numbers are one-byte tags and fixed payloads. With level 5 the three unconditional
    /// fields take 2 + 5 + 2 = 9 bytes; a negative level alone needs ten bytes plus its tag.
    /// </summary>
    private static int UnitSize(PlainUnit unit) =>
        Text(1, unit.name) + 1 + CodedOutputStream.ComputeInt32Size(unit.level) + 1 + 4 + 1 + 1
        + Text(5, unit.prefab)
        + (unit.upgradeRefID is null ? 0 : Framed(6 << 3 | 2, ReferenceSize(unit.upgradeRefID)));

    private static int ReferenceSize(string refId) => Framed(100 << 3 | 2, 0) + Text(1, refId);

    /// <summary>
    /// ComputeStringSize already includes the length prefix that Framed adds, so the prefix is
    /// taken off first. For "abc" in field 1: 4 - 1 = 3, then 1 + 1 + 3 = 5 bytes.
    /// </summary>
    private static int Text(int field, string? value) =>
        value is null ? 0 : Framed(field << 3 | 2, CodedOutputStream.ComputeStringSize(value) - LengthSize(value));

    private static int LengthSize(string value) =>
        CodedOutputStream.ComputeLengthSize(System.Text.Encoding.UTF8.GetByteCount(value));

    private static int Framed(int tag, int length) =>
        CodedOutputStream.ComputeRawVarint32Size((uint)tag) + CodedOutputStream.ComputeLengthSize(length) + length;
}
