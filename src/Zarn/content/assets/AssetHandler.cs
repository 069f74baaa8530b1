/*
 * Holds one delegate for a batch's load result, given at construction or assigned later.
 */
namespace Framework.AssetManagement;

/// <summary>A handler with one callback, called when set.</summary>
public sealed class AssetHandler : IAssetHandler
{
    public AssetHandler()
    {
    }

    public AssetHandler(Action<LoadAssetResult>? callback)
    {
        LoadCallback = callback;
    }

    public Action<LoadAssetResult>? LoadCallback { get; set; }

    /// <summary>
    /// Reads the callback at call time; null drops the result.
    /// </summary>
    public void InvokeLoadCallback(LoadAssetResult result) => LoadCallback?.Invoke(result);
}
