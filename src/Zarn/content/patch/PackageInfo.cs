using ProtoBuf;

namespace Framework.AssetManagement.Patch;

/// <summary>One content package the device follows, with its installed version.</summary>
[ProtoContract]
public sealed class PackageInfo
{
    [ProtoMember(1)]
    public string? Name { get; set; }

    /// <summary>The installed version; 0 while nothing of the package is installed.</summary>
    [ProtoMember(2)]
    public int Version { get; set; }

    [ProtoMember(3)]
    public PackageType Type { get; set; }

    /// <summary>True for packages requested on demand; the content index does not store it.</summary>
    public bool IsBaseContent { get; set; }
}
