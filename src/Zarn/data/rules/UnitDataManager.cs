using System.Text.Json;
using Framework.Core;

namespace QuorData;

/// <summary>
/// The unit records and the rules that choose units: eligibility by arena, rarity chances, card prices,
/// tournament levels and generated decks. The unit queries share one scratch list: a caller that keeps a result
/// across another query copies it first.
/// </summary>
[GameDataManager(Name = "UnitDataManager", File = "Data/UnitData.qrd")]
public sealed partial class UnitDataManager : GameDataManager<UnitData>
{
    public const string UnitsExportPath = "Assets/Resources/GeneratedData/AllUnits.json";

    public static UnitDataManager? Instance => GameDataBroker.Instance.GetManager<UnitDataManager>();

    /// <summary>Scratch list of unit IDs filled and returned by every unit query.</summary>
    public List<string> lootList { get; private set; } = new();

    /// <summary>Scratch list of records used by <see cref="GetArenaCards"/>.</summary>
    public List<UnitData> unitList { get; private set; } = new();

    public List<Rarity> rarityOrderLegendaryFirst { get; } =
        new() { Rarity.LEGENDARY, Rarity.EPIC, Rarity.RARE, Rarity.COMMON };

    public List<Rarity> rarityOrderCommonFirst { get; } =
        new() { Rarity.COMMON, Rarity.RARE, Rarity.EPIC, Rarity.LEGENDARY };

    /// <summary>Coins per card of each rarity; filled by the first <see cref="GetCostPerCard"/>.</summary>
    public Dictionary<Rarity, int> rarityCost { get; } = new();

    /// <summary>A unit the player can meet at <paramref name="maxArena"/> and that the battle can play.</summary>
    public static bool IsEligible(UnitData unit, int maxArena) =>
        unit.arenaLevel <= maxArena && unit.available && unit.ID != null
        && RuleServices.HasUnitClass(unit.ID);

    public List<string> GetAllUnitByMaxArena(int maxArena) => FillLootList(maxArena, null);

    public List<string> GetAllUnitByRarity(Rarity rarity, int maxArena) => FillLootList(maxArena, rarity);

    /// <summary>The units that unlock exactly at the arena, commons first; relies on units listed by arena.</summary>
    public List<string> GetArenaCards(int arenaLevel)
    {
        lootList.Clear();
        unitList.Clear();
        foreach (UnitData unit in Records)
        {
            if (unit.arenaLevel == arenaLevel) unitList.Add(unit);
            if (unit.arenaLevel > arenaLevel) break;
        }
        unitList = unitList.OrderBy(unit => unit.rarityType).ToList();
        foreach (UnitData unit in unitList) lootList.Add(unit.ID!);
        return lootList;
    }

    public Dictionary<Rarity, int> GetCostPerCard()
    {
        if (rarityCost.Count == 0)
        {
            rarityCost.Add(Rarity.COMMON, 10);
            rarityCost.Add(Rarity.RARE, 100);
            rarityCost.Add(Rarity.EPIC, 1000);
            rarityCost.Add(Rarity.LEGENDARY, 40000);
        }
        return rarityCost;
    }

    public GameDataReference<UnitData> GetNewUnit() => new();

    public int GetTournamentLevel(string cardID) => Get(cardID)?.rarityType switch
    {
        Rarity.COMMON => 8,
        Rarity.RARE => 6,
        Rarity.EPIC => 3,
        _ => 0,
    };

    /// <summary>Writes the units as indented JSON, creating the file's folder or replacing the file.</summary>
    public void SaveOnDisk(List<UnitData> list) => SaveOnDisk(list, UnitsExportPath);

    internal static void SaveOnDisk(List<UnitData> list, string path)
    {
        var options = new JsonSerializerOptions(Utils.jsonSettings) { WriteIndented = true };
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        JsonSerializer.Serialize(file, list, options);
    }

    private IEnumerable<UnitData> Records => GetData() ?? Enumerable.Empty<UnitData>();

    private List<string> FillLootList(int maxArena, Rarity? rarity)
    {
        lootList.Clear();
        foreach (UnitData unit in Records)
        {
            if (IsEligible(unit, maxArena) && (rarity == null || unit.rarityType == rarity)) lootList.Add(unit.ID!);
        }
        return lootList;
    }
}
