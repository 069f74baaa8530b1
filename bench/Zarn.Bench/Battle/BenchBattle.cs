using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Battle.Content;
using Zarn.Tests.content_build;
using Zarn.Tests.integration;

namespace Zarn.Bench.Battle;

/// <summary>
/// What the battle benches share: the units they field (the "Rifle" card and its class, or others, tuned by the
/// bench if asked) and the two teams.
/// </summary>
internal static class BenchBattle
{
    public static void RegisterRifle(Action<UnitClassData>? tune = null) => Register(("Rifle", tune));

    /// <summary>Each named card and its class (character "Character" + name), tuned by the bench if asked.</summary>
    public static void Register(params (string Id, Action<UnitClassData>? Tune)[] units)
    {
        var manager = new UnitDataManager();
        GameDataBroker.Instance.RegisterManager(manager);
        manager.UpdateData(units.Select(u => new UnitData
        {
            ID = u.Id, name = u.Id, hitPoints = 320, rarityType = Rarity.COMMON, available = true,
        }).ToList());
        BattleClasses.Register(units.Select(u =>
        {
            var record = new UnitClassData
            {
                ID = u.Id, character = "Character" + u.Id, walkSpeed = 9f, runSpeed = 14f, jumpSpeed = 5f,
                midAirSpeed = 6f, engagingTargetSpeed = 5f, bodyScale = 1f,
            };
            u.Tune?.Invoke(record);
            return record;
        }).ToList());
    }

    /// <summary>The shipped content, built, and a battle rig over it at the seed; the caller disposes both.</summary>
    public static (ShippedContent Content, BattleRig Rig) ShippedRig(int seed)
    {
        var content = new ShippedContent();
        if (!content.Result.Succeeded)
            throw new InvalidOperationException(string.Join("\n", content.Result.Errors));
        return (content, new BattleRig(content.OutputRoot, seed));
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
