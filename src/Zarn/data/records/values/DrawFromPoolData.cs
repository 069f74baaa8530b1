using ProtoBuf;

namespace QuorData;

/// <summary>One line of a chest's draws: how many loots are drawn from which prize pool.</summary>
[ProtoContract]
public sealed class DrawFromPoolData
{
    [ProtoMember(1)]
    public int quantity { get; set; }
    [ProtoMember(2)]
    public GameDataReference<PrizePoolData>? lootPool { get; set; }
    [ProtoMember(3)]
    public IntInterval quantityInterval { get; set; }
    [ProtoMember(4)]
    public string? quantityScript { get; set; }
}
