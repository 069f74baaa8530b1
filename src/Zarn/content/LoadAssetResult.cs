namespace Framework.AssetManagement;

/// <summary>The result of one batch load: the batch's asset ids and, by id, the loaded object.</summary>
public sealed class LoadAssetResult
{
    private readonly Dictionary<string, object?> _assets = new(StringComparer.Ordinal);

    public LoadAssetResult(IEnumerable<string> assetsId)
    {
        AssetsId = assetsId.ToList();
    }

    public List<string> AssetsId { get; }

    /// <summary>The loaded object of an id of the batch; null when it was not found.</summary>
    public object? Get(string assetId) => _assets.GetValueOrDefault(assetId);

    internal void Set(string assetId, object? asset) => _assets[assetId] = asset;
}
