namespace Framework.AssetManagement;

/// <summary>What the asset manager's static facade keeps for one world: the manager and its two folders.</summary>
internal sealed class AssetManagerWorld
{
    public AssetManager? Instance { get; set; }

    public string StreamingPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public string PersistentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "persistent");
}
