using ProtoBuf;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// The content index: installed packages and the asset files they provide. A file may hold an entry without a
/// value; such an entry reads back with a null value. Main thread only; no operation saves the file.
/// </summary>
[ProtoContract]
public sealed partial class AssetIndex
{
    /// <summary>Asset id to the path of its installed file.</summary>
    [ProtoMember(1)]
    public Dictionary<string, string> Assets { get; } = new();

    /// <summary>Format number of the index; kept as the file holds it.</summary>
    [ProtoMember(2)]
    public int Version { get; set; }

    /// <summary>Package name to package.</summary>
    [ProtoMember(3)]
    public Dictionary<string, PackageInfo> Packages { get; } = new();

    /// <summary>The application version of the last migration; none in a new index, "" after a failure.</summary>
    [ProtoMember(5)]
    public string? AppVersion { get; set; }

    /// <summary>Asset id to the name of the package that provided it.</summary>
    [ProtoMember(6)]
    public Dictionary<string, string> PackagesByAsset { get; } = new();

    /// <summary>Records the file of an id; the first package that installed an id keeps owning it.</summary>
    public void UpdateIndex(string id, string path, string packageName)
    {
        Assets[id] = path;
        PackagesByAsset.TryAdd(id, packageName);
    }

    public void UpdateIndex(IReadOnlyDictionary<string, string>? assets, string packageName)
    {
        if (assets == null) return;
        foreach (var (id, path) in assets) UpdateIndex(id, path, packageName);
    }

    public bool ContainsPackage(string name) => Packages.ContainsKey(name);

    public void AddPackage(PackageInfo pack) => Packages[pack.Name!] = pack;

    /// <summary>Removes the package and deletes every asset file it owns.</summary>
    public void RemovePackage(PackageInfo package)
    {
        PatchLog.Print(string.Format("Removing package {0}", package.Name));
        RemoveAssetFromPackage(package);
        if (package.Name != null) Packages.Remove(package.Name);
    }

    public void RemovePackage(string packageName)
    {
        if (Packages.TryGetValue(packageName, out PackageInfo? package)) RemovePackage(package);
    }

    public void RemovePackage(PackageType type)
    {
        var removed = Packages.Values.Where(p => p.Type == type).ToList();
        PatchLog.Print(string.Format("{0} packages of type {1} will be removed", removed.Count, type));
        foreach (PackageInfo package in removed) RemovePackage(package);
    }

    public void RemoveAllPackages()
    {
        foreach (PackageInfo package in Packages.Values.ToList()) RemovePackage(package);
    }

    public void RemoveAllPackagesExcept(IEnumerable<string> packagesToKeep)
    {
        var keep = new HashSet<string>(packagesToKeep, StringComparer.Ordinal);
        foreach (PackageInfo package in Packages.Values.Where(p => !keep.Contains(p.Name!)).ToList())
        {
            RemovePackage(package);
        }
    }

    /// <summary>Deletes every asset whose owner is the package (ordinal name comparison).</summary>
    public void RemoveAssetFromPackage(PackageInfo package)
    {
        var owned = PackagesByAsset.Where(p => string.Equals(p.Value, package.Name, StringComparison.Ordinal))
            .Select(p => p.Key).ToList();
        foreach (string id in owned) DeleteAssets(id);
    }

    /// <summary>Forgets packages and owners after a failed migration; the next start migrates again.</summary>
    public void Reset()
    {
        AppVersion = string.Empty;
        Packages.Clear();
        PackagesByAsset.Clear();
    }
}
