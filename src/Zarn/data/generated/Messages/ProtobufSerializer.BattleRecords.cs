// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.Data;
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Writes the fields in ascending number order and leaves number 4 unused. ReadBattleData
    /// matches fields on number and value type together, so changing a number or a Wire helper here
    /// needs the same change in its switch.
    /// </summary>
    internal static void WriteBattleData(BattleData value, ref ProtoWriter.State writer)
    {
        // The type check runs before the first field goes out, so if it rejects the value, no
        // field of this message has reached the writer.
        Wire.RequireExactType(value);
        Wire.WriteEnum(ref writer, 1, value.type, WriteBattleType);
        Wire.WriteInt32(ref writer, 2, value.gameDuration);
        Wire.WriteObject(ref writer, 3, value.opponent, WriteOpponentData);
        Wire.WriteString(ref writer, 5, value.onBattleStartScript);
        Wire.WriteString(ref writer, 6, value.onBattleEndScript);
        Wire.WriteString(ref writer, 7, value.onMatchMakingCancelScript);
        Wire.WriteString(ref writer, 8, value.onMatchMakingStartedScript);
    }

    /// <summary>
    /// Fills the object passed in, creating one only when it is null, and returns it. A field
    /// missing from the stream keeps the value already held: with gameDuration at 60 and a message
    /// carrying just field 1, gameDuration is still 60 afterwards. If a read throws midway, the
    /// fields assigned before it stay changed on the caller's object.
    /// </summary>
    internal static BattleData ReadBattleData(BattleData? value, ref ProtoReader.State reader)
    {
        value ??= new BattleData();
        int field;
        // ReadFieldHeader returns 0 at the end of the current message, which ends the loop.
        // Dispatch goes by number, so fields may arrive in another order than the writer's, and a
        // scalar that appears twice ends with its last value.
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // The enum reader takes the current value first and the reader second, the reverse
                // of the Wire helpers, and its result must be assigned back.
                case 1: value.type = ReadBattleType(value.type, ref reader); break;
                case 2: value.gameDuration = Wire.ReadInt32(ref reader); break;
                // The opponent already held is handed to the nested read, and ReadOpponentData
                // creates a new one only when given null, so a partial nested message can update
                // an existing opponent.
                case 3: value.opponent = Wire.ReadObject(ref reader, value.opponent, ReadOpponentData); break;
                case 5: value.onBattleStartScript = Wire.ReadString(ref reader); break;
                case 6: value.onBattleEndScript = Wire.ReadString(ref reader); break;
                case 7: value.onMatchMakingCancelScript = Wire.ReadString(ref reader); break;
                case 8: value.onMatchMakingStartedScript = Wire.ReadString(ref reader); break;
                // SkipField consumes the payload of a number with no case, such as 4, so that the
                // next pass starts on a header rather than inside data.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// The cards go through WriteCardData under field 1, and the script follows as field 2.
    /// ReadDeckData mirrors these numbers.
    /// </summary>
    internal static void WriteDeckData(DeckData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteRepeated(ref writer, 1, value.units, WriteCardData);
        Wire.WriteString(ref writer, 2, value.GenerateDeckScript);
    }

    internal static DeckData ReadDeckData(DeckData? value, ref ProtoReader.State reader)
    {
        value ??= new DeckData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                // The current units collection is passed in and the result stored back, so the
                // assignment must stay even when a collection already exists.
                case 1: value.units = Wire.ReadRun(ref reader, value.units, ReadCardData); break;
                case 2: value.GenerateDeckScript = Wire.ReadString(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Mixes a nested message with scalars: the duration is written by WriteTimeLength as field 2,
    /// so its inner field numbers are separate from the numbers used here.
    /// </summary>
    internal static void WriteGameModificatorData(GameModificatorData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.effectCategory);
        Wire.WriteObject(ref writer, 2, value.duration, WriteTimeLength);
        Wire.WriteFloat(ref writer, 3, value.modificationValue);
        Wire.WriteBool(ref writer, 4, value.collapse);
    }

    internal static GameModificatorData ReadGameModificatorData(
        GameModificatorData? value,
        ref ProtoReader.State reader)
    {
        value ??= new GameModificatorData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.effectCategory = Wire.ReadString(ref reader); break;
                // Hands over the held duration so ReadTimeLength can continue with it. The result
                // is assigned because the property may still be null before this field arrives.
                case 2: value.duration = Wire.ReadObject(ref reader, value.duration, ReadTimeLength); break;
                case 3: value.modificationValue = Wire.ReadFloat(ref reader); break;
                case 4: value.collapse = Wire.ReadBool(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    internal static void WriteGameplayData(GameplayData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteFloat(ref writer, 1, value.damageMultiplicatorWhenStrongAgainstType);
        Wire.WriteFloat(ref writer, 2, value.respawnBaseDelay);
    }

    /// <summary>
    /// Both values are independent floats, so a message with only field 2 changes the respawn delay
    /// and leaves the damage multiplier as it was.
    /// </summary>
    internal static GameplayData ReadGameplayData(GameplayData? value, ref ProtoReader.State reader)
    {
        value ??= new GameplayData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.damageMultiplicatorWhenStrongAgainstType = Wire.ReadFloat(ref reader); break;
                case 2: value.respawnBaseDelay = Wire.ReadFloat(ref reader); break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    /// <summary>
    /// Number 3 is unused, so the sequence runs 1, 2, 4 and on to 18. Protobuf tags for numbers up
    /// to 15 fit in one byte, and from 16 they take two: float field 17 has tag 17 * 8 + 5 = 141,
    /// written as 8D 01.
    /// </summary>
    internal static void WriteUnitData(UnitData value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.name);
        Wire.WriteString(ref writer, 2, value.description);
        Wire.WriteEnum(ref writer, 4, value.rarityType, WriteRarity);
        // This field and strongAgainst share one enum writer, so only the numbers 5 and 6 tell
        // them apart. Swapping them on one side would still decode, but with the two meanings
        // exchanged.
        Wire.WriteEnum(ref writer, 5, value.type, WriteUnitType);
        Wire.WriteEnum(ref writer, 6, value.strongAgainst, WriteUnitType);
        Wire.WriteEnum(ref writer, 7, value.preferedAIMode, WriteAI_MODE);
        Wire.WriteInt32(ref writer, 8, value.arenaLevel);
        Wire.WriteInt32(ref writer, 9, value.hitPoints);
        Wire.WriteInt32(ref writer, 10, value.walkSpeed);
        Wire.WriteInt32(ref writer, 11, value.engageTargetSpeed);
        Wire.WriteInt32(ref writer, 12, value.potentialDammagePerMinutes);
        Wire.WriteBool(ref writer, 13, value.available);
        Wire.WriteInt32(ref writer, 14, value.potentialIndex);
        Wire.WriteBool(ref writer, 15, value.DisableGeneration);
        Wire.WriteString(ref writer, 16, value.portraitURI);
        Wire.WriteFloat(ref writer, 17, value.respawnDelayOffset);
        Wire.WriteString(ref writer, 18, value.countryCode);
    }

    /// <summary>
    /// Updates the given unit in place, so reading a message that holds only field 9 into an
    /// existing unit changes hitPoints and nothing else. Pass null to start from a new UnitData.
    /// </summary>
    internal static UnitData ReadUnitData(UnitData? value, ref ProtoReader.State reader)
    {
        value ??= new UnitData();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.name = Wire.ReadString(ref reader); break;
                case 2: value.description = Wire.ReadString(ref reader); break;
                case 4: value.rarityType = ReadRarity(value.rarityType, ref reader); break;
                case 5: value.type = ReadUnitType(value.type, ref reader); break;
                case 6: value.strongAgainst = ReadUnitType(value.strongAgainst, ref reader); break;
                case 7: value.preferedAIMode = ReadAI_MODE(value.preferedAIMode, ref reader); break;
                case 8: value.arenaLevel = Wire.ReadInt32(ref reader); break;
                case 9: value.hitPoints = Wire.ReadInt32(ref reader); break;
                case 10: value.walkSpeed = Wire.ReadInt32(ref reader); break;
                case 11: value.engageTargetSpeed = Wire.ReadInt32(ref reader); break;
                case 12: value.potentialDammagePerMinutes = Wire.ReadInt32(ref reader); break;
                case 13: value.available = Wire.ReadBool(ref reader); break;
                case 14: value.potentialIndex = Wire.ReadInt32(ref reader); break;
                case 15: value.DisableGeneration = Wire.ReadBool(ref reader); break;
                case 16: value.portraitURI = Wire.ReadString(ref reader); break;
                case 17: value.respawnDelayOffset = Wire.ReadFloat(ref reader); break;
                case 18: value.countryCode = Wire.ReadString(ref reader); break;
                // An incoming field 3 also lands here and is consumed without touching the unit.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
