namespace QuorData;

/// <summary>Something given to the player; shared by every model built on the record that holds it.</summary>
public sealed class RewardData
{
    public RewardData()
    {
    }

    /// <summary>A reward made on the fly by rules and screens.</summary>
    public RewardData(CurrencyType type, int quantity)
    {
        Type = type;
        Quantity = quantity;
    }

    public CurrencyType Type { get; set; }
    public int Quantity { get; set; }
    public string? RefID { get; set; }
    public IntInterval QuantityInterval { get; set; }
    public string? actionScript { get; set; }
    public ABTestingData? ABTestingQuantity { get; set; }
    public bool isPaid { get; set; }
    public string? trackingEventID { get; set; }
    public GameDataReference<GameModificatorData>? modificator { get; set; }
    public string? QuantityScript { get; set; }
    public string? initScript { get; set; }
    public CardType cardType { get; set; }
}
