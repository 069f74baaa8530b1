using ProtoBuf;

namespace Framework.AssetManagement.Patch;

/// <summary>A package of one application version's fixes, or an on-demand content package.</summary>
[ProtoContract]
public enum PackageType
{
    Hotfix = 0,
    Content = 1,
}
