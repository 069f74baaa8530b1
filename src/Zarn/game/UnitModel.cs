using System.Text.Json.Serialization;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Zarn.Debug;

namespace Zarn.Game;

/// <summary>
/// One unit card: collected copies, unlocked flag, level and expertise, with the level rules of cards. Owned
/// cards live in the player record's saved map and find their unit record again by <see cref="refID"/> when
/// restored; detached cards carry only a record and a level and are never saved.
/// </summary>
public sealed partial class UnitModel : SaveData, IRuleUnit
{
    /// <summary>For the saved form; <see cref="Initialize"/> binds the unit record.</summary>
    public UnitModel()
    {
    }

    /// <summary>For a reader that knows how many members the card holds: its bag is made with room for
    /// them.</summary>
    internal UnitModel(int keyRoom)
        : base(keyRoom)
    {
    }

    public UnitModel(UnitData data)
    {
        this.data = data;
        refID = data.ID;
    }

    /// <summary>A card of the unit record with that id.</summary>
    public UnitModel(string id) => SetData(id);

    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    /// <summary>The unit record; none on a restored card whose unit no longer exists.</summary>
    [JsonIgnore]
    public UnitData data { get; set; } = null!;

    UnitData? IUnitModel.data => data;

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

    public int expertiseRewardLevel
    {
        get => GetProperty<int>(nameof(expertiseRewardLevel));
        set => SetProperty(nameof(expertiseRewardLevel), value);
    }

    /// <summary>Kills made with this unit by a human player since the last expertise level.</summary>
    public int humanZarn
    {
        get => GetProperty<int>(nameof(humanZarn));
        set => SetProperty(nameof(humanZarn), value);
    }

    /// <summary>Looks the unit record up and writes its id.</summary>
    public void SetData(string id)
    {
        data = UnitDataManager.Instance?.Get(id)!;
        refID = id;
    }

    /// <summary>A restored card looks its unit record up again.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (FromSave || data == null) data = UnitDataManager.Instance?.Get(refID)!;
    }

    public int GetMaxLevel() => GetMaxLevel(data.rarityType);

    public static int GetMaxLevel(Rarity type) => UnitDataManager.GetMaxLevel(type);

    /// <summary>Each level adds a tenth; every rarity reaches 2.2 at its own maximum. 1 under the cheat
    /// switch.</summary>
    public float GetLevelMultiplier(int level)
    {
        if (Options.Cheats.bypassLevelDamageMultiplier) return 1f;
        return level / 10f + ((12 - GetMaxLevel()) / 10f + 1f);
    }

    public float GetLevelMultiplier() => GetLevelMultiplier(level);

    public int GetHitPoints() => GetHitPoints(level);

    // Multiplied in single precision and truncated: 1500 × 1.3f gives 1949.
    public int GetHitPoints(int useLevel) => (int)(data.hitPoints * GetLevelMultiplier(useLevel));

    /// <summary>The damage factor against a unit of <paramref name="_type"/>: higher against the strong-against
    /// type.</summary>
    public float GetDamageMultiplier(UnitType _type) =>
        _type == data.strongAgainst ? GameplayDataManager.Main?.damageMultiplicatorWhenStrongAgainstType ?? 1f : 1f;

    /// <summary>A coin price of <paramref name="value"/> cards of this unit's rarity.</summary>
    public CostData GetCostToPurchase(int value) => new()
    {
        value = value * UnitDataManager.Instance!.GetCostPerCard()[data.rarityType],
        currency = CurrencyType.COINS,
    };
}
