using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Battle.Content;

namespace Zarn.Bench.Battle;

/// <summary>
/// What the battle benches share: the one unit they field (the "Rifle" card and its class, tuned by the bench if
/// asked) and the two teams.
/// </summary>
internal static class BenchBattle
{
    public static void RegisterRifle(Action<UnitClassData>? tune = null)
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

    /// <summary>The blue team, then the red one, each on an object of its own.</summary>
    public static void AddTeams(GameplayManager gameplay)
    {
        foreach (var side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED })
        {
            var team = new GameObject(side + " Team").AddComponent<Team>();
            team.side = side;
            gameplay.teams.Add(team);
        }
    }
}
