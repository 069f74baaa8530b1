// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.QuorWin;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>Shares most names with the label, not its field numbers.</summary>
    internal static void WriteQRWButtonModel(QRWButtonModel value, ref ProtoWriter.State writer)
    {
        // The button is written as an exact type with no subtype field, while the label further
        // down goes through a hierarchy. Deriving a model from the button would mean moving both
        // of its methods to the hierarchy form.
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Text);
        Wire.WriteString(ref writer, 2, value.TextColor);
        Wire.WriteString(ref writer, 3, value.FontPath);
        Wire.WriteInt32(ref writer, 4, value.TextSize);
        Wire.WriteEnum(ref writer, 5, value.TextAlignment, WriteQRWTextAlignment);
        Wire.WriteEnum(ref writer, 6, value.Overflow, WriteQRWLabelOverflow);
        // Just Text (1), FontPath (3) and TextAlignment (5) have the same number in button and
        // label. Field 7 is the top gradient color here but the bottom one in a label, and both
        // are strings, so a line copied from one message to the other would put the color in the
        // wrong member without any type mismatch.
        Wire.WriteString(ref writer, 7, value.TopGradientColor);
        Wire.WriteString(ref writer, 8, value.BottomGradientColor);
        Wire.WriteString(ref writer, 9, value.StrokeOrShadowColor);
        Wire.WriteEnum(ref writer, 10, value.Effect, WriteQRWLabelEffect);
        Wire.WriteFloat(ref writer, 11, value.EffectX);
        Wire.WriteFloat(ref writer, 12, value.EffectY);
        Wire.WriteInt32(ref writer, 13, value.SpaceX);
        Wire.WriteInt32(ref writer, 14, value.SpaceY);
        Wire.WriteInt32(ref writer, 15, value.MaxLine);
    }

    /// <summary>
    /// Reads into the given button or a new one. If a field occurs twice, the later string or
    /// number replaces the earlier one, as each case assigns directly.
    /// </summary>
    internal static QRWButtonModel ReadQRWButtonModel(QRWButtonModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWButtonModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Text = Wire.ReadString(ref reader); break;
                case 2: value.TextColor = Wire.ReadString(ref reader); break;
                case 3: value.FontPath = Wire.ReadString(ref reader); break;
                case 4: value.TextSize = Wire.ReadInt32(ref reader); break;
                case 5: value.TextAlignment = ReadQRWTextAlignment(value.TextAlignment, ref reader); break;
                case 6: value.Overflow = ReadQRWLabelOverflow(value.Overflow, ref reader); break;
                case 7: value.TopGradientColor = Wire.ReadString(ref reader); break;
                case 8: value.BottomGradientColor = Wire.ReadString(ref reader); break;
                case 9: value.StrokeOrShadowColor = Wire.ReadString(ref reader); break;
                // Field 10 is the effect here, but in a label it is the vertical alignment and the
                // effect is field 9. Both are enums, so the reader method named in the case is
                // what keeps them apart.
                case 10: value.Effect = ReadQRWLabelEffect(value.Effect, ref reader); break;
                case 11: value.EffectX = Wire.ReadFloat(ref reader); break;
                case 12: value.EffectY = Wire.ReadFloat(ref reader); break;
                case 13: value.SpaceX = Wire.ReadInt32(ref reader); break;
                case 14: value.SpaceY = Wire.ReadInt32(ref reader); break;
                case 15: value.MaxLine = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteQRWLabelModel(QRWLabelModel value, ref ProtoWriter.State writer)
    {
        // Must stay the first write, so that the subtype is in the stream ahead of the label's own
        // fields. A plain label also passes through here, and the hierarchy decides what that
        // needs.
        Of(ref writer).GetHierarchy<QRWLabelModel>().WriteSubtype(value, ref writer);
        Wire.WriteString(ref writer, 1, value.Text);
        Wire.WriteInt32(ref writer, 2, value.TextSize);
        Wire.WriteString(ref writer, 3, value.FontPath);
        Wire.WriteString(ref writer, 4, value.TextColor);
        Wire.WriteEnum(ref writer, 5, value.TextAlignment, WriteQRWTextAlignment);
        Wire.WriteString(ref writer, 6, value.TopGradientColor);
        Wire.WriteString(ref writer, 7, value.BottomGradientColor);
        Wire.WriteString(ref writer, 8, value.StrokeOrShadowColor);
        Wire.WriteEnum(ref writer, 9, value.Effect, WriteQRWLabelEffect);
        // Vertical alignment exists in the label but not in the button. From here on the label's
        // numbers run one ahead of the button's for EffectX to MaxLine, for example MaxLine is 16
        // here and 15 there.
        Wire.WriteEnum(ref writer, 10, value.VerticalAlign, WriteQRWLabelVerticalAlign);
        Wire.WriteEnum(ref writer, 11, value.Overflow, WriteQRWLabelOverflow);
        Wire.WriteFloat(ref writer, 12, value.EffectX);
        Wire.WriteFloat(ref writer, 13, value.EffectY);
        Wire.WriteInt32(ref writer, 14, value.SpaceX);
        Wire.WriteInt32(ref writer, 15, value.SpaceY);
        Wire.WriteInt32(ref writer, 16, value.MaxLine);
    }

    /// <summary>
    /// The given label, or null, is passed on as it is; the hierarchy's Read supplies the instance
    /// and drives the loop, calling ReadQRWLabelModelField for the label's own fields.
    /// </summary>
    internal static QRWLabelModel ReadQRWLabelModel(QRWLabelModel? value, ref ProtoReader.State reader) =>
        Of(ref reader).GetHierarchy<QRWLabelModel>().Read(value, ref reader, ReadQRWLabelModelField);

    /// <summary>
    /// Called once per field with the header already consumed. It has no loop and no null handling
    /// of its own, so it is of use only as the callback of the hierarchy's Read.
    /// </summary>
    private static void ReadQRWLabelModelField(QRWLabelModel value, int field, ref ProtoReader.State reader)
    {
        switch (field)
        {
            case 1: value.Text = Wire.ReadString(ref reader); break;
            case 2: value.TextSize = Wire.ReadInt32(ref reader); break;
            case 3: value.FontPath = Wire.ReadString(ref reader); break;
            case 4: value.TextColor = Wire.ReadString(ref reader); break;
            case 5: value.TextAlignment = ReadQRWTextAlignment(value.TextAlignment, ref reader); break;
            case 6: value.TopGradientColor = Wire.ReadString(ref reader); break;
            case 7: value.BottomGradientColor = Wire.ReadString(ref reader); break;
            case 8: value.StrokeOrShadowColor = Wire.ReadString(ref reader); break;
            case 9: value.Effect = ReadQRWLabelEffect(value.Effect, ref reader); break;
            case 10: value.VerticalAlign = ReadQRWLabelVerticalAlign(value.VerticalAlign, ref reader); break;
            case 11: value.Overflow = ReadQRWLabelOverflow(value.Overflow, ref reader); break;
            case 12: value.EffectX = Wire.ReadFloat(ref reader); break;
            case 13: value.EffectY = Wire.ReadFloat(ref reader); break;
            case 14: value.SpaceX = Wire.ReadInt32(ref reader); break;
            case 15: value.SpaceY = Wire.ReadInt32(ref reader); break;
            case 16: value.MaxLine = Wire.ReadInt32(ref reader); break;
            // Skipping is needed here as well, since the caller's loop expects the payload to be
            // gone when this method returns.
            default: reader.SkipField(); break;
        }
    }

    /// <summary>Numbers 103 to 109 are not used.</summary>
    internal static void WriteQRWEditTextModel(QRWEditTextModel value, ref ProtoWriter.State writer)
    {
        // The numbers in this message start at 101 and leave a gap after 102. They are part of the
        // format, so closing the gap or starting from 1 would make existing data unreadable for
        // these members.
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 101, value.PlaceHolder);
        Wire.WriteString(ref writer, 102, value.PlaceHolderColor);
        Wire.WriteString(ref writer, 110, value.EditionColor);
        Wire.WriteString(ref writer, 111, value.CaretColor);
        Wire.WriteString(ref writer, 112, value.SelectionColor);
        // The three enums for input, keyboard and validation are independent fields with separate
        // writers. No combination of them is checked here, so one that makes no sense together is
        // still written.
        Wire.WriteEnum(ref writer, 113, value.InputType, WriteQRWInputType);
        Wire.WriteEnum(ref writer, 114, value.KeyboardType, WriteQRWKeyboardType);
        Wire.WriteEnum(ref writer, 115, value.ValidationType, WriteQRWValidationType);
        // The limit is stored as a plain number and is not applied to any text in this method.
        Wire.WriteInt32(ref writer, 116, value.MaxCharacters);
        Wire.WriteEnum(ref writer, 117, value.ReturnKeyBehaviour, WriteQRWReturnKeyBehaviour);
    }

    /// <summary>
    /// Accepts the same ten numbers as the writer. Fields 103 to 109, should they occur, fall to
    /// the default case and are dropped without an error, as is any number from 1 to 100.
    /// </summary>
    internal static QRWEditTextModel ReadQRWEditTextModel(QRWEditTextModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWEditTextModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 101: value.PlaceHolder = Wire.ReadString(ref reader); break;
                case 102: value.PlaceHolderColor = Wire.ReadString(ref reader); break;
                case 110: value.EditionColor = Wire.ReadString(ref reader); break;
                case 111: value.CaretColor = Wire.ReadString(ref reader); break;
                case 112: value.SelectionColor = Wire.ReadString(ref reader); break;
                case 113: value.InputType = ReadQRWInputType(value.InputType, ref reader); break;
                case 114: value.KeyboardType = ReadQRWKeyboardType(value.KeyboardType, ref reader); break;
                case 115: value.ValidationType = ReadQRWValidationType(value.ValidationType, ref reader); break;
                case 116: value.MaxCharacters = Wire.ReadInt32(ref reader); break;
                case 117:
                    // The current value is passed in, as for the other enums.
                    value.ReturnKeyBehaviour = ReadQRWReturnKeyBehaviour(value.ReturnKeyBehaviour, ref reader);
                    break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
