namespace Framework.AssetManagement.Patch;

/// <summary>Where the latest version of each package is learnt.</summary>
public interface IPatchVersionProvider
{
    /// <summary>
    /// Calls back, once, with package name to latest version; packages it cannot tell are absent, and when it can
    /// reach nothing the map is empty.
    /// </summary>
    void GetVersionNumber(IReadOnlyList<PackageInfo> packages, Action<IReadOnlyDictionary<string, int>> callback);
}
