/*
 * Converts between a list of units and protobuf bytes in three nested levels: the list holds
 * records in field 1, and a record holds the unit body in field 2400 and its ID in field 1.
 * Parsing descends through two reusable message adapters, each filling the Target set just before
 * it is read. Writing makes one pass to compute the exact total size and a second to write into an
 * array of that size. The size methods must therefore mirror the write methods field by field.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Zarn.Bench.Serializer;

/// <summary>
/// The shipped unit list read and written with Google.Protobuf's coded streams and hand-written loops: the raw
/// wire speed the generated readers and writers are measured against, on the same bytes.
/// </summary>
internal sealed class PlainShippedUnitCodec
{
    private const int Subtype = 2400;
    /// <summary>
    /// Reused for every record to avoid an allocation each time, which means one codec instance
    /// can't run two parses at once.
    /// </summary>
    private readonly RecordMessage _record = new();

    public List<PlainShippedUnit> ParseList(byte[] bytes)
    {
        var input = new CodedInputStream(bytes);
        var units = new List<PlainShippedUnit>();
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            // A tag is the field number shifted left by three, plus the wire type; field 1 with
            // type 2 (length-delimited) gives 10. Other fields are skipped and add no unit.
            if (tag != (1 << 3 | 2))
            {
                input.SkipLastField();
                continue;
            }
            // The target must be in place before ReadMessage, which reads the length, limits the
            // input to it and calls MergeFrom on the adapter.
            _record.Target = new PlainShippedUnit();
            input.ReadMessage(_record);
            units.Add(_record.Target);
        }
        return units;
    }

    public byte[] WriteList(IReadOnlyList<PlainShippedUnit> units)
    {
        int total = 0;
        // Lengths precede content on the wire, so sizes have to be known before writing. An empty
        // list gives a total of 0 and an empty array.
        foreach (var unit in units) total += Framed(1, RecordSize(unit));
        var bytes = new byte[total];
        var output = new CodedOutputStream(bytes);
        foreach (var unit in units)
        {
            output.WriteTag(1, WireFormat.WireType.LengthDelimited);
            output.WriteLength(RecordSize(unit));
            output.WriteTag(Subtype, WireFormat.WireType.LengthDelimited);
            output.WriteLength(UnitSize(unit));
            WriteUnit(output, unit);
            // The ID belongs to the record, not the unit body, so it follows the body and is
            // counted in RecordSize rather than UnitSize.
            Text(output, 1, unit.ID);
        }
        // Throws if bytes are left over, which catches a size computed too large; one too small
        // already fails while writing.
        output.CheckNoSpaceLeft();
        return bytes;
    }

    /// <summary>
    /// Numbers and flags are written even when zero, and only null texts are left out. Field number
    /// 3 is not used here or in the reader.
    /// </summary>
    private static void WriteUnit(CodedOutputStream o, PlainShippedUnit u)
    {
        Text(o, 1, u.name);
        Text(o, 2, u.description);
        Int(o, 4, u.rarityType);
        Int(o, 5, u.type);
        Int(o, 6, u.strongAgainst);
        Int(o, 7, u.preferedAIMode);
        Int(o, 8, u.arenaLevel);
        Int(o, 9, u.hitPoints);
        Int(o, 10, u.walkSpeed);
        Int(o, 11, u.engageTargetSpeed);
        Int(o, 12, u.potentialDammagePerMinutes);
        Int(o, 13, u.available ? 1 : 0);
        Int(o, 14, u.potentialIndex);
        Int(o, 15, u.DisableGeneration ? 1 : 0);
        Text(o, 16, u.portraitURI);
        o.WriteTag(17, WireFormat.WireType.Fixed32);
        o.WriteFloat(u.respawnDelayOffset);
        Text(o, 18, u.countryCode);
    }

    private static int RecordSize(PlainShippedUnit u) => Framed(Subtype, UnitSize(u)) + TextSize(1, u.ID);

    /// <summary>
    /// Flags are sized as 0 because 0 and 1 both take one byte. The 2 + 4 stands for field 17: its
    /// tag value, 141, needs two bytes, and a float takes four.
    /// </summary>
    private static int UnitSize(PlainShippedUnit u) =>
        TextSize(1, u.name) + TextSize(2, u.description) + IntSize(4, u.rarityType) + IntSize(5, u.type)
        + IntSize(6, u.strongAgainst) + IntSize(7, u.preferedAIMode) + IntSize(8, u.arenaLevel)
        + IntSize(9, u.hitPoints) + IntSize(10, u.walkSpeed) + IntSize(11, u.engageTargetSpeed)
        + IntSize(12, u.potentialDammagePerMinutes) + IntSize(13, 0) + IntSize(14, u.potentialIndex)
        + IntSize(15, 0) + TextSize(16, u.portraitURI) + 2 + 4 + TextSize(18, u.countryCode);

    private static void Text(CodedOutputStream o, int field, string? value)
    {
        if (value is null) return;
        o.WriteTag(field, WireFormat.WireType.LengthDelimited);
        o.WriteString(value);
    }

    private static void Int(CodedOutputStream o, int field, int value)
    {
        o.WriteTag(field, WireFormat.WireType.Varint);
        o.WriteInt32(value);
    }

    /// <summary>
    /// Null counts as 0 because Text writes nothing for it, while an empty text still costs its tag
    /// and a length byte. "ab" in field 16 takes 2 + 1 + 2 = 5 bytes.
    /// </summary>
    private static int TextSize(int field, string? value) =>
        value is null ? 0 : CodedOutputStream.ComputeTagSize(field) + CodedOutputStream.ComputeStringSize(value);

    /// <summary>
    /// A negative value takes ten bytes plus the tag, since protobuf sign-extends an int32 to 64
    /// bits.
    /// </summary>
    private static int IntSize(int field, int value) =>
        CodedOutputStream.ComputeTagSize(field) + CodedOutputStream.ComputeInt32Size(value);

    /// <summary>
    /// Adds the tag and length prefix to a body: 200 bytes in field 1 become 1 + 2 + 200 = 203.
    /// </summary>
    private static int Framed(int field, int length) =>
        CodedOutputStream.ComputeTagSize(field) + CodedOutputStream.ComputeLengthSize(length) + length;

    private sealed class RecordMessage : IMessage
    {
        private readonly UnitMessage _unit = new();

        public PlainShippedUnit Target { get; set; } = null!;

        public MessageDescriptor Descriptor => throw new NotSupportedException();

        public void MergeFrom(CodedInputStream input)
        {
            uint tag;
            // ReadTag returns 0 at the limit ReadMessage has set, so the loop stops at the end of
            // this record and not of the whole input.
            while ((tag = input.ReadTag()) != 0)
            {
                if (tag == (Subtype << 3 | 2))
                {
                    // The unit adapter fills the same object as this one, so the body and the ID
                    // may arrive in either order.
                    _unit.Target = Target;
                    input.ReadMessage(_unit);
                }
                else if (tag == (1 << 3 | 2)) Target.ID = input.ReadString();
                else input.SkipLastField();
            }
        }

        public void WriteTo(CodedOutputStream output) => throw new NotSupportedException();

        public int CalculateSize() => throw new NotSupportedException();
    }

    private sealed class UnitMessage : IMessage
    {
        public PlainShippedUnit Target { get; set; } = null!;

        public MessageDescriptor Descriptor => throw new NotSupportedException();

        public void MergeFrom(CodedInputStream input)
        {
            var u = Target;
            uint tag;
            while ((tag = input.ReadTag()) != 0)
            {
                // Cases follow the numbers in WriteUnit; a field missing from the input leaves the
                // member at its default.
                switch (WireFormat.GetTagFieldNumber(tag))
                {
                    case 1: u.name = input.ReadString(); break;
                    case 2: u.description = input.ReadString(); break;
                    case 4: u.rarityType = input.ReadInt32(); break;
                    case 5: u.type = input.ReadInt32(); break;
                    case 6: u.strongAgainst = input.ReadInt32(); break;
                    case 7: u.preferedAIMode = input.ReadInt32(); break;
                    case 8: u.arenaLevel = input.ReadInt32(); break;
                    case 9: u.hitPoints = input.ReadInt32(); break;
                    case 10: u.walkSpeed = input.ReadInt32(); break;
                    case 11: u.engageTargetSpeed = input.ReadInt32(); break;
                    case 12: u.potentialDammagePerMinutes = input.ReadInt32(); break;
                    case 13: u.available = input.ReadBool(); break;
                    case 14: u.potentialIndex = input.ReadInt32(); break;
                    case 15: u.DisableGeneration = input.ReadBool(); break;
                    case 16: u.portraitURI = input.ReadString(); break;
                    case 17: u.respawnDelayOffset = input.ReadFloat(); break;
                    case 18: u.countryCode = input.ReadString(); break;
                    default: input.SkipLastField(); break;
                }
            }
        }

        /// <summary>
        /// IMessage demands this member, but writing goes through WriteList and its static helpers,
        /// so the adapters only parse.
        /// </summary>
        public void WriteTo(CodedOutputStream output) => throw new NotSupportedException();

        public int CalculateSize() => throw new NotSupportedException();
    }
}
