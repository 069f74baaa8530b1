using ProtoBuf;

namespace QuorData;

/// <summary>A category of tips.</summary>
[ProtoContract]
public sealed class TipsCategoryData : GameData
{
    [ProtoMember(1)]
    public List<TipsData>? allTips { get; set; }
}
