using ProtoBuf;
using QuorData;

namespace Framework.Data;

/// <summary>Content packages that are required, tracked and removed together.</summary>
[ProtoContract]
public sealed class PackageGroup : GameData
{
    [ProtoMember(1)]
    public string? Name { get; set; }
    [ProtoMember(2)]
    public List<PackageData>? Packages { get; set; }
}
