using Framework.Data;

namespace QuorData;

/// <summary>One kind of chest: its draws from prize pools, its guaranteed loot and its unlock time.</summary>
public sealed class ChestData : GameData
{
    public string? name { get; set; }
    public CostData? cost { get; set; }
    public List<DrawFromPoolData>? draws { get; set; }
    public string? prefabPath { get; set; }
    public TimeLength? duration { get; set; }
    public string? UIReference { get; set; }
    public List<GuaranteedLootData>? guaranteedLoots { get; set; }
    public int jokers { get; set; }
    public RarityRatiosData? customRatios { get; set; }
}
