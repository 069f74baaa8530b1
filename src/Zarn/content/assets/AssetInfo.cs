namespace Framework.AssetManagement;

/// <summary>One cache entry: the asset's path, its loaded object (never null) and its reference count.</summary>
public sealed class AssetInfo
{
    public AssetInfo(AssetPath path)
    {
        Path = path;
    }

    public AssetPath Path { get; }

    public string Id => Path.Id;

    public object Data { get; set; } = null!;

    public int RefCount { get; set; }
}
