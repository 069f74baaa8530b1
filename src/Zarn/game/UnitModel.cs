using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>One unit card the player owns, in its least form: the level rules the data rules read.</summary>
public sealed class UnitModel : IUnitModel
{
    public UnitModel(UnitData data)
    {
        this.data = data;
        refID = data.ID;
    }

    public string? refID { get; set; }
    public UnitData data { get; set; }
    public int level { get; set; }
    public int expertiseLevel { get; set; }
    public int collected { get; set; }
    public bool unlocked { get; set; }

    public int GetMaxLevel() => GetMaxLevel(data.rarityType);

    public static int GetMaxLevel(Rarity type) => type switch
    {
        Rarity.COMMON => 12,
        Rarity.RARE => 10,
        Rarity.EPIC => 7,
        Rarity.LEGENDARY => 4,
        _ => 12,
    };

    /// <summary>Cards needed for the next level.</summary>
    public int GetNextXp() => XpDataManager.Instance!.GetRequiredXpForNextLevel("unit", level + 2);

    /// <summary>A new coin price of <paramref name="value"/> cards of this unit's rarity.</summary>
    public CostData GetCostToPurchase(int value) => new()
    {
        value = value * UnitDataManager.Instance!.GetCostPerCard()[data.rarityType],
        currency = CurrencyType.COINS,
    };
}
