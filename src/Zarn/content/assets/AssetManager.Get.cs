using Framework.Core;

namespace Framework.AssetManagement;

public sealed partial class AssetManager
{
    /// <summary>
    /// Loads the id now (one synchronous batch) and returns its cached object, or null when nothing was cached.
    /// Loading and processing failures reach the caller.
    /// </summary>
    public object? GetAsset(string id, bool processAsset)
    {
        string[] ids = _idArrayPool.Get()!;
        ids[0] = id;
        try
        {
            GetAsset(ids, processAsset);
        }
        finally
        {
            _idArrayPool.Dispose(ids);
        }
        return GetAssetInfo(id)?.Data;
    }

    /// <summary>
    /// Loads the ids now in one synchronous batch, every top-level entry processed or not as asked; read the
    /// results with <see cref="TryGetAsset"/> or <see cref="GetAssetInfo"/>. Null and empty ids are skipped.
    /// </summary>
    public void GetAsset(IList<string> ids, bool processAssets)
    {
        AssetLoadBatch batch = PrepareBatch(ids, null, LoadPriority.Normal);
        foreach (AssetLoadInfo entry in batch.AssetsBatch.Values) entry.processData = processAssets;
        LoadIntoCache(batch);
    }

    /// <summary>The cached object, loaded first when not cached; any failure is logged and gives null.</summary>
    public object? TryGetAsset(string id, bool processAsset)
    {
        try
        {
            return GetAssetInfo(id)?.Data ?? GetAsset(id, processAsset);
        }
        catch (Exception error)
        {
            Log.Exception(error, "An error occurred while loading {0}", id);
            return null;
        }
    }

    /// <summary>The processed object as T; null when there is none or it is of another type.</summary>
    public T? TryGetAsset<T>(string id) where T : class => TryGetAsset(id, true) as T;

    /// <summary>
    /// Makes a batch: the ids' paths (null and empty ids skipped, each id once), and for every id the cache holds
    /// with an unchanged path, the cached data with one more reference.
    /// </summary>
    internal AssetLoadBatch PrepareBatch(IList<string> ids, IAssetHandler? handler, LoadPriority priority)
    {
        List<KeyValuePair<string, AssetPath>> pairs = FilterAssets(ids);
        AssetLoadBatch batch = _batchPool.Get()!;
        batch.PrepareBatch(pairs, priority, handler);
        foreach (AssetLoadInfo entry in batch.Assets.Values)
        {
            if (!_loadedAssets.TryGetValue(entry.Id, out AssetInfo? cached) || cached.Path.HasChanged) continue;
            entry.Data = cached.Data;
            cached.RefCount++;
        }
        _pairListPool.Dispose(pairs);
        return batch;
    }

    /// <summary>Runs a batch now: each top-level entry not yet loaded is loaded and cached, in order.</summary>
    internal void LoadIntoCache(AssetLoadBatch batch)
    {
        ProfilerHelper? profiler = NewProfiler();
        foreach (AssetLoadInfo entry in batch.AssetsBatch.Values)
        {
            profiler?.StartProfiling(entry.Asset.Source ?? entry.Id);
            if (entry.IsLoaded) continue;
            _loader.Load(entry);
            SaveInCache(entry);
        }
        // Not reached when a load throws: that batch is left to the collector, its stored entries stay cached.
        _batchPool.Dispose(batch);
        TraceProfile(profiler, onlyWhenTimed: true);
    }

    private List<KeyValuePair<string, AssetPath>> FilterAssets(IList<string> ids)
    {
        List<KeyValuePair<string, AssetPath>> pairs = _pairListPool.Get()!;
        foreach (string id in ids)
        {
            if (string.IsNullOrEmpty(id)) continue;
            // A refused id keeps its place in the batch and ends without data.
            AssetPath path = GetPathInfo(id) ?? new AssetPath(id);
            pairs.Add(new KeyValuePair<string, AssetPath>(id, path));
        }
        return pairs;
    }

    // The report only prints while the log is on, so with the log off there is nothing to time and nothing
    // is allocated per request.
    private static ProfilerHelper? NewProfiler() => EnableLogProfiling && Log.Enabled ? new ProfilerHelper() : null;

    private static void TraceProfile(ProfilerHelper? profiler, bool onlyWhenTimed)
    {
        if (profiler == null) return;
        profiler.StopProfiling();
        if (!onlyWhenTimed || profiler.GetTotalTime() > 0) Log.Trace(profiler.GetFormattedResult());
    }
}
