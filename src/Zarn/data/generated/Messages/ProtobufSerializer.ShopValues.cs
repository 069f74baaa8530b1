// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.Data;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Writes the fields in ascending number order and hands nested messages to their own writers.
    /// The writer state is a ref struct that holds the output position, so it travels by ref and
    /// nested writers advance the same one. Numbers 6 and 9 have no property here. The number ties
    /// a property to the data: renaming the property changes nothing in the output, while
    /// renumbering it makes existing data land elsewhere.
    /// </summary>
    internal static void WriteCurrencyPackData(CurrencyPackData value, ref ProtoWriter.State writer)
    {
        // Runs before field 1, so a value rejected here leaves none of its fields in the output.
        // The lines below name the fields of this one type; anything a subclass added would be
        // dropped without notice.
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.name);
        Wire.WriteObject(ref writer, 2, value.itemList, WriteLootData);
        Wire.WriteObject(ref writer, 3, value.cost, WriteCostData);
        Wire.WriteString(ref writer, 4, value.imageTexture);
        Wire.WriteString(ref writer, 5, value.previewPrefabName);
        Wire.WriteString(ref writer, 7, value.cardInterfaceReference);
        Wire.WriteString(ref writer, 8, value.extraReference);
        // WriteTimeData is overloaded for the game's and the framework's TimeData. The static type
        // of startDate picks the overload, here and in the reader.
        Wire.WriteObject(ref writer, 10, value.startDate, WriteTimeData);
        Wire.WriteObject(ref writer, 11, value.duration, WriteTimeLength);
        Wire.WriteString(ref writer, 12, value.IsDataForPlayerScript);
        Wire.WriteInt32(ref writer, 13, value.prio);
        Wire.WriteString(ref writer, 14, value.linkedToActiveEventID);
    }

    /// <summary>
    /// Fills the given instance, or a new one when value is null, and returns it. A field absent
    /// from the data leaves its property as it was, so the constructor's values serve as defaults.
    /// The switch accepts the fields in any order.
    /// </summary>
    internal static CurrencyPackData ReadCurrencyPackData(CurrencyPackData? value, ref ProtoReader.State reader)
    {
        value ??= new CurrencyPackData();
        int field;
        // The header number is zero at the end of the current message, nested or outermost. That
        // is how a nested reader stops and gives control back to its parent.
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.name = Wire.ReadString(ref reader); break;
                case 2: value.itemList = Wire.ReadObject(ref reader, value.itemList, ReadLootData); break;
                case 3: value.cost = Wire.ReadObject(ref reader, value.cost, ReadCostData); break;
                case 4: value.imageTexture = Wire.ReadString(ref reader); break;
                case 5: value.previewPrefabName = Wire.ReadString(ref reader); break;
                case 7: value.cardInterfaceReference = Wire.ReadString(ref reader); break;
                case 8: value.extraReference = Wire.ReadString(ref reader); break;
                case 10: value.startDate = Wire.ReadObject(ref reader, value.startDate, ReadTimeData); break;
                case 11: value.duration = Wire.ReadObject(ref reader, value.duration, ReadTimeLength); break;
                case 12: value.IsDataForPlayerScript = Wire.ReadString(ref reader); break;
                case 13: value.prio = Wire.ReadInt32(ref reader); break;
                case 14: value.linkedToActiveEventID = Wire.ReadString(ref reader); break;
                // Field 6, for example, matches no case. Its payload must still be consumed, or
                // the next header would be read from the middle of it. The content is not kept, so
                // reading and writing again drops it.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteDrawFromPoolData(DrawFromPoolData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteInt32(ref writer, 1, value.quantity);
        Wire.WriteObject(ref writer, 2, value.lootPool, WriteGameDataReference);
        Wire.WriteValue(ref writer, 3, value.quantityInterval, WriteIntInterval);
        Wire.WriteString(ref writer, 4, value.quantityScript);
    }

    internal static DrawFromPoolData ReadDrawFromPoolData(DrawFromPoolData? value, ref ProtoReader.State reader)
    {
        value ??= new DrawFromPoolData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.quantity = Wire.ReadInt32(ref reader); break;
                case 2:
                    // The shared reader is written for the base GameDataReference while the
                    // property needs the closed generic type, so ReadAs names both. The writer
                    // needs no such step, because a method that takes the base accepts the derived
                    // type too.
                    value.lootPool = Wire.ReadAs<GameDataReference<PrizePoolData>, GameDataReference>(
                        ref reader, value.lootPool, ReadGameDataReference);
                    break;
                case 3:
                    value.quantityInterval = Wire.ReadValue(ref reader, value.quantityInterval, ReadIntInterval);
                    break;
                case 4: value.quantityScript = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteGuaranteedLootData(GuaranteedLootData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteEnum(ref writer, 1, value.currencyType, WriteCurrencyType);
        Wire.WriteValue(ref writer, 2, value.defaultQuantity, WriteIntInterval);
        Wire.WriteString(ref writer, 3, value.quantityScript);
        // The same message type as field 2. Exchanging the two numbers would still parse, with the
        // two intervals silently swapped.
        Wire.WriteValue(ref writer, 4, value.splitInCards, WriteIntInterval);
    }

    internal static GuaranteedLootData ReadGuaranteedLootData(GuaranteedLootData? value, ref ProtoReader.State reader)
    {
        value ??= new GuaranteedLootData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // The enum reader takes the current value first and the reader second, and is
                // called directly; the writer goes through Wire.WriteEnum because
                // WriteCurrencyType itself knows no field number.
                case 1: value.currencyType = ReadCurrencyType(value.currencyType, ref reader); break;
                case 2:
                    value.defaultQuantity = Wire.ReadValue(ref reader, value.defaultQuantity, ReadIntInterval);
                    break;
                case 3: value.quantityScript = Wire.ReadString(ref reader); break;
                case 4: value.splitInCards = Wire.ReadValue(ref reader, value.splitInCards, ReadIntInterval); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
