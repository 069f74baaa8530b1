/*
 * Runs the data loader with files that come through the asset manager. Write encodes a record list
 * into the streaming folder, Initialize registers the managers and loads their files, and the
 * tests read the records, the console lines and the asset cache. The constructor connects the
 * broker to its asset source, which has to happen before Initialize.
 */
using Framework.AssetManagement;
using Framework.Data;
using QuorData;
using QuorData.Serialization;
using Vexel;
using Zarn.Tests.content.assets;

namespace Zarn.Tests.data.broker;

/// <summary>
/// The game's form of the "QRDs" task: data files requested through the asset manager and decoded by its data
/// processor, with the same start-up lines as the folder form.
/// </summary>
public sealed class AssetManagedDataTests : IDisposable
{
    private static readonly DataManagerRegistry Registry =
        DataManagerRegistry.FromTypes(typeof(ArenaDataManager), typeof(SoundDataManager));

    private readonly AssetFolders _folders = new();
    private readonly GameDataBroker _broker = new();

    public AssetManagedDataTests()
    {
        // The source asks this broker for the record list type of a file, so decoding depends on
        // the owning manager being registered.
        _broker.Assets = new StreamingDataAssetSource(_broker.GetSerializedTypeByFile, GameDataBroker.DecodeDataFile);
        GameDataBroker.InstallCurrent(_broker);
    }

    public void Dispose()
    {
        _folders.Dispose();
    }

    private IEnumerable<(LogKind, string)> Lines => _folders.Host.Console.Lines.Select(l => (l.Kind, l.Message));

    [Fact]
    public void EveryFileIsDecodedByTheDataProcessorAndLeavesTheCache()
    {
        Write("ArenaData", new List<ArenaData> { new() { ID = "arena1" }, new() { ID = "arena2" } });

        GameDataBrokerLoader.Initialize(_broker, Registry);

        var arenas = _broker.GetManager<ArenaDataManager>()!.GetData()!;
        Assert.Equal(new[] { "arena1", "arena2" }, arenas.Select(a => a.ID));
        // Sounds was not written: its manager keeps a null list and a warning is logged, while
        // start-up goes on.
        Assert.Null(_broker.GetManager<SoundDataManager>()!.GetData());
        Assert.Contains((LogKind.Warning, "Asset Data/Sounds.protqrd not found"), Lines);
        Assert.Contains(Lines, l => l.Item2.EndsWith("ArenaDataManager: 2 records", StringComparison.Ordinal));
        Assert.Equal(0, _folders.Manager.LoadedCount);
    }

    [Fact]
    public void AFileAnotherCallerHoldsRawIsStillDecoded()
    {
        Write("ArenaData", new List<ArenaData> { new() { ID = "arena1" } });
        // Puts the file in the asset manager before the loader asks for it; the loader must still
        // end up with decoded records.
        _folders.Manager.GetAsset("Data/ArenaData.protqrd", false);

        GameDataBrokerLoader.Initialize(_broker, Registry);

        Assert.Equal("arena1", Assert.Single(_broker.GetManager<ArenaDataManager>()!.GetData()!).ID);
    }

    [Fact]
    public void ATruncatedFileFailsTheTaskAndNamesTheFile()
    {
        Write("Sounds", new List<SoundData> { new() { ID = "s" } });
        Write("ArenaData", new List<ArenaData> { new() { ID = "arena1", name = "Training Camp" } });
        string path = Path.Combine(_folders.Streaming, "Data", "ArenaData.protqrd");
        // Dropping three bytes ends the file inside its only record.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^3]);

        Assert.ThrowsAny<Exception>(() => GameDataBrokerLoader.Initialize(_broker, Registry));

        // The Sounds file is intact, yet its records are not handed over either, because one
        // failure stops the batch.
        Assert.Null(_broker.GetManager<SoundDataManager>()!.GetData());
        Assert.Contains((LogKind.Error, "Data file Data/ArenaData.protqrd could not be decoded"), Lines);
    }

    private void Write(string name, object list)
    {
        using var stream = new MemoryStream();
        new ProtobufSerializer().Serialize(stream, list);
        _folders.Write(_folders.Streaming, "Data/" + name + ".protqrd", stream.ToArray());
    }
}
