// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.QuorWin;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Writes the image's address and the rectangle within the texture, not the pixels. The
    /// rectangle goes out as four separate floats in the order x, y, width, height, with no check
    /// that it lies within a given range.
    /// </summary>
    internal static void WriteQRWImageModel(QRWImageModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Uri);
        Wire.WriteFloat(ref writer, 2, value.UVRectX);
        Wire.WriteFloat(ref writer, 3, value.UVRectY);
        Wire.WriteFloat(ref writer, 4, value.UVRectWidth);
        Wire.WriteFloat(ref writer, 5, value.UVRectHeight);
        // The same flag is field 3 in QRWSpriteModel. The two messages are numbered separately, so
        // each writer has to be matched against its own reader.
        Wire.WriteBool(ref writer, 6, value.PixelPefect);
    }

    /// <summary>
    /// Image fields that are missing leave the members of the given instance alone, so a partly
    /// filled rectangle can mix values read here with values it had before.
    /// </summary>
    internal static QRWImageModel ReadQRWImageModel(QRWImageModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWImageModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Uri = Wire.ReadString(ref reader); break;
                case 2: value.UVRectX = Wire.ReadFloat(ref reader); break;
                case 3: value.UVRectY = Wire.ReadFloat(ref reader); break;
                case 4: value.UVRectWidth = Wire.ReadFloat(ref reader); break;
                case 5: value.UVRectHeight = Wire.ReadFloat(ref reader); break;
                case 6: value.PixelPefect = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Value is written as given, with no clamping: a bar set to 1.5 is handed to the float writer
    /// as 1.5. Any limit has to be applied by the code that sets or shows the bar.
    /// </summary>
    internal static void WriteQRWProgressBarModel(QRWProgressBarModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteFloat(ref writer, 1, value.Value);
        Wire.WriteString(ref writer, 2, value.ProgressionColor);
    }

    /// <summary>
    /// Like the writer, it takes the float as it comes, so an out-of-range value survives a round
    /// trip.
    /// </summary>
    internal static QRWProgressBarModel ReadQRWProgressBarModel(
        QRWProgressBarModel? value,
        ref ProtoReader.State reader)
    {
        value ??= new QRWProgressBarModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Value = Wire.ReadFloat(ref reader); break;
                case 2: value.ProgressionColor = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>Numbers 11 to 49 are not used; the anchor point passes unchecked.</summary>
    internal static void WriteQRWScrollAreaModel(QRWScrollAreaModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteFloat(ref writer, 1, value.SoftnessX);
        Wire.WriteFloat(ref writer, 2, value.SoftnessY);
        Wire.WriteFloat(ref writer, 3, value.ContentOffsetX);
        Wire.WriteFloat(ref writer, 4, value.ContentOffsetY);
        // The scroll bars are named by id and are not nested in this message. Nothing here checks
        // that an element with such an id exists in the layout.
        Wire.WriteString(ref writer, 5, value.ScrollHorizontalId);
        Wire.WriteString(ref writer, 6, value.ScrollVerticalId);
        Wire.WriteEnum(ref writer, 7, value.ScrollMovement, WriteQRWScrollMovement);
        // The existing remark on the unchecked anchor point concerns this field. Its reader in
        // case 8 has to be just as lenient, or a value that could be written would fail on the way
        // back.
        Wire.WriteEnum(ref writer, 8, value.ContentAnchorPoint, WriteQRWAnchorPoint);
        Wire.WriteBool(ref writer, 9, value.InfiniteScroll);
        Wire.WriteBool(ref writer, 10, value.DisableDragIfFits);
        // The jump to 50 is part of the format. The header also grows to two bytes, because a
        // one-byte header has room for numbers up to 15 only.
        Wire.WriteBool(ref writer, 50, value.UseOptimisation);
    }

    /// <summary>
    /// Reads fields 1 to 10 and 50. A new field may take a number between 11 and 49, but until it
    /// has a case here its data is skipped without notice.
    /// </summary>
    internal static QRWScrollAreaModel ReadQRWScrollAreaModel(QRWScrollAreaModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWScrollAreaModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.SoftnessX = Wire.ReadFloat(ref reader); break;
                case 2: value.SoftnessY = Wire.ReadFloat(ref reader); break;
                case 3: value.ContentOffsetX = Wire.ReadFloat(ref reader); break;
                case 4: value.ContentOffsetY = Wire.ReadFloat(ref reader); break;
                case 5: value.ScrollHorizontalId = Wire.ReadString(ref reader); break;
                case 6: value.ScrollVerticalId = Wire.ReadString(ref reader); break;
                case 7: value.ScrollMovement = ReadQRWScrollMovement(value.ScrollMovement, ref reader); break;
                case 8: value.ContentAnchorPoint = ReadQRWAnchorPoint(value.ContentAnchorPoint, ref reader); break;
                case 9: value.InfiniteScroll = Wire.ReadBool(ref reader); break;
                case 10: value.DisableDragIfFits = Wire.ReadBool(ref reader); break;
                case 50: value.UseOptimisation = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Holds the look and direction of the bar only. The link to a scroll area is stored on the
    /// area's side, in its two scroll id fields.
    /// </summary>
    internal static void WriteQRWScrollBarModel(QRWScrollBarModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.ScrollIndicatorColor);
        Wire.WriteEnum(ref writer, 2, value.Direction, WriteQRWScrollBarDirection);
    }

    internal static QRWScrollBarModel ReadQRWScrollBarModel(QRWScrollBarModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWScrollBarModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.ScrollIndicatorColor = Wire.ReadString(ref reader); break;
                // Direction has its own enum, separate from the area's ScrollMovement, so the two
                // readers are not interchangeable even though both describe scrolling.
                case 2: value.Direction = ReadQRWScrollBarDirection(value.Direction, ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// A sprite is identified by two strings, its own name and that of its atlas. Both are written
    /// without being resolved, so the atlas need not be loaded when this runs.
    /// </summary>
    internal static void WriteQRWSpriteModel(QRWSpriteModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.spriteName);
        Wire.WriteString(ref writer, 2, value.AtlasName);
        Wire.WriteBool(ref writer, 3, value.PixelPefect);
    }

    /// <summary>
    /// Either name may be missing from the input; the sprite is returned all the same, with that
    /// member as it was on entry.
    /// </summary>
    internal static QRWSpriteModel ReadQRWSpriteModel(QRWSpriteModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWSpriteModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.spriteName = Wire.ReadString(ref reader); break;
                case 2: value.AtlasName = Wire.ReadString(ref reader); break;
                case 3: value.PixelPefect = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Offset and rotation are flattened into three floats each, numbered 2 to 4 and 5 to 7 in x,
    /// y, z order. All six are floats, so swapping two numbers in the writer or the reader alone
    /// would mix up the axes without any error.
    /// </summary>
    internal static void WriteQRWPrefabModel(QRWPrefabModel value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Prefab);
        Wire.WriteFloat(ref writer, 2, value.OffsetX);
        Wire.WriteFloat(ref writer, 3, value.OffsetY);
        Wire.WriteFloat(ref writer, 4, value.OffsetZ);
        Wire.WriteFloat(ref writer, 5, value.RotationX);
        Wire.WriteFloat(ref writer, 6, value.RotationY);
        Wire.WriteFloat(ref writer, 7, value.RotationZ);
        Wire.WriteFloat(ref writer, 8, value.Scale);
        // The camera mode and FOV are written independently of each other: FOV goes to its writer
        // whatever the mode is.
        Wire.WriteEnum(ref writer, 9, value.CameraMode, WriteQRWCameraMode);
        Wire.WriteFloat(ref writer, 10, value.FOV);
        Wire.WriteBool(ref writer, 11, value.Static);
    }

    /// <summary>
    /// Builds or fills a prefab model from its fields only; the prefab named in field 1 is not
    /// loaded or checked here.
    /// </summary>
    internal static QRWPrefabModel ReadQRWPrefabModel(QRWPrefabModel? value, ref ProtoReader.State reader)
    {
        value ??= new QRWPrefabModel();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Prefab = Wire.ReadString(ref reader); break;
                case 2: value.OffsetX = Wire.ReadFloat(ref reader); break;
                case 3: value.OffsetY = Wire.ReadFloat(ref reader); break;
                case 4: value.OffsetZ = Wire.ReadFloat(ref reader); break;
                case 5: value.RotationX = Wire.ReadFloat(ref reader); break;
                case 6: value.RotationY = Wire.ReadFloat(ref reader); break;
                case 7: value.RotationZ = Wire.ReadFloat(ref reader); break;
                case 8: value.Scale = Wire.ReadFloat(ref reader); break;
                case 9: value.CameraMode = ReadQRWCameraMode(value.CameraMode, ref reader); break;
                case 10: value.FOV = Wire.ReadFloat(ref reader); break;
                case 11: value.Static = Wire.ReadBool(ref reader); break;
                // Fields above 11 end up here. When adding one, extend the writer and this switch
                // together, since a field known only to the writer would be lost on reading.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
