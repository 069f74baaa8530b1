/*
 * Checks how the loader registers managers and fills them from data files, at start-up and on
 * refresh. The constructor writes a unit and a chest file into a fixture source that records the
 * batches requested, and a console sink collects the log lines. Start-up loads everything in one
 * batch and fails as a whole; a refresh reloads the managers that own the listed files, and one
 * failure leaves the others unaffected. Tests of a refresh therefore run Initialize first.
 */
using QuorData;
using Vexel;
using Zarn.Tests.data.fixtures;

namespace Zarn.Tests.data.broker;

/// <summary>Reads what the loader writes to the engine console, so these run one at a time.</summary>
public sealed class GameDataBrokerLoaderTests : IDisposable
{
    /// <summary>
    /// The generic base and the interface are listed in order to be filtered out, so the registry
    /// ends up with three classes.
    /// </summary>
    private static readonly DataManagerRegistry Registry = DataManagerRegistry.FromTypes(
        typeof(FixtureUnitManager), typeof(FixtureChestManager), typeof(FixtureSoundManager),
        typeof(GameDataManager<FixtureUnit>), typeof(IGameDataManager));

    // This test's own engine, so the world state and console lines it touches are its own.
    private readonly EngineHost _host = new();
    private readonly GameDataBroker _broker = new();
    private readonly FixtureContent _content;
    private readonly RecordingConsoleSink _console = new();

    public GameDataBrokerLoaderTests()
    {
        _content = new FixtureContent(_broker);
        _content.Write("FixUnit", "a:1,b:2");
        _content.Write("FixChest", "c:1");
        EngineConsole.Sink = _console;
    }

    public void Dispose()
    {
        EngineConsole.Sink = null!;
        _content.Dispose();
        _host.Dispose();
    }

    private FixtureUnitManager Units => _broker.GetManager<FixtureUnitManager>()!;

    private FixtureChestManager Chests => _broker.GetManager<FixtureChestManager>()!;

    [Fact]
    public void StartupRegistersEveryManagerAndLoadsAllFilesInOneBatch()
    {
        GameDataBrokerLoader.Initialize(_broker, Registry);

        Assert.Equal(new[] { "FixtureUnitManager", "FixtureChestManager", "FixtureSoundManager" },
            _broker.Managers.Select(m => m.Name));
        // Assert.Single fails if the files were requested separately. The sound manager adds no
        // file to the batch.
        Assert.Equal(new[] { "Data/FixUnit.protqrd", "Data/FixChest.protqrd" }, Assert.Single(_content.Batches));
        Assert.Equal("a:1,b:2", FixtureUnit.Print(Units.GetData()));
        Assert.Equal("c:1", FixtureUnit.Print(Chests.GetData()));
        Assert.Null(_broker.GetManager<FixtureSoundManager>()!.GetData());
    }

    [Fact]
    public void MissingFileLeavesOnlyItsManagerEmptyWithAWarning()
    {
        _content.Delete("FixUnit");

        GameDataBrokerLoader.Initialize(_broker, Registry);

        Assert.Null(Units.GetData());
        Assert.Equal("c:1", FixtureUnit.Print(Chests.GetData()));
        Assert.Contains((LogKind.Warning, "Asset Data/FixUnit.protqrd not found"), _console.Lines);
    }

    [Fact]
    public void CorruptFileAtStartupFailsTheWholeBatch()
    {
        // The "!" entry cannot be parsed, although the "c:1" before it can.
        _content.Write("FixChest", "c:1,!");

        Assert.Throws<FormatException>(() => GameDataBrokerLoader.Initialize(_broker, Registry));

        // Registration comes before loading, so the three managers remain after the failure. The
        // units stay empty too, even though their file is valid.
        Assert.Equal(3, _broker.Managers.Length);
        Assert.Null(Units.GetData());
        Assert.Null(Chests.GetData());
        Assert.Contains((LogKind.Error, "Data file Data/FixChest.protqrd could not be decoded"), _console.Lines);
    }

    [Fact]
    public void AlreadyRegisteredClassesAreNotCreatedAgain()
    {
        // Registered by hand first, so the search has only the other two classes to add, and the
        // lookup must still return this instance.
        var mine = new FixtureUnitManager();
        _broker.RegisterManager(mine);

        GameDataBrokerLoader.SearchDataManager(_broker, Registry);

        Assert.Same(mine, Units);
        Assert.Equal(3, _broker.Managers.Length);
    }

    [Fact]
    public void ManagerClassWithoutDescriptorFailsTheStartup() =>
        Assert.Throws<IndexOutOfRangeException>(() => GameDataBrokerLoader.Initialize(
            _broker, DataManagerRegistry.FromTypes(typeof(UndeclaredManager))));

    [Fact]
    public void RefreshReloadsEachListedManagerOnceWithAllItsFiles()
    {
        GameDataBrokerLoader.Initialize(_broker, Registry);
        var chestList = Chests.GetData();
        _content.Write("FixUnit", "a:9");

        // The first two names differ only in extension and lead to the same manager, which must be
        // reloaded once. The unknown name is skipped without an error.
        GameDataBrokerLoader.RefreshDataManagers(_broker,
            new[] { "Data/FixUnit.qrd", "Data/FixUnit" + GameDataBrokerLoader.FileExtension, "Data/Unknown.qrd" });

        // Batch 0 is the start-up load, so the refresh is batch 1.
        Assert.Equal(new[] { "Data/FixUnit.protqrd" }, _content.Batches[1]);
        Assert.Equal(2, _content.Batches.Count);
        Assert.Equal("a:9", FixtureUnit.Print(Units.GetData()));
        // The new list replaces the old one and is not merged into it: "b" is gone. The chest list
        // is still the same object because no chest file was named.
        Assert.Null(Units.Get("b"));
        Assert.Same(chestList, Chests.GetData());
    }

    [Fact]
    public void RefreshOfUnknownFilesDoesNothing()
    {
        GameDataBrokerLoader.Initialize(_broker, Registry);

        // Neither name has an owner, so no request is made and the start-up batch remains the only
        // one.
        GameDataBrokerLoader.RefreshDataManagers(_broker, new[] { "Data/Unknown.qrd", "UI/Main.protqrw" });

        Assert.Single(_content.Batches);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FailedRefreshKeepsTheOldRecordsAndTheOthersStillReload(bool corrupt)
    {
        GameDataBrokerLoader.Initialize(_broker, Registry);
        var units = Units.GetData();
        // At start-up an absent file only gives a warning and no records. In a refresh it counts
        // as a failure just like a corrupt one: an error naming the manager is logged and the
        // loaded records stay.
        if (corrupt) _content.Write("FixUnit", "a:9,!");
        else _content.Delete("FixUnit");
        _content.Write("FixChest", "c:2");

        GameDataBrokerLoader.RefreshDataManagers(_broker, new[] { "Data/FixUnit.qrd", "Data/FixChest.qrd" });

        Assert.Same(units, Units.GetData());
        Assert.Equal("a:1,b:2", FixtureUnit.Print(Units.GetData()));
        // The lookup by ID must keep matching the old list as well: tag 1, not the 9 from the
        // corrupt file.
        Assert.Equal("1", Units.Get("a")!.Tag);
        // The chest file came after the failing one in the request and was still applied.
        Assert.Equal("c:2", FixtureUnit.Print(Chests.GetData()));
        Assert.Contains(_console.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("FixtureUnitManager"));
    }

    [Fact]
    public void StartupTaskRunsTheLoaderOnTheProcessBroker()
    {
        // The task takes no broker and works on the installed one. That is process-wide state, so
        // the finally block clears it even when an assertion fails.
        GameDataBroker.InstallCurrent(_broker);
        try
        {
            var task = GameDataBrokerLoader.GetInitializeTask();
            task.Start();

            Assert.Equal("QRDs", task.Name);
            // Start does the whole load before it returns, so no frames need stepping.
            Assert.True(task.IsFinished);
            Assert.Equal(DataManagerRegistry.Default.Types, _broker.Managers.Select(m => m.GetType()));
        }
        finally
        {
            GameDataBroker.InstallCurrent(null);
        }
    }

    [Fact]
    public void RegistryKeepsOnlyConcreteManagerClasses() =>
        Assert.Equal(new[] { typeof(FixtureUnitManager), typeof(FixtureChestManager), typeof(FixtureSoundManager) },
            Registry.Types);
}
