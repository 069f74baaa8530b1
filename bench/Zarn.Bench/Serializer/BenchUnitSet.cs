/*
 * Generates records purely from their index, so each run works on equal data, and converts them to
 * the plain form.
 */
using QuorData;

namespace Zarn.Bench.Serializer;

/// <summary>The unit records the serializer benchmarks work on (10,000 unless a benchmark asks otherwise).</summary>
internal static class BenchUnitSet
{
    public const int RecordCount = 10_000;

    /// <summary>
    /// Index 6 gives "unit_6", level 6, 106.5 hit points, flying, with an upgrade to "unit_7"; odd
    /// indices have none. An odd count leaves the last upgrade pointing outside the list.
    /// </summary>
    public static List<GameData> Create(int count = RecordCount)
    {
        var units = new List<GameData>(count);
        for (int i = 0; i < count; i++)
        {
            units.Add(new BenchUnit
            {
                ID = "unit_" + i,
                name = "Unit number " + i,
                level = i % 13,
                hitPoints = 100.5f + i,
                isFlying = i % 3 == 0,
                prefab = "Prefabs/Units/Unit" + i,
                upgrade = i % 2 == 0 ? new GameDataReference<BenchUnit>("unit_" + (i + 1)) : null,
            });
        }
        return units;
    }

    public static PlainUnit ToPlain(BenchUnit unit) => new()
    {
        ID = unit.ID,
        name = unit.name,
        level = unit.level,
        hitPoints = unit.hitPoints,
        isFlying = unit.isFlying,
        prefab = unit.prefab,
        upgradeRefID = unit.upgrade?.RefID,
    };
}
