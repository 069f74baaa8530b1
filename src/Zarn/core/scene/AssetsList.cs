namespace Framework.Core;

/// <summary>A scene's asset list, filled from its JSON text by an asset processor.</summary>
public sealed class AssetsList
{
    private readonly Dictionary<string, string> _assets = new();

    public Dictionary<string, string> Assets => _assets;
}
