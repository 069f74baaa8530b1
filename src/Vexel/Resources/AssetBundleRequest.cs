namespace Vexel;

/// <summary>An asynchronous load of a bundle member; yield it from a routine, then read <see cref="asset"/>.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    internal AssetBundleRequest(EngineObject? asset)
    {
        this.asset = asset;
        Finish();
    }

    /// <summary>The loaded object once done; null when the bundle has no such member.</summary>
    public EngineObject? asset { get; }
}
