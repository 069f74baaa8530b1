/*
 * Takes records through a full round trip: written by the serializer into a temporary folder, then
 * read back by the loader through the broker's asset source. WriteFile and Decode share one
 * serializer model, so both sides agree on the record layout. A test writes its files first, then
 * calls Initialize and looks at the managers and the console.
 */
using Framework.AssetManagement;
using QuorData;
using QuorData.Serialization;
using Vexel;
using Zarn.Tests.data.serialization;

namespace Zarn.Tests.data.broker;

/// <summary>
/// The declared file ends in .qrd, but the loader looks for the same path with its own extension,
/// which PathOf appends as well.
/// </summary>
[GameDataManager(Name = "FxArenaManager", File = "Data/ArenaData.qrd")]
public sealed class FxArenaManager : GameDataManager<FxArena>
{
}

[GameDataManager(Name = "FxSoundManager", File = "Data/Sounds.qrd")]
public sealed class FxSoundManager : GameDataManager<FxSound>
{
}

/// <summary>
/// Start-up over a content folder written by the serializer and read back through its list form, as the
/// shipped data files are. Reads the engine console, so one at a time.
/// </summary>
public sealed class SerializedContentTests : IDisposable
{
    private static readonly DataManagerRegistry Registry =
        DataManagerRegistry.FromTypes(typeof(FxArenaManager), typeof(FxSoundManager));

    private readonly ProtobufSerializer _model = new(RecordMessages.CreateRegistry());
    /// <summary>
    /// The GUID gives a test its own folder, so deleting it in Dispose cannot remove another run's
    /// files.
    /// </summary>
    private readonly string _root =
        Path.Combine(Path.GetTempPath(), "zarn-serialized-" + Guid.NewGuid().ToString("N"));
    private readonly GameDataBroker _broker = new();
    private readonly GameHost _game = new();
    private RecordingConsoleSink _console => _game.Console;

    public SerializedContentTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Data"));
        // The list type passed to Decode is looked up in the broker by file, so a file can be
        // decoded only once its manager is registered; Initialize does that first.
        _broker.Assets = new StreamingDataAssetSource(_broker.GetSerializedTypeByFile, Decode, _root);
    }

    public void Dispose()
    {
        Directory.Delete(_root, true);
        _game.Dispose();
    }

    [Fact]
    public void EveryManagerIsLoadedFromItsEncodedFile()
    {
        WriteFile("ArenaData", new List<FxArena>
        {
            new() { ID = "arena1", trophies = 0 },
            new() { ID = "arena2", trophies = 400 },
        });
        WriteFile("Sounds", new List<FxSound> { new() { ID = "UI_GenCollectGold", clip = "gold.wav" } });

        GameDataBrokerLoader.Initialize(_broker, Registry);

        var arenas = _broker.GetManager<FxArenaManager>()!;
        Assert.Equal(new[] { "arena1", "arena2" }, arenas.GetData()!.Select(a => a.ID));
        Assert.Equal(400, arenas["arena2"]!.trophies);
        Assert.Equal("gold.wav", _broker.GetManager<FxSoundManager>()!["UI_GenCollectGold"]!.clip);
    }

    [Fact]
    public void EmptyFileGivesAnEmptyListAndAMissingOneNoList()
    {
        // Zero bytes are a valid encoding of a list without records, so the sounds get an empty
        // list and not null. ArenaData does not exist at all, which gives null and a warning.
        File.WriteAllBytes(PathOf("Sounds"), Array.Empty<byte>());

        GameDataBrokerLoader.Initialize(_broker, Registry);

        Assert.Null(_broker.GetManager<FxArenaManager>()!.GetData());
        Assert.Empty(_broker.GetManager<FxSoundManager>()!.GetData()!);
        Assert.Contains((LogKind.Warning, "Asset Data/ArenaData.protqrd not found"), _console.Lines);
    }

    [Fact]
    public void TruncatedFileFailsTheStartupAndNamesTheFile()
    {
        WriteFile("Sounds", new List<FxSound> { new() { ID = "s" } });
        WriteFile("ArenaData", new List<FxArena> { new() { ID = "arena1", name = "Training Camp" } });
        var bytes = File.ReadAllBytes(PathOf("ArenaData"));
        // Removes the last three bytes of the training camp record, so decoding runs out of data
        // midway.
        File.WriteAllBytes(PathOf("ArenaData"), bytes[..^3]);

        Assert.ThrowsAny<Exception>(() => GameDataBrokerLoader.Initialize(_broker, Registry));

        // The valid Sounds file was part of the same load, and its records are withheld as well.
        Assert.Null(_broker.GetManager<FxSoundManager>()!.GetData());
        Assert.Contains((LogKind.Error, "Data file Data/ArenaData.protqrd could not be decoded"), _console.Lines);
    }

    private object? Decode(byte[] bytes, Type listType)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        // Null means there is no existing list to fill, so the model builds a new one of the
        // requested type.
        return _model.Deserialize(stream, null, listType);
    }

    private string PathOf(string name) => Path.Combine(_root, "Data", name + GameDataBrokerLoader.FileExtension);

    private void WriteFile(string name, object list)
    {
        using var stream = File.Create(PathOf(name));
        _model.Serialize(stream, list);
    }
}
