namespace QuorData;

/// <summary>A category of tips.</summary>
public sealed class TipsCategoryData : GameData
{
    public List<TipsData>? allTips { get; set; }
}
