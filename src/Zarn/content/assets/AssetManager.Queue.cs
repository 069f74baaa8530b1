using System.Collections;
using Framework.Core;

namespace Framework.AssetManagement;

public sealed partial class AssetManager
{
    private readonly Queue<AssetLoadBatch> _queue = new(DefaultPoolCapacity);
    private readonly Pool<AssetLoadInfo> _entryPool;
    private readonly Pool<AssetLoadBatch> _batchPool;
    private readonly Pool<string[]> _idArrayPool;
    private readonly Pool<List<KeyValuePair<string, AssetPath>>> _pairListPool;
    private static readonly Vexel.WaitForEndOfFrame EndOfFrame = new();
    private AssetLoadBatch? _currentBatch;

    /// <summary>Batches waiting behind the current one.</summary>
    public int QueuedBatchCount => _queue.Count;

    /// <summary>True while a batch of the queue is loading.</summary>
    public bool IsQueueRunning => _currentBatch != null;

    /// <summary>Queues one batch for the id; the handler (may be null) is called when it ends.</summary>
    public void GetAssetAsync(string id, IAssetHandler? handler, LoadPriority priority = LoadPriority.Normal)
    {
        string[] ids = _idArrayPool.Get()!;
        ids[0] = id;
        GetAssetAsync(ids, handler, priority);
    }

    /// <summary>
    /// Queues one batch for the ids. Batches run one at a time in arrival order whatever their priority; the
    /// handler (may be null) is called when this one ends.
    /// </summary>
    public void GetAssetAsync(IList<string> ids, IAssetHandler? handler, LoadPriority priority = LoadPriority.Normal)
    {
        _queue.Enqueue(PrepareBatch(ids, handler, priority));
        if (ids is string[] { Length: 1 } pooled) _idArrayPool.Dispose(pooled);
        StartLoadIntoCacheAsync();
    }

    /// <summary>Starts <see cref="TryGetAssetAsync"/> on the main-thread dispatcher.</summary>
    public void GetAssetAsync(string id, Action<object?> callback) =>
        Host().StartCoroutine(TryGetAssetAsync(id, callback));

    /// <summary>
    /// Loads and calls the handler: at once (synchronous batch) where the platform may block, else through the
    /// queue. The handler reads its assets with <see cref="LoadAssetResult.Get"/>.
    /// </summary>
    public void GetAssetWithCallback(string id, IAssetHandler handler, LoadPriority priority = LoadPriority.Normal)
    {
        string[] ids = _idArrayPool.Get()!;
        ids[0] = id;
        GetAssetWithCallback(ids, handler, priority);
    }

    /// <inheritdoc cref="GetAssetWithCallback(string, IAssetHandler, LoadPriority)"/>
    public void GetAssetWithCallback(
        IList<string> ids,
        IAssetHandler handler,
        LoadPriority priority = LoadPriority.Normal)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ProfilerHelper? profiler = NewProfiler();
        profiler?.StartProfiling("GetAssetWithCallback");
        if (SystemCoreBase.Instance.AllowThreadBlock)
        {
            AssetLoadBatch batch = PrepareBatch(ids, null, LoadPriority.Normal);
            List<string> batchIds = batch.AssetsId;
            LoadIntoCache(batch);
            if (ids is string[] { Length: 1 } pooled) _idArrayPool.Dispose(pooled);
            // The run has already emptied the batch's id list: handlers read their assets by id.
            handler.InvokeLoadCallback(new LoadAssetResult(batchIds));
        }
        else
        {
            GetAssetAsync(ids, handler, priority);
        }
        TraceProfile(profiler, onlyWhenTimed: false);
    }

    /// <summary>As above, with a callback that takes no arguments.</summary>
    public void GetAssetWithCallback(string id, Action callback, LoadPriority priority = LoadPriority.Normal) =>
        GetAssetWithCallback(id, new AssetHandler<object>(id) { LoadCallback = (_, _) => callback() }, priority);

    /// <summary>As above, with a callback that takes no arguments.</summary>
    public void GetAssetWithCallback(IList<string> ids, Action callback, LoadPriority priority = LoadPriority.Normal) =>
        GetAssetWithCallback(ids, new AssetHandler<object>(ids) { LoadCallback = (_, _) => callback() }, priority);

    /// <summary>A step routine (not started) loading the id through the queue, then calling back with it.</summary>
    public IEnumerator TryGetAssetAsync(string id, Action<object?> callback) => TryGetAssetAsync<object>(id, callback);

    /// <summary>As <see cref="TryGetAssetAsync(string, Action{object})"/>, with the object as T.</summary>
    public IEnumerator TryGetAssetAsync<T>(string id, Action<T?> callback) where T : class
    {
        bool finished = false;
        T? loaded = null;
        GetAssetAsync(id, new AssetHandler(result =>
        {
            loaded = result.Get<T>(id);
            finished = true;
        }));
        while (!finished) yield return EndOfFrame;
        callback(loaded);
    }

    /// <summary>Takes the first waiting batch and runs it on the dispatcher, unless one is running.</summary>
    internal void StartLoadIntoCacheAsync()
    {
        if (_currentBatch != null || _queue.Count == 0) return;
        Loom? host = Loom.Current;
        if (host == null)
        {
            // Quitting: the batches stay queued rather than one being current for ever with no run.
            Log.Error("Asset batches can't start: there is no main-thread dispatcher");
            return;
        }
        _currentBatch = _queue.Dequeue();
        host.StartCoroutine(LoadIntoCacheAsync(_currentBatch));
    }

    internal void ResetCurrentBatch()
    {
        if (_currentBatch != null) _batchPool.Dispose(_currentBatch);
        _currentBatch = null;
    }

    private static Loom Host() => Loom.Current
        ?? throw new InvalidOperationException("Assets can't load asynchronously without the main-thread dispatcher");
}
