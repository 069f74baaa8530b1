using QuorData;

namespace Zarn.Tests.data.serialization;

/// <summary>Arena-shaped record: texts at 1 and 3, trophies at 2.</summary>
public class FxArena : GameData
{
    public string? name;
    public int trophies;
    public string? bgPrefab;
}

/// <summary>Derived from a record type: its base's row matches, and the base's writer must refuse it.</summary>
public sealed class FxArenaChild : FxArena
{
}

/// <summary>Unit-shaped record that can embed another record, so a file can nest records.</summary>
public sealed class FxUnit : GameData
{
    public int level;
    public string? prefab;
    public GameData? embedded;
}

public sealed class FxChest : GameData
{
}

public sealed class FxPool : GameData
{
}

public sealed class FxMod : GameData
{
}

public sealed class FxSound : GameData
{
    public string? clip;
}

/// <summary>A record with no row in the subtype table.</summary>
public sealed class FxStrayRecord : GameData
{
}

/// <summary>Card-shaped value: a typed reference, a list of plain references and an embedded arena.</summary>
public sealed class FxCard
{
    public GameDataReference<FxUnit>? unit;
    public List<GameDataReference>? unlocks;
    public FxArena? arena;
}
