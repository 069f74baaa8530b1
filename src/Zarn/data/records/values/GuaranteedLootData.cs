namespace QuorData;

/// <summary>One guaranteed part of a chest: a currency with a quantity range and a split into loot entries.</summary>
public sealed class GuaranteedLootData
{
    public CurrencyType currencyType { get; set; }
    public IntInterval defaultQuantity { get; set; }
    public string? quantityScript { get; set; }
    public IntInterval splitInCards { get; set; }
}
