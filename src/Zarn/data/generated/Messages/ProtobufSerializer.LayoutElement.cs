// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.QuorWin;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>The subtype field first, then the element's own fields; no model exists without a subtype.</summary>
    internal static void WriteQRWElementModel(QRWElementModel value, ref ProtoWriter.State writer)
    {
        // Takes the place of the RequireExactType check made by messages without subtypes: the
        // value here is a derived model, and the hierarchy finds the writer for its own part. The
        // fields below are those shared by all elements.
        Of(ref writer).GetHierarchy<QRWElementModel>().WriteSubtype(value, ref writer);
        // Behaviors are written one message per item, each through WriteQRWBehaviorModel. Field 1
        // here is unrelated to field 1 of the subtype, because the subtype's fields sit inside
        // their own nested message with their own numbering.
        Wire.WriteRepeated(ref writer, 1, value.QRWBehaviors, WriteQRWBehaviorModel);
        Wire.WriteFloat(ref writer, 2, value.X);
        Wire.WriteFloat(ref writer, 3, value.Y);
        Wire.WriteString(ref writer, 4, value.Id);
        Wire.WriteFloat(ref writer, 5, value.Width);
        Wire.WriteFloat(ref writer, 6, value.Height);
        Wire.WriteString(ref writer, 7, value.Script);
        Wire.WriteFloat(ref writer, 8, value.XRotation);
        Wire.WriteFloat(ref writer, 9, value.YRotation);
        Wire.WriteFloat(ref writer, 10, value.ZRotation);
        Wire.WriteFloat(ref writer, 11, value.XScale);
        Wire.WriteFloat(ref writer, 12, value.YScale);
        Wire.WriteFloat(ref writer, 13, value.Opacity);
        Wire.WriteFloat(ref writer, 14, value.TouchTolerance);
        Wire.WriteFloat(ref writer, 15, value.RightMargin);
        Wire.WriteFloat(ref writer, 16, value.LeftMargin);
        Wire.WriteFloat(ref writer, 17, value.TopMargin);
        Wire.WriteFloat(ref writer, 18, value.BottomMargin);
        Wire.WriteInt32(ref writer, 19, value.BorderXPadding);
        Wire.WriteInt32(ref writer, 20, value.BorderYPadding);
        Wire.WriteString(ref writer, 21, value.StretchId);
        // The enum goes out through a writer of its own, passed as an argument, so the mapping
        // from member to wire number lives in WriteQRWStretch. Its counterpart ReadQRWStretch must
        // accept the same numbers.
        Wire.WriteEnum(ref writer, 22, value.StretchStyle, WriteQRWStretch);
        Wire.WriteString(ref writer, 23, value.Anchor);
        Wire.WriteString(ref writer, 24, value.Color);
        Wire.WriteString(ref writer, 25, value.Style);
        Wire.WriteBool(ref writer, 26, value.Enabled);
        Wire.WriteBool(ref writer, 27, value.Visible);
        Wire.WriteBool(ref writer, 28, value.AutoScaleWithAspectRatio);
        Wire.WriteBool(ref writer, 29, value.AutoPositionWithAspectRatio);
    }

    /// <summary>
    /// The loop over field headers is not here but in the hierarchy's Read, which also has to
    /// settle which derived model to build. It calls ReadQRWElementModelField for the shared
    /// fields, so that method never creates an instance.
    /// </summary>
    internal static QRWElementModel ReadQRWElementModel(QRWElementModel? value, ref ProtoReader.State reader) =>
        Of(ref reader).GetHierarchy<QRWElementModel>().Read(value, ref reader, ReadQRWElementModelField);

    /// <summary>
    /// Handles one field whose header has already been read. Each case must consume exactly that
    /// field's payload and must not read another header, since the caller's loop does that. A new
    /// shared field needs a case here and a line in WriteQRWElementModel with the same number.
    /// </summary>
    private static void ReadQRWElementModelField(QRWElementModel value, int field, ref ProtoReader.State reader)
    {
        switch (field)
        {
            // The list held so far goes in and the result is stored back, so if field 1 turns up
            // again later in the message, the helper is handed the behaviors read before it.
            case 1: value.QRWBehaviors = Wire.ReadRun(ref reader, value.QRWBehaviors, ReadQRWBehaviorModel); break;
            case 2: value.X = Wire.ReadFloat(ref reader); break;
            case 3: value.Y = Wire.ReadFloat(ref reader); break;
            case 4: value.Id = Wire.ReadString(ref reader); break;
            case 5: value.Width = Wire.ReadFloat(ref reader); break;
            case 6: value.Height = Wire.ReadFloat(ref reader); break;
            case 7: value.Script = Wire.ReadString(ref reader); break;
            case 8: value.XRotation = Wire.ReadFloat(ref reader); break;
            case 9: value.YRotation = Wire.ReadFloat(ref reader); break;
            case 10: value.ZRotation = Wire.ReadFloat(ref reader); break;
            case 11: value.XScale = Wire.ReadFloat(ref reader); break;
            case 12: value.YScale = Wire.ReadFloat(ref reader); break;
            case 13: value.Opacity = Wire.ReadFloat(ref reader); break;
            case 14: value.TouchTolerance = Wire.ReadFloat(ref reader); break;
            case 15: value.RightMargin = Wire.ReadFloat(ref reader); break;
            case 16: value.LeftMargin = Wire.ReadFloat(ref reader); break;
            case 17: value.TopMargin = Wire.ReadFloat(ref reader); break;
            case 18: value.BottomMargin = Wire.ReadFloat(ref reader); break;
            case 19: value.BorderXPadding = Wire.ReadInt32(ref reader); break;
            case 20: value.BorderYPadding = Wire.ReadInt32(ref reader); break;
            case 21: value.StretchId = Wire.ReadString(ref reader); break;
            // Enum readers take the member's current value as well as the reader, unlike the plain
            // Wire readers for strings and numbers, whose result simply replaces what was there.
            // Keep passing the same member that is being assigned.
            case 22: value.StretchStyle = ReadQRWStretch(value.StretchStyle, ref reader); break;
            case 23: value.Anchor = Wire.ReadString(ref reader); break;
            case 24: value.Color = Wire.ReadString(ref reader); break;
            case 25: value.Style = Wire.ReadString(ref reader); break;
            case 26: value.Enabled = Wire.ReadBool(ref reader); break;
            case 27: value.Visible = Wire.ReadBool(ref reader); break;
            case 28: value.AutoScaleWithAspectRatio = Wire.ReadBool(ref reader); break;
            case 29: value.AutoPositionWithAspectRatio = Wire.ReadBool(ref reader); break;
            default: reader.SkipField(); break;
        }
    }

    /// <summary>
    /// A behavior carries just its type string. The string is written as it stands, with no check
    /// against a list of known types.
    /// </summary>
    internal static void WriteQRWBehaviorModel(QRWBehaviorModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Type);
    }

    internal static QRWBehaviorModel ReadQRWBehaviorModel(QRWBehaviorModel? value, ref ProtoReader.State reader)
    {
        // Creates an instance only when the caller has none to fill. An empty message therefore
        // gives a behavior with its constructor's values and not null.
        value ??= new QRWBehaviorModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Type = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>Each child is a whole element message of any kind.</summary>
    internal static void WriteQRWContainerModel(QRWContainerModel value, ref ProtoWriter.State writer)
    {
        // A container is both a subtype of the element and a base of further models, so it has a
        // hierarchy of its own. A model derived from it is written in layers: element, then
        // container, then the derived part, each nested in the one before.
        Of(ref writer).GetHierarchy<QRWContainerModel>().WriteSubtype(value, ref writer);
        // Children go through the element writer and not this one, so each child carries its
        // shared fields and its subtype. That makes writing recursive: a container inside a
        // container comes back to this method, and the call depth grows with the depth of the
        // layout.
        Wire.WriteRepeated(ref writer, 1, value.Children, WriteQRWElementModel);
    }

    /// <summary>
    /// Works like ReadQRWElementModel one level down, with the container's own hierarchy and field
    /// method. It yields only the container layer's fields; position, size and the like are read by
    /// the element's field method.
    /// </summary>
    internal static QRWContainerModel ReadQRWContainerModel(QRWContainerModel? value, ref ProtoReader.State reader) =>
        Of(ref reader).GetHierarchy<QRWContainerModel>().Read(value, ref reader, ReadQRWContainerModelField);

    private static void ReadQRWContainerModelField(QRWContainerModel value, int field, ref ProtoReader.State reader)
    {
        switch (field)
        {
            // Mirrors the writer by reading each child as a full element. Reading it as a
            // container would misplace field 1, which holds behaviors in an element but children
            // in a container.
            case 1: value.Children = Wire.ReadRun(ref reader, value.Children, ReadQRWElementModel); break;
            default: reader.SkipField(); break;
        }
    }

    /// <summary>
    /// Holds the id of a window and a flag, not the window itself. The id is not looked up here, so
    /// an id that matches nothing is still written.
    /// </summary>
    internal static void WriteQRWReferenceModel(QRWReferenceModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.WindowId);
        Wire.WriteBool(ref writer, 2, value.AllowResize);
    }

    internal static QRWReferenceModel ReadQRWReferenceModel(QRWReferenceModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWReferenceModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.WindowId = Wire.ReadString(ref reader); break;
                case 2: value.AllowResize = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Only paths, a name and playback settings are written; the texture, atlas and JSON contents
    /// are not opened or embedded here.
    /// </summary>
    internal static void WriteQRWSkeletonModel(QRWSkeletonModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteBool(ref writer, 1, value.Loop);
        Wire.WriteString(ref writer, 2, value.TexturePath);
        Wire.WriteString(ref writer, 3, value.AtlasPath);
        Wire.WriteString(ref writer, 4, value.JsonPath);
        Wire.WriteString(ref writer, 5, value.AnimationName);
        Wire.WriteFloat(ref writer, 6, value.Scale);
    }

    internal static QRWSkeletonModel ReadQRWSkeletonModel(QRWSkeletonModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWSkeletonModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Loop = Wire.ReadBool(ref reader); break;
                case 2: value.TexturePath = Wire.ReadString(ref reader); break;
                case 3: value.AtlasPath = Wire.ReadString(ref reader); break;
                case 4: value.JsonPath = Wire.ReadString(ref reader); break;
                case 5: value.AnimationName = Wire.ReadString(ref reader); break;
                // Scale is field 6 in this message but field 8 in QRWPrefabModel. Numbers belong
                // to a single message, so cases cannot be copied between readers on the strength
                // of a shared name.
                case 6: value.Scale = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteQRWToggleModel(QRWToggleModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteBool(ref writer, 1, value.Active);
    }

    /// <summary>
    /// With field 1 absent, Active keeps the value of the instance passed in, or the constructor's
    /// value for a new one.
    /// </summary>
    internal static QRWToggleModel ReadQRWToggleModel(QRWToggleModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWToggleModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Active = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
