/*
 * Checks which mode a unit's controller settles on, and which target and destination come with it,
 * when it chooses freely, rushes, protects an objective or is shot at. The constructor gives
 * "Rifle" units the mode CAMP before it spawns one, so CAMP in a result means that the unit's data
 * decided. Most tests set up a mode or target, make one call such as AssignMode or RespondToFire,
 * and read the controller. The line of fire is scripted through _shots.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>Mode choice, rushing and the reaction to fire.</summary>
public sealed class AIControllerOrderTests : IDisposable
{
    private readonly AIBattle _battle = new();
    private readonly Unit _unit;
    private readonly Unit _enemy;
    private readonly AIController _ai;
    /// <summary>
    /// Answers queued with Then are used up in order, one for each cast; after them each cast gets
    /// the otherwise value.
    /// </summary>
    private readonly ScriptedShots _shots = new() { otherwise = true };

    public AIControllerOrderTests()
    {
        _battle.SetMode("Rifle", AI_MODE.CAMP);
        _unit = _battle.Spawn(TEAM_SIDE.BLUE);
        _enemy = _battle.Spawn(TEAM_SIDE.RED, "Jetpack", Unit.ControllerType.DUMMY);
        _ai = AIBattle.AI(_unit);
        _ai.directShotTest = _shots;
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void TheModeIsTheUnitDatasAndRushIsKept()
    {
        _ai.AssignMode();
        Assert.Equal(AI_MODE.CAMP, _ai.activeMode);

        // A rush outlives a new mode choice even though the data say CAMP.
        _ai.activeMode = AI_MODE.RUSH;
        _ai.AssignMode();
        Assert.Equal(AI_MODE.RUSH, _ai.activeMode);
    }

    [Fact]
    public void AWildUnitDrawsAmongTheFourWildModes()
    {
        _battle.SetMode("Rifle", AI_MODE.WILD);
        var seen = new HashSet<AI_MODE>();
        for (int i = 0; i < 80; i++)
        {
            // Some modes are kept by AssignMode, so each round starts from NONE to force a draw.
            // If the four are equally likely, 80 draws miss one of them about once in 2.5 billion
            // runs.
            _ai.activeMode = AI_MODE.NONE;
            _ai.AssignMode();
            seen.Add(_ai.activeMode);
        }

        Assert.Equal(new[] { AI_MODE.ATTACK, AI_MODE.DEFENSE, AI_MODE.CAMP, AI_MODE.CENTER }.ToHashSet(), seen);
    }

    /// <summary>
    /// The limit is exclusive: at 19.99 the unit stays in QUICK_COVER, at exactly 20 the data's
    /// CAMP replaces it.
    /// </summary>
    [Theory]
    [InlineData(true, 19.99f, AI_MODE.QUICK_COVER)]
    [InlineData(true, 20f, AI_MODE.CAMP)]
    // A unit's aiming point is named "aimingTarget": a near engaged unit must not pass for an objective, or a
    // unit that took cover from it would stay in cover for good.
    [InlineData(false, 10f, AI_MODE.CAMP)]
    public void AnEngagedObjectiveNearerThanTwentyKeepsTheMode(bool objective, float distance, AI_MODE after)
    {
        Shootable target = objective ? _battle.Objective(TEAM_SIDE.RED, "TargetA") : _enemy;
        _unit.transform.position = target.transform.position - new Vector3(0f, 0f, distance);
        _ai.SetActiveTarget(target.GetTargetTransform());
        // Set after the target, because engaging a target switches the mode to ENGAGE_TARGET.
        _ai.activeMode = AI_MODE.QUICK_COVER;

        _ai.AssignMode();

        Assert.Equal(after, _ai.activeMode);
    }

    /// <summary>
    /// TargetC comes up only once both others have fallen. The rows with one fallen put the unit
    /// beside the fallen one, so being near is not enough: the objective must stand.
    /// </summary>
    [Theory]
    [InlineData(new string[0], -1f, "TargetA")]
    [InlineData(new string[0], 1f, "TargetB")]
    [InlineData(new[] { "TargetA" }, -1f, "TargetB")]
    [InlineData(new[] { "TargetB" }, 1f, "TargetA")]
    [InlineData(new[] { "TargetA", "TargetB" }, 1f, "TargetC")]
    public void TheHumanBotRushesTheNearerStandingEnemyObjective(string[] fallen, float towardX, string expected)
    {
        foreach (string name in fallen) _battle.Objective(TEAM_SIDE.RED, name).alive = false;
        // Red's TargetA stands at +x, TargetB at -x; the unit leans toward one of them.
        ObjectiveItem a = _battle.Objective(TEAM_SIDE.RED, "TargetA");
        // For -1 the x is that of TargetA itself; for 1 it is mirrored, which puts the unit on
        // TargetB's side.
        _unit.transform.position = new Vector3(a.transform.position.x * -towardX, 0.05f, 0f);
        // The role is what turns the choice into a rush; without it the same call gives the data's
        // CAMP.
        _unit.isControlledByHumanBot = true;

        _ai.AssignMode();

        Assert.Equal(AI_MODE.RUSH, _ai.activeMode);
        ObjectiveItem rushed = _battle.Objective(TEAM_SIDE.RED, expected);
        Assert.Same(rushed, _ai._itemToRush);
        Assert.Same(rushed.GetTargetTransform(), _ai.targetToShootTransform);
        // An objective's navigation point is drawn among its destinations.
        Assert.Contains(_ai.currentDestinationObject, rushed.destinations.Select(d => d.gameObject));
        // Every sweep asks again: the objectives are looked up under names made once.
        Assert.Equal(0, Vexel.Tests.Support.Allocations.Least(() => _ai.GetObjectiveToRushByIA()));
    }

    [Fact]
    public void UnderFireAnEngagedUnitKeepsItsTargetTakesCoverAndChoosesAgainLater()
    {
        // The shooter is a second enemy, so that keeping the old target and turning on the shooter
        // give different results.
        Unit other = _battle.Spawn(TEAM_SIDE.RED, "RPG", Unit.ControllerType.DUMMY);
        _ai.SetActiveTarget(_enemy.GetTargetTransform());

        _ai.RespondToFire(other);

        Assert.Equal(AI_MODE.QUICK_COVER, _ai.activeMode);
        Assert.Same(_enemy.GetTargetTransform(), _ai.targetToShootTransform);
        // The cover mode still holds after 80 frames and is gone by 100, so the delayed choice
        // falls between the two.
        _battle.Step(80);
        Assert.Equal(AI_MODE.QUICK_COVER, _ai.activeMode);
        _battle.Step(20);
        Assert.Equal(AI_MODE.CAMP, _ai.activeMode);
    }

    [Fact]
    public void UnderFireAnIdleUnitEngagesTheShooter()
    {
        _ai.activeMode = AI_MODE.DEFENSE;

        _ai.RespondToFire(_enemy);

        Assert.Equal(AI_MODE.QUICK_COVER, _ai.activeMode);
        Assert.Same(_enemy.GetTargetTransform(), _ai.targetToShootTransform);
    }

    /// <summary>
    /// The first two rows fix the distance limit: at exactly 10 the unit stays on its objective, at
    /// 10.5 it turns. The other two are far enough, but fail on one shot condition each.
    /// </summary>
    [Theory]
    [InlineData(10f, false, true, false)]
    [InlineData(10.5f, false, true, true)]
    [InlineData(30f, true, true, false)]
    [InlineData(30f, false, false, false)]
    public void ARushingUnitTurnsOnlyOnAShooterItCanHitWhileTheRushItemIsFarAndOutOfShot(
        float distance,
        bool rushItemInShot,
        bool shooterInShot,
        bool turns)
    {
        ObjectiveItem objective = _battle.Objective(TEAM_SIDE.RED, "TargetA");
        Unit shooter = _battle.Spawn(TEAM_SIDE.RED, "RPG", Unit.ControllerType.DUMMY);
        _ai.AssignObjectiveToRush(objective);
        _unit.transform.position = objective.GetTargetTransform().position - new Vector3(0f, 0f, distance);
        // The order matters: the shooter's line of fire is cast first and the rush item's second.
        // If the controller asked the other way round, the two answers would change places.
        _shots.Then(shooterInShot).Then(rushItemInShot);

        _ai.RespondToFire(shooter);

        Assert.Equal(AI_MODE.RUSH, _ai.activeMode);
        Assert.Same(turns ? shooter.GetTargetTransform() : objective.GetTargetTransform(), _ai.targetToShootTransform);
    }

    [Fact]
    public void ProtectingAnObjectiveEngagesAndWalksToItsAttacker()
    {
        _ai.AssignObjectiveToProtect(_battle.Objective(TEAM_SIDE.BLUE, "TargetA"), _enemy);

        Assert.Equal(AI_MODE.ENGAGE_TARGET, _ai.activeMode);
        Assert.Same(_enemy.GetTargetTransform(), _ai.targetToShootTransform);
        // The unit walks to the attacker itself but aims at its target transform, so the two
        // references differ. The objective to protect is neither of them.
        Assert.Same(_enemy.gameObject, _ai.currentDestinationObject);
        Assert.Equal(_enemy.transform.position, _ai.destination);
    }

    [Fact]
    public void KillingOrHealingToFullDropsTargetAndDestination()
    {
        // A rush is the mode that AssignMode keeps, so this also shows that the reset ends a rush.
        _ai.AssignObjectiveToRush(_battle.Objective(TEAM_SIDE.RED, "TargetB"));

        // No frame or logic step follows, so the reset must happen within this call.
        _unit.Kill(_enemy);

        Assert.Equal(AI_MODE.NONE, _ai.activeMode);
        Assert.False(_ai.HasTarget);
        Assert.Null(_ai.currentDestinationObject);
    }

    [Fact]
    public void WithoutAUnitTheModeChoiceIsLoggedAndChangesNothing()
    {
        // This controller was never given a unit. The choice must return early with a log line
        // instead of throwing.
        var lone = new AIController();
        lone.AssignMode();

        Assert.Equal(AI_MODE.NONE, lone.activeMode);
        Assert.Contains("unit is null", _battle.Lines);
    }
}
