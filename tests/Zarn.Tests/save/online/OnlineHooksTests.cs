/*
 * Covers the online side of saving as it behaves when no provider class is there to serve it: the
 * queue of pending changes, the provider factory, the database attributes and the manager's online
 * calls. The storages A and B serve to tell queue records apart, and the frame time in a record
 * tells which one survived. Save manager state is static, so it is released before and after each
 * test.
 */
using Framework.Save;

namespace Zarn.Tests.save.online;

public sealed class OnlineHooksTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly MemoryStorage<Player> _a = new("A");
    private readonly MemoryStorage<Player> _b = new("B");

    public OnlineHooksTests() => SaveManager.Release();

    public void Dispose()
    {
        SaveManager.Release();
        _game.Dispose();
    }

    [Fact]
    public void TheCoalescingQueueKeepsOneLatestRecordPerStorageInFirstPendingOrder()
    {
        var queue = new S3ChangesPendingQueue();
        queue.Enqueue(Record(_a, 1));
        queue.Enqueue(Record(_b, 2));
        queue.Enqueue(Record(_a, 3));
        // Record A with time 2 arrives after A with time 3 and is dropped: the larger frame time
        // wins, not the later call. The queue now holds A3 and B2, with A still in its first
        // place.
        queue.Enqueue(Record(_a, 2));

        Assert.Equal(2, queue.Count);
        Assert.Equal(((IStorage)_a, 3f), Pair(queue.Dequeue()));
        // A has just been taken out, so this record counts as new and lines up behind B.
        queue.Enqueue(Record(_a, 4));
        Assert.Equal(((IStorage)_b, 2f), Pair(queue.Dequeue()));
        Assert.Equal(((IStorage)_a, 4f), Pair(queue.Dequeue()));
        Assert.Equal("Failed to dequeue an empty queue",
            Assert.Throws<InvalidOperationException>(() => queue.Dequeue()).Message);
        queue.Enqueue(Record(_b, 5));
        queue.Clear();
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void NoClassServesAProviderSoCreatingOneFails()
    {
        var error = Assert.Throws<ArgumentException>(() =>
            OnlineStorageFactory.CreateProvider(OnlineStorageProvider.S3));

        Assert.Equal("Failed to find a storage for online provider S3", error.Message);
        // None is a valid choice and gives null, while S3, which names a provider without a class,
        // throws.
        Assert.Null(OnlineStorageFactory.CreateProvider(OnlineStorageProvider.None));
        Assert.Equal((null, null), OnlineStorageFactory.FindProviderStorage(OnlineStorageProvider.Parse));
    }

    [Fact]
    public void DatabaseMarkersAreReadFromTheTypeAndTheIdProperty()
    {
        Assert.False(GCloudSaveInfo.CanSave(typeof(Player)));
        Assert.True(GCloudSaveInfo.CanSave(typeof(Marked)));
        // Carrying the attribute is not enough: a type marked as dependent cannot be saved on its
        // own.
        Assert.False(GCloudSaveInfo.CanSave(typeof(MarkedDependent)));
        var info = GCloudSaveInfo.GetSaveInfosForObject(typeof(Player));
        // Player has no database attribute, so there is no table information, but the id column is
        // still found on its ObjectId property.
        Assert.Null(info.DBInfo);
        Assert.Equal("ObjectId", info.FieldInfos.Single(f => f.Key.Name == "id").Value);
        // Sharing needs both a table and a column; the table alone is not enough.
        Assert.False(new GCloudDBFieldNameAttribute("x") { SharedTable = "t" }.isShared);
        Assert.True(new GCloudDBFieldNameAttribute("x") { SharedTable = "t", SharedColumn = "c" }.isShared);
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => new GCloudDBFieldNameAttribute("")).ParamName);
    }

    [Fact]
    public void WithoutASupportProviderThePassThroughsAnswerEmpty()
    {
        var manager = SaveManager.Instance;
        // Each callback adds its answer here, so the comparison below checks that all of them ran,
        // before the calls returned, and in the order of the calls.
        var answers = new List<object?>();

        manager.ListFiles("u", files => answers.Add(files));
        manager.GetUserSave("u", files => answers.Add(files), null);
        manager.GetUserFile("u", "a.dat", files => answers.Add(files));
        manager.GetUserFile("u", new List<string> { "a" }, files => answers.Add(files));
        manager.GetSupportSaveAsync("u", files => answers.Add(files));
        manager.HasOnlineSave("u", has => answers.Add(has));
        manager.HasSupportSaveAsync("u", has => answers.Add(has));
        manager.DeleteSupportSaveAsync("u", () => answers.Add("deleted"));
        // Enable is not set, so this does nothing: no exception and no online storage. The same
        // parameters with Enable set to true throw, as the last check shows.
        manager.AddOnlineStorage(new OnlineStorageParameters { OnlineProvider = OnlineStorageProvider.S3 });

        Assert.Equal(new object?[] { null, null, null, null, null, false, false, "deleted" }, answers);
        Assert.Empty(manager.OnlineStorages);
        Assert.Throws<ArgumentException>(() => manager.AddOnlineStorage(
            new OnlineStorageParameters { OnlineProvider = OnlineStorageProvider.S3, Enable = true }));
    }

    private static (IStorage?, float) Pair(SaveChangesInfo record) => (record.Storage, record.FrameTime);

    private static SaveChangesInfo Record(IStorage storage, float time) =>
        new(SaveOperationType.ItemUpdated, storage, null, time);

    [GCloudDB(ResourceName = "players")]
    private sealed class Marked : SaveObject
    {
    }

    [GCloudDB(Dependent = true)]
    private sealed class MarkedDependent : SaveObject
    {
    }
}
