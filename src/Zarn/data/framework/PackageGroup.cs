using QuorData;

namespace Framework.Data;

/// <summary>Content packages that are required, tracked and removed together.</summary>
public sealed class PackageGroup : GameData
{
    public string? Name { get; set; }
    public List<PackageData>? Packages { get; set; }
}
