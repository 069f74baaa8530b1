namespace QuorData;

/// <summary>Divisors of the card-rarity chances of a chest; a larger value makes the rarity rarer.</summary>
public sealed class RarityRatiosData : GameData
{
    public int common { get; set; }
    public int rare { get; set; }
    public int epic { get; set; }
    public int legendary { get; set; }
}
