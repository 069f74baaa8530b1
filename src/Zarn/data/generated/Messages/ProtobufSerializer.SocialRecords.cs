// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.Data;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Writes five fields under the numbers 1, 3, 4, 5 and 6. Number 2 has no property, so the
    /// numbers do not follow the position in the list; a new field needs its own number, not the
    /// next line's count.
    /// </summary>
    internal static void WriteClubBoosterData(ClubBoosterData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.name);
        Wire.WriteString(ref writer, 3, value.uiReference);
        Wire.WriteObject(ref writer, 4, value.modificator, WriteGameDataReference);
        // Written through the GameData writer, not through WriteDonationData below, which puts out
        // the donation fields alone. The reader goes through ReadGameData to match; changing one
        // side by itself would make the two disagree about the layout of field 5.
        Wire.WriteObject(ref writer, 5, value.donationData, WriteGameData);
        Wire.WriteBool(ref writer, 6, value.isAvailable);
    }

    /// <summary>
    /// Starts from the given instance or a new one and overwrites just the properties whose fields
    /// occur. If isAvailable is missing from the data, it keeps the value it had before the call.
    /// </summary>
    internal static ClubBoosterData ReadClubBoosterData(ClubBoosterData? value, ref ProtoReader.State reader)
    {
        value ??= new ClubBoosterData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.name = Wire.ReadString(ref reader); break;
                case 3: value.uiReference = Wire.ReadString(ref reader); break;
                case 4:
                    // The base reader serves references to different kinds of data. The first type
                    // argument states which closed reference type this property holds, and it must
                    // change together with the property's type.
                    value.modificator = Wire.ReadAs<GameDataReference<GameModificatorData>, GameDataReference>(
                        ref reader, value.modificator, ReadGameDataReference);
                    break;
                case 5:
                    // ReadGameData is typed on the base class, so ReadAs is told that this
                    // property needs a DonationData. The current donationData goes in as the
                    // starting value and the result is assigned back, since the instance may be
                    // created during the read.
                    value.donationData = Wire.ReadAs<DonationData, GameData>(
                        ref reader, value.donationData, ReadGameData);
                    break;
                case 6: value.isAvailable = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Here the name is field 5, not field 1 as in the booster message; field 1 is the challenge
    /// type. Copying lines from a neighbouring message therefore needs a check of the numbers.
    /// </summary>
    internal static void WriteClubChallengeData(ClubChallengeData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // WriteEnum supplies the field number and WriteClubChallengeType the value, so the same
        // enum writer can serve any message under any number.
        Wire.WriteEnum(ref writer, 1, value.type, WriteClubChallengeType);
        Wire.WriteObject(ref writer, 2, value.reward, WriteRewardData);
        Wire.WriteObject(ref writer, 3, value.duration, WriteTimeLength);
        Wire.WriteString(ref writer, 4, value.getTargetValueScript);
        Wire.WriteString(ref writer, 5, value.name);
        Wire.WriteString(ref writer, 6, value.subtitle);
        Wire.WriteString(ref writer, 7, value.shallDisplayObjectiveScript);
    }

    /// <summary>
    /// Mirrors WriteClubChallengeData number by number. The scripts are read as plain strings and
    /// are not run or parsed here.
    /// </summary>
    internal static ClubChallengeData ReadClubChallengeData(ClubChallengeData? value, ref ProtoReader.State reader)
    {
        value ??= new ClubChallengeData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.type = ReadClubChallengeType(value.type, ref reader); break;
                case 2: value.reward = Wire.ReadObject(ref reader, value.reward, ReadRewardData); break;
                // ReadTimeLength makes a new TimeLength when it is given null, so the result must
                // be assigned back to the property.
                case 3: value.duration = Wire.ReadObject(ref reader, value.duration, ReadTimeLength); break;
                case 4: value.getTargetValueScript = Wire.ReadString(ref reader); break;
                case 5: value.name = Wire.ReadString(ref reader); break;
                case 6: value.subtitle = Wire.ReadString(ref reader); break;
                case 7: value.shallDisplayObjectiveScript = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Fields 1 and 4 are both RewardData and share one writer. If their numbers were exchanged,
    /// old data would still parse, but the two rewards would change places.
    /// </summary>
    internal static void WriteDonationData(DonationData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteObject(ref writer, 1, value.reward, WriteRewardData);
        Wire.WriteObject(ref writer, 2, value.costToDonate, WriteCostData);
        Wire.WriteInt32(ref writer, 3, value.maxDonation);
        Wire.WriteObject(ref writer, 4, value.rewardForUserWhoDonate, WriteRewardData);
        Wire.WriteObject(ref writer, 5, value.minimumTimeToRequest, WriteTimeLength);
    }

    /// <summary>
    /// Reads the donation's own five fields. ReadClubBoosterData does not call it directly for
    /// donationData; it asks ReadGameData for the value instead.
    /// </summary>
    internal static DonationData ReadDonationData(DonationData? value, ref ProtoReader.State reader)
    {
        value ??= new DonationData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.reward = Wire.ReadObject(ref reader, value.reward, ReadRewardData); break;
                case 2: value.costToDonate = Wire.ReadObject(ref reader, value.costToDonate, ReadCostData); break;
                case 3: value.maxDonation = Wire.ReadInt32(ref reader); break;
                case 4:
                    value.rewardForUserWhoDonate = Wire.ReadObject(
                        ref reader, value.rewardForUserWhoDonate, ReadRewardData);
                    break;
                case 5:
                    value.minimumTimeToRequest = Wire.ReadObject(
                        ref reader, value.minimumTimeToRequest, ReadTimeLength);
                    break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Carries the numbers 1 to 13 without a gap, so a new field can take 14. Start and duration
    /// are stored as two separate messages; no end time is worked out or written.
    /// </summary>
    internal static void WriteLeaderBoardDefinitionData(LeaderBoardDefinitionData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.leaderboardName);
        Wire.WriteString(ref writer, 2, value.description);
        Wire.WriteString(ref writer, 3, value.iconName);
        Wire.WriteString(ref writer, 4, value.iconAtlas);
        Wire.WriteObject(ref writer, 5, value.startDate, WriteTimeData);
        Wire.WriteObject(ref writer, 6, value.duration, WriteTimeLength);
        // The three enums of this message, fields 7, 10 and 12, each have their own writer. The
        // compiler checks that writer and property fit, but it cannot check that the field number
        // equals the one in the reader.
        Wire.WriteEnum(ref writer, 7, value.onEndBehaviour, WriteLeaderBoardOnEndBehaviour);
        // Puts out the rewards under field 8 through the GameData writer, not through
        // WriteLeaderBoardRewardData. The reader has to use the GameData form for the same reason
        // as with donationData in the club booster.
        Wire.WriteRepeated(ref writer, 8, value.leaderboardReward, WriteGameData);
        Wire.WriteString(ref writer, 9, value.rewardMailReference);
        Wire.WriteEnum(ref writer, 10, value.scoreFormat, WriteLeaderBoardScoreFormat);
        Wire.WriteString(ref writer, 11, value.suffix);
        Wire.WriteEnum(ref writer, 12, value.updateScoreBehaviour, WriteLeaderBoardUpdateScoreBehaviour);
        Wire.WriteString(ref writer, 13, value.handleRewardNotificationScript);
    }

    /// <summary>
    /// Field numbers alone decide where a value goes, so data with suffix ahead of leaderboardName
    /// gives the same result. If a string field occurs twice, the later one replaces the earlier.
    /// </summary>
    internal static LeaderBoardDefinitionData ReadLeaderBoardDefinitionData(
        LeaderBoardDefinitionData? value,
        ref ProtoReader.State reader)
    {
        value ??= new LeaderBoardDefinitionData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.leaderboardName = Wire.ReadString(ref reader); break;
                case 2: value.description = Wire.ReadString(ref reader); break;
                case 3: value.iconName = Wire.ReadString(ref reader); break;
                case 4: value.iconAtlas = Wire.ReadString(ref reader); break;
                case 5: value.startDate = Wire.ReadObject(ref reader, value.startDate, ReadTimeData); break;
                case 6: value.duration = Wire.ReadObject(ref reader, value.duration, ReadTimeLength); break;
                case 7: value.onEndBehaviour = ReadLeaderBoardOnEndBehaviour(value.onEndBehaviour, ref reader); break;
                case 8:
                    // Combines the two needs of this field: several elements, and a reader typed
                    // on the base GameData. The current collection is passed in because the
                    // elements of a repeated field may be separated by other fields, so this case
                    // can be entered more than once for one message.
                    value.leaderboardReward = Wire.ReadRunAs<LeaderBoardRewardData, GameData>(
                        ref reader, value.leaderboardReward, ReadGameData);
                    break;
                case 9: value.rewardMailReference = Wire.ReadString(ref reader); break;
                case 10: value.scoreFormat = ReadLeaderBoardScoreFormat(value.scoreFormat, ref reader); break;
                case 11: value.suffix = Wire.ReadString(ref reader); break;
                case 12:
                    // Replaces the behaviour with the number from the data. When field 12 is
                    // absent this line does not run and the earlier value stays.
                    value.updateScoreBehaviour = ReadLeaderBoardUpdateScoreBehaviour(
                        value.updateScoreBehaviour, ref reader);
                    break;
                case 13: value.handleRewardNotificationScript = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Rank and score range are both intervals written by WriteIntInterval, told apart by the
    /// numbers 1 and 3 alone. Nothing here requires one of them to be set, or compares them.
    /// </summary>
    internal static void WriteLeaderBoardRewardData(LeaderBoardRewardData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteValue(ref writer, 1, value.rank, WriteIntInterval);
        Wire.WriteObject(ref writer, 2, value.loot, WriteLootData);
        Wire.WriteValue(ref writer, 3, value.scoreRange, WriteIntInterval);
    }

    /// <summary>
    /// Reads the reward's own fields. Leaderboard definitions reach their rewards through
    /// ReadGameData, so a change to the fields here must keep that path in mind.
    /// </summary>
    internal static LeaderBoardRewardData ReadLeaderBoardRewardData(
        LeaderBoardRewardData? value,
        ref ProtoReader.State reader)
    {
        value ??= new LeaderBoardRewardData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // ReadValue takes the current interval and the result is stored back, so the
                // property is updated even if the interval is handled as a copy.
                case 1: value.rank = Wire.ReadValue(ref reader, value.rank, ReadIntInterval); break;
                case 2: value.loot = Wire.ReadObject(ref reader, value.loot, ReadLootData); break;
                case 3: value.scoreRange = Wire.ReadValue(ref reader, value.scoreRange, ReadIntInterval); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The numbers have gaps: 4, 6, 8, 9, 10 and 12 are not written. Data that carries one of them
    /// is skipped by the reader, so before giving such a number to a new property, make sure no
    /// stored data uses it with another meaning.
    /// </summary>
    internal static void WriteObjectiveData(ObjectiveData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.objectiveString);
        Wire.WriteString(ref writer, 2, value.GetPercentageScript);
        Wire.WriteString(ref writer, 3, value.GetProgressStringScript);
        Wire.WriteObject(ref writer, 5, value.rewardData, WriteRewardData);
        // Each element is written by WriteIntData as a message of its own, not as a bare integer.
        // Switching to plain numbers would change the layout of field 7.
        Wire.WriteRepeated(ref writer, 7, value.targetValues, WriteIntData);
        Wire.WriteString(ref writer, 11, value.GetInitValueScript);
        Wire.WriteString(ref writer, 13, value.GetNextTargetValueScript);
        Wire.WriteString(ref writer, 14, value.clickOnButtonScript);
        Wire.WriteString(ref writer, 15, value.buttonText);
        // From 16 upward a field header takes two bytes: the number is shifted left by three bits,
        // and 16 becomes 128, which no longer fits in the seven bits of one varint byte. Field 15
        // gives at most 127 and still fits.
        Wire.WriteInt32(ref writer, 16, value.priority);
        Wire.WriteRepeated(ref writer, 17, value.objectivesToUnlock, WriteGameDataReference);
        Wire.WriteString(ref writer, 18, value.onObjectiveCompleteScript);
        Wire.WriteInt32(ref writer, 19, value.medalsReward);
        Wire.WriteEnum(ref writer, 20, value.type, WriteObjectiveType);
    }

    /// <summary>
    /// Eight of the fields here are strings, so a mistyped case number would still parse and would
    /// just fill the wrong property. Compare each case with the line of the same number in
    /// WriteObjectiveData.
    /// </summary>
    internal static ObjectiveData ReadObjectiveData(ObjectiveData? value, ref ProtoReader.State reader)
    {
        value ??= new ObjectiveData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.objectiveString = Wire.ReadString(ref reader); break;
                case 2: value.GetPercentageScript = Wire.ReadString(ref reader); break;
                case 3: value.GetProgressStringScript = Wire.ReadString(ref reader); break;
                case 5: value.rewardData = Wire.ReadObject(ref reader, value.rewardData, ReadRewardData); break;
                case 7: value.targetValues = Wire.ReadRun(ref reader, value.targetValues, ReadIntData); break;
                case 11: value.GetInitValueScript = Wire.ReadString(ref reader); break;
                case 13: value.GetNextTargetValueScript = Wire.ReadString(ref reader); break;
                case 14: value.clickOnButtonScript = Wire.ReadString(ref reader); break;
                case 15: value.buttonText = Wire.ReadString(ref reader); break;
                case 16: value.priority = Wire.ReadInt32(ref reader); break;
                case 17:
                    // Uses the plain ReadRun, without a second type argument as in the
                    // leaderboard's rewards, because the elements here are taken as the base
                    // GameDataReference itself.
                    value.objectivesToUnlock = Wire.ReadRun(
                        ref reader, value.objectivesToUnlock, ReadGameDataReference);
                    break;
                case 18: value.onObjectiveCompleteScript = Wire.ReadString(ref reader); break;
                case 19: value.medalsReward = Wire.ReadInt32(ref reader); break;
                case 20: value.type = ReadObjectiveType(value.type, ref reader); break;
                // A field 12, for instance, ends up here: its payload is passed over and the loop
                // goes on with the next header, so later fields are still read.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Writes the script text and the priority as they are; the priority has no effect on the order
    /// of output here.
    /// </summary>
    internal static void WritePopUpData(PopUpData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.popUpScript);
        Wire.WriteInt32(ref writer, 2, value.priority);
    }

    /// <summary>
    /// A message with no fields is valid: the loop ends at once and the given or new instance comes
    /// back unchanged.
    /// </summary>
    internal static PopUpData ReadPopUpData(PopUpData? value, ref ProtoReader.State reader)
    {
        value ??= new PopUpData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.popUpScript = Wire.ReadString(ref reader); break;
                case 2: value.priority = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The message consists of one repeated field, so the tips' order in the output is the order in
    /// which allTips yields them.
    /// </summary>
    internal static void WriteTipsCategoryData(TipsCategoryData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteRepeated(ref writer, 1, value.allTips, WriteTipsData);
    }

    internal static TipsCategoryData ReadTipsCategoryData(TipsCategoryData? value, ref ProtoReader.State reader)
    {
        value ??= new TipsCategoryData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // The collection is handed in and assigned back, which lets the read continue with
                // what an earlier run of field 1 in the same message had collected.
                case 1: value.allTips = Wire.ReadRun(ref reader, value.allTips, ReadTipsData); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Jumps from 2 to 7, so 3 to 6 are not written. The dialogs come before the two scripts
    /// because lines follow the field numbers.
    /// </summary>
    internal static void WriteTutorialData(TutorialData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.interfaceReference);
        Wire.WriteEnum(ref writer, 2, value.openingBehavior, WriteTutorialOpeningBehavior);
        Wire.WriteRepeated(ref writer, 7, value.dialogs, WriteTutorialDialogData);
        Wire.WriteString(ref writer, 8, value.onFinishTutorialScript);
        Wire.WriteString(ref writer, 9, value.onWindowChangedScript);
    }

    /// <summary>
    /// Numbers 3 to 6 fall to the default case and are skipped. Keep them that way unless a new
    /// property is added to the writer under the same number.
    /// </summary>
    internal static TutorialData ReadTutorialData(TutorialData? value, ref ProtoReader.State reader)
    {
        value ??= new TutorialData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.interfaceReference = Wire.ReadString(ref reader); break;
                // The nested call returns the enum value itself, so the assignment is what stores
                // it; the argument is the old value and is not changed.
                case 2: value.openingBehavior = ReadTutorialOpeningBehavior(value.openingBehavior, ref reader); break;
                case 7: value.dialogs = Wire.ReadRun(ref reader, value.dialogs, ReadTutorialDialogData); break;
                case 8: value.onFinishTutorialScript = Wire.ReadString(ref reader); break;
                case 9: value.onWindowChangedScript = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
