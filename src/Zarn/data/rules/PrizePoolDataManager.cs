namespace QuorData;

/// <summary>The prize pools, and the weighted draw of one loot from a list.</summary>
[GameDataManager(Name = "PrizePoolDataManager", File = "Data/PrizePoolData.qrd")]
public sealed class PrizePoolDataManager : GameDataManager<PrizePoolData>
{
    public static PrizePoolDataManager? Instance => GameDataBroker.Instance.GetManager<PrizePoolDataManager>();

    /// <summary>
    /// One loot drawn by weight; a loot with a weight script (even an empty one) first gets the script's weight.
    /// None when every weight is 0 or the draw lands on the total.
    /// </summary>
    public static LootData? GetRandomLootFromLootList(List<LootData> loots)
    {
        float total = 0f;
        foreach (LootData loot in loots)
        {
            if (loot.weightScript != null) loot.weight = RuleServices.Player.GetWeightFromScript(loot.weightScript, loot);
            total += loot.weight;
        }
        return PickByWeight(loots, ModelRandom.Range(0f, total));
    }

    /// <summary>The first loot at which <paramref name="draw"/> is below the running sum of weights.</summary>
    internal static LootData? PickByWeight(List<LootData> loots, float draw)
    {
        float sum = 0f;
        foreach (LootData loot in loots)
        {
            sum += loot.weight;
            if (draw < sum) return loot;
        }
        return null;
    }
}
