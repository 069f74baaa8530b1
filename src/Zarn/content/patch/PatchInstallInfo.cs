using System.Collections.ObjectModel;
using Pair = Framework.Core.Tuple<string, string>;

namespace Framework.AssetManagement.Patch;

/// <summary>One installed package version: its asset ids with their index paths, grouped by file extension.</summary>
public sealed class PatchInstallInfo
{
    private readonly int _version;
    private readonly Dictionary<string, string> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Pair>> _assetsByExtension = new(StringComparer.Ordinal);

    public PatchInstallInfo(PatchManifest manifest, string name)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        _version = manifest.Version;
        Name = name;
    }

    public string Name { get; }

    public int Version => _version;

    /// <summary>The (id, path) pairs in the order they were first added.</summary>
    public IEnumerable<KeyValuePair<string, string>> Assets => _assets;

    /// <summary>Sets the id's path; a path with an extension also joins that extension's list.</summary>
    public void AddAssets(string id, string assets)
    {
        _assets[id] = assets;
        string extension = ExtensionOf(assets);
        if (extension.Length > 0) EnsureExtensionList(extension).Add(new Pair(id, assets));
    }

    public string? GetAsset(string id) => _assets.GetValueOrDefault(id);

    public IReadOnlyList<Pair>? GetAssetsByExtension(string extension) =>
        _assetsByExtension.TryGetValue(extension, out List<Pair>? list) ? new ReadOnlyCollection<Pair>(list) : null;

    /// <summary>
    /// From the last "." of the last segment, dot included; a bundle member so keeps its member name and matches
    /// no plain extension.
    /// </summary>
    public static string ExtensionOf(string path)
    {
        int bundle = path.IndexOf(PatchManager.BundleSeparator, StringComparison.Ordinal);
        if (bundle >= 0) return path[bundle..];
        int segment = path.LastIndexOfAny(['/', '\\']);
        int dot = path.LastIndexOf('.');
        return dot > segment ? path[dot..] : string.Empty;
    }

    private List<Pair> EnsureExtensionList(string extension)
    {
        if (!_assetsByExtension.TryGetValue(extension, out List<Pair>? list))
        {
            list = new List<Pair>();
            _assetsByExtension.Add(extension, list);
        }
        return list;
    }
}
