// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.Data;
using ProtoBuf;
using FrameworkABTestingData = Framework.Data.ABTestingData;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>The framework's weighted A/B record; not the game's record of the same name.</summary>
    internal static void WriteABTestingData(FrameworkABTestingData value, ref ProtoWriter.State writer)
    {
        // Checked before the list is walked, so a rejected record writes none of its values.
        Wire.RequireExactType(value);
        // WriteABTestingValue is overloaded, and the element type of Values selects the framework
        // version, which writes a weight and a string. The game's version puts a different set of
        // fields under the same numbers.
        Wire.WriteRepeated(ref writer, 1, value.Values, WriteABTestingValue);
    }

    /// <summary>
    /// Shares its name with the game's reader and is told apart by the aliased parameter type. A
    /// bare null argument fits both overloads, so a caller starting from nothing must give the null
    /// a type.
    /// </summary>
    internal static FrameworkABTestingData ReadABTestingData(
        FrameworkABTestingData? value,
        ref ProtoReader.State reader)
    {
        value ??= new FrameworkABTestingData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // The overload of ReadABTestingValue is again chosen by element type, which keeps
                // the read in step with the framework's value layout.
                case 1: value.Values = Wire.ReadRun(ref reader, value.Values, ReadABTestingValue); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Stores the texts as one string-to-string map, unlike WriteLocalizedStringData, which gives
    /// each language a fixed number. A new key therefore needs no new field number or case.
    /// </summary>
    internal static void WriteLocalizedStringDataOptimized(
        LocalizedStringDataOptimized value,
        ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // Wire.WriteString is passed twice: once for the entry's key and once for its value.
        Wire.WriteMap(ref writer, 1, value.Values, Wire.WriteString, Wire.WriteString);
    }

    /// <summary>
    /// Reads a map message and cannot stand in for ReadLocalizedStringData: field 1 there is a
    /// plain string, while here it is an entry message.
    /// </summary>
    internal static LocalizedStringDataOptimized ReadLocalizedStringDataOptimized(
        LocalizedStringDataOptimized? value,
        ref ProtoReader.State reader)
    {
        value ??= new LocalizedStringDataOptimized();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1:
                    // Entries are merged into the dictionary already held, or into whatever the
                    // helper returns, so the result has to be assigned back.
                    value.Values = Wire.ReadMapEntry(ref reader, value.Values, ReadStringField, ReadStringField);
                    break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Fields 1 to 3 are strings, so exchanging two numbers on one side would raise no decoding
    /// error and would simply put an ID or the script in the wrong property.
    /// </summary>
    internal static void WriteAchievementData(AchievementData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.AndroidD);
        Wire.WriteString(ref writer, 2, value.GameCenterID);
        Wire.WriteString(ref writer, 3, value.ConditionScript);
    }

    /// <summary>
    /// Strings that the message lacks keep their held values, so reading into a reused
    /// AchievementData can leave an earlier record's script in place.
    /// </summary>
    internal static AchievementData ReadAchievementData(AchievementData? value, ref ProtoReader.State reader)
    {
        value ??= new AchievementData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.AndroidD = Wire.ReadString(ref reader); break;
                case 2: value.GameCenterID = Wire.ReadString(ref reader); break;
                case 3: value.ConditionScript = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>The per-language update dates are not part of the message: written never, kept on read.</summary>
    internal static void WriteLocalizedStringData(LocalizedStringData value, ref ProtoWriter.State writer)
    {
        // The languages below are told apart by number alone, and no language code is written. A
        // new language needs an unused number here and the same number in the reader; renumbering
        // an existing one would make stored text load under another language.
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.EN);
        Wire.WriteString(ref writer, 2, value.FR);
        Wire.WriteString(ref writer, 3, value.DE);
        Wire.WriteString(ref writer, 4, value.ES);
        Wire.WriteString(ref writer, 5, value.BR);
        Wire.WriteString(ref writer, 6, value.IT);
        Wire.WriteString(ref writer, 7, value.KR);
        Wire.WriteString(ref writer, 8, value.CN);
        Wire.WriteString(ref writer, 9, value.JP);
        Wire.WriteString(ref writer, 10, value.RU);
        Wire.WriteString(ref writer, 11, value.GD);
        Wire.WriteString(ref writer, 12, value.TH);
        Wire.WriteString(ref writer, 13, value.VI);
        Wire.WriteString(ref writer, 14, value.AR);
        Wire.WriteString(ref writer, 15, value.IN);
        // From number 16 a protobuf tag takes two bytes: this string field has tag 16 * 8 + 2 =
        // 130, written as 82 01, while field 15 has the single byte 7A.
        Wire.WriteString(ref writer, 16, value.TR);
        Wire.WriteString(ref writer, 17, value.TW);
        Wire.WriteString(ref writer, 18, value.NL);
    }

    /// <summary>
    /// Languages absent from the message keep the text already held. Reading a message with only
    /// fields 1 and 2 into a filled object replaces EN and FR and leaves the other languages alone,
    /// so pass null when old text must not survive.
    /// </summary>
    internal static LocalizedStringData ReadLocalizedStringData(
        LocalizedStringData? value,
        ref ProtoReader.State reader)
    {
        value ??= new LocalizedStringData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.EN = Wire.ReadString(ref reader); break;
                case 2: value.FR = Wire.ReadString(ref reader); break;
                case 3: value.DE = Wire.ReadString(ref reader); break;
                case 4: value.ES = Wire.ReadString(ref reader); break;
                case 5: value.BR = Wire.ReadString(ref reader); break;
                case 6: value.IT = Wire.ReadString(ref reader); break;
                case 7: value.KR = Wire.ReadString(ref reader); break;
                case 8: value.CN = Wire.ReadString(ref reader); break;
                case 9: value.JP = Wire.ReadString(ref reader); break;
                case 10: value.RU = Wire.ReadString(ref reader); break;
                case 11: value.GD = Wire.ReadString(ref reader); break;
                case 12: value.TH = Wire.ReadString(ref reader); break;
                case 13: value.VI = Wire.ReadString(ref reader); break;
                case 14: value.AR = Wire.ReadString(ref reader); break;
                case 15: value.IN = Wire.ReadString(ref reader); break;
                case 16: value.TR = Wire.ReadString(ref reader); break;
                case 17: value.TW = Wire.ReadString(ref reader); break;
                case 18: value.NL = Wire.ReadString(ref reader); break;
                // A language number above 18 is skipped with its text, so such a message still
                // loads its other languages.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The two version bounds are written as they are, without checking that the minimum is no
    /// greater than the maximum.
    /// </summary>
    internal static void WritePackageData(PackageData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Name);
        Wire.WriteInt32(ref writer, 2, value.VersionMin);
        Wire.WriteInt32(ref writer, 3, value.VersionMax);
    }

    /// <summary>
    /// Each bound is assigned on its own, so a message with just field 3 moves VersionMax and keeps
    /// the VersionMin already held.
    /// </summary>
    internal static PackageData ReadPackageData(PackageData? value, ref ProtoReader.State reader)
    {
        value ??= new PackageData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Name = Wire.ReadString(ref reader); break;
                case 2: value.VersionMin = Wire.ReadInt32(ref reader); break;
                case 3: value.VersionMax = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Writes a name and then the packages, whose nested form is decided by the delegate passed for
    /// field 2.
    /// </summary>
    internal static void WritePackageGroup(PackageGroup value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Name);
        // Each package goes out in the GameData form rather than directly through
        // WritePackageData, so the reader must decode the elements with ReadGameData.
        Wire.WriteRepeated(ref writer, 2, value.Packages, WriteGameData);
    }

    internal static PackageGroup ReadPackageGroup(PackageGroup? value, ref ProtoReader.State reader)
    {
        value ??= new PackageGroup();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Name = Wire.ReadString(ref reader); break;
                case 2:
                    // The repeated counterpart of ReadAs: elements are decoded by the GameData
                    // reader and collected as PackageData. Both type arguments matter, since the
                    // second fits the reader and the first fits the list.
                    value.Packages = Wire.ReadRunAs<PackageData, GameData>(ref reader, value.Packages, ReadGameData);
                    break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Four strings told apart by number alone. Keep the pairs the same in ReadSoundData, because a
    /// mismatch would decode without complaint into the wrong property.
    /// </summary>
    internal static void WriteSoundData(SoundData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.MiddlewareName);
        Wire.WriteString(ref writer, 2, value.SwitchGroup);
        Wire.WriteString(ref writer, 3, value.Switch);
        Wire.WriteString(ref writer, 4, value.SoundPath);
    }

    /// <summary>
    /// A sound passed in is updated rather than cleared: a message with only field 4 changes
    /// SoundPath and keeps the middleware and switch names.
    /// </summary>
    internal static SoundData ReadSoundData(SoundData? value, ref ProtoReader.State reader)
    {
        value ??= new SoundData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.MiddlewareName = Wire.ReadString(ref reader); break;
                case 2: value.SwitchGroup = Wire.ReadString(ref reader); break;
                case 3: value.Switch = Wire.ReadString(ref reader); break;
                case 4: value.SoundPath = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
