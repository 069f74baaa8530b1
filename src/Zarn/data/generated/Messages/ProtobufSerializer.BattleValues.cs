// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Nests the deck between plain values. ReadOpponentData has to use the same message form for
    /// field 3 as this method does.
    /// </summary>
    internal static void WriteOpponentData(OpponentData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.opponentName);
        Wire.WriteInt32(ref writer, 2, value.opponentLevel);
        // The deck is written with WriteGameData rather than WriteDeckData, so the nested payload
        // has the GameData form. Changing this call alone would leave ReadOpponentData, which uses
        // ReadGameData, expecting a different layout.
        Wire.WriteObject(ref writer, 3, value.deckData, WriteGameData);
        Wire.WriteString(ref writer, 4, value.generateOpponentScript);
        Wire.WriteInt32(ref writer, 5, value.pointPerObjective);
        Wire.WriteInt32(ref writer, 6, value.trophies);
    }

    internal static OpponentData ReadOpponentData(OpponentData? value, ref ProtoReader.State reader)
    {
        value ??= new OpponentData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.opponentName = Wire.ReadString(ref reader); break;
                case 2: value.opponentLevel = Wire.ReadInt32(ref reader); break;
                case 3:
                    // Reads through the GameData reader to match the writer, while the first type
                    // argument gives the DeckData type that the property needs.
                    value.deckData = Wire.ReadAs<DeckData, GameData>(ref reader, value.deckData, ReadGameData);
                    break;
                case 4: value.generateOpponentScript = Wire.ReadString(ref reader); break;
                case 5: value.pointPerObjective = Wire.ReadInt32(ref reader); break;
                case 6: value.trophies = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The unit is stored as a reference message through WriteGameDataReference, so the UnitData
    /// fields themselves are not written by this call chain.
    /// </summary>
    internal static void WriteCardData(CardData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteObject(ref writer, 1, value.unit, WriteGameDataReference);
        Wire.WriteInt32(ref writer, 2, value.level);
        Wire.WriteInt32(ref writer, 3, value.zarnLevel);
    }

    /// <summary>
    /// Keeps the held values for absent fields: a card at level 3 that reads a message with only
    /// field 3 stays at level 3 and gets a new zarnLevel.
    /// </summary>
    internal static CardData ReadCardData(CardData? value, ref ProtoReader.State reader)
    {
        value ??= new CardData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1:
                    // The wire form is the untyped GameDataReference, while the property is
                    // GameDataReference<UnitData>. The two type arguments connect them, and the
                    // second must match the reader passed in.
                    value.unit = Wire.ReadAs<GameDataReference<UnitData>, GameDataReference>(
                        ref reader, value.unit, ReadGameDataReference);
                    break;
                case 2: value.level = Wire.ReadInt32(ref reader); break;
                case 3: value.zarnLevel = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The percentages pass through as stored, with no check or scaling of their sum here.
    /// </summary>
    internal static void WriteArenaGenerationData(ArenaGenerationData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteFloat(ref writer, 1, value.commonPercentage);
        Wire.WriteFloat(ref writer, 2, value.rarePercentage);
        Wire.WriteFloat(ref writer, 3, value.epicPercentage);
        Wire.WriteFloat(ref writer, 4, value.legendaryPercentage);
        // A protobuf map is a run of small entry messages with the key as field 1 and the value as
        // field 2. The two delegates write those parts, so their order must be key first, then
        // value.
        Wire.WriteMap(ref writer, 5, value.unitTypePercentage, WriteUnitTypeField, Wire.WriteFloat);
        Wire.WriteMap(ref writer, 6, value.unitModePercentage, WriteAI_MODEField, Wire.WriteFloat);
        Wire.WriteInt32(ref writer, 7, value.numberOfUnits);
    }

    /// <summary>
    /// Takes the two maps as entries and the rest as scalars, filling the given object or a new one
    /// when it is null.
    /// </summary>
    internal static ArenaGenerationData ReadArenaGenerationData(
        ArenaGenerationData? value,
        ref ProtoReader.State reader)
    {
        value ??= new ArenaGenerationData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.commonPercentage = Wire.ReadFloat(ref reader); break;
                case 2: value.rarePercentage = Wire.ReadFloat(ref reader); break;
                case 3: value.epicPercentage = Wire.ReadFloat(ref reader); break;
                case 4: value.legendaryPercentage = Wire.ReadFloat(ref reader); break;
                case 5:
                    // The dictionary held so far goes in and the result is stored back, so entries
                    // from an earlier field 5 header are available to the next call. The key and
                    // value readers must match the delegates in the writer.
                    value.unitTypePercentage = Wire.ReadMapEntry(
                        ref reader, value.unitTypePercentage, ReadUnitTypeField, ReadFloatField);
                    break;
                case 6:
                    // Differs from field 5 in its key type alone, so the AI_MODE key reader must
                    // stay paired with WriteAI_MODEField.
                    value.unitModePercentage = Wire.ReadMapEntry(
                        ref reader, value.unitModePercentage, ReadAI_MODEField, ReadFloatField);
                    break;
                case 7: value.numberOfUnits = Wire.ReadInt32(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
