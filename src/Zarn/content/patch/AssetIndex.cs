using ProtoBuf;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// The content index: installed packages and the asset files they provide. A file may hold an entry without a
/// value; such an entry reads back with a null value.
/// </summary>
[ProtoContract]
public sealed class AssetIndex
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

    /// <summary>The application version the index belongs to; none in a new index.</summary>
    [ProtoMember(5)]
    public string? AppVersion { get; set; }

    /// <summary>Asset id to the name of the package that provided it.</summary>
    [ProtoMember(6)]
    public Dictionary<string, string> PackagesByAsset { get; } = new();
}
