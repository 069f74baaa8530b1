// Generated serializer model. Kept in the generator's form: tables of rows and one writer and one reader per type.
namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// The record types of the <c>GameData</c> message, in subtype-number order: 100 times the type's position,
    /// from the game's <c>ABTestingData</c> at 100 to <c>SoundData</c> at 3300. A record class joins the model
    /// with one row here, <c>Record&lt;T&gt;(number, WriteT, ReadT)</c>, and its writer and reader file.
    /// </summary>
    private static readonly SubtypeRow<GameData>[] RecordSubtypes =
    {
    };

    /// <summary>
    /// The typed references, <c>Reference&lt;T&gt;(number)</c>: 100 <c>UnitData</c>, 200 <c>ChestData</c>,
    /// 300 <c>PrizePoolData</c>, 400 <c>GameModificatorData</c>, 500 <c>SoundData</c>, each added with its record.
    /// </summary>
    private static readonly SubtypeRow<GameDataReference>[] ReferenceSubtypes =
    {
    };

    private static SerializerRegistry BuildRegistry() => CreateBuilder(RecordSubtypes, ReferenceSubtypes).Build();

    /// <summary>
    /// The registry rows in key order: the derived types of the hierarchies, the record root, the nested values
    /// and other messages (the reference root among them), then the enumerations.
    /// </summary>
    internal static RegistryBuilder CreateBuilder(
        IReadOnlyList<SubtypeRow<GameData>> records,
        IReadOnlyList<SubtypeRow<GameDataReference>> references) =>
        new RegistryBuilder()
            .AddDerived(new Hierarchy<GameData>(records))
            .AddDerived(new Hierarchy<GameDataReference>(references))
            .Add<GameData>(WriteGameData, ReadGameData)
            .Add<GameDataReference>(WriteGameDataReference, ReadGameDataReference);
}
