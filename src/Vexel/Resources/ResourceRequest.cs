namespace Vexel;

/// <summary>An asynchronous resource load; yield it from a routine, then read <see cref="asset"/>.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(EngineObject? asset)
    {
        this.asset = asset;
        Finish();
    }

    /// <summary>The loaded object once done; null when the resource does not exist.</summary>
    public EngineObject? asset { get; }
}
