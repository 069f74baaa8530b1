using Framework.Data;

namespace QuorData;

/// <summary>One pack of a shop category; prints as its name.</summary>
public sealed class CurrencyPackData
{
    public string? name { get; set; }
    public LootData? itemList { get; set; }
    public CostData? cost { get; set; }
    public string? imageTexture { get; set; }
    public string? previewPrefabName { get; set; }
    public string? cardInterfaceReference { get; set; }
    public string? extraReference { get; set; }
    public TimeData? startDate { get; set; }
    public TimeLength? duration { get; set; }
    public string? IsDataForPlayerScript { get; set; }
    public int prio { get; set; }
    public string? linkedToActiveEventID { get; set; }

    public override string ToString() => name ?? string.Empty;
}
