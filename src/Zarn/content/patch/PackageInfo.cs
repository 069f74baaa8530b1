namespace Framework.AssetManagement.Patch;

/// <summary>One content package the device follows, with its installed version.</summary>
public sealed class PackageInfo
{
    public string? Name { get; set; }

    /// <summary>The installed version; 0 while nothing of the package is installed.</summary>
    public int Version { get; set; }

    public PackageType Type { get; set; }

    /// <summary>True for packages requested on demand; the content index does not store it.</summary>
    public bool IsBaseContent { get; set; }
}
