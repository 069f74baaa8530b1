namespace Framework.AssetManagement;

/// <summary>A handler made of callbacks, each called with the load result in list order.</summary>
public sealed class MultiCastAssetHandler : IAssetHandler
{
    private readonly List<Action<LoadAssetResult>> _callbacks;

    public MultiCastAssetHandler(params Action<LoadAssetResult>[] callbacks)
    {
        _callbacks = callbacks.ToList();
    }

    /// <summary>Copies the list: later changes to it reach no call.</summary>
    public MultiCastAssetHandler(List<Action<LoadAssetResult>> callbacks)
    {
        _callbacks = callbacks.ToList();
    }

    public void InvokeLoadCallback(LoadAssetResult result)
    {
        foreach (var callback in _callbacks) callback(result);
    }
}
