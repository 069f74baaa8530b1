namespace QuorData;

public sealed partial class UnitDataManager
{
    private static readonly int[] DefaultWeights = { 1, 20, 400, 4000 };

    /// <summary>
    /// The chance of each rarity for a card of a chest: its eligible unit count divided by its weight,
    /// normalised. With no card or no eligible unit every chance is not-a-number (0 ÷ 0).
    /// </summary>
    public Dictionary<Rarity, float> GetRarityRatios(int chestCard, int arenaLevel, RarityRatiosData? customRarity)
    {
        int[] weights = customRarity == null
            ? DefaultWeights
            : new[] { customRarity.common, customRarity.rare, customRarity.epic, customRarity.legendary };
        var counts = new int[4];
        foreach (Rarity rarity in rarityOrderCommonFirst)
        {
            counts[(int)rarity] = GetAllUnitByRarity(rarity, arenaLevel).Count;
        }
        int total = counts[0] + counts[1] + counts[2] + counts[3];
        var shares = new float[4];
        float sum = 0f;
        for (int r = 0; r < 4; r++)
        {
            shares[r] = (float)chestCard * counts[r] / total / weights[r];
            sum += shares[r];
        }
        var chances = new Dictionary<Rarity, float>();
        foreach (Rarity rarity in rarityOrderCommonFirst) chances.Add(rarity, shares[(int)rarity] / sum);
        return chances;
    }
}
