using QuorData;

namespace Zarn.Bench.Serializer;

/// <summary>A unit-shaped record for the decode benchmark: texts, numbers, a flag and a typed reference.</summary>
public sealed class BenchUnit : GameData
{
    public string? name;
    public int level;
    public float hitPoints;
    public bool isFlying;
    public string? prefab;
    public GameDataReference<BenchUnit>? upgrade;
}

/// <summary>The same record as a plain class, filled by the hand-written parse loop over the same bytes.</summary>
public sealed class PlainUnit
{
    public string? ID;
    public string? name;
    public int level;
    public float hitPoints;
    public bool isFlying;
    public string? prefab;
    public string? upgradeRefID;
}
