using Framework.Core;
using QuorData;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// The first instantiation datum of a unit's networked object, as a byte record: the card id (also the key of
/// the class table), the side (written as its Int32 value) and the card level. Passed on as bytes, unchanged,
/// by whatever carries it; read only on arrival.
/// </summary>
public sealed class UnitInstantiationData
{
    static UnitInstantiationData() => NrbfRecords.Register(new NrbfRecordType<UnitInstantiationData>(
        "UnitInstantiationData",
        [
            new("className", NrbfMemberKind.String), new("side", NrbfMemberKind.Int32),
            new("level", NrbfMemberKind.Int32),
        ],
        (d, w) =>
        {
            w.WriteString(d.className);
            w.WriteInt32((int)d.side);
            w.WriteInt32(d.level);
        },
        Read));

    public string? className;
    public TEAM_SIDE side;
    public int level;

    private static UnitInstantiationData? Read(NrbfValues r)
    {
        var data = new UnitInstantiationData
        {
            className = r.GetString("className"),
            side = (TEAM_SIDE)r.GetInt32("side"),
            level = r.GetInt32("level"),
        };
        return data.IsValid() ? data : null;
    }

    /// <summary>A known class, a side of 0–2 and a level within the card's rarity.</summary>
    private bool IsValid()
    {
        if (className == null || !GameplayManager.classes.ContainsKey(className)) return false;
        if (side is < TEAM_SIDE.BLUE or > TEAM_SIDE.NONE) return false;
        var rarity = UnitDataManager.Instance?.Get(className)?.rarityType;
        int max = rarity is { } r ? UnitModel.GetMaxLevel(r) : UnitModel.GetMaxLevel(default(Rarity));
        return level >= 0 && level <= max;
    }
}
