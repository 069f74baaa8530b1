namespace Framework.AssetManagement;

/// <summary>
/// What a batch's handler receives: the batch's ids (emptied once the batch is pooled again) and reads of the
/// cache by id.
/// </summary>
public readonly struct LoadAssetResult
{
    public LoadAssetResult(List<string> assetsId)
    {
        AssetsId = assetsId;
    }

    public List<string> AssetsId { get; }

    /// <summary>The cached object of the id; null when it is not cached.</summary>
    public object? Get(string id) => AssetManager.Instance?.GetAssetInfo(id)?.Data;

    /// <summary>The cached object as T; null when not cached. A cached object of another type throws.</summary>
    /// <exception cref="InvalidCastException">The cached object is not a T.</exception>
    public T? Get<T>(string id) where T : class
    {
        object? data = Get(id);
        return data == null ? null : (T)data;
    }
}
