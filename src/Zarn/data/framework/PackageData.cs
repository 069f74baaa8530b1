using QuorData;

namespace Framework.Data;

/// <summary>A downloadable content package; its ID is the package name.</summary>
public sealed class PackageData : GameData
{
    public string? Name { get; set; }
    public int VersionMin { get; set; }
    public int VersionMax { get; set; }
}
