using System.Collections;
using Framework.Core;
using Vexel;

namespace Framework.AssetManagement;

public sealed partial class AssetManager
{
    private readonly Dictionary<string, object?> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IAssetProcessor> _processors = new(StringComparer.OrdinalIgnoreCase)
    {
        [ScriptProcessor.Extension] = new ScriptProcessor(),
    };
    private readonly Queue<(List<string> Ids, IAssetHandler Handler, LoadPriority Priority)> _batches = new();
    private bool _isLoadingBatches;

    /// <summary>Files the processor of an extension (".qrs"), replacing any earlier one.</summary>
    public void SetProcessor(string extension, IAssetProcessor processor) => _processors[extension] = processor;

    /// <summary>
    /// Loads an asset now and returns its cached object: the raw bytes, or with processAsset the object its
    /// extension's processor makes of them. Null when the asset is found nowhere.
    /// </summary>
    public object? GetAsset(string asset, bool processAsset)
    {
        string key = processAsset ? "processed:" + asset : asset;
        if (_cache.TryGetValue(key, out object? cached)) return cached;
        string? path = Locate(asset);
        if (path == null) return null;
        object? data = File.ReadAllBytes(path);
        if (processAsset && _processors.TryGetValue(Path.GetExtension(asset), out var processor))
        {
            data = processor.Process(asset, (byte[])data);
        }
        _cache[key] = data;
        return data;
    }

    /// <summary>
    /// Queues the ids as one batch. Batches load one at a time in queue order, one per frame on the
    /// dispatcher's routine; each handler is called once with its batch's result. Without a running engine
    /// the batch loads at once.
    /// </summary>
    public void GetAssetAsync(List<string> ids, IAssetHandler handler, LoadPriority priority)
    {
        _batches.Enqueue((ids.ToList(), handler, priority));
        if (_isLoadingBatches) return;
        Loom? host = Loom.Current;
        if (host == null)
        {
            while (_batches.Count > 0) LoadNextBatch();
            return;
        }
        _isLoadingBatches = true;
        host.StartCoroutine(LoadBatches());
    }

    private IEnumerator LoadBatches()
    {
        while (_batches.Count > 0)
        {
            yield return null;
            LoadNextBatch();
        }
        _isLoadingBatches = false;
    }

    private void LoadNextBatch()
    {
        var (ids, handler, _) = _batches.Dequeue();
        var result = new LoadAssetResult(ids);
        foreach (string id in ids) result.Set(id, TryGetAsset(id));
        try
        {
            handler.OnAssetLoaded(result);
        }
        catch (Exception ex)
        {
            // One failing handler must not stall the batches queued behind it.
            EngineConsole.Exception(ex);
        }
    }

    // A failure here would end the loading routine and leave every later batch queued for ever: the asset
    // reads as not found and the failure is reported.
    private object? TryGetAsset(string id)
    {
        try
        {
            return GetAsset(id, processAsset: true);
        }
        catch (Exception ex)
        {
            EngineConsole.Exception(ex);
            return null;
        }
    }

    /// <summary>An id's registered path, else its file in the streaming folder; never outside that folder.</summary>
    private string? Locate(string asset)
    {
        var registered = GetAssetPath(asset);
        if (registered != null && File.Exists(registered.Source)) return registered.Source;
        if (string.IsNullOrEmpty(asset)) return null;
        string full = Path.GetFullPath(Path.Combine(StreamingPath, asset));
        string root = Path.TrimEndingDirectorySeparator(StreamingPath) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }
}
