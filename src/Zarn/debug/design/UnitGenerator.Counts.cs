using QuorData;

namespace Zarn.Debug;

// The draft's counters and the match with the hand-made unit records.
public sealed partial class UnitGenerator
{
    /// <summary>The arena index that counts every arena.</summary>
    public const int AllArenas = 1000;

    public int GetNumberOfUnitsByRarity(Rarity rarity) => units.Count(u => u.rarityType == rarity);

    public int GetNumberOfUnitsByAI(AI_MODE mode) => units.Count(u => u.preferedAIMode == mode);

    public int GetNumberOfUnitsByType(UnitType type) => units.Count(u => u.type == type);

    public int GetNumberOfUnitsByRarityAndAI(Rarity rarity, AI_MODE mode) =>
        units.Count(u => u.rarityType == rarity && u.preferedAIMode == mode);

    public int GetNumberOfUnitsByRarityAndAIAndType(Rarity rarity, AI_MODE mode, UnitType type) =>
        units.Count(u => u.rarityType == rarity && u.preferedAIMode == mode && u.type == type);

    /// <summary>Draft units countering the type whose arena index is at most <paramref name="arena"/>.</summary>
    public int GetNumberOfUnitsStrongAgainst(UnitType type, int arena) =>
        units.Count(u => u.strongAgainst == type && u.arenaLevel <= arena);

    /// <summary>Whether one of the first <paramref name="count"/> draft units has the type.</summary>
    public bool IsUnitOfTypeExist(UnitType type, int count) => units.Take(count).Any(u => u.type == type);

    /// <summary>
    /// The first unit record, in table order, that designers marked to take the place of a generated unit and that
    /// has the unit's rarity, AI mode, type and counter type; null when none.
    /// </summary>
    public static UnitData? GetMatchingUnit(UnitData unit) =>
        Records().FirstOrDefault(r => r.DisableGeneration && r.rarityType == unit.rarityType
            && r.preferedAIMode == unit.preferedAIMode && r.type == unit.type && r.strongAgainst == unit.strongAgainst);

    /// <summary>
    /// Whether no draft unit before <paramref name="index"/> matches the unit on the first
    /// <paramref name="nbToMatch"/> of AI mode, rarity, type and counter type. The unit directly before is not
    /// compared, and a count outside 1 to 4 makes every unit new.
    /// </summary>
    public bool CardIsNew(UnitData unit, int index, int nbToMatch)
    {
        if (nbToMatch is < 1 or > 4) return true;
        for (int i = 0; i <= index - 2 && i < units.Count; i++)
        {
            if (Matches(units[i], unit, nbToMatch)) return false;
        }
        return true;
    }

    /// <summary>
    /// The unit table to save: each draft unit, or the marked record that matches it, at its draft position; then
    /// every other marked record, in table order. The draft units become available; a matched record keeps its own
    /// availability, and a record matched twice is listed twice with the later position.
    /// </summary>
    public List<UnitData> BuildTable(IReadOnlyList<UnitData> draft)
    {
        var table = new List<UnitData>();
        for (int i = 0; i < draft.Count; i++)
        {
            UnitData unit = draft[i];
            UnitData chosen = GetMatchingUnit(unit) is { DisableGeneration: true } match ? match : unit;
            chosen.potentialIndex = i;
            unit.available = true;
            table.Add(chosen);
        }
        foreach (UnitData record in Records().Where(r => r.DisableGeneration).ToList())
        {
            if (table.Any(t => ReferenceEquals(t, record))) continue;
            record.potentialIndex = table.Count;
            table.Add(record);
        }
        return table;
    }

    /// <summary>The table built from the draft, written to the unit table file under the working folder.</summary>
    /// <returns>The file written.</returns>
    public string SaveTable(IReadOnlyList<UnitData> draft)
    {
        List<UnitData> table = BuildTable(draft);
        string path = Path.Combine(WorkingFolder, UnitDataManager.UnitsExportPath);
        UnitDataManager.SaveOnDisk(table, path);
        return path;
    }

    private static IEnumerable<UnitData> Records() =>
        UnitDataManager.Instance?.GetData() ?? Enumerable.Empty<UnitData>();

    private static bool Matches(UnitData a, UnitData b, int count) =>
        a.preferedAIMode == b.preferedAIMode
        && (count < 2 || a.rarityType == b.rarityType)
        && (count < 3 || a.type == b.type)
        && (count < 4 || a.strongAgainst == b.strongAgainst);
}
