namespace Framework.AssetManagement.Patch;

/// <summary>A request to delete a package's assets of some extensions.</summary>
public sealed class PackageDeleteRequest
{
    public PackageDeleteRequest(string packageName, IEnumerable<string> extensions)
    {
        PackageName = packageName;
        Extensions = new HashSet<string>(extensions, StringComparer.Ordinal);
    }

    public string PackageName { get; }

    public HashSet<string> Extensions { get; }
}
