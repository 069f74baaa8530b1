// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>The subtype field naming the kind of reference, then <c>RefID</c> when set.</summary>
    internal static void WriteGameDataReference(GameDataReference value, ref ProtoWriter.State writer)
    {
        Of(ref writer).GetHierarchy<GameDataReference>().WriteSubtype(value, ref writer);
        Wire.WriteString(ref writer, 1, value.RefID);
    }

    /// <summary>
    /// One reference message, returned as the typed reference its subtype field names. The ID goes through
    /// <c>RefID</c>, so subscribers hear of it; nothing is resolved here.
    /// </summary>
    internal static GameDataReference ReadGameDataReference(GameDataReference? value, ref ProtoReader.State reader) =>
        Of(ref reader).GetHierarchy<GameDataReference>().Read(value, ref reader, ReadGameDataReferenceField);

    private static void ReadGameDataReferenceField(GameDataReference value, int field, ref ProtoReader.State reader)
    {
        if (field == 1) value.RefID = Wire.ReadString(ref reader);
        else reader.SkipField();
    }

    /// <summary>A typed reference has no fields of its own: its subtype field always has length 0.</summary>
    internal static void WriteTypedReference<T>(GameDataReference<T> value, ref ProtoWriter.State writer)
        where T : GameData =>
        Wire.RequireExactType(value);

    /// <summary>Creates the typed reference unless handed one, and skips whatever the message carries.</summary>
    internal static GameDataReference<T> ReadTypedReference<T>(
        GameDataReference<T>? value,
        ref ProtoReader.State reader)
        where T : GameData
    {
        value ??= new GameDataReference<T>();
        while (reader.ReadFieldHeader() > 0) reader.SkipField();
        return value;
    }

    /// <summary>The <c>GameDataReference</c> subtype row of references to <typeparamref name="T"/>.</summary>
    internal static SubtypeRow<GameDataReference> Reference<T>(int number)
        where T : GameData =>
        new SubtypeRow<GameDataReference, GameDataReference<T>>(
            number,
            WriteTypedReference,
            ReadTypedReference,
            typeof(GameDataReference));
}
