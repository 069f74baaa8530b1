namespace Framework.AssetManagement;

/// <summary>What the asset manager's static facade keeps for one world: the manager and its two folders.</summary>
internal sealed class AssetManagerWorld
{
    public AssetManager? Instance { get; set; }

    /// <summary>The configured streaming folder, or null for the engine's.</summary>
    public string? StreamingPath { get; set; }

    /// <summary>Whether batch-run profiling was switched off in this world.</summary>
    public bool ProfilingOff { get; set; }

    /// <summary>The configured persistent folder, or null for the engine's.</summary>
    public string? PersistentPath { get; set; }
}
