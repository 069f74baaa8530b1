/*
 * Calls AcquireTopPriorityTarget by hand on one blue AI unit and reads what it chose from
 * targetToShootTransform, HasTarget and lastIndex. The unit's class supplies the order in which
 * candidates are tried, the method that accepts them and the awareness radius, so tests change
 * these fields first. Enemies are dummies placed ahead along z. Every spawn steps a frame in which
 * the unit may move, so tests that depend on distance put it back on its starting point before
 * acquiring.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow.ai;

public sealed class AIAcquisitionTests : IDisposable
{
    private readonly AIBattle _battle = new();
    private readonly Unit _unit;
    private readonly AIController _ai;

    public AIAcquisitionTests()
    {
        _unit = _battle.Spawn(TEAM_SIDE.BLUE);
        _unit.transform.position = new Vector3(0f, 0.05f, -20f);
        _ai = AIBattle.AI(_unit);
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// z is the distance from the unit's starting point, not a world position: Enemy(5f) stands at
    /// -15.
    /// </summary>
    private Unit Enemy(float z, string id = "RPG")
    {
        Unit enemy = _battle.Spawn(TEAM_SIDE.RED, id, Unit.ControllerType.DUMMY);
        enemy.transform.position = new Vector3(0f, 0.05f, -20f + z);
        return enemy;
    }

    /// <summary>
    /// All three enemies are within the awareness of 45, so only the order decides. They lack 0, 50
    /// and 20 hit points, which makes the middle one the most damaged. An empty priority acts as
    /// NEAR_FIRST.
    /// </summary>
    [Theory]
    [InlineData("NEAR_FIRST", 0)]
    [InlineData("", 0)]
    [InlineData("FAR_FIRST", 2)]
    [InlineData("HIGHEST_DAMMAGED", 1)]
    public void CandidatesAreTriedInTheClassPriority(string priority, int expected)
    {
        _unit.currentClass!.preferedAcquiringPriority = priority;
        Unit[] enemies = [Enemy(5f), Enemy(10f), Enemy(15f)];
        _unit.transform.position = new Vector3(0f, 0.05f, -20f);
        enemies[1].HP = enemies[1].maxHP - 50f;
        enemies[2].HP = enemies[2].maxHP - 20f;

        _ai.AcquireTopPriorityTarget();

        Assert.Same(enemies[expected].GetTargetTransform(), _ai.targetToShootTransform);
    }

    [Fact]
    public void DistanceAcceptsOnlyCandidatesInsideTheAwarenessAndSkipsAllies()
    {
        Unit ally = _battle.Spawn(TEAM_SIDE.BLUE, "Medic", Unit.ControllerType.DUMMY);
        Unit far = Enemy(50f);
        ally.transform.position = _unit.transform.position + new Vector3(1f, 0f, 0f);
        _unit.transform.position = new Vector3(0f, 0.05f, -20f);

        _ai.AcquireTopPriorityTarget();
        Assert.False(_ai.HasTarget);
        // Two candidates were gathered and neither was taken: the enemy is at 50, past the
        // awareness of 45, and the ally at 1 is refused for its side.
        Assert.Equal(2, _ai.lastIndex);

        far.transform.position = _unit.transform.position + new Vector3(0f, 0f, 44f);
        _ai.AcquireTopPriorityTarget();
        Assert.Same(far.GetTargetTransform(), _ai.targetToShootTransform);
    }

    [Fact]
    public void DirectShotAsksTheLineOfFireAtTheWeaponsAcquisitionDistance()
    {
        // The first question is answered no and later ones yes. The near enemy is asked about
        // first and refused, so the far one is taken on the second call. At 90 it is well past the
        // awareness of 45, which this method therefore does not apply.
        var shots = new ScriptedShots().Then(false);
        shots.otherwise = true;
        _ai.directShotTest = shots;
        _unit.currentClass!.preferedAcquiringMethod = "DIRECT_SHOT";
        Unit near = Enemy(5f), far = Enemy(90f);
        _unit.transform.position = new Vector3(0f, 0.05f, -20f);

        _ai.AcquireTopPriorityTarget();

        Assert.Equal(2, shots.calls);
        Assert.Same(far.GetTargetTransform(), _ai.targetToShootTransform);
        Assert.NotSame(near.GetTargetTransform(), _ai.targetToShootTransform);
    }

    [Fact]
    public void TheLineOfFireIsBlockedByScenery()
    {
        _unit.currentClass!.preferedAcquiringMethod = "DIRECT_SHOT";
        _unit.currentWeapon = _unit.gameObject.AddComponent<Weapon>();
        Unit enemy = Enemy(10f);
        var wall = new GameObject("Wall") { layer = Zarn.Battle.Content.BattleLayers.Obstacles };
        wall.AddComponent<BoxCollider>().size = new Vector3(6f, 6f, 0.5f);
        // The wall stands halfway between the unit at -20 and the enemy at -10. Moving it 20 aside
        // below changes nothing else, so the wall alone blocked the shot.
        wall.transform.position = new Vector3(0f, 1f, -15f);
        _unit.transform.position = new Vector3(0f, 0.05f, -20f);

        _ai.AcquireTopPriorityTarget();
        Assert.False(_ai.HasTarget);

        wall.transform.position = new Vector3(20f, 1f, -15f);
        _ai.AcquireTopPriorityTarget();
        Assert.Same(enemy.GetTargetTransform(), _ai.targetToShootTransform);

        // Beyond the weapon's reach there is no direct shot.
        _ai.CancelEngagement();
        // One short of the enemy's distance of 10. The earlier engagement is cancelled first, so
        // that a target still held from it cannot be mistaken for a new one.
        _unit.currentWeapon.data.acquisitionDistance = 9f;
        _ai.AcquireTopPriorityTarget();
        Assert.False(_ai.HasTarget);
    }

    [Fact]
    public void AnAttackerAlsoConsidersTheEnemysStandingObjectives()
    {
        _battle.SetMode("Rifle", AI_MODE.ATTACK);
        // A fallen objective must not be gathered. No enemy unit is spawned here, so the count of
        // 2 below comes from the side's objectives still standing.
        _battle.Objective(TEAM_SIDE.RED, "TargetB").alive = false;
        _unit.currentClass!.awareness = 1000f;

        _ai.AcquireTopPriorityTarget();

        Assert.Equal(2, _ai.lastIndex);
        Assert.True(_ai.targetToShootHasObjectiveItem);
        Assert.DoesNotContain(_battle.Objective(TEAM_SIDE.RED, "TargetB"), _ai.Candidates.ToArray());
    }

    [Fact]
    public void MoreShootablesThanSlotsStopAtTheLastSlotAndEmptyEntriesLeaveTheRegistry()
    {
        _battle.SetMode("Rifle", AI_MODE.ATTACK);
        // With no awareness, distance accepts none of the crowd, so lastIndex shows how many were
        // gathered.
        _unit.currentClass!.awareness = 0f;
        for (int i = 0; i < AIController.MaxCandidates + 10; i++)
            new GameObject("Crowd" + i).AddComponent<CrowdUnit>();
        _battle.Step();
        // Inserted after the step, so that the acquisition is what meets the empty entry, removes
        // it and logs it.
        _battle.Gameplay.units.Insert(0, null!);

        _ai.AcquireTopPriorityTarget();

        Assert.Equal(AIController.MaxCandidates, _ai.lastIndex);
        Assert.DoesNotContain(null, _battle.Gameplay.units);
        Assert.Contains("NULL POINTER in GameplayManager.Instance.units ", _battle.Lines);
    }

    /// <summary>A bare unit that only stands in the registry.</summary>
    private sealed class CrowdUnit : Unit
    {
        public override void GetHit(float power, Unit? shooter, string colTag) { }

        public override void GetHeal(float power, Unit? shooter) { }

        public override void OnHPChanged() { }

        public override Transform GetDeathCamTransform() => transform;
    }
}
