using System.Globalization;

namespace QuorData;

/// <summary>
/// The chest records and what the screens show of a chest: coins and card counts scaled to the arena, each
/// loot's quantity text and the chance of each card rarity. All scaling is single precision.
/// </summary>
[GameDataManager(Name = "ChestDataManager", File = "Data/ChestData.qrd")]
public sealed class ChestDataManager : GameDataManager<ChestData>
{
    public static ChestDataManager? Instance => GameDataBroker.Instance.GetManager<ChestDataManager>();

    /// <summary>The share by which guaranteed quantities grow per arena above the first real arena.</summary>
    public float BonusPerAneraLevel { get; set; } = 0.35f;

    /// <summary>(arena − 1) × bonus + 1: 0.65 at the practice arena, 1 at arena 1.</summary>
    public float GetArenaMultiplicator(int arena) => (arena - 1) * BonusPerAneraLevel + 1f;

    public int GetNumberOfDraw(string id) => Get(id)!.draws?.Sum(draw => draw.quantity) ?? 0;

    public void OpenChest(string id)
    {
    }

    public string GetGoldForChest(ChestData chest, int arena)
    {
        GuaranteedLootData? coins = chest.guaranteedLoots?.FirstOrDefault(l => l.currencyType == CurrencyType.COINS);
        if (coins == null) return string.Empty;
        IntInterval range = coins.defaultQuantity;
        return range.min == range.max
            ? Text("{0}", Scale(range.min, arena))
            : Text("{0}-{1}", Scale(range.min, arena), Scale(range.max, arena));
    }

    public string GetTotalCardForChest(ChestData chest, int arena)
    {
        float m = GetArenaMultiplicator(arena);
        float min = 0f, max = 0f;
        foreach (GuaranteedLootData loot in chest.guaranteedLoots ?? new List<GuaranteedLootData>())
        {
            if (loot.currencyType == CurrencyType.COINS) continue;
            min += loot.defaultQuantity.min * m;
            max += loot.defaultQuantity.max * m;
        }
        return min == max
            ? Text("{0}", (int)MathF.Ceiling(min))
            : Text("{0}-{1}", (int)MathF.Ceiling(min), (int)MathF.Ceiling(max));
    }

    public string GetStringForLoot(GuaranteedLootData loot, int arena)
    {
        int min = Scale(loot.defaultQuantity.min, arena);
        int max = Scale(loot.defaultQuantity.max, arena);
        return min == max ? Text("{0}", min) : Text("{0}-{1}", min, max);
    }

    public string GetStringForOdds(GuaranteedLootData loot, int arena) => Text("{0}%", 95);

    public IntInterval GetNumberOfCard(string chestID, CurrencyType type, int arena)
    {
        int min = 0, max = 0;
        foreach (GuaranteedLootData loot in Get(chestID)!.guaranteedLoots ?? new List<GuaranteedLootData>())
        {
            if (loot.currencyType != type) continue;
            min += loot.defaultQuantity.min;
            max += loot.defaultQuantity.max;
        }
        return new IntInterval { min = Scale(min, arena), max = Scale(max, arena) };
    }

    public Dictionary<Rarity, float> GetOddsForChest(IChestRules chest)
    {
        var odds = new Dictionary<Rarity, float>();
        foreach (Rarity rarity in new[] { Rarity.COMMON, Rarity.RARE, Rarity.EPIC, Rarity.LEGENDARY })
        {
            odds.Add(rarity, GetProbabilityForRarityType(rarity, chest));
        }
        return odds;
    }

    /// <summary>The sum over the chest's card loots of the rarity's chance; above 1 with several card loots.</summary>
    public float GetProbabilityForRarityType(Rarity type, IChestRules model)
    {
        float chance = 0f;
        float m = GetArenaMultiplicator(model.arena);
        foreach (GuaranteedLootData loot in model.data.guaranteedLoots ?? new List<GuaranteedLootData>())
        {
            if (loot.currencyType != CurrencyType.CARD) continue;
            int cards = (int)(loot.defaultQuantity.min * m);
            chance += UnitDataManager.Instance!.GetRarityRatios(cards, model.arena, model.data.customRatios)[type];
        }
        return chance;
    }

    /// <summary>A whole number scaled to the arena, rounded up.</summary>
    private int Scale(int quantity, int arena) => (int)MathF.Ceiling(quantity * GetArenaMultiplicator(arena));

    private static string Text(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
