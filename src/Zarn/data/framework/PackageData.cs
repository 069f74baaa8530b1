using ProtoBuf;
using QuorData;

namespace Framework.Data;

/// <summary>A downloadable content package; its ID is the package name.</summary>
[ProtoContract]
public sealed class PackageData : GameData
{
    [ProtoMember(1)]
    public string? Name { get; set; }
    [ProtoMember(2)]
    public int VersionMin { get; set; }
    [ProtoMember(3)]
    public int VersionMax { get; set; }
}
