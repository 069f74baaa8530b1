namespace Framework.Core;

/// <summary>
/// What a scene storage needs of the asset manager: batch loads at a priority (VeryLow 0 to VeryHigh 4), one at a
/// time in queue order, each reporting its load result once.
/// </summary>
public interface ISceneAssetLoader
{
    /// <summary>The class of the load result handed to the callbacks.</summary>
    Type ResultType { get; }

    void GetAssetAsync(IReadOnlyList<string> ids, Action<object?> onLoaded, int priority);
}
