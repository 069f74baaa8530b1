namespace QuorData;

/// <summary>One line of a chest's draws: how many loots are drawn from which prize pool.</summary>
public sealed class DrawFromPoolData
{
    public int quantity { get; set; }
    public GameDataReference<PrizePoolData>? lootPool { get; set; }
    public IntInterval quantityInterval { get; set; }
    public string? quantityScript { get; set; }
}
