/*
 * Builds the units, arenas, experience tables and general settings that PlayerWorld loads into its
 * data managers. Each method returns newly made objects, so a test may change what it gets without
 * affecting another. Unit, Table and AB fill in the fields that the tests do not vary.
 */
using QuorData;

namespace Zarn.Tests.game;

/// <summary>The small content set of the player-record tests.</summary>
internal static class PlayerContent
{
    public const int DefaultCoins = 150;
    public const int DefaultDiamonds = 12;

    /// <summary>Data order: a locked common first, then the starting units, then one per higher rarity.</summary>
    public static List<UnitData> Units() =>
    [
        Unit("Medic", Rarity.COMMON, arena: 2, ai: AI_MODE.SUPPORT, potential: 3),
        Unit("Rifle", Rarity.COMMON, arena: 0, ai: AI_MODE.ATTACK, potential: 1),
        Unit("IceMan", Rarity.RARE, arena: 1, ai: AI_MODE.DEFENSE, potential: 0),
        Unit("BritishSilencer", Rarity.COMMON, arena: 0, ai: AI_MODE.ATTACK, potential: 2),
        Unit("RPG", Rarity.EPIC, arena: 0, ai: AI_MODE.CAMP, potential: 1),
        Unit("Jetpack", Rarity.LEGENDARY, arena: 1, ai: AI_MODE.RUSH, potential: 0),
        Unit("Ghost", Rarity.RARE, arena: 0, ai: AI_MODE.NONE, potential: 0, available: false),
        Unit("Tank", Rarity.EPIC, arena: 3, ai: AI_MODE.ENGAGE_TARGET, potential: 5),
    ];

    /// <summary>
    /// Trophy thresholds rise in steps of 300 from zero, in list order.
    /// </summary>
    public static List<ArenaData> Arenas() =>
    [
        new() { ID = "arena0", trophies = 0 },
        new() { ID = "arena1", trophies = 300 },
        new() { ID = "arena2", trophies = 600 },
    ];

    /// <summary>"player" has 6 entries (maximum level 4); the card tables have 14.</summary>
    public static List<XpTableData> XpTables() =>
    [
        Table("player", 10, 20, 30, 40, 50, 60),
        Table("unit", Enumerable.Range(1, 14).Select(i => i * 2).ToArray()),
        Table("goldCostToUpgradeCard", Enumerable.Range(1, 14).Select(i => i * 100).ToArray()),
        Table("xpGainUpgradingCard", Enumerable.Range(1, 14).Select(i => i * 3).ToArray()),
        Table("zarnLevel", 5, 10, 20),
    ];

    /// <summary>
    /// The coin value is 150.7, which gives 150 when cut to a whole number but 151 when rounded, so
    /// a test against DefaultCoins can tell the two apart.
    /// </summary>
    public static GeneralGameData General() => new()
    {
        ID = "general",
        defaultCoins = AB("defaultCoins", DefaultCoins + 0.7f),
        defaultDiamonds = AB("defaultDiamonds", DefaultDiamonds),
    };

    public static UnitData Unit(
        string id,
        Rarity rarity,
        int arena,
        AI_MODE ai,
        int potential,
        bool available = true) => new()
    {
        ID = id,
        rarityType = rarity,
        arenaLevel = arena,
        preferedAIMode = ai,
        potentialIndex = potential,
        available = available,
        hitPoints = 1500,
        type = UnitType.INFANTRY,
        strongAgainst = UnitType.HEAVY,
    };

    /// <summary>
    /// Each amount becomes one level in the order given, so the number of arguments sets the length
    /// of the table: the unit table runs from 2 to 28 over 14 levels.
    /// </summary>
    public static XpTableData Table(string id, params int[] amounts) => new()
    {
        ID = id,
        levels = amounts.Select(a => new XpLevelData { xpRequired = a }).ToList(),
    };

    /// <summary>
    /// Holds a single value whose group spans 0 to 100, so no second group competes with it.
    /// </summary>
    private static ABTestingData AB(string id, float value) => new()
    {
        ID = id,
        values = [new ABTestingValue { randomGroup = new IntInterval { min = 0, max = 100 }, numericValue = value }],
    };
}
