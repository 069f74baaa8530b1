using System.Collections;
using Framework.Core;

namespace Framework.AssetManagement;

public sealed partial class AssetManager
{
    /// <summary>
    /// The queue's run of one batch: loads its entries one after another, hands their data to the batches still
    /// waiting for the same ids, calls the handler and starts the next batch.
    /// </summary>
    private IEnumerator LoadIntoCacheAsync(AssetLoadBatch batch)
    {
        ProfilerHelper? profiler = NewProfiler();
        // Snapshot: a handler or a nested request must not change what this run walks over.
        AssetLoadInfo[] entries = batch.AssetsBatch.Values.ToArray();
        foreach (AssetLoadInfo entry in entries)
        {
            profiler?.StartProfiling(entry.Asset.Source ?? entry.Id);
            if (entry.IsLoaded)
            {
                if (_loadedAssets.TryGetValue(entry.Asset.Id, out AssetInfo? cached)) cached.RefCount++;
                continue;
            }
            yield return Host().StartCoroutine(GuardedLoad(entry));
            SaveInCache(entry);
        }
        NotifyAssetProcessed(batch);
        InvokeHandler(batch);
        ResetCurrentBatch();
        StartLoadIntoCacheAsync();
        TraceProfile(profiler, onlyWhenTimed: true);
    }

    // A failing load must not stall the queue: the entry ends without data and the run goes on.
    private IEnumerator GuardedLoad(AssetLoadInfo entry) => AssetLoader.Guard(_loader.LoadAsync(entry), error =>
    {
        Log.Exception(error, "An error occurred while loading {0}", entry.Id);
        entry.Data = null;
    });

    private void NotifyAssetProcessed(AssetLoadBatch batch)
    {
        foreach (AssetLoadInfo entry in batch.Assets.Values)
        {
            foreach (AssetLoadBatch waiting in _queue)
            {
                if (waiting.Contains(entry.Id)) waiting.SetProcessed(entry);
            }
        }
    }

    private static void InvokeHandler(AssetLoadBatch batch)
    {
        try
        {
            batch.Handler?.InvokeLoadCallback(new LoadAssetResult(batch.AssetsId));
        }
        catch (Exception error)
        {
            // A failing handler is its caller's fault; the batches behind it still run.
            Log.Exception(error, "A load handler failed for {0}", string.Join(", ", batch.AssetsId));
        }
    }
}
