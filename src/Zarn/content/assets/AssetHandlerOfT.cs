namespace Framework.AssetManagement;

/// <summary>A handler whose callback also receives the object the request was made for.</summary>
public sealed class AssetHandler<T> : IAssetHandler
{
    private readonly T _reference;

    public AssetHandler(T reference = default!)
    {
        _reference = reference;
    }

    public Action<LoadAssetResult, T>? LoadCallback { get; set; }

    public void InvokeLoadCallback(LoadAssetResult result) => LoadCallback?.Invoke(result, _reference);

    public override string ToString() => _reference?.ToString() ?? string.Empty;
}
