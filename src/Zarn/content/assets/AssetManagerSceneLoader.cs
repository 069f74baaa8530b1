using Framework.Core;

namespace Framework.AssetManagement;

/// <summary>
/// Scene batches loaded through the asset manager's batch loading: the scenes' loader of a world that has made an
/// asset manager.
/// </summary>
public sealed class AssetManagerSceneLoader : ISceneAssetLoader
{
    public static readonly AssetManagerSceneLoader Shared = new();

    public Type ResultType => typeof(LoadAssetResult);

    /// <exception cref="InvalidOperationException">No asset manager was created.</exception>
    public void GetAssetAsync(IReadOnlyList<string> ids, Action<object?> onLoaded, int priority)
    {
        var assets = AssetManager.Instance ?? throw new InvalidOperationException("No asset manager is created");
        var handler = new MultiCastAssetHandler(result => onLoaded(result));
        assets.GetAssetAsync(ids.ToList(), handler, (LoadPriority)priority);
    }
}
