using Vexel;

namespace Framework.AssetManagement;

public sealed partial class AssetManager
{
    /// <summary>Lowers the count by one and destroys the asset at exactly 0; false when the id is not cached.</summary>
    public bool Release(string? id)
    {
        if (string.IsNullOrEmpty(id) || !_loadedAssets.TryGetValue(id, out AssetInfo? info)) return false;
        info.RefCount--;
        if (info.RefCount == 0) DestroyAsset(id);
        return true;
    }

    /// <summary>Releases each id once; a null list does nothing.</summary>
    public void Release(List<string>? ids)
    {
        if (ids == null) return;
        foreach (string id in ids) Release(id);
    }

    /// <summary>Destroys every cached asset whatever its count and empties the cache.</summary>
    public bool Release()
    {
        foreach (string id in _loadedAssets.Keys.ToArray()) DestroyAsset(id);
        _loadedAssets.Clear();
        return true;
    }

    /// <summary>Destroys every cached asset whose extension is not listed (exact match), whatever its count.</summary>
    public bool Release(string[] keptExtensions) => Release(keptExtensions, Array.Empty<string>());

    /// <summary>
    /// Destroys every cached asset whose extension is not listed and whose id contains none of the texts.
    /// </summary>
    public bool Release(string[] keptExtensions, string[] keptTexts)
    {
        foreach (string id in _loadedAssets.Keys.ToArray())
        {
            if (Array.IndexOf(keptExtensions, IdExtension(id)) >= 0) continue;
            if (keptTexts.Any(text => id.Contains(text, StringComparison.Ordinal))) continue;
            DestroyAsset(id);
        }
        return true;
    }

    /// <summary>
    /// Destroys the cached asset whatever its count: an engine object is unloaded (resources; templates are
    /// only dropped) or destroyed, anything disposable is disposed. The registry keeps the id's path.
    /// </summary>
    public bool DestroyAsset(string? id)
    {
        if (string.IsNullOrEmpty(id) || !_loadedAssets.TryGetValue(id, out AssetInfo? info)) return false;
        if (info.Data is EngineObject engineObject && engineObject)
        {
            if (info.Path.Origin != AssetOrigin.Resources) EngineObject.DestroyImmediate(engineObject);
            else if (engineObject is not GameObject) Resources.UnloadAsset(engineObject);
        }
        else if (info.Data is IDisposable disposable)
        {
            disposable.Dispose();
        }
        _loadedAssets.Remove(id);
        return true;
    }

    /// <summary>Stores a loaded entry (a bundle stores its members); an entry without data stores nothing.</summary>
    private void SaveInCache(AssetLoadInfo entry)
    {
        if (entry.IsBundle)
        {
            foreach (AssetLoadInfo member in entry.Childs) SaveInCache(member);
            return;
        }
        if (entry.Data == null) return;
        if (!_loadedAssets.TryGetValue(entry.Id, out AssetInfo? info))
        {
            info = new AssetInfo(entry.Asset) { RefCount = 1 };
        }
        // A replaced object is dropped, not destroyed: a caller may still hold it.
        info.Data = entry.Data;
        _loadedAssets[entry.Id] = info;
        _assetsPathMap[entry.Id] = entry.Asset;
        entry.Asset.HasChanged = false;
    }

    private static string IdExtension(string id)
    {
        int dot = id.LastIndexOf('.');
        return dot < 0 ? string.Empty : id[dot..];
    }
}
