using QuorData;

namespace Zarn.Debug;

/// <summary>
/// The arena targets the roster generator fills: four fixed arenas, then default arenas of six units each.
/// Every map holds all five of its keys, zeros included.
/// </summary>
public static class ArenaTable
{
    public const int FixedArenas = 4;

    /// <summary>The units per arena the table's length is counted in: one more arena per this many units.</summary>
    public const int UnitsPerArenaStep = 8;

    private static readonly UnitType[] Types =
        [UnitType.INFANTRY, UnitType.LIGHT, UnitType.HEAVY, UnitType.MECHANIZED, UnitType.DIGITAL];

    private static readonly AI_MODE[] Modes =
        [AI_MODE.ATTACK, AI_MODE.DEFENSE, AI_MODE.CAMP, AI_MODE.CENTER, AI_MODE.WILD];

    /// <summary>
    /// The table for a total: <c>total / 8 + 1</c> arenas and never fewer than four; then, since that count does not
    /// always hold the total (39, 45 to 47, 51 to 55 and anything above 56 did not), default arenas until it does.
    /// </summary>
    public static List<ArenaGenerationData> For(int total)
    {
        List<ArenaGenerationData> arenas =
        [
            Arena([0.45f, 0.35f, 0.2f, 0f], [0.6f, 0.2f, 0.2f, 0f, 0f], [0.4f, 0.4f, 0.2f, 0f, 0f], 8),
            // The AI-mode shares add up to 1.1; the generator takes them as they are.
            Arena([0.4f, 0.3f, 0.3f, 0f], [0.45f, 0.2f, 0.2f, 0.1f, 0.05f], [0.4f, 0.4f, 0.2f, 0.1f, 0f], 8),
            Arena([0.35f, 0.3f, 0.25f, 0.1f], [0.4f, 0.2f, 0.2f, 0.1f, 0.1f], [0.3f, 0.3f, 0.2f, 0.1f, 0.1f], 8),
            Arena([0.33f, 0.3f, 0.25f, 0.12f], [0.3f, 0.2f, 0.2f, 0.15f, 0.15f], [0.3f, 0.3f, 0.2f, 0.1f, 0.1f], 8),
        ];
        int wanted = Math.Max(FixedArenas, Math.Max(0, total) / UnitsPerArenaStep + 1);
        while (arenas.Count < wanted || Capacity(arenas) < total) arenas.Add(Default());
        return arenas;
    }

    /// <summary>The arena every arena after the fourth is.</summary>
    public static ArenaGenerationData Default() =>
        Arena([0.3f, 0.3f, 0.25f, 0.15f], [0.2f, 0.2f, 0.2f, 0.2f, 0.2f], [0.2f, 0.2f, 0.2f, 0.2f, 0.2f], 6);

    /// <summary>How many units the arenas receive together.</summary>
    public static int Capacity(IEnumerable<ArenaGenerationData> arenas) => arenas.Sum(a => a.numberOfUnits);

    private static ArenaGenerationData Arena(float[] rarities, float[] types, float[] modes, int units) => new()
    {
        commonPercentage = rarities[0],
        rarePercentage = rarities[1],
        epicPercentage = rarities[2],
        legendaryPercentage = rarities[3],
        unitTypePercentage = Types.Zip(types).ToDictionary(p => p.First, p => p.Second),
        unitModePercentage = Modes.Zip(modes).ToDictionary(p => p.First, p => p.Second),
        numberOfUnits = units,
    };
}
