namespace Framework.AssetManagement;

/// <summary>Receives the result of an asynchronous batch load once the batch has loaded.</summary>
public interface IAssetHandler
{
    void OnAssetLoaded(LoadAssetResult result);
}

/// <summary>A handler made of callbacks, each called with the load result in list order.</summary>
public sealed class MultiCastAssetHandler : IAssetHandler
{
    private readonly List<Action<LoadAssetResult>> _callbacks;

    public MultiCastAssetHandler(params Action<LoadAssetResult>[] callbacks)
    {
        _callbacks = callbacks.ToList();
    }

    public MultiCastAssetHandler(List<Action<LoadAssetResult>> callbacks)
    {
        _callbacks = callbacks;
    }

    public void OnAssetLoaded(LoadAssetResult result)
    {
        foreach (var callback in _callbacks) callback(result);
    }
}
