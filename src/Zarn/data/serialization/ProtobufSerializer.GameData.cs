// Serializer runtime: the record root's row helper; the record messages themselves are generated.
namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>A row of the <c>GameData</c> subtype table.</summary>
    internal static SubtypeRow<GameData> Record<T>(int number, MessageWriter<T> write, MessageReader<T> read)
        where T : GameData =>
        new SubtypeRow<GameData, T>(number, write, read, typeof(GameData));
}
