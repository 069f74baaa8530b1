// Serializer runtime: the typed references, one generic message form for every record type.
using ProtoBuf;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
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
