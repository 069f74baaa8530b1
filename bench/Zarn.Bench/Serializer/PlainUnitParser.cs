/*
 * Turns a protobuf-encoded list of units into plain objects by looping over wire tags by hand.
 * ParseList walks the outer list and hands each element to a RecordMessage, which passes the
 * nested subtype field to a UnitMessage, which in turn uses a ReferenceMessage for the upgrade
 * reference. These message objects are reused, and the destination is set on them just before
 * ReadMessage, so one parser must not run two parses at the same time. A loop ends when ReadTag
 * returns 0 at the end of its message, and tags it does not know are skipped.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Zarn.Bench.Serializer;

/// <summary>
/// The same list form parsed with Google.Protobuf's <see cref="CodedInputStream"/> and hand-written messages
/// (one reused instance per nesting level): the raw wire speed the model is measured against.
/// </summary>
internal sealed class PlainUnitParser
{
    /// <summary>
    /// A tag is the field number shifted left by three, combined with the wire type: field 1 with
    /// type 2 (length-delimited) gives 10. IdTag has the same value without a clash, because a tag
    /// has meaning only within its own message.
    /// </summary>
    private const uint ElementTag = 1 << 3 | 2;
    private const uint IdTag = 1 << 3 | 2;

    private readonly RecordMessage _record = new();

    public List<PlainUnit> ParseList(byte[] bytes)
    {
        var input = new CodedInputStream(bytes);
        var units = new List<PlainUnit>();
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            if (tag != ElementTag)
            {
                input.SkipLastField();
                continue;
            }
            // The list keeps this object, so it must be new for each element; only the message
            // that fills it is reused.
            _record.Target = new PlainUnit();
            input.ReadMessage(_record);
            units.Add(_record.Target);
        }
        return units;
    }

    /// <summary>Only parsing is measured; the rest of the message contract is not needed here.</summary>
    private abstract class ParseOnlyMessage : IMessage
    {
        public MessageDescriptor Descriptor => throw new NotSupportedException();

        public abstract void MergeFrom(CodedInputStream input);

        public void WriteTo(CodedOutputStream output) => throw new NotSupportedException();

        public int CalculateSize() => throw new NotSupportedException();
    }

    private sealed class RecordMessage : ParseOnlyMessage
    {
        private const uint SubtypeTag = BenchUnitMessages.Subtype << 3 | 2;
        private readonly UnitMessage _unit = new();

        public PlainUnit Target { get; set; } = null!;

        public override void MergeFrom(CodedInputStream input)
        {
            uint tag;
            while ((tag = input.ReadTag()) != 0)
            {
                // The ID lies beside the subtype field, not inside it, so both branches fill the
                // same Target and the two fields may arrive in either order.
                if (tag == SubtypeTag)
                {
                    _unit.Target = Target;
                    input.ReadMessage(_unit);
                }
                else if (tag == IdTag) Target.ID = input.ReadString();
                else input.SkipLastField();
            }
        }
    }

    private sealed class UnitMessage : ParseOnlyMessage
    {
        private readonly ReferenceMessage _reference = new();

        public PlainUnit Target { get; set; } = null!;

        public override void MergeFrom(CodedInputStream input)
        {
            uint tag;
            while ((tag = input.ReadTag()) != 0)
            {
                switch (tag)
                {
                    case 1 << 3 | 2: Target.name = input.ReadString(); break;
                    case 2 << 3: Target.level = input.ReadInt32(); break;
                    case 3 << 3 | 5: Target.hitPoints = input.ReadFloat(); break;
                    case 4 << 3: Target.isFlying = input.ReadBool(); break;
                    case 5 << 3 | 2: Target.prefab = input.ReadString(); break;
                    case 6 << 3 | 2:
                        // The reused message still holds the previous record's value, which a
                        // reference without an ID field would otherwise pass on to this unit.
                        _reference.RefID = null;
                        input.ReadMessage(_reference);
                        Target.upgradeRefID = _reference.RefID;
                        break;
                    default: input.SkipLastField(); break;
                }
            }
        }
    }

    private sealed class ReferenceMessage : ParseOnlyMessage
    {
        public string? RefID { get; set; }

        public override void MergeFrom(CodedInputStream input)
        {
            uint tag;
            while ((tag = input.ReadTag()) != 0)
            {
                if (tag == IdTag) RefID = input.ReadString();
                else input.SkipLastField();
            }
        }
    }
}
