using ProtoBuf;

namespace QuorData;

/// <summary>One category of the shop, named by its ID.</summary>
[ProtoContract]
public sealed class ResourcesPackData : GameData
{
    [ProtoMember(1)]
    public List<CurrencyPackData>? packs { get; set; }
}
