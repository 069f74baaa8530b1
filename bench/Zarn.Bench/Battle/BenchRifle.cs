using QuorData;
using Zarn.Battle.Content;

namespace Zarn.Bench.Battle;

/// <summary>The one unit the battle benches field: the "Rifle" card and its class, tuned by the bench if asked.</summary>
internal static class BenchRifle
{
    public static void Register(Action<UnitClassData>? tune = null)
    {
        var units = new UnitDataManager();
        GameDataBroker.Instance.RegisterManager(units);
        units.UpdateData(new List<UnitData>
        {
            new() { ID = "Rifle", name = "Rifle", hitPoints = 320, rarityType = Rarity.COMMON, available = true },
        });
        var record = new UnitClassData
        {
            ID = "Rifle", character = "CharacterRifle", walkSpeed = 9f, runSpeed = 14f, jumpSpeed = 5f,
            midAirSpeed = 6f, engagingTargetSpeed = 5f, bodyScale = 1f,
        };
        tune?.Invoke(record);
        BattleClasses.Register([record]);
    }
}
