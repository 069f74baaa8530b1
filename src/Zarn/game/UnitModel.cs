using System.Text.Json.Serialization;
using Framework.Save;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>
/// One unit card the player owns, saved inside the player record: the level rules the data rules read. Its
/// unit record is found again by <see cref="refID"/> when a restored card is initialised.
/// </summary>
public sealed class UnitModel : SaveData, IUnitModel
{
    /// <summary>For the saved form; <see cref="Initialize"/> binds the unit record.</summary>
    public UnitModel()
    {
    }

    public UnitModel(UnitData data)
    {
        this.data = data;
        refID = data.ID;
    }

    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    /// <summary>The unit record; none on a restored card whose unit no longer exists.</summary>
    [JsonIgnore]
    public UnitData data { get; set; } = null!;

    public int level
    {
        get => GetProperty<int>(nameof(level));
        set => SetProperty(nameof(level), value);
    }

    public int expertiseLevel
    {
        get => GetProperty<int>(nameof(expertiseLevel));
        set => SetProperty(nameof(expertiseLevel), value);
    }

    public int collected
    {
        get => GetProperty<int>(nameof(collected));
        set => SetProperty(nameof(collected), value);
    }

    public bool unlocked
    {
        get => GetProperty<bool>(nameof(unlocked));
        set => SetProperty(nameof(unlocked), value);
    }

    /// <summary>Binds the unit record of <see cref="refID"/> when the card has none.</summary>
    public override void Initialize()
    {
        base.Initialize();
        data ??= UnitDataManager.Instance?.Get(refID)!;
    }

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
