namespace Framework.AssetManagement.Patch;

public sealed partial class PatchManager
{
    /// <summary>
    /// A package of that name and type on the platform's storage folder, when the index took it (it is new);
    /// otherwise, or for a name that is no plain path segment (refused with an error line), null.
    /// </summary>
    public PackageInfo? AddPackage(string name, PackageType type, bool baseContent)
    {
        if (!PatchPaths.IsValidPackageName(name))
        {
            PrintError(string.Format("Refused the package {0}: not a valid package name", name));
            return null;
        }
        var pack = new PackageInfo { Name = name, Type = type, IsBaseContent = baseContent };
        if (AmazonPlatformUri != null) pack.Initialize(AmazonPlatformUri);
        return AddPackage(pack) ? pack : null;
    }

    /// <summary>Adds a new package to the index and saves it; false when the index already has the name.</summary>
    public bool AddPackage(PackageInfo pack)
    {
        if (!PatchPaths.IsValidPackageName(pack.Name))
        {
            PrintError(string.Format("Refused the package {0}: not a valid package name", pack.Name));
            return false;
        }
        if (_assetsIndex.ContainsPackage(pack.Name!)) return false;
        Print(string.Format("Package {0} added", pack.Name));
        _assetsIndex.AddPackage(pack);
        SaveIndex();
        return true;
    }

    /// <summary>Requests an on-demand package; a new one restarts detection.</summary>
    public void DownloadPackage(string name)
    {
        if (AddPackage(name, PackageType.Content, true) == null || !IsConfigurationEnabled) return;
        Print(string.Format("New package {0} requested, restarting version detection...", name));
        RestartDetection();
    }

    /// <summary>
    /// Removes the package with the files it owns, its folder and its bundle file; false when the index does not
    /// hold it. The asset manager's registered paths are left as they are.
    /// </summary>
    public bool ErasePackage(string package)
    {
        if (!_assetsIndex.ContainsPackage(package)) return false;
        _assetsIndex.RemovePackage(package);
        SaveIndex();
        // Only a direct child of the content folder is ever deleted with its content.
        string? folder = PatchPaths.PackageFolder(package);
        if (folder == null) return true;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        string bundle = folder + ".vexel3d";
        if (File.Exists(bundle)) File.Delete(bundle);
        return true;
    }

    /// <summary>
    /// Removes every package but the running version's hotfix, every sub-folder of the content folder and every
    /// bundle file in it; the index and other files stay. Tells whether the index held any asset.
    /// </summary>
    public bool EraseAllPackages()
    {
        bool hadAssets = _assetsIndex.Assets.Count > 0;
        _assetsIndex.RemoveAllPackagesExcept(_configuration?.Folder is { } folder ? new[] { folder } : []);
        SaveIndex();
        if (!Directory.Exists(ContentPath)) return hadAssets;
        // Links are removed, never followed: their targets lie outside the content folder.
        foreach (string sub in Directory.GetDirectories(ContentPath))
        {
            if (new DirectoryInfo(sub).LinkTarget != null) Directory.Delete(sub);
            else Directory.Delete(sub, recursive: true);
        }
        foreach (string bundle in Directory.GetFiles(ContentPath, "*.vexel3d")) File.Delete(bundle);
        return hadAssets;
    }

    public void EraseCurrentPatch()
    {
        if (_configuration?.Folder is { } folder) ErasePackage(folder);
    }
}
