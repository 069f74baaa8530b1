using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>One kind of chest: its draws from prize pools, its guaranteed loot and its unlock time.</summary>
[ProtoContract]
public sealed class ChestData : GameData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    [ProtoMember(2)]
    public CostData? cost { get; set; }
    [ProtoMember(3)]
    public List<DrawFromPoolData>? draws { get; set; }
    [ProtoMember(4)]
    public string? prefabPath { get; set; }
    [ProtoMember(5)]
    public TimeLength? duration { get; set; }
    [ProtoMember(6)]
    public string? UIReference { get; set; }
    [ProtoMember(7)]
    public List<GuaranteedLootData>? guaranteedLoots { get; set; }
    [ProtoMember(8)]
    public int jokers { get; set; }
    [ProtoMember(9)]
    public RarityRatiosData? customRatios { get; set; }
}
