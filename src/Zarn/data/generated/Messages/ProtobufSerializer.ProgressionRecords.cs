// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.Data;
using ProtoBuf;
using Tovin.Data;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Each number and Wire kind here must agree with the case of the same number in ReadArenaData:
    /// trophies is the integer in field 2, and the other five fields are strings.
    /// </summary>
    internal static void WriteArenaData(ArenaData value, ref ProtoWriter.State writer)
    {
        // The type check comes before the first field, so an exception from it leaves none of this
        // record's fields in the writer.
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.name);
        Wire.WriteInt32(ref writer, 2, value.trophies);
        Wire.WriteString(ref writer, 3, value.bgPrefab);
        Wire.WriteString(ref writer, 4, value.UIReference);
        Wire.WriteString(ref writer, 5, value.ComputeTrophiesVariationScript);
        Wire.WriteString(ref writer, 6, value.UIGradientColor);
    }

    /// <summary>
    /// A null argument starts a new record. Otherwise the given object is filled in place and
    /// returned, so members whose fields are missing from the input keep what they held before the
    /// call.
    /// </summary>
    internal static ArenaData ReadArenaData(ArenaData? value, ref ProtoReader.State reader)
    {
        value ??= new ArenaData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.name = Wire.ReadString(ref reader); break;
                case 2: value.trophies = Wire.ReadInt32(ref reader); break;
                case 3: value.bgPrefab = Wire.ReadString(ref reader); break;
                case 4: value.UIReference = Wire.ReadString(ref reader); break;
                case 5: value.ComputeTrophiesVariationScript = Wire.ReadString(ref reader); break;
                case 6: value.UIGradientColor = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteChestCycleData(ChestCycleData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // Every step shares field number 1. WriteChestCycleStepData is handed over as the element
        // writer and must stay the counterpart of the ReadChestCycleStepData passed in the reader.
        Wire.WriteRepeated(ref writer, 1, value.allSteps, WriteChestCycleStepData);
    }

    internal static ChestCycleData ReadChestCycleData(ChestCycleData? value, ref ProtoReader.State reader)
    {
        value ??= new ChestCycleData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // The current collection goes in and the result is stored back, so if field 1
                // turns up again later in the same message, the second call starts from what the
                // first one returned.
                case 1: value.allSteps = Wire.ReadRun(ref reader, value.allSteps, ReadChestCycleStepData); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Nested parts each go through their own writer: cost through WriteCostData, duration through
    /// WriteTimeLength, and the elements of draws and guaranteedLoots one message at a time. The
    /// numbers 1 to 9 have no gaps, so a new member needs 10 or above.
    /// </summary>
    internal static void WriteChestData(ChestData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.name);
        Wire.WriteObject(ref writer, 2, value.cost, WriteCostData);
        Wire.WriteRepeated(ref writer, 3, value.draws, WriteDrawFromPoolData);
        Wire.WriteString(ref writer, 4, value.prefabPath);
        Wire.WriteObject(ref writer, 5, value.duration, WriteTimeLength);
        Wire.WriteString(ref writer, 6, value.UIReference);
        Wire.WriteRepeated(ref writer, 7, value.guaranteedLoots, WriteGuaranteedLootData);
        Wire.WriteInt32(ref writer, 8, value.jokers);
        // The ratios travel as a GameData message, not directly through WriteRarityRatiosData.
        // Passing that writer here instead would change the layout under field 9 while the reader
        // still expects the GameData form.
        Wire.WriteObject(ref writer, 9, value.customRatios, WriteGameData);
    }

    /// <summary>
    /// Nested members are read with their present value as the starting point, while strings and
    /// integers are simply replaced. Reading into a chest that is already filled therefore leaves
    /// alone whatever the input does not mention.
    /// </summary>
    internal static ChestData ReadChestData(ChestData? value, ref ProtoReader.State reader)
    {
        value ??= new ChestData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.name = Wire.ReadString(ref reader); break;
                // ReadCostData receives its own scope: its loop stops at the end of the nested
                // cost message, and this loop then goes on with the chest's next field.
                case 2: value.cost = Wire.ReadObject(ref reader, value.cost, ReadCostData); break;
                case 3: value.draws = Wire.ReadRun(ref reader, value.draws, ReadDrawFromPoolData); break;
                case 4: value.prefabPath = Wire.ReadString(ref reader); break;
                case 5: value.duration = Wire.ReadObject(ref reader, value.duration, ReadTimeLength); break;
                case 6: value.UIReference = Wire.ReadString(ref reader); break;
                case 7:
                    value.guaranteedLoots = Wire.ReadRun(ref reader, value.guaranteedLoots, ReadGuaranteedLootData);
                    break;
                case 8: value.jokers = Wire.ReadInt32(ref reader); break;
                case 9:
                    // ReadGameData is the reader for the base message, so two type arguments are
                    // needed: RarityRatiosData for the member and GameData for what is read. It
                    // mirrors the WriteGameData call under field 9 in the writer.
                    value.customRatios = Wire.ReadAs<RarityRatiosData, GameData>(
                        ref reader, value.customRatios, ReadGameData);
                    break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The four numbers are written independently, with no check on their sum or sign here. Values
    /// of 70, 20, 8 and 1, which add up to 99, go out unchanged.
    /// </summary>
    internal static void WriteRarityRatiosData(RarityRatiosData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteInt32(ref writer, 1, value.common);
        Wire.WriteInt32(ref writer, 2, value.rare);
        Wire.WriteInt32(ref writer, 3, value.epic);
        Wire.WriteInt32(ref writer, 4, value.legendary);
    }

    /// <summary>
    /// Since each case sets one member, a message with only field 3 holding 5 changes epic to 5 and
    /// leaves common, rare and legendary at their incoming or constructor values.
    /// </summary>
    internal static RarityRatiosData ReadRarityRatiosData(RarityRatiosData? value, ref ProtoReader.State reader)
    {
        value ??= new RarityRatiosData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.common = Wire.ReadInt32(ref reader); break;
                case 2: value.rare = Wire.ReadInt32(ref reader); break;
                case 3: value.epic = Wire.ReadInt32(ref reader); break;
                case 4: value.legendary = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteDailyLoginSerieData(DailyLoginSerieData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // Each reward is a DailyLoginBonus message that holds a RewardData message in turn, so a
        // change to the reward layout reaches this record as well.
        Wire.WriteRepeated(ref writer, 1, value.rewards, WriteDailyLoginBonus);
        Wire.WriteString(ref writer, 2, value.customTitle);
    }

    internal static DailyLoginSerieData ReadDailyLoginSerieData(
        DailyLoginSerieData? value,
        ref ProtoReader.State reader)
    {
        // The new record comes before the loop because the first case to run already assigns to
        // it. An empty message therefore yields a record as constructed, not null.
        value ??= new DailyLoginSerieData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.rewards = Wire.ReadRun(ref reader, value.rewards, ReadDailyLoginBonus); break;
                case 2: value.customTitle = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// A pool nests three levels deep: each loot is written by WriteLootData, which writes its
    /// rewards with WriteRewardData, which in turn writes the quantity interval with
    /// WriteIntInterval.
    /// </summary>
    internal static void WritePrizePoolData(PrizePoolData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteRepeated(ref writer, 1, value.allLoots, WriteLootData);
        Wire.WriteEnum(ref writer, 2, value.type, WriteCardType);
    }

    internal static PrizePoolData ReadPrizePoolData(PrizePoolData? value, ref ProtoReader.State reader)
    {
        value ??= new PrizePoolData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.allLoots = Wire.ReadRun(ref reader, value.allLoots, ReadLootData); break;
                // The enum reader takes the present type along with the reader and its result is
                // stored, unlike the Wire readers for integers and strings, which take only the
                // reader.
                case 2: value.type = ReadCardType(value.type, ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteResourcesPackData(ResourcesPackData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // The pack list is the record's sole stored member, and it goes out under field 1 with
        // WriteCurrencyPackData as the element writer.
        Wire.WriteRepeated(ref writer, 1, value.packs, WriteCurrencyPackData);
    }

    internal static ResourcesPackData ReadResourcesPackData(ResourcesPackData? value, ref ProtoReader.State reader)
    {
        value ??= new ResourcesPackData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // ReadCurrencyPackData must match the element writer used above; the list built so
                // far is handed in so that a later run of field 1 can continue from it.
                case 1: value.packs = Wire.ReadRun(ref reader, value.packs, ReadCurrencyPackData); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Fields go out in ascending order, 1 to 12. The script members are stored as plain strings
    /// and nothing is evaluated here; only duration and type need a writer of their own.
    /// </summary>
    internal static void WriteSpecialOfferData(SpecialOfferData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.windowReference);
        Wire.WriteString(ref writer, 2, value.smallButtonReference);
        Wire.WriteString(ref writer, 3, value.isDataForPlayerScript);
        Wire.WriteInt32(ref writer, 4, value.prio);
        Wire.WriteString(ref writer, 5, value.assignStartDateScript);
        Wire.WriteObject(ref writer, 6, value.duration, WriteTimeLength);
        Wire.WriteInt32(ref writer, 7, value.numberOfAuthorizedPurchase);
        Wire.WriteString(ref writer, 8, value.getPackToUseScript);
        Wire.WriteString(ref writer, 9, value.autoAssignDataScript);
        Wire.WriteString(ref writer, 10, value.onExpirationScript);
        // The enum sits between two script strings, at 11, so its number cannot be guessed from
        // the neighbouring kinds. The same number must select ReadSpecialOfferType in the reader.
        Wire.WriteEnum(ref writer, 11, value.type, WriteSpecialOfferType);
        Wire.WriteString(ref writer, 12, value.isSpecialActiveScript);
    }

    /// <summary>
    /// The cases are chosen by field number alone, so input in another order gives the same offer.
    /// If field 4 arrives with 2 and later with 9, prio ends as 9.
    /// </summary>
    internal static SpecialOfferData ReadSpecialOfferData(SpecialOfferData? value, ref ProtoReader.State reader)
    {
        value ??= new SpecialOfferData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.windowReference = Wire.ReadString(ref reader); break;
                case 2: value.smallButtonReference = Wire.ReadString(ref reader); break;
                case 3: value.isDataForPlayerScript = Wire.ReadString(ref reader); break;
                case 4: value.prio = Wire.ReadInt32(ref reader); break;
                case 5: value.assignStartDateScript = Wire.ReadString(ref reader); break;
                // Duration is a nested message, so the present object is passed along with
                // ReadTimeLength, the partner of the WriteTimeLength used for field 6.
                case 6: value.duration = Wire.ReadObject(ref reader, value.duration, ReadTimeLength); break;
                case 7: value.numberOfAuthorizedPurchase = Wire.ReadInt32(ref reader); break;
                case 8: value.getPackToUseScript = Wire.ReadString(ref reader); break;
                case 9: value.autoAssignDataScript = Wire.ReadString(ref reader); break;
                case 10: value.onExpirationScript = Wire.ReadString(ref reader); break;
                case 11: value.type = ReadSpecialOfferType(value.type, ref reader); break;
                case 12: value.isSpecialActiveScript = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteXpTableData(XpTableData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // Levels carry no index of their own: WriteXpLevelData stores only xpRequired, so a
        // level's place can be known only from its position in the list.
        Wire.WriteRepeated(ref writer, 1, value.levels, WriteXpLevelData);
    }

    internal static XpTableData ReadXpTableData(XpTableData? value, ref ProtoReader.State reader)
    {
        value ??= new XpTableData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // Each element is read by ReadXpLevelData. With no field 1 in the input this case
                // never runs, and levels keeps its incoming or constructor value.
                case 1: value.levels = Wire.ReadRun(ref reader, value.levels, ReadXpLevelData); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The league index and step are written without a range check here, followed by the reward as
    /// a nested RewardData message.
    /// </summary>
    internal static void WriteLeagueRewardData(LeagueRewardData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteInt32(ref writer, 1, value.leagueIndex);
        Wire.WriteInt32(ref writer, 2, value.leagueStep);
        Wire.WriteObject(ref writer, 3, value.rewardData, WriteRewardData);
    }

    internal static LeagueRewardData ReadLeagueRewardData(LeagueRewardData? value, ref ProtoReader.State reader)
    {
        value ??= new LeagueRewardData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.leagueIndex = Wire.ReadInt32(ref reader); break;
                case 2: value.leagueStep = Wire.ReadInt32(ref reader); break;
                // The nested reader handles its own field numbers, so field 1 inside the reward is
                // its currency type and does not clash with leagueIndex, which is field 1 out
                // here.
                case 3: value.rewardData = Wire.ReadObject(ref reader, value.rewardData, ReadRewardData); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
