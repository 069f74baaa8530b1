/*
 * Checks how StorageMapper finds the BlobStorage service for each durability kind, and what it
 * does while there is none. The constructor builds an online rig over a recording server with the
 * online switch on and a profile set; each test then adds or removes services itself, because the
 * moment a service appears is what is being tested. The lookup is static, so the tests compare
 * object identity to see which service it holds.
 */
using Framework.Core;
using Online;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online.storage;

/// <summary>The durability kinds' way to the blob storage service, and the blob's cache lifetime.</summary>
public sealed class StorageMapperTests : IDisposable
{
    private readonly RecordingHttpServer _server = new();
    private readonly OnlineRig _rig;

    public StorageMapperTests()
    {
        _rig = new OnlineRig(_server.Url("/"));
        OnlineCore.OnlineEnabled = true;
        _rig.Core.ProfileId = "p1";
    }

    public void Dispose()
    {
        _rig.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Compares the whole message, so other errors in the log don't disturb the count.
    /// </summary>
    private int NoBackendErrors => _rig.Lines(LogKind.Error).Count(l => l == StorageMapper.NoBackendError);

    [Fact]
    public void EveryKindGivesTheBlobStorageServiceItselfAndAMapperPassesItsCallsThrough()
    {
        BlobStorage blobs = TestOnline.Add<BlobStorage>();
        TestOnline.Add<VolatileStorage>();

        // Volatile gives the blob service too, although a VolatileStorage has been added.
        Assert.All(Enum.GetValues<StorageDurability>(), kind => Assert.Same(blobs, StorageMapper.GetStorage(kind)));
        var mapper = new StorageMapper(StorageDurability.Volatile);
        Assert.Same(blobs, mapper.BackendStorage);
        var result = new OperationResult<Blob>();
        Coroutine running = blobs.StartCoroutine(mapper.GetBlob("p2/profile", result));
        // At most ten frames; a routine still running after them shows up as a missing request or
        // a wrong code below.
        for (int frame = 0; frame < 10 && !running.IsFinished; frame++) _rig.Host.Step(0.1f);

        Assert.Equal(["/api/file-storage/raw/zarn-backend/p2/profile"], _server.Requests.Select(r => r.Target));
        Assert.Equal(200L, result.Code);
    }

    [Fact]
    public void AUseBeforeTheBlobStorageStartedGetsNoneWithOneErrorAndALaterUseFillsTheTable()
    {
        // A failed lookup must not be remembered, or the same call would stay null once the
        // service exists.
        Assert.Null(StorageMapper.GetStorage(StorageDurability.Best));
        Assert.Equal(1, NoBackendErrors);

        BlobStorage blobs = TestOnline.Add<BlobStorage>();
        Assert.Same(blobs, StorageMapper.GetStorage(StorageDurability.Medium));

        // The online object rebuilt: the table follows the new service.
        TestOnline.Remove<BlobStorage>();
        BlobStorage again = TestOnline.Add<BlobStorage>();
        Assert.Same(again, StorageMapper.GetStorage(StorageDurability.Best));
        // Still the one error from the first lookup: neither the later lookups nor the rebuild
        // added another.
        Assert.Equal(1, NoBackendErrors);
    }

    [Fact]
    public void ABlobTheProgramMakesIsKeptAnHourByDefault() => Assert.Equal(3600, new Blob().CacheTtl);
}
