namespace Framework.AssetManagement;

/// <summary>Where an asset id is served from.</summary>
public enum AssetOrigin
{
    /// <summary>The engine's built-in resources, loaded by path without extension and by type.</summary>
    Resources = 0,

    /// <summary>A member of an asset bundle file (".vexel3d").</summary>
    AssetBundle = 1,

    /// <summary>A file shipped in the streaming-assets folder.</summary>
    StreamingAssets = 2,

    /// <summary>A file in the persistent data folder, where content packages are installed.</summary>
    PersistentDataPath = 3,
}
