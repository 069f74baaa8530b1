// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.Data;
using Framework.SocialManagement;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Stores a reference to the chest and not the chest itself: chestRef goes through
    /// WriteGameDataReference, so the contents of ChestData are not part of a step.
    /// </summary>
    internal static void WriteChestCycleStepData(ChestCycleStepData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteObject(ref writer, 1, value.chestRef, WriteGameDataReference);
        Wire.WriteInt32(ref writer, 2, value.repeat);
    }

    internal static ChestCycleStepData ReadChestCycleStepData(ChestCycleStepData? value, ref ProtoReader.State reader)
    {
        value ??= new ChestCycleStepData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1:
                    // The member is a GameDataReference<ChestData>, but the message is the untyped
                    // GameDataReference, so ReadAs names both. The chest type comes from this call
                    // and has to agree with the member's declaration.
                    value.chestRef = Wire.ReadAs<GameDataReference<ChestData>, GameDataReference>(
                        ref reader, value.chestRef, ReadGameDataReference);
                    break;
                case 2: value.repeat = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteDailyLoginBonus(DailyLoginBonus value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.bonusUIReference);
        // The reward uses the same RewardData message as loots, ranked rewards and league rewards,
        // so a renumbering there affects each of them.
        Wire.WriteObject(ref writer, 2, value.reward, WriteRewardData);
    }

    /// <summary>
    /// Returns the object it was given, or a new one for null. Passing an existing bonus means its
    /// reward is offered to the nested read as the starting value.
    /// </summary>
    internal static DailyLoginBonus ReadDailyLoginBonus(DailyLoginBonus? value, ref ProtoReader.State reader)
    {
        value ??= new DailyLoginBonus();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.bonusUIReference = Wire.ReadString(ref reader); break;
                case 2: value.reward = Wire.ReadObject(ref reader, value.reward, ReadRewardData); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteXpLevelData(XpLevelData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // The level's number is not stored, so anything that reorders the list in XpTableData
        // changes which level this amount belongs to.
        Wire.WriteInt32(ref writer, 1, value.xpRequired);
    }

    /// <summary>
    /// A message without field 1 leaves xpRequired as it was on the object passed in, or as the
    /// constructor set it when null was passed.
    /// </summary>
    internal static XpLevelData ReadXpLevelData(XpLevelData? value, ref ProtoReader.State reader)
    {
        value ??= new XpLevelData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.xpRequired = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteTipsData(TipsData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.tipsText);
    }

    /// <summary>
    /// Later fields unknown to this reader are skipped, so input that holds more than field 1 still
    /// gives its tipsText.
    /// </summary>
    internal static TipsData ReadTipsData(TipsData? value, ref ProtoReader.State reader)
    {
        value ??= new TipsData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.tipsText = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteTutorialDialogData(TutorialDialogData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.text);
        Wire.WriteString(ref writer, 2, value.tips);
        Wire.WriteString(ref writer, 3, value.buttonText);
        Wire.WriteString(ref writer, 4, value.buttonScript);
        // Numbering jumps from 4 to 6. Closing the gap by moving later members down would make the
        // reader assign them wrongly, since its cases use these same numbers.
        Wire.WriteString(ref writer, 6, value.OnStartDialogScript);
        Wire.WriteString(ref writer, 7, value.OnEndDialogScript);
        // Sound and music are written as references through one shared writer. Only the field
        // number, 8 or 9, tells them apart in the data.
        Wire.WriteObject(ref writer, 8, value.playSound, WriteGameDataReference);
        Wire.WriteObject(ref writer, 9, value.playMusic, WriteGameDataReference);
        Wire.WriteString(ref writer, 10, value.musicState);
        Wire.WriteString(ref writer, 11, value.musicStateGroup);
    }

    internal static TutorialDialogData ReadTutorialDialogData(TutorialDialogData? value, ref ProtoReader.State reader)
    {
        value ??= new TutorialDialogData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.text = Wire.ReadString(ref reader); break;
                case 2: value.tips = Wire.ReadString(ref reader); break;
                case 3: value.buttonText = Wire.ReadString(ref reader); break;
                case 4: value.buttonScript = Wire.ReadString(ref reader); break;
                case 6: value.OnStartDialogScript = Wire.ReadString(ref reader); break;
                case 7: value.OnEndDialogScript = Wire.ReadString(ref reader); break;
                case 8:
                    // Both this case and the next read an untyped reference message into a
                    // GameDataReference<SoundData>, so swapping their numbers would still compile
                    // but would exchange sound and music.
                    value.playSound = Wire.ReadAs<GameDataReference<SoundData>, GameDataReference>(
                        ref reader, value.playSound, ReadGameDataReference);
                    break;
                case 9:
                    value.playMusic = Wire.ReadAs<GameDataReference<SoundData>, GameDataReference>(
                        ref reader, value.playMusic, ReadGameDataReference);
                    break;
                case 10: value.musicState = Wire.ReadString(ref reader); break;
                case 11: value.musicStateGroup = Wire.ReadString(ref reader); break;
                // Field 5 has no case, so if it occurs in the input it ends up here and its
                // payload is dropped.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Field 2 clears <c>Reported</c> when stored, so field 3 must follow it; the writer's order ensures it.
    /// </summary>
    internal static void WriteAchievement(Achievement value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.Id);
        Wire.WriteDouble(ref writer, 2, value.PercentCompleted);
        Wire.WriteBool(ref writer, 3, value.Reported);
    }

    /// <summary>
    /// The outcome depends on field order, unlike in a reader whose cases are independent. With
    /// field 2 holding 100 and then field 3 holding true, Reported ends true; in the opposite
    /// order, storing the percentage clears it again.
    /// </summary>
    internal static Achievement ReadAchievement(Achievement? value, ref ProtoReader.State reader)
    {
        value ??= new Achievement();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Id = Wire.ReadString(ref reader); break;
                // Assigning the percentage also resets Reported, so when no field 3 follows, an
                // achievement passed in as reported comes back unreported.
                case 2: value.PercentCompleted = Wire.ReadDouble(ref reader); break;
                case 3: value.Reported = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
