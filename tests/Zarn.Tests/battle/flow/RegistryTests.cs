/*
 * Checks the battle manager's lookups: units by view id, hit multipliers by tag, and the units an
 * ability reaches, together with the comparers that order targets by distance or damage. Registry
 * tests use inactive units and call Register themselves, so the tables hold just what the test put
 * there. Target tests take whole teams from the battle world, whose players are already
 * registered. Expected lists follow the manager's own unit order where order matters.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow;

public sealed class RegistryTests : IDisposable
{
    private readonly BattleWorld _world = new();

    private GameplayManager Manager => _world.Manager;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TwoHundredUnitsRegisterByViewIdAndLeaveEveryTable()
    {
        var units = Enumerable.Range(1, 200).Select(i => Dormant<RecordingUnit>("U" + i)).ToList();
        // View ids start at 1 while the list starts at 0, so id 42 belongs to units[41].
        for (int i = 0; i < units.Count; i++) Manager.Register(i + 1, units[i]);

        Assert.Equal(units, Manager.units);
        Assert.Same(units[41], Manager.unitIds[42]);
        Assert.Same(units[^1], Manager.cachedUnit);

        for (int i = 0; i < units.Count; i++) Manager.Unregister(i + 1, units[i]);

        Assert.Empty(Manager.units);
        Assert.Empty(Manager.shootables);
        Assert.Empty(Manager.unitIds);
        // Leaving the tables does not clear cachedUnit: it still names the last unit registered.
        Assert.Same(units[^1], Manager.cachedUnit);
    }

    [Fact]
    public void ATakenViewIdIsLoggedAndKeepsItsFirstUnit()
    {
        RecordingUnit first = Dormant<RecordingUnit>("First");
        Manager.Register(7, first);
        Manager.Register(7, Dormant<RecordingUnit>("Second"));

        Assert.Same(first, Manager.unitIds[7]);
        // The error has to name both the contested id and the unit that holds it.
        Assert.Single(_world.Errors, e => e.Contains("7") && e.Contains("First"));
    }

    [Fact]
    public void AHitBoxTagWithoutEntryAnswersOneAndIsSearchedAgain()
    {
        Manager.hitMultipliers.Add(new GameplayManager.HitMultiplier("Head", 2f));

        Assert.Equal(2f, Manager.GetHitMultiplier("Head"));
        // A missing tag answers the neutral 1, but that answer must not be remembered, or the
        // entry added next would never be found.
        Assert.Equal(1f, Manager.GetHitMultiplier("Leg"));
        Manager.hitMultipliers.Add(new GameplayManager.HitMultiplier("Leg", 0.5f));
        Assert.Equal(0.5f, Manager.GetHitMultiplier("Leg"));
        Assert.Equal(2f, Manager.GetHitMultiplier("Head"));
    }

    /// <summary>
    /// The players end up 0, 3 and 5 away from the shooter. The comparison is strict: radius 0
    /// misses even the shooter, 5 leaves out the player at exactly 5, and 5.01 takes all three.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(5f, 2)]
    [InlineData(5.01f, 3)]
    public void ARadiusReachesUnitsStrictlyInsideItTheShooterIncluded(float radius, int reached)
    {
        Team team = _world.AddTeam(TEAM_SIDE.BLUE, 3);
        for (int i = 0; i < 3; i++) team.players[i].transform.position = new Vector3(i * 2.5f, 0f, 0f);
        team.players[2].transform.position = new Vector3(0f, 0f, 5f);
        team.players[1].transform.position = new Vector3(3f, 0f, 0f);

        var affected = Manager.GetPlayerAffectedBy(AbilityTargetType.RADIUS, radius, team.players[0]);

        // The result comes in the order of the manager's units, not by distance, so the expected
        // players are sorted the same way.
        Assert.Equal(team.players.Take(reached).OrderBy(Manager.units.IndexOf), affected);
    }

    [Fact]
    public void TeamKindsReachTheirSidesUnits()
    {
        Team blue = _world.AddTeam(TEAM_SIDE.BLUE, 2);
        Team red = _world.AddTeam(TEAM_SIDE.RED, 1);
        Unit shooter = blue.players[0];

        Assert.Equal([shooter], Manager.GetPlayerAffectedBy(AbilityTargetType.SELF, 0f, shooter));
        Assert.Equal(blue.units, Manager.GetPlayerAffectedBy(AbilityTargetType.SELF_TEAM, 0f, shooter));
        Assert.Equal(red.units, Manager.GetPlayerAffectedBy(AbilityTargetType.OPPOSITE_TEAM, 0f, shooter));
        Assert.Equal(3, Manager.GetPlayerAffectedBy(AbilityTargetType.ALL, 0f, shooter).Count);
        // A kind outside those tested above reaches nobody, and does not throw.
        Assert.Empty(Manager.GetPlayerAffectedBy((AbilityTargetType)9, 0f, shooter));
    }

    [Fact]
    public void DistanceOrderingsCompareEqualDistancesAsEqual()
    {
        Team team = _world.AddTeam(TEAM_SIDE.BLUE, 4);
        // Players 1 and 2 stand on opposite sides at distance 4, which makes them a tie; player 3
        // is farther away at 9.
        float[] xs = [0f, 4f, -4f, 9f];
        for (int i = 0; i < 4; i++) team.players[i].transform.position = new Vector3(xs[i], 0f, 0f);
        var near = new ShootableDistanceComparer { target = team.players[0] };
        var far = new ShootableDistanceComparerDescending { target = team.players[0] };
        var list = team.players.Skip(1).Cast<Shootable>().ToList();

        Assert.Equal(0, near.Compare(team.players[1], team.players[2]));
        Assert.Equal(0, far.Compare(team.players[1], team.players[2]));
        Assert.Equal([team.players[1], team.players[2], team.players[3]], list.OrderBy(s => s, near));
        // OrderBy is stable, so the tied players keep their list order in both directions; only
        // the one at 9 changes ends.
        Assert.Equal([team.players[3], team.players[1], team.players[2]], list.OrderBy(s => s, far));
    }

    [Fact]
    public void DamageOrderingsPutTheUnhurtFirstOrLast()
    {
        Team team = _world.AddTeam(TEAM_SIDE.BLUE, 3);
        (float max, float hp)[] state = [(100f, 40f), (50f, 50f), (200f, 140f)];
        for (int i = 0; i < 3; i++) (team.players[i].maxHP, team.players[i].HP) = state[i];
        var list = team.players.Cast<Shootable>().ToList();

        Assert.Equal(0, new ShootableHPComparer().Compare(team.players[0], team.players[2]));
        Assert.Same(team.players[1], list.OrderBy(s => s, new ShootableHPComparer()).First());
        Assert.Same(team.players[1], list.OrderBy(s => s, new ShootableHPComparerDescending()).Last());
    }

    private static T Dormant<T>(string name) where T : Component
    {
        var body = new GameObject(name);
        // The body is switched off before the component is added, so the unit is never on an
        // active object and the test decides when it is registered.
        body.SetActive(false);
        return body.AddComponent<T>();
    }
}
