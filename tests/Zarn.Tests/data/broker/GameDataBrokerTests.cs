/*
 * Checks the broker's lookups of data managers by class, record type, name and file, and how
 * records reach the managers. The constructor registers a unit and a chest manager, which the
 * tests then query, clash with, fill or reset. A manager is entered under several keys at once, so
 * the tests on refusal and on quitting check that these lookups stay in step with each other.
 */
using Framework.Core;
using QuorData;
using Zarn.Tests.data.fixtures;

namespace Zarn.Tests.data.broker;

public sealed class GameDataBrokerTests
{
    private readonly GameDataBroker _broker = new();
    private readonly FixtureUnitManager _units = new();
    private readonly FixtureChestManager _chests = new();

    public GameDataBrokerTests()
    {
        _broker.RegisterManager(_units);
        _broker.RegisterManager(_chests);
    }

    /// <summary>
    /// A file is found by its path without extension, so the three spellings of FixUnit lead to one
    /// owner. The last two rows show that case matters and that the folder is part of the key.
    /// </summary>
    public static TheoryData<string, string?> FileQueries => new()
    {
        { "Data/FixUnit", "FixtureUnitManager" },
        { "Data/FixUnit.qrd", "FixtureUnitManager" },
        { "Data/FixUnit" + GameDataBrokerLoader.FileExtension, "FixtureUnitManager" },
        { "Data/FixChest.protqrd", "FixtureChestManager" },
        { "data/fixunit", null },
        { "FixUnit", null },
    };

    [Theory]
    [MemberData(nameof(FileQueries))]
    public void FindsTheOwnerOfAFileWithOrWithoutExtension(string file, string? owner)
    {
        Assert.Equal(owner, _broker.GetManagerByFile(file)?.Name);
        // The type lookup must agree with the manager lookup, including null for a file without an
        // owner.
        Assert.Equal(owner == null ? null : _broker.GetManagerByName(owner)!.SerializedDataType,
            _broker.GetSerializedTypeByFile(file));
    }

    [Fact]
    public void FindsManagersByClassRecordTypeAndName()
    {
        Assert.Same(_units, _broker.GetManager<FixtureUnitManager>());
        Assert.Null(_broker.GetManager<FixtureSoundManager>());
        Assert.Same(_chests, _broker.GetManagerByDataType(typeof(FixtureChest)));
        Assert.Same(_units, _broker.GetManagerByDataType<FixtureUnit>());
        Assert.Null(_broker.GetManagerByDataType<FixtureSound>());
        Assert.Same(_chests, _broker.GetManagerByName("FixtureChestManager"));
        Assert.Null(_broker.GetManagerByName("fixturechestmanager"));
    }

    [Fact]
    public void OneManagerPerClassAndManagersIsACopy()
    {
        _broker.RegisterManager(_units);
        // Another instance of a registered class is ignored without an error, just like the same
        // instance above; the first one stays.
        _broker.RegisterManager(new FixtureUnitManager());

        var managers = _broker.Managers;
        // Overwrites a slot of the returned array. If the broker handed out its own storage, the
        // units would now be missing from it.
        managers[0] = _chests;

        Assert.Equal(new IGameDataManager[] { _units, _chests }, _broker.Managers);
    }

    /// <summary>
    /// One manager claims a record type that is taken, the other a name that is taken. Unlike a
    /// repeated class, both are refused with an exception.
    /// </summary>
    public static TheoryData<IGameDataManager> Clashing => new()
    {
        new RivalUnitManager(),
        new SameNameManager(),
    };

    [Theory]
    [MemberData(nameof(Clashing))]
    public void SecondManagerOfARecordTypeOrNameIsRefusedAndLeavesNoTrace(IGameDataManager manager)
    {
        Assert.Throws<ArgumentException>(() => _broker.RegisterManager(manager));

        Assert.Equal(new IGameDataManager[] { _units, _chests }, _broker.Managers);
        // Would find the refused manager if its file had been entered before the clash was
        // noticed.
        Assert.Null(_broker.GetManagerByFile(manager.GetDataFilesURI("")![0]));
        Assert.Same(_units, _broker.GetManagerByDataType<FixtureUnit>());
        Assert.Same(_units, _broker.GetManagerByName("FixtureUnitManager"));
        // A retry is refused again rather than taken as already registered.
        Assert.Throws<ArgumentException>(() => _broker.RegisterManager(manager));
    }

    [Fact]
    public void FileRegistrationKeepsAnExistingKey()
    {
        // The key already belongs to the units and is kept, with no exception. The new
        // "Data/Loose" key is accepted, and removing an unknown key does nothing.
        _broker.RegisterManagerForFile(_chests, "Data/FixUnit");
        _broker.RegisterManagerForFile(_chests, "Data/Loose");
        _broker.UnregisterManagerForFile("Data/Unknown");

        Assert.Same(_units, _broker.GetManagerByFile("Data/FixUnit"));
        Assert.Same(_chests, _broker.GetManagerByFile("Data/Loose.qrd"));

        _broker.UnregisterManagerForFile("Data/Loose");
        Assert.Null(_broker.GetManagerByFile("Data/Loose"));
    }

    [Fact]
    public void RecordListsByType()
    {
        var list = FixtureUnit.Parse("a:1");
        _units.UpdateData(list);

        // The broker returns the very list given to UpdateData. A registered manager without
        // records gives null, while a type without a manager is an error.
        Assert.Same(list, _broker.GetDatas<FixtureUnit>());
        Assert.Null(_broker.GetDatas(typeof(FixtureChest)));
        var error = Assert.Throws<ArgumentException>(() => _broker.GetDatas(typeof(FixtureSound)));
        Assert.Equal("Failed to find manager for Zarn.Tests.data.fixtures.FixtureSound type", error.Message);
    }

    [Fact]
    public void ResetsAllOrOneRecordType()
    {
        _units.UpdateData(FixtureUnit.Parse("a:1"));
        _chests.UpdateData(FixtureUnit.Parse<FixtureChest>("c:1"));

        // No manager holds this type, so the call is a no-op and does not throw as GetDatas does.
        _broker.ResetData<FixtureSound>();
        _broker.ResetData<FixtureChest>();
        Assert.NotNull(_units.GetData());
        Assert.Null(_chests.GetData());

        _broker.ResetData();
        Assert.Null(_units.GetData());
    }

    [Fact]
    public void BlobsAreProcessedAllAndGivenToTheirManagers()
    {
        var seen = new List<string?>();
        // The first blob has an owner, found despite the extension; the second has none.
        var blobs = new List<ByteData> { new() { Id = "Data/FixUnit.protqrd" }, new() { Id = "Data/Nobody" } };

        _broker.UpdateData(blobs, blob =>
        {
            seen.Add(blob.Id);
            return FixtureUnit.Parse("a:1");
        });

        // The callback runs for the ownerless blob too; only its result goes nowhere.
        Assert.Equal(new[] { "Data/FixUnit.protqrd", "Data/Nobody" }, seen);
        Assert.Equal("a:1", FixtureUnit.Print(_units.GetData()));
        // The list is empty, so it is the list's own type that fails the cast, not an item in it.
        Assert.Throws<InvalidCastException>(() => _broker.UpdateData(new List<string>(), _ => null));
    }

    [Fact]
    public void QuitForgetsEveryRegistration()
    {
        _broker.OnQuit();

        Assert.Empty(_broker.Managers);
        Assert.Null(_broker.GetManagerByFile("Data/FixUnit"));
        Assert.Null(_broker.GetManagerByName("FixtureUnitManager"));
        Assert.Null(_broker.GetManagerByDataType<FixtureUnit>());
        // Registering the same instance works again, which shows that its class was forgotten
        // along with the lookups.
        _broker.RegisterManager(_units);
        Assert.Same(_units, _broker.GetManager<FixtureUnitManager>());
    }
}
