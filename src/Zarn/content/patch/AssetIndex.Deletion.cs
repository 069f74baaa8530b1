namespace Framework.AssetManagement.Patch;

public sealed partial class AssetIndex
{
    /// <summary>
    /// Drops the id and deletes its file: the whole bundle file for a bundle member. Only a file inside the
    /// content folder is ever deleted; any other path is refused with an error line, and the entry is gone all
    /// the same.
    /// </summary>
    public void DeleteAssets(string name)
    {
        if (!Assets.Remove(name, out string? path)) return;
        PackagesByAsset.Remove(name);
        string? full = PatchPaths.ResolveIndexedFile(path);
        if (full == null)
        {
            PatchLog.PrintError(string.Format("Refused to delete the file of {0}: it is outside the content folder",
                name));
            return;
        }
        if (File.Exists(full))
        {
            File.Delete(full);
            PatchLog.Print(string.Format("{0} Deleted", name));
        }
        else
        {
            PatchLog.Print(string.Format("No file {0} exists", name));
        }
    }

    /// <summary>Deletes every asset whose id ends in one of the extensions (exact, case-sensitive).</summary>
    /// <exception cref="ArgumentNullException"><paramref name="extensions"/> is null.</exception>
    public void DeleteAssets(IEnumerable<string> extensions)
    {
        ArgumentNullException.ThrowIfNull(extensions);
        var set = extensions as ISet<string> ?? new HashSet<string>(extensions, StringComparer.Ordinal);
        var matching = Assets.Keys.Where(id => set.Contains(ExtensionOf(id))).ToList();
        foreach (string id in matching) DeleteAssets(id);
    }

    /// <summary>
    /// The migration on an application update: with a new version, every asset of the given extensions goes
    /// (the packages and their versions stay). A failure resets the index so that the next start tries again.
    /// </summary>
    public void UpdateAppVersion(string? appVersion, IEnumerable<string>? extensions)
    {
        string? previous = AppVersion;
        AppVersion = appVersion;
        if (string.Equals(previous, appVersion, StringComparison.Ordinal)) return;
        try
        {
            PatchLog.Print(string.Format("Update from version {0} to {1}", previous, appVersion));
            PatchLog.Print(string.Format("Total assets before update : {0}", Assets.Count));
            PatchLog.Print("Removing all unsupported assets");
            DeleteAssets(extensions!);
            PatchLog.Print(string.Format("Total assets after update : {0}", Assets.Count));
            PatchLog.Print(string.Format("Total packages after update : {0}", Packages.Count));
        }
        catch (Exception error)
        {
            PatchLog.Print(string.Format("Failed to migrate previous patch & bundle from {0} to {1} : {2}",
                previous, appVersion, error.Message));
            Reset();
        }
    }

    /// <summary>The text from the last "." of the last path segment, dot included; "" without one.</summary>
    internal static string ExtensionOf(string id)
    {
        int segment = id.LastIndexOfAny(new[] { '/', '\\' }) + 1;
        int dot = id.LastIndexOf('.');
        return dot >= segment ? id[dot..] : string.Empty;
    }
}
