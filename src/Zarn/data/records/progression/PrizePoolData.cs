using ProtoBuf;

namespace QuorData;

/// <summary>A pool of weighted loots that draws pick from.</summary>
[ProtoContract]
public sealed class PrizePoolData : GameData
{
    [ProtoMember(1)]
    public List<LootData>? allLoots { get; set; }
    [ProtoMember(2)]
    public CardType type { get; set; }
}
