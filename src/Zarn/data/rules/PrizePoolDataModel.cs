using Framework.Core;

namespace QuorData;

/// <summary>A set of loots drawn by weight from a prize pool when the model is made.</summary>
public sealed class PrizePoolDataModel
{
    public PrizePoolDataModel(PrizePoolData data, int count)
    {
        this.data = data;
        allLoot = InitPrizePool(count, data, true);
    }

    public PrizePoolData data { get; set; }

    public List<LootData> allLoot { get; set; }

    /// <summary>
    /// Up to <paramref name="value"/> loots that the player may have, drawn by weight; with
    /// <paramref name="useNoDuplicate"/> each at most once, and nothing when the pool is too small for that.
    /// Shorter when the candidates run out or a draw yields nothing.
    /// </summary>
    public static List<LootData> InitPrizePool(int value, PrizePoolData? poolData, bool useNoDuplicate)
    {
        var result = new List<LootData>();
        if (poolData?.allLoots == null || value == 0) return result;
        IRulePlayer user = RuleServices.Player;
        var candidates = poolData.allLoots.Where(loot => user.IsDataForUser(loot.IsForPlayerScript)).ToList();
        if (useNoDuplicate && poolData.allLoots.Count < value)
        {
            Log.Trace("ERROR NOT ENOUGH LOOT IN THE PRIZEPOOL TO FILL WITH UNIQUE REWARDS");
            return result;
        }
        while (result.Count < value && candidates.Count > 0)
        {
            LootData? loot = PrizePoolDataManager.GetRandomLootFromLootList(candidates);
            // Only weightless candidates are left (or the draw hit the total): drawing again would never end.
            if (loot == null) break;
            if (!useNoDuplicate || !result.Contains(loot)) result.Add(loot);
            if (useNoDuplicate) candidates.Remove(loot);
        }
        return result;
    }
}
