namespace QuorData;

/// <summary>
/// What the data layer needs of the asset layer: the streaming-assets root, one synchronous batch load with
/// processing on, and the processed object of one file.
/// </summary>
public interface IDataAssetSource
{
    /// <summary>The streaming-assets root folder.</summary>
    string StreamingAssetsRoot { get; }

    /// <summary>Loads and processes every file in one batch; a processor's error leaves the call.</summary>
    void GetAsset(List<string> files);

    /// <summary>The processed object of <paramref name="file"/>; null when there is none.</summary>
    object? TryGetAsset(string file);
}
