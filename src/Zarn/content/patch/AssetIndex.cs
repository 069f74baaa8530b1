namespace Framework.AssetManagement.Patch;

/// <summary>A loaded content index: asset id to installed file path.</summary>
public sealed class AssetIndex
{
    public Dictionary<string, string> Assets { get; } = new();
}
