// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.Data;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Mixes scalars with one nested object, ABTestingQuantity in field 6. Each number is repeated
    /// as a case in ReadCostData, and the two lists have to change together.
    /// </summary>
    internal static void WriteCostData(CostData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // The first value is the cost record being written and the second is its integer member of
        // the same name.
        Wire.WriteInt32(ref writer, 1, value.value);
        Wire.WriteEnum(ref writer, 2, value.currency, WriteCurrencyType);
        Wire.WriteString(ref writer, 3, value.bundleID);
        Wire.WriteFloat(ref writer, 4, value.discountPercentage);
        Wire.WriteString(ref writer, 5, value.trackingEventID);
        // Written in the base GameData form, as in RewardData, although the reader expects an
        // ABTestingData back. Both sides must keep to that form.
        Wire.WriteObject(ref writer, 6, value.ABTestingQuantity, WriteGameData);
        Wire.WriteString(ref writer, 7, value.refID);
        Wire.WriteString(ref writer, 8, value.valueScript);
    }

    internal static CostData ReadCostData(CostData? value, ref ProtoReader.State reader)
    {
        value ??= new CostData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.value = Wire.ReadInt32(ref reader); break;
                // ReadCurrencyType is given the present currency as well as the reader, and
                // whatever it returns replaces the member.
                case 2: value.currency = ReadCurrencyType(value.currency, ref reader); break;
                case 3: value.bundleID = Wire.ReadString(ref reader); break;
                case 4: value.discountPercentage = Wire.ReadFloat(ref reader); break;
                case 5: value.trackingEventID = Wire.ReadString(ref reader); break;
                case 6:
                    // ReadGameData works on the base message, so ReadAs is told both the member's
                    // type, ABTestingData, and the type the reader deals with, GameData.
                    value.ABTestingQuantity = Wire.ReadAs<ABTestingData, GameData>(
                        ref reader, value.ABTestingQuantity, ReadGameData);
                    break;
                case 7: value.refID = Wire.ReadString(ref reader); break;
                case 8: value.valueScript = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Reached from several places: loots, daily bonuses, ranked rewards and league rewards all
    /// nest this message. A changed number or kind here alters the stored form of each of them.
    /// </summary>
    internal static void WriteRewardData(RewardData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteEnum(ref writer, 1, value.Type, WriteCurrencyType);
        Wire.WriteInt32(ref writer, 2, value.Quantity);
        Wire.WriteString(ref writer, 3, value.RefID);
        // The interval goes through WriteValue and not WriteObject, matching the ReadValue call in
        // the reader; WriteIntInterval and its reader take a non-nullable argument and make no
        // null check.
        Wire.WriteValue(ref writer, 4, value.QuantityInterval, WriteIntInterval);
        Wire.WriteString(ref writer, 5, value.actionScript);
        Wire.WriteObject(ref writer, 6, value.ABTestingQuantity, WriteGameData);
        Wire.WriteBool(ref writer, 7, value.isPaid);
        Wire.WriteString(ref writer, 8, value.trackingEventID);
        Wire.WriteObject(ref writer, 9, value.modificator, WriteGameDataReference);
        Wire.WriteString(ref writer, 10, value.QuantityScript);
        // Number 11 is left out between QuantityScript and initScript. The reader has the same
        // gap, so the last two members must stay at 12 and 13.
        Wire.WriteString(ref writer, 12, value.initScript);
        Wire.WriteEnum(ref writer, 13, value.cardType, WriteCardType);
    }

    internal static RewardData ReadRewardData(RewardData? value, ref ProtoReader.State reader)
    {
        value ??= new RewardData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Type = ReadCurrencyType(value.Type, ref reader); break;
                case 2: value.Quantity = Wire.ReadInt32(ref reader); break;
                case 3: value.RefID = Wire.ReadString(ref reader); break;
                case 4:
                    // ReadIntInterval fills the interval it receives and returns it, so the
                    // assignment is needed. If the input holds only the upper bound, the lower one
                    // comes from the interval passed in.
                    value.QuantityInterval = Wire.ReadValue(ref reader, value.QuantityInterval, ReadIntInterval);
                    break;
                case 5: value.actionScript = Wire.ReadString(ref reader); break;
                case 6:
                    value.ABTestingQuantity = Wire.ReadAs<ABTestingData, GameData>(
                        ref reader, value.ABTestingQuantity, ReadGameData);
                    break;
                case 7: value.isPaid = Wire.ReadBool(ref reader); break;
                case 8: value.trackingEventID = Wire.ReadString(ref reader); break;
                case 9:
                    // The type argument GameModificatorData is fixed by the member, while the
                    // message read is the untyped GameDataReference that the writer produced.
                    value.modificator = Wire.ReadAs<GameDataReference<GameModificatorData>, GameDataReference>(
                        ref reader, value.modificator, ReadGameDataReference);
                    break;
                case 10: value.QuantityScript = Wire.ReadString(ref reader); break;
                case 12: value.initScript = Wire.ReadString(ref reader); break;
                case 13: value.cardType = ReadCardType(value.cardType, ref reader); break;
                // Field 11 falls through to this branch along with any number above 13, and is
                // consumed without changing the reward.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteLootData(LootData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        // A loot can hold several rewards, each a complete RewardData message under field 1. The
        // weight and level that follow belong to the loot as a whole.
        Wire.WriteRepeated(ref writer, 1, value.rewards, WriteRewardData);
        Wire.WriteFloat(ref writer, 2, value.weight);
        Wire.WriteInt32(ref writer, 3, value.minLevel);
        Wire.WriteString(ref writer, 4, value.IsForPlayerScript);
        Wire.WriteString(ref writer, 5, value.weightScript);
    }

    /// <summary>
    /// A loot passed in is updated and returned, so its rewards collection is the starting point
    /// for field 1, whereas weight, minLevel and the two scripts are overwritten when their fields
    /// occur.
    /// </summary>
    internal static LootData ReadLootData(LootData? value, ref ProtoReader.State reader)
    {
        value ??= new LootData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.rewards = Wire.ReadRun(ref reader, value.rewards, ReadRewardData); break;
                case 2: value.weight = Wire.ReadFloat(ref reader); break;
                case 3: value.minLevel = Wire.ReadInt32(ref reader); break;
                case 4: value.IsForPlayerScript = Wire.ReadString(ref reader); break;
                case 5: value.weightScript = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Ties one reward to a range of ranks. The bounds are not compared with each other here or in
    /// WriteIntInterval, so their order is whatever the caller supplied.
    /// </summary>
    internal static void WriteRankedRewardData(RankedRewardData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteValue(ref writer, 1, value.rankInterval, WriteIntInterval);
        Wire.WriteObject(ref writer, 2, value.reward, WriteRewardData);
    }

    internal static RankedRewardData ReadRankedRewardData(RankedRewardData? value, ref ProtoReader.State reader)
    {
        value ??= new RankedRewardData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // The stored range replaces the member only through this assignment; the reward in
                // the next case is a nullable object and takes the ReadObject route instead.
                case 1: value.rankInterval = Wire.ReadValue(ref reader, value.rankInterval, ReadIntInterval); break;
                case 2: value.reward = Wire.ReadObject(ref reader, value.reward, ReadRewardData); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Unlike RewardData, which nests an interval message, this record keeps its two quantity
    /// bounds as separate integers in fields 2 and 3, so the two layouts are not interchangeable.
    /// </summary>
    internal static void WriteRangedRewardData(RangedRewardData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteEnum(ref writer, 1, value.Type, WriteCurrencyType);
        Wire.WriteInt32(ref writer, 2, value.QuantityMin);
        Wire.WriteInt32(ref writer, 3, value.QuantityMax);
        Wire.WriteString(ref writer, 4, value.RefID);
    }

    internal static RangedRewardData ReadRangedRewardData(RangedRewardData? value, ref ProtoReader.State reader)
    {
        value ??= new RangedRewardData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.Type = ReadCurrencyType(value.Type, ref reader); break;
                // Each bound is set alone and they are not compared afterwards. With bounds 10 and
                // 20 passed in and only field 2 holding 30 in the input, the result is 30 and 20.
                case 2: value.QuantityMin = Wire.ReadInt32(ref reader); break;
                case 3: value.QuantityMax = Wire.ReadInt32(ref reader); break;
                case 4: value.RefID = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
