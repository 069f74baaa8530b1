/*
 * Supplies a registry in which small fixture records take the place of the model's data types, so
 * tests can check the record and reference roots with few fields. The registry pairs every subtype
 * number with a writer and a reader; the root picks the row and frames the sub-message, and the
 * functions here handle just the fields inside it. A record's ID is therefore not written here.
 * FxCard is registered as a message of its own and goes back through the roots for its references
 * and its arena.
 */
using ProtoBuf;
using QuorData;
using QuorData.Serialization;

namespace Zarn.Tests.data.serialization;

/// <summary>Fixture records plugged into the model's own record and reference roots.</summary>
internal static class RecordMessages
{
    /// <summary>
    /// Records and references are numbered separately, so 200 means FxArena in one table and a
    /// reference to FxChest in the other. The numbers appear in the tests' hex vectors and must
    /// change together with them. FxPool and FxMod can be referenced but have no record row.
    /// </summary>
    public static SerializerRegistry CreateRegistry() => ProtobufSerializer
        .CreateBuilder(
            new[]
            {
                ProtobufSerializer.Record<FxArena>(200, WriteArena, ReadArena),
                ProtobufSerializer.Record<FxChest>(500, WriteEmpty, ReadEmpty),
                ProtobufSerializer.Record<FxUnit>(2400, WriteUnit, ReadUnit),
                ProtobufSerializer.Record<FxSound>(3300, WriteSound, ReadSound),
            },
            new[]
            {
                ProtobufSerializer.Reference<FxUnit>(100),
                ProtobufSerializer.Reference<FxChest>(200),
                ProtobufSerializer.Reference<FxPool>(300),
                ProtobufSerializer.Reference<FxMod>(400),
                ProtobufSerializer.Reference<FxSound>(500),
            })
        .Add<FxCard>(WriteCard, ReadCard)
        .Build();

    private static void WriteArena(FxArena value, ref ProtoWriter.State writer)
    {
        // Without this check an FxArenaChild would go out under FxArena's number and come back as
        // a plain FxArena.
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.name);
        Wire.WriteInt32(ref writer, 2, value.trophies);
        Wire.WriteString(ref writer, 3, value.bgPrefab);
    }

    /// <summary>
    /// Fills the instance it is handed or creates one for null, so a subtype that occurs twice in a
    /// message merges into one object.
    /// </summary>
    private static FxArena ReadArena(FxArena? value, ref ProtoReader.State reader)
    {
        value ??= new FxArena();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.name = Wire.ReadString(ref reader); break;
                case 2: value.trophies = Wire.ReadInt32(ref reader); break;
                case 3: value.bgPrefab = Wire.ReadString(ref reader); break;
                // The value behind an unknown number has to be consumed, or the next header would
                // be read from the middle of it.
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    private static void WriteUnit(FxUnit value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteInt32(ref writer, 1, value.level);
        Wire.WriteString(ref writer, 2, value.prefab);
        // Writing through the GameData root gives the embedded record its own subtype number and
        // ID, so any type with a record row can be stored here.
        Wire.WriteObject(ref writer, 3, value.embedded, ProtobufSerializer.WriteGameData);
    }

    private static FxUnit ReadUnit(FxUnit? value, ref ProtoReader.State reader)
    {
        value ??= new FxUnit();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1: value.level = Wire.ReadInt32(ref reader); break;
                case 2: value.prefab = Wire.ReadString(ref reader); break;
                case 3:
                    // The current value is passed in so that a repeated field 3 continues the same
                    // record.
                    value.embedded = Wire.ReadObject(ref reader, value.embedded, ProtobufSerializer.ReadGameData);
                    break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }

    private static void WriteSound(FxSound value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteString(ref writer, 1, value.clip);
    }

    private static FxSound ReadSound(FxSound? value, ref ProtoReader.State reader)
    {
        value ??= new FxSound();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            if (field == 1) value.clip = Wire.ReadString(ref reader);
            else reader.SkipField();
        }
        return value;
    }

    /// <summary>
    /// A chest has no fields, but the type check still applies. The root frames the empty content,
    /// which gives A21F00: field 500 with length 0.
    /// </summary>
    private static void WriteEmpty(FxChest value, ref ProtoWriter.State writer) => Wire.RequireExactType(value);

    /// <summary>
    /// Still walks through the content, because fields may be present and must be passed over
    /// before the sub-message ends.
    /// </summary>
    private static FxChest ReadEmpty(FxChest? value, ref ProtoReader.State reader)
    {
        value ??= new FxChest();
        while (reader.ReadFieldHeader() > 0) reader.SkipField();
        return value;
    }

    /// <summary>
    /// The typed unit and the plain list share one reference writer, since the target type is
    /// expressed by the subtype number and not by the member's declaration.
    /// </summary>
    private static void WriteCard(FxCard value, ref ProtoWriter.State writer)
    {
        Wire.RequireExactType(value);
        Wire.WriteObject(ref writer, 1, value.unit, ProtobufSerializer.WriteGameDataReference);
        Wire.WriteRepeated(ref writer, 2, value.unlocks, ProtobufSerializer.WriteGameDataReference);
        Wire.WriteObject(ref writer, 3, value.arena, ProtobufSerializer.WriteGameData);
    }

    private static FxCard ReadCard(FxCard? value, ref ProtoReader.State reader)
    {
        value ??= new FxCard();
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            switch (field)
            {
                case 1:
                    // Reads whatever kind the subtype number names and then casts to the declared
                    // type, so a chest reference in this field ends in InvalidCastException.
                    value.unit = Wire.ReadAs<GameDataReference<FxUnit>, GameDataReference>(
                        ref reader, value.unit, ProtobufSerializer.ReadGameDataReference);
                    break;
                case 2:
                    // Receives the list built so far, so a later run of field 2 adds to it.
                    value.unlocks = Wire.ReadRun(ref reader, value.unlocks, ProtobufSerializer.ReadGameDataReference);
                    break;
                case 3:
                    value.arena = Wire.ReadAs<FxArena, GameData>(
                        ref reader, value.arena, ProtobufSerializer.ReadGameData);
                    break;
                default: reader.SkipField(); break;
            }
        }
        return value;
    }
}
