/*
 * Loads assets in batches and through the queue, using three small files that the constructor
 * writes to the streaming folder. Requests go to the manager, and the tests then step the host
 * until a condition holds or the queue is idle. Handlers built by Record add one line per finished
 * batch to a shared list, so a single comparison checks both the order of the batches and what
 * they delivered. xUnit builds a new instance for each test, so the folders and the list start
 * fresh.
 */
using System.Collections;
using Framework.AssetManagement;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.content.assets;

/// <summary>Batches and the one-at-a-time queue, on a stepped engine.</summary>
public sealed class AssetQueueTests : IDisposable
{
    private readonly AssetFolders _folders = new();
    private readonly List<string> _calls = new();

    public AssetQueueTests()
    {
        _folders.Write(_folders.Streaming, "a.txt", "alpha");
        _folders.Write(_folders.Streaming, "b.txt", "beta");
        // The global declaration makes this script fail to compile, which gives the queue an entry
        // that exists on disk but can't be loaded.
        _folders.Write(_folders.Streaming, "broken.qrs", "global int score = 1;");
    }

    public void Dispose()
    {
        _folders.Dispose();
    }

    private AssetManager Manager => _folders.Manager;

    [Fact]
    public void ABatchHoldsEachIdOnceAndGroupsBundleMembersUnderOneEntry()
    {
        Manager.AddAssetPath("m1.txt", "ui.vexel3d#m1.txt", AssetOrigin.StreamingAssets);
        Manager.AddAssetPath("m2.txt", "ui.vexel3d#m2.txt", AssetOrigin.StreamingAssets);
        // Six ids go in and three stay: the repeated a.txt, the null and the empty id are dropped.
        // m1.txt and m2.txt were registered in one bundle, so they share a key in AssetsBatch
        // while Count still counts ids, giving 3 ids under 2 entries.
        AssetLoadBatch batch = Manager.PrepareBatch(["a.txt", "a.txt", null!, "", "m1.txt", "m2.txt"], null,
            LoadPriority.Low);
        Assert.Equal(new[] { "a.txt", "m1.txt", "m2.txt" }, batch.AssetsId);
        Assert.Equal(new[] { "a.txt", "ui.vexel3d" }, batch.AssetsBatch.Keys);
        Assert.Equal(2, batch.AssetsBatch["ui.vexel3d"].Childs.Count);
        Assert.Equal((3, LoadPriority.Low), (batch.Count, batch.Priority));
    }

    [Fact]
    public void BatchesRunInArrivalOrderWhateverTheirPriorityAndLaterOnesGetWhatEarlierOnesLoaded()
    {
        Manager.GetAssetAsync(["a.txt"], Record("low"), LoadPriority.VeryLow);
        Manager.GetAssetAsync(["a.txt", "b.txt"], Record("high"), LoadPriority.VeryHigh);
        // Two batches are outstanding, but the first has already left the queue to run, so one is
        // counted.
        Assert.Equal(1, Manager.QueuedBatchCount);
        _folders.Host.StepUntil(() => _calls.Count == 1, "the first batch");
        // The second batch's copy of a.txt was handed over; only b.txt is still read from the file.
        File.Delete(Path.Combine(_folders.Streaming, "a.txt"));
        _folders.StepUntilQueueIdle();
        Assert.Equal(new[] { "low a.txt=alpha", "high a.txt=alpha b.txt=beta" }, _calls);
        // One reference for each of the two batches that received the asset.
        Assert.Equal(2, Manager.GetAssetInfo("a.txt")!.RefCount);
    }

    [Fact]
    public void AnAsynchronousRequestForACachedAssetAddsTwo()
    {
        Manager.GetAsset("a.txt", true);
        Manager.GetAssetAsync("a.txt", Record("cached"));
        _folders.StepUntilQueueIdle();
        Assert.Equal(new[] { "cached a.txt=alpha" }, _calls);
        // One reference comes from the blocking load and two from the asynchronous request. This
        // differs from a batch queued before the asset was loaded, which adds one.
        Assert.Equal(3, Manager.GetAssetInfo("a.txt")!.RefCount);
    }

    [Fact]
    public void AFailingEntryEndsWithoutDataWhileItsHandlerAndTheNextBatchesStillRun()
    {
        // Two different failures come before a good entry: a script that doesn't compile and an
        // extension with no known type.
        Manager.GetAssetAsync(["broken.qrs", "Data/untyped.xyz", "a.txt"], Record("first"));
        Manager.GetAssetAsync(["b.txt"], Record("second"));
        _folders.StepUntilQueueIdle();
        Assert.Equal(new[] { "first broken.qrs=none Data/untyped.xyz=none a.txt=alpha", "second b.txt=beta" }, _calls);
        Assert.Contains(_folders.Host.Errors, e => e.Contains("An error occurred while loading broken.qrs")
            && e.Contains("Cannot declare global variable"));
        Assert.Contains(_folders.Host.Errors, e => e.Contains("An error occurred while loading Data/untyped.xyz")
            && e.Contains("Could not get type for extension '.xyz' in : 'Data/untyped.xyz'"));
        Assert.False(Manager.IsLoaded("broken.qrs"));
    }

    [Fact]
    public void AnEmptyRequestStillCallsItsHandlerWhenItsTurnComes()
    {
        Manager.GetAssetAsync([null!, ""], Record("empty"));
        _folders.StepUntilQueueIdle();
        // Both ids are filtered out, so the join in Record yields nothing and its separator space
        // ends the line.
        Assert.Equal(new[] { "empty " }, _calls);
    }

    [Fact]
    public void ARequestMadeFromAHandlerWaitsForTheFinishedBatchToClear()
    {
        (bool Running, int Queued) seen = default;
        Manager.GetAssetAsync("a.txt", new AssetHandler(_ =>
        {
            Manager.GetAssetAsync("b.txt", Record("nested"));
            seen = (Manager.IsQueueRunning, Manager.QueuedBatchCount);
        }));
        _folders.StepUntilQueueIdle();
        // The batch whose handler is running still occupies the queue, so the nested request waits
        // as the one queued batch. The values also differ from the default, which proves the
        // handler ran.
        Assert.Equal((true, 1), seen);
        Assert.Equal(new[] { "nested b.txt=beta" }, _calls);
    }

    [Fact]
    public void WithBlockingAllowedTheCallbackRunsBeforeReturningElseFromTheQueue()
    {
        var handler = new AssetHandler(r => _calls.Add(r.AssetsId.Count + " " + r.Get("a.txt")));
        Manager.GetAssetWithCallback("a.txt", handler);
        // On the blocking path the result lists no ids, yet Get still finds the asset by its id.
        Assert.Equal(new[] { "0 alpha" }, _calls);
        // With thread blocking switched off, the same kind of call returns first and its callback
        // comes from a later step.
        SystemCoreBase.InstallSwitches(useCompressedAssets: true, allowThreadBlock: false, allowThreading: false);
        int plain = 0;
        Manager.GetAssetWithCallback(["b.txt"], () => plain++);
        Assert.Equal(0, plain);
        _folders.StepUntilQueueIdle();
        Assert.Equal(1, plain);
    }

    [Fact]
    public void TryGetAssetAsyncCallsBackWithTheObjectOrNull()
    {
        var results = new List<object?>();
        Host().StartCoroutine(Manager.TryGetAssetAsync("a.txt", results.Add));
        Host().StartCoroutine(Manager.TryGetAssetAsync<string>("nowhere.txt", results.Add));
        Host().StartCoroutine(Manager.TryGetAssetAsync<string>("b.txt", results.Add));
        _folders.Host.StepUntil(() => results.Count == 3, "three callbacks");
        // The missing asset still calls back, with null, so a caller waiting for three answers
        // doesn't hang.
        Assert.Equal(new object?[] { "alpha", null, "beta" }, results);
    }

    private static Loom Host() => Loom.Current!;

    /// <summary>
    /// An id without data is written as "none", so a failed entry stays visible in the recorded
    /// line.
    /// </summary>
    private IAssetHandler Record(string name) => new MultiCastAssetHandler(result =>
        _calls.Add(name + " " + string.Join(" ", result.AssetsId.Select(id => id + "=" + (result.Get(id) ?? "none")))));
}
