namespace QuorData;

/// <summary>A pool of weighted loots that draws pick from.</summary>
public sealed class PrizePoolData : GameData
{
    public List<LootData>? allLoots { get; set; }
    public CardType type { get; set; }
}
