using Framework.Core;
using QuorData;

namespace Zarn.Debug;

/// <summary>
/// The roster design tool of one world: from a total it lays out the arena table, then drafts placeholder units one
/// at a time, each taking the first rarity, AI mode, type and counter type still below its arena's share. Nothing
/// is random: the same total and unit table give the same draft. The generator window rebuilds it on each opening.
/// </summary>
public sealed partial class UnitGenerator
{
    public const string UnknownPortrait = "UI/Portrait/Unknown_portrait.png";
    public const int PlaceholderHitPoints = 100;
    public const int PlaceholderDamagePerMinute = 100;

    private static readonly WorldLocal<UnitGenerator> _current = new(static () => new UnitGenerator());

    private static readonly Rarity[] Rarities = [Rarity.COMMON, Rarity.RARE, Rarity.EPIC, Rarity.LEGENDARY];
    private static readonly AI_MODE[] Modes =
        [AI_MODE.ATTACK, AI_MODE.DEFENSE, AI_MODE.CAMP, AI_MODE.CENTER, AI_MODE.WILD];

    private static readonly UnitType[] Types =
        [UnitType.INFANTRY, UnitType.LIGHT, UnitType.HEAVY, UnitType.MECHANIZED, UnitType.DIGITAL];

    /// <summary>The current world's generator.</summary>
    public static UnitGenerator Current => _current.Value;

    /// <summary>The draft, in generation order.</summary>
    public List<UnitData> units { get; private set; } = new();

    public List<ArenaGenerationData> arenas { get; private set; } = new();

    /// <summary>The total number of units to draft.</summary>
    public int numberOfUnits { get; set; }

    /// <summary>Whether the list shows <see cref="filterRarity"/> only.</summary>
    public bool UseFilter { get; set; }

    public Rarity filterRarity { get; set; }

    /// <summary>The rarity shares of the arena consulted last, in rarity order.</summary>
    public List<float> allPercentage { get; } = new();

    public float commonPercentage { get; private set; }
    public float rarePercentage { get; private set; }
    public float epicPercentage { get; private set; }
    public float legendPercentage { get; private set; }

    /// <summary>
    /// The folder the unit table file is written under; the working folder unless the tool's host says otherwise.
    /// Neither content nor a script can set it.
    /// </summary>
    internal string WorkingFolder { get; set; } = Directory.GetCurrentDirectory();

    /// <summary>Replaces the arena table with the one for <see cref="numberOfUnits"/>.</summary>
    public void GenerateArena() => arenas = ArenaTable.For(numberOfUnits);

    /// <summary>Replaces the draft with <see cref="numberOfUnits"/> new units, filling arena after arena.</summary>
    public List<UnitData> GenerateUnits()
    {
        units = new List<UnitData>();
        int arena = 0, placed = 0;
        for (int p = 0; p < numberOfUnits; p++)
        {
            Log.Trace("Generating Unit " + p);
            var unit = new UnitData { ID = (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) };
            unit.rarityType = GetNextRarity(arena);
            unit.preferedAIMode = GetNextAIMode(arena, unit);
            unit.type = GetNextType(arena, unit);
            unit.potentialIndex = p;
            unit.available = false;
            unit.portraitURI = UnknownPortrait;
            unit.hitPoints = PlaceholderHitPoints;
            unit.potentialDammagePerMinutes = PlaceholderDamagePerMinute;
            unit.strongAgainst = GetNextStrong(unit, p);
            unit.arenaLevel = arena;
            units.Add(unit);
            if (++placed == arenas[arena].numberOfUnits) (arena, placed) = (arena + 1, 0);
        }
        return units;
    }

    /// <summary>The first rarity whose count in the draft is at most the draft's length times its share.</summary>
    public Rarity GetNextRarity(int arena)
    {
        ArenaGenerationData targets = arenas[arena];
        (commonPercentage, rarePercentage, epicPercentage, legendPercentage) = (targets.commonPercentage,
            targets.rarePercentage, targets.epicPercentage, targets.legendaryPercentage);
        allPercentage.Clear();
        allPercentage.AddRange([commonPercentage, rarePercentage, epicPercentage, legendPercentage]);
        int n = units.Count;
        for (int i = 0; i < Rarities.Length; i++)
        {
            if (GetNumberOfUnitsByRarity(Rarities[i]) <= n * allPercentage[i]) return Rarities[i];
        }
        return Rarity.COMMON;
    }

    /// <summary>
    /// The first AI mode below its share that the arena offers at all and that does not crowd the unit's rarity;
    /// the unit carries each candidate while it is weighed.
    /// </summary>
    public AI_MODE GetNextAIMode(int arena, UnitData unit)
    {
        int n = units.Count;
        foreach (AI_MODE mode in Modes)
        {
            unit.preferedAIMode = mode;
            float share = Share(arenas[arena].unitModePercentage, mode);
            if (GetNumberOfUnitsByAI(mode) <= share * n && share > 0f && !IsCardOverRepresented(unit, 2)) return mode;
        }
        return AI_MODE.ATTACK;
    }

    /// <summary>The first type below its share that does not crowd the unit's rarity and AI mode.</summary>
    public UnitType GetNextType(int arena, UnitData unit)
    {
        int n = units.Count;
        foreach (UnitType type in Types)
        {
            unit.type = type;
            // A share of 0 does not rule a type out: an empty draft is at most 0.
            if (GetNumberOfUnitsByType(type) <= Share(arenas[arena].unitTypePercentage, type) * n
                && !IsCardOverRepresented(unit, 3)) return type;
        }
        return UnitType.INFANTRY;
    }

    /// <summary>
    /// The type the unit counters: none for a common; else the first type seen among the first
    /// <paramref name="position"/> draft units, or buildings for a unit that neither defends nor camps, that no more
    /// than a seventh of the draft counters already.
    /// </summary>
    public UnitType GetNextStrong(UnitData unit, int position)
    {
        var candidates = new List<UnitType>();
        if (unit.rarityType == Rarity.COMMON) candidates.Add(UnitType.NONE);
        else candidates.AddRange(Types.Where(t => IsUnitOfTypeExist(t, position)));
        if (unit.preferedAIMode is not (AI_MODE.DEFENSE or AI_MODE.CAMP)) candidates.Add(UnitType.BUILDING);
        int limit = units.Count / 7;
        foreach (UnitType candidate in candidates)
        {
            if (GetNumberOfUnitsStrongAgainst(candidate, 1000) <= limit) return candidate;
        }
        return UnitType.NONE;
    }

    /// <summary>
    /// Level 2: more draft units share the unit's rarity and AI mode than a quarter of its rarity's (whole numbers).
    /// Level 3: more share its rarity, mode and type than a twentieth of its rarity and mode's. Any other: false.
    /// </summary>
    public bool IsCardOverRepresented(UnitData unit, int paramToMatch) => paramToMatch switch
    {
        2 => GetNumberOfUnitsByRarity(unit.rarityType) / 4
            < GetNumberOfUnitsByRarityAndAI(unit.rarityType, unit.preferedAIMode),
        3 => GetNumberOfUnitsByRarityAndAI(unit.rarityType, unit.preferedAIMode) / 20
            < GetNumberOfUnitsByRarityAndAIAndType(unit.rarityType, unit.preferedAIMode, unit.type),
        _ => false,
    };

    private static float Share<TKey>(Dictionary<TKey, float>? shares, TKey key)
        where TKey : notnull => shares != null && shares.TryGetValue(key, out float share) ? share : 0f;
}
