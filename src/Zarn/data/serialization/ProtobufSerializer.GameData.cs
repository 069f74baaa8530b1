// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>The subtype field holding the record's own message, then <c>ID</c> when set.</summary>
    internal static void WriteGameData(GameData value, ref ProtoWriter.State writer)
    {
        Of(ref writer).GetHierarchy<GameData>().WriteSubtype(value, ref writer);
        Wire.WriteString(ref writer, 1, value.ID);
    }

    /// <summary>
    /// One <c>GameData</c> message, returned as the concrete record its subtype field names. Owners hand in the
    /// record their property holds, so a repeated field merges into it.
    /// </summary>
    internal static GameData ReadGameData(GameData? value, ref ProtoReader.State reader) =>
        Of(ref reader).GetHierarchy<GameData>().Read(value, ref reader, ReadGameDataField);

    private static void ReadGameDataField(GameData value, int field, ref ProtoReader.State reader)
    {
        if (field == 1) value.ID = Wire.ReadString(ref reader);
        else reader.SkipField();
    }

    /// <summary>A row of the <c>GameData</c> subtype table.</summary>
    internal static SubtypeRow<GameData> Record<T>(int number, MessageWriter<T> write, MessageReader<T> read)
        where T : GameData =>
        new SubtypeRow<GameData, T>(number, write, read, typeof(GameData));
}
