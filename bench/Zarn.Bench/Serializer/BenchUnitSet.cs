using QuorData;

namespace Zarn.Bench.Serializer;

/// <summary>The 10,000 unit records both serializer benchmarks work on.</summary>
internal static class BenchUnitSet
{
    public const int RecordCount = 10_000;

    public static List<GameData> Create()
    {
        var units = new List<GameData>(RecordCount);
        for (int i = 0; i < RecordCount; i++)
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
