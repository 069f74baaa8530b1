using Framework.Core;

namespace Framework.AssetManagement;

/// <summary>
/// One request's ids with their entries: every id once, in request order, bundle members grouped under one
/// entry for their bundle file, and the handler to call when the batch ends. Pooled by the asset manager.
/// </summary>
public sealed class AssetLoadBatch : IPoolable
{
    private readonly Pool<AssetLoadInfo> _entryPool;

    /// <param name="entryPool">The load-entry pool shared by every batch of one manager.</param>
    public AssetLoadBatch(Pool<AssetLoadInfo> entryPool)
    {
        _entryPool = entryPool;
    }

    public List<string> AssetsId { get; } = new();

    /// <summary>Every requested id to its entry, bundle members included.</summary>
    public Dictionary<string, AssetLoadInfo> Assets { get; } = new(StringComparer.Ordinal);

    /// <summary>The top-level entries in the order they were added, keyed by their path's id.</summary>
    public Dictionary<string, AssetLoadInfo> AssetsBatch { get; } = new(StringComparer.Ordinal);

    public LoadPriority Priority { get; private set; }

    public IAssetHandler? Handler { get; private set; }

    public int Count => Assets.Count;

    public bool IsPooled { get; set; }

    public bool Contains(string id) => Assets.ContainsKey(id);

    /// <summary>Fills the batch from (id, path) pairs; an id already present is skipped.</summary>
    public void PrepareBatch(List<KeyValuePair<string, AssetPath>> pairs, LoadPriority priority, IAssetHandler? handler)
    {
        foreach (var (id, path) in pairs)
        {
            if (Assets.ContainsKey(id)) continue;
            AssetLoadInfo entry = NewEntry(path);
            Assets[id] = entry;
            AssetsId.Add(id);
            if (path.Source == null)
            {
                // A refused id has no location: its entry ends without data and loads nothing.
                entry.Data = null;
                continue;
            }
            AssetLoadInfo? top = path.Origin == AssetOrigin.AssetBundle ? BundleEntryOf(path, entry) : entry;
            if (top != null) AssetsBatch[top.Asset.Id] = top;
        }
        Priority = priority;
        Handler = handler;
    }

    /// <summary>Hands a finished entry's data to this batch's entry for the same id, marking it loaded.</summary>
    public void SetProcessed(AssetLoadInfo processed)
    {
        if (Assets.TryGetValue(processed.Id, out AssetLoadInfo? entry)) entry.Data = processed.Data;
    }

    public void Reset()
    {
        // Members are in Assets too; a bundle entry made for its members is only in AssetsBatch.
        foreach (AssetLoadInfo entry in AssetsBatch.Values) _entryPool.Dispose(entry);
        foreach (AssetLoadInfo entry in Assets.Values) _entryPool.Dispose(entry);
        Assets.Clear();
        AssetsBatch.Clear();
        AssetsId.Clear();
        Handler = null;
        Priority = LoadPriority.Normal;
    }

    public void Dispose() => Reset();

    private AssetLoadInfo? BundleEntryOf(AssetPath memberPath, AssetLoadInfo member)
    {
        string bundleName = memberPath.BundleName ?? string.Empty;
        if (!AssetsBatch.TryGetValue(bundleName, out AssetLoadInfo? bundle))
        {
            if (memberPath.Bundle == null)
            {
                // Only a registered member knows its bundle's path: this one ends without data.
                Log.Error("Bundle member {0} is not registered; register it before requesting it", memberPath.Id);
                member.Data = null;
                return null;
            }
            bundle = NewEntry(memberPath.Bundle);
        }
        bundle.AddChild(member);
        return bundle;
    }

    private AssetLoadInfo NewEntry(AssetPath path)
    {
        AssetLoadInfo entry = _entryPool.Get()!;
        entry.PrepareLoad(path);
        return entry;
    }
}
