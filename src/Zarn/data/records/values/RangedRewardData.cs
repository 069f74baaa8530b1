namespace QuorData;

/// <summary>A reward whose quantity lies in a range.</summary>
public sealed class RangedRewardData
{
    public CurrencyType Type { get; set; }
    public int QuantityMin { get; set; }
    public int QuantityMax { get; set; }
    public string? RefID { get; set; }
}
