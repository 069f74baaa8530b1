// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.Data;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Each member goes out under a fixed number, through a Wire helper for its kind; nested
    /// messages also pass their own writer as an argument. Member names do not reach the wire, so
    /// renaming one leaves the data unchanged. A changed number needs the same change in
    /// ReadGeneralGameData, and data already written under the old number would then be skipped or
    /// land in another member.
    /// </summary>
    internal static void WriteGeneralGameData(GeneralGameData value, ref ProtoWriter.State writer)
    {
        // Runs ahead of the first field, so a value rejected here has put no field of this message
        // into the output.
        Wire.RequireExactType(value);
        Wire.WriteObject(ref writer, 1, value.defaultCoins, WriteGameData);
        Wire.WriteObject(ref writer, 2, value.defaultDiamonds, WriteGameData);
        Wire.WriteObject(ref writer, 3, value.facebookLoginReward, WriteRewardData);
        Wire.WriteObject(ref writer, 4, value.facebookInviteReward, WriteRewardData);
        Wire.WriteObject(ref writer, 5, value.facebookSendReferralGiftReward, WriteRewardData);
        Wire.WriteString(ref writer, 6, value.getXPRequiredForLevelScript);
        Wire.WriteString(ref writer, 7, value.costToSpeedUpScript);
        Wire.WriteString(ref writer, 8, value.newCheaterScript);
        Wire.WriteBool(ref writer, 9, value.forceUpdate);
        Wire.WriteObject(ref writer, 10, value.seasonPeriodicity, WriteTimeLength);
        // Despite its name, this member is a nested message and not a string. It goes through
        // WriteGameData like the two default amounts, and case 11 reads it back with ReadGameData.
        Wire.WriteObject(ref writer, 11, value.seasonReferenceDateAsString, WriteGameData);
        Wire.WriteString(ref writer, 12, value.endOfSeasonScript);
        Wire.WriteInt32(ref writer, 13, value.maxRewardedVideoPerInterval);
        Wire.WriteObject(ref writer, 14, value.rewardedVideoInterval, WriteTimeLength);
        Wire.WriteString(ref writer, 15, value.shallDisplayInterstitialScript);
        Wire.WriteInt32(ref writer, 16, value.lowPrioEventSampleTreshold);
        Wire.WriteInt32(ref writer, 17, value.maxDailyInterstitial);
        Wire.WriteString(ref writer, 18, value.matchmakingFiltersScript);
    }

    /// <summary>
    /// Fills the given instance, or a new one when it is null, and returns it. Members whose fields
    /// are absent from the input keep the values they had on entry.
    /// </summary>
    internal static GeneralGameData ReadGeneralGameData(GeneralGameData? value, ref ProtoReader.State reader)
    {
        value ??= new GeneralGameData();
        int field;
        // ReadFieldHeader returns 0 at the end of the current message, which for a nested message
        // is its own end and not that of the whole input. Fields are accepted in any order, since
        // the switch goes by number alone.
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1:
                    // The two type arguments set this apart from the rewards, which use
                    // ReadObject: the member is handled as ABTestingData while its content is read
                    // by ReadGameData. Fields 2 and 11 follow the same pattern.
                    value.defaultCoins = Wire.ReadAs<ABTestingData, GameData>(
                        ref reader, value.defaultCoins, ReadGameData);
                    break;
                case 2:
                    value.defaultDiamonds = Wire.ReadAs<ABTestingData, GameData>(
                        ref reader, value.defaultDiamonds, ReadGameData);
                    break;
                case 3:
                    value.facebookLoginReward = Wire.ReadObject(ref reader, value.facebookLoginReward, ReadRewardData);
                    break;
                case 4:
                    value.facebookInviteReward = Wire.ReadObject(
                        ref reader, value.facebookInviteReward, ReadRewardData);
                    break;
                case 5:
                    value.facebookSendReferralGiftReward = Wire.ReadObject(
                        ref reader, value.facebookSendReferralGiftReward, ReadRewardData);
                    break;
                case 6: value.getXPRequiredForLevelScript = Wire.ReadString(ref reader); break;
                case 7: value.costToSpeedUpScript = Wire.ReadString(ref reader); break;
                case 8: value.newCheaterScript = Wire.ReadString(ref reader); break;
                case 9: value.forceUpdate = Wire.ReadBool(ref reader); break;
                case 10:
                    value.seasonPeriodicity = Wire.ReadObject(ref reader, value.seasonPeriodicity, ReadTimeLength);
                    break;
                case 11:
                    value.seasonReferenceDateAsString = Wire.ReadAs<ABTestingData, GameData>(
                        ref reader, value.seasonReferenceDateAsString, ReadGameData);
                    break;
                case 12: value.endOfSeasonScript = Wire.ReadString(ref reader); break;
                case 13: value.maxRewardedVideoPerInterval = Wire.ReadInt32(ref reader); break;
                case 14:
                    value.rewardedVideoInterval = Wire.ReadObject(
                        ref reader, value.rewardedVideoInterval, ReadTimeLength);
                    break;
                case 15: value.shallDisplayInterstitialScript = Wire.ReadString(ref reader); break;
                case 16: value.lowPrioEventSampleTreshold = Wire.ReadInt32(ref reader); break;
                case 17: value.maxDailyInterstitial = Wire.ReadInt32(ref reader); break;
                case 18: value.matchmakingFiltersScript = Wire.ReadString(ref reader); break;
                // An unknown field must still be consumed, or the next header would be read from
                // the middle of its payload. This lets data with numbers above 18 load.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
