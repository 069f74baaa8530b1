// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.QuorWin;
using ProtoBuf;

namespace QuorData.Serialization;

/// <summary>
/// The window layout enumerations: identity mapping, except the anchor point which passes any number.
/// </summary>
public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// The member's own number goes to Wire with no lookup table in between, so renumbering a
    /// member changes what is stored. The closing 2 is this enumeration's limit, repeated in
    /// ReadQRWTextAlignment; the two must change together, or writing and reading would disagree
    /// about which numbers belong.
    /// </summary>
    internal static void WriteQRWTextAlignment(QRWTextAlignment value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 2);

    /// <summary>
    /// The incoming value is ignored: an enumeration has no fields to merge, so the result comes
    /// wholly from the number read. The parameter stays because AddEnumerations registers this
    /// method in the same reader shape that messages use.
    /// </summary>
    internal static QRWTextAlignment ReadQRWTextAlignment(QRWTextAlignment value, ref ProtoReader.State reader) =>
        (QRWTextAlignment)Wire.ReadEnumNumber(ref reader, typeof(QRWTextAlignment), 2);

    internal static void WriteQRWLabelOverflow(QRWLabelOverflow value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 3);

    /// <summary>
    /// The cast checks nothing by itself, since C# lets an enum variable hold numbers that no
    /// member has. Any range check has to happen in the Wire call, which is why the limit is passed
    /// there.
    /// </summary>
    internal static QRWLabelOverflow ReadQRWLabelOverflow(QRWLabelOverflow value, ref ProtoReader.State reader) =>
        (QRWLabelOverflow)Wire.ReadEnumNumber(ref reader, typeof(QRWLabelOverflow), 3);

    internal static void WriteQRWLabelEffect(QRWLabelEffect value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 2);

    internal static QRWLabelEffect ReadQRWLabelEffect(QRWLabelEffect value, ref ProtoReader.State reader) =>
        (QRWLabelEffect)Wire.ReadEnumNumber(ref reader, typeof(QRWLabelEffect), 2);

    /// <summary>
    /// Limits belong to one enumeration each: 6 here, against 3 for the label overflow. A pair
    /// copied for a new enumeration needs its own limit in both directions.
    /// </summary>
    internal static void WriteQRWStretch(QRWStretch value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 6);

    internal static QRWStretch ReadQRWStretch(QRWStretch value, ref ProtoReader.State reader) =>
        (QRWStretch)Wire.ReadEnumNumber(ref reader, typeof(QRWStretch), 6);

    internal static void WriteQRWLabelVerticalAlign(QRWLabelVerticalAlign value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 2);

    /// <summary>
    /// The enumeration is named twice, in typeof for Wire and in the cast for the result. The
    /// compiler does not tie the two together, so a wrong typeof would still build.
    /// </summary>
    internal static QRWLabelVerticalAlign ReadQRWLabelVerticalAlign(
        QRWLabelVerticalAlign value,
        ref ProtoReader.State reader) =>
        (QRWLabelVerticalAlign)Wire.ReadEnumNumber(ref reader, typeof(QRWLabelVerticalAlign), 2);

    internal static void WriteQRWInputType(QRWInputType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 2);

    internal static QRWInputType ReadQRWInputType(QRWInputType value, ref ProtoReader.State reader) =>
        (QRWInputType)Wire.ReadEnumNumber(ref reader, typeof(QRWInputType), 2);

    /// <summary>
    /// The limit of 7 is the widest among these enumerations; a member added above it needs a
    /// higher limit here and in ReadQRWKeyboardType.
    /// </summary>
    internal static void WriteQRWKeyboardType(QRWKeyboardType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 7);

    internal static QRWKeyboardType ReadQRWKeyboardType(QRWKeyboardType value, ref ProtoReader.State reader) =>
        (QRWKeyboardType)Wire.ReadEnumNumber(ref reader, typeof(QRWKeyboardType), 7);

    internal static void WriteQRWValidationType(QRWValidationType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 5);

    internal static QRWValidationType ReadQRWValidationType(QRWValidationType value, ref ProtoReader.State reader) =>
        (QRWValidationType)Wire.ReadEnumNumber(ref reader, typeof(QRWValidationType), 5);

    internal static void WriteQRWReturnKeyBehaviour(QRWReturnKeyBehaviour value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 2);

    internal static QRWReturnKeyBehaviour ReadQRWReturnKeyBehaviour(
        QRWReturnKeyBehaviour value,
        ref ProtoReader.State reader) =>
        (QRWReturnKeyBehaviour)Wire.ReadEnumNumber(ref reader, typeof(QRWReturnKeyBehaviour), 2);

    internal static void WriteQRWScrollMovement(QRWScrollMovement value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 3);

    internal static QRWScrollMovement ReadQRWScrollMovement(QRWScrollMovement value, ref ProtoReader.State reader) =>
        (QRWScrollMovement)Wire.ReadEnumNumber(ref reader, typeof(QRWScrollMovement), 3);

    /// <summary>
    /// This has the same limit as QRWScrollMovement but is a separate type with its own registry
    /// row, so the two pairs are kept apart and can grow independently.
    /// </summary>
    internal static void WriteQRWScrollBarDirection(QRWScrollBarDirection value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 3);

    internal static QRWScrollBarDirection ReadQRWScrollBarDirection(
        QRWScrollBarDirection value,
        ref ProtoReader.State reader) =>
        (QRWScrollBarDirection)Wire.ReadEnumNumber(ref reader, typeof(QRWScrollBarDirection), 3);

    internal static void WriteQRWCameraMode(QRWCameraMode value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 1);

    internal static QRWCameraMode ReadQRWCameraMode(QRWCameraMode value, ref ProtoReader.State reader) =>
        (QRWCameraMode)Wire.ReadEnumNumber(ref reader, typeof(QRWCameraMode), 1);

    /// <summary>Layouts may anchor content at numbers outside the members; they reach the toolkit unchanged.</summary>
    internal static void WriteQRWAnchorPoint(QRWAnchorPoint value, ref ProtoWriter.State writer) =>
        writer.WriteInt32((int)value);

    /// <summary>
    /// No limit is applied, matching the writer: a stored 42 comes back as (QRWAnchorPoint)42 even
    /// if no member has that number. Code that switches on the result therefore needs a default
    /// case.
    /// </summary>
    internal static QRWAnchorPoint ReadQRWAnchorPoint(QRWAnchorPoint value, ref ProtoReader.State reader) =>
        (QRWAnchorPoint)reader.ReadInt32();
}
