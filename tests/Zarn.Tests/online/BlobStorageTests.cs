/*
 * Tests BlobStorage over a throwaway folder: "store" is read from, "blobs" takes player uploads,
 * and secret.txt lies beside both, where no blob name may reach it. A fresh folder and engine host
 * are made for each test and removed in Dispose. The storage calls are coroutines that Run drives
 * by hand, and their outcome is read from the result object passed in.
 */
using System.Collections;
using Online;
using Vexel;

namespace Zarn.Tests.online;

/// <summary>The desktop file storage: a folder behind the online switch.</summary>
public sealed class BlobStorageTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-blobs-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host = new();
        private readonly BlobStorage _storage;

    public BlobStorageTests()
    {
        // Only "store" is created; "blobs" is absent until something is stored.
        Directory.CreateDirectory(Path.Combine(_root, "store", "patch", "versions"));
        File.WriteAllText(Path.Combine(_root, "store", "patch", "versions", "cards"), " 12 ");
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "outside");
        _storage = new GameObject("Storage").AddComponent<BlobStorage>()
            .UseFolders(Path.Combine(_root, "store"), Path.Combine(_root, "blobs"));
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void ABatchReturnsOnlyTheKnownNamesInsideTheFolder()
    {
        var result = new BatchOperationResult<Blob>();
        // "../secret.txt" names a file that exists, so its absence from the result shows the
        // folder limit at work and not a missing file. Neither bad name fails the batch.
        Run(_storage.GetBatch(new[] { "patch/versions/cards", "patch/versions/none", "../secret.txt" }, result));
        Assert.True(result.Successful);
        Blob blob = Assert.Single(result.Data!);
        Assert.Equal(("patch/versions/cards", " 12 "), (blob.Name, System.Text.Encoding.UTF8.GetString(blob.Content)));
    }

    /// <summary>
    /// The rooted name matters because Path.Combine drops the folder when its second part is
    /// absolute.
    /// </summary>
    [Theory]
    [InlineData("patch/versions/cards", true)]
    [InlineData("patch/versions/none", false)]
    [InlineData("/etc/hostname", false)]
    public void ABlobIsFoundOnlyInsideTheFolder(string name, bool found)
    {
        var result = new OperationResult<Blob>();
        Run(_storage.GetBlob(name, result));
        Assert.Equal((found, found ? 200L : 404L), (result.Successful, result.Code));
        Assert.Equal(found, result.Data != null);
    }

    [Fact]
    public void TheServiceIsAvailableOnlyWithTheSwitchOnAndAnInstance()
    {
        OnlineCore.OnlineEnabled = true;
        // The storage made in the constructor does not count as the service; one has to be
        // attached through TestOnline.Add.
        Assert.Null(StorageMapper.GetStorage(StorageDurability.Best));
        BlobStorage attached = TestOnline.Add<BlobStorage>();
        Assert.Same(attached, StorageMapper.GetStorage(StorageDurability.Volatile));

        OnlineCore.OnlineEnabled = false;
        int calls = 0;
        // The instance is still attached, so the switch alone must keep the callback from running.
        Assert.Null(ServiceComponent<BlobStorage>.IfAvailable(() => { calls++; return "called"; }));
        Assert.Equal(0, calls);
        Assert.Null(StorageMapper.GetStorage(StorageDurability.Medium));
    }

    /// <summary>
    /// "p1x/" shares the letters of "p1" but not the folder, and "p1/../p2/" starts correctly yet
    /// resolves elsewhere, so a plain prefix check would let them through. With an empty profile
    /// even "/take.bin" is refused.
    /// </summary>
    [Theory]
    [InlineData("p1", "p1/cinematics/take.bin", "p1/cinematics/take.bin")]
    [InlineData("p1", "p2/take.bin", null)]
    [InlineData("p1", "p1/../p2/take.bin", null)]
    [InlineData("p1", "p1x/take.bin", null)]
    [InlineData("p1", "p1/../../secret.txt", null)]
    [InlineData("", "/take.bin", null)]
    public void APlayerBlobIsStoredOnlyInsideThePlayersOwnSpace(string profile, string name, string? stored)
    {
        TestOnline.Core(profile);
        var result = new OperationResult<Blob>();

        Run(_storage.PutPlayerBlob(new Blob { Name = name, Content = [1, 2, 3] }, result));

        Assert.Equal(stored != null, result.Successful);
        // GetFiles throws on a missing folder, which is the normal state after a refusal.
        string[] files = Directory.Exists(Path.Combine(_root, "blobs"))
            ? Directory.GetFiles(Path.Combine(_root, "blobs"), "*", SearchOption.AllDirectories)
            : [];
        // Comparing the whole tree also catches a file written under the wrong player.
        Assert.Equal(stored == null ? [] : [Path.Combine(_root, "blobs", stored)], files);
        Assert.Equal("outside", File.ReadAllText(Path.Combine(_root, "secret.txt")));
        string refusal = "Blob " + name + " refused";
        Assert.Equal(stored == null ? 1 : 0,
            _host.Console.Lines.Count(l => l.Message.StartsWith(refusal, StringComparison.Ordinal)));
    }

    private static void Run(IEnumerator routine)
    {
        // Ignores what the routine yields and stops after ten steps, so an unfinished routine
        // shows up as a failed assertion instead of a hang.
        for (int step = 0; step < 10 && routine.MoveNext(); step++)
        {
        }
    }
}
