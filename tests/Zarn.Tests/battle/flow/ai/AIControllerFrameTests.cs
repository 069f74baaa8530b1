/*
 * Runs one AI-driven blue unit against a passive red "RPG" unit and checks what its controller
 * does from frame to frame. xUnit builds the class anew for each test, so each starts from a fresh
 * battle, with a scripted line-of-fire test in place of the real one. Tests of a single result
 * call TurnFactor, Step or DrawEditor directly. Those in which turning, walking or physics need
 * time run the whole world through _battle.Step and then read the unit, its agent or the logged
 * lines.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Debug;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>The frame step: turning, movement input, keeping unit and agent together, the debug text.</summary>
public sealed class AIControllerFrameTests : IDisposable
{
    private readonly AIBattle _battle = new();
    private readonly Unit _unit;
    private readonly Unit _enemy;
    private readonly AIController _ai;

    public AIControllerFrameTests()
    {
        _unit = _battle.Spawn(TEAM_SIDE.BLUE);
        _enemy = _battle.Spawn(TEAM_SIDE.RED, "RPG", Unit.ControllerType.DUMMY);
        _ai = AIBattle.AI(_unit);
        // The scripted answer is yes throughout, so walls and distances cannot decide whether the
        // unit has a shot.
        _ai.directShotTest = new ScriptedShots { otherwise = true };
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The ends and the middle fit 1.5 + agro / 10, but 2.5 gives 2 and not 1.75: the values
    /// between do not lie on that line.
    /// </summary>
    [Theory]
    [InlineData(10f, 2.5f)]
    [InlineData(-10f, 0.5f)]
    [InlineData(0f, 1.5f)]
    [InlineData(2.5f, 2f)]
    public void WithDynamicAggressivenessTheTeamValueSetsTheTurnFactor(float agro, float factor)
    {
        _battle.Manager.useDynamicAgro = true;
        _unit.team!.dynamicAgro = agro;
        _ai.SetActiveTarget(_enemy.GetTargetTransform());

        Assert.Equal(factor, _ai.TurnFactor());
    }

    [Fact]
    public void WithoutItTheHumanBotTurnsTwiceAsFastAndNobodyHurriesWithoutATarget()
    {
        // With the team value off, the factor depends on two things together: the human-bot role
        // and a target. Either alone leaves it at 1, both make it 2.
        _battle.Manager.useDynamicAgro = false;
        _unit.isControlledByHumanBot = true;
        Assert.Equal(1f, _ai.TurnFactor());

        _ai.SetActiveTarget(_enemy.GetTargetTransform());
        Assert.Equal(2f, _ai.TurnFactor());
        _unit.isControlledByHumanBot = false;
        Assert.Equal(1f, _ai.TurnFactor());
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they are true ties: 12.5 hundredths go down to the
    /// even 12, 37.5 go up to the even 38. 0.004 is 0.4 hundredths and vanishes.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.004f, 0f)]
    public void TheMovementInputIsTheAgentsLeadRoundedToHundredthsHalfToEven(float lead, float input)
    {
        // Without rotation the unit's forward is world +z, so the whole lead must show up in
        // vertical and none in horizontal.
        _unit.transform.rotation = Quaternion.identity;
        _unit.nav!.nextPosition = _unit.transform.position + new Vector3(0f, 0f, lead);

        _ai.Step();

        Assert.Equal(input, _ai.vertical);
        Assert.Equal(0f, _ai.horizontal);
        Assert.Equal(input, _ai.movementDelta.magnitude, 6);
    }

    [Fact]
    public void TheBodyTurnsTowardTheTargetOnlyAboutTheVertical()
    {
        var mark = new GameObject("Mark").transform;
        mark.position = _unit.head!.position + new Vector3(20f, 5f, 0f);
        _ai.SetActiveTarget(mark);

        _battle.Step(240);

        Vector3 euler = _unit.characterTargetRot.eulerAngles;
        Assert.Equal(90f, euler.y, 0);
        Assert.Equal(0f, euler.x, 3);
        // The mark is 20 away and 5 up, about 14 degrees above the head. Euler angles run from 0
        // to 360 and looking up is negative pitch, so this reads as about 346.
        Assert.True(_unit.headTargetRot.eulerAngles.x > 300f, "the head looks up toward the higher target");
    }

    // A unit that stands aiming at a mark that stands keeps its turns: once the mark moves, it turns toward it anew.
    [Fact]
    public void AfterStandingAimedItTurnsTowardAMarkThatMoves()
    {
        var mark = new GameObject("Mark").transform;
        mark.position = _unit.head!.position + new Vector3(20f, 0f, 0f);
        _ai.SetActiveTarget(mark);
        _battle.Step(240);
        Assert.Equal(90f, _unit.characterTargetRot.eulerAngles.y, 0);

        // The mark goes from +x, a yaw of 90, to -z, a yaw of 180. Had the unit kept its finished
        // turn, it would still read 90.
        mark.position = _unit.head!.position + new Vector3(0f, 0f, -20f);
        _battle.Step(240);

        Assert.Equal(180f, _unit.characterTargetRot.eulerAngles.y, 0);
    }

    [Fact]
    public void FreezeAIHoldsTheUnitStill()
    {
        Options.Cheats.freezeAI = true;
        Vector3 start = _unit.transform.position;
        // The agent gets somewhere to go, so that standing still can only come from the cheat.
        _unit.nav!.SetDestination(start + new Vector3(0f, 0f, 20f));

        _battle.Step(60);

        Assert.Equal((0f, 0f), (_ai.horizontal, _ai.vertical));
        Assert.Equal(start.x, _unit.transform.position.x, 3);
        Assert.Equal(start.z, _unit.transform.position.z, 3);
    }

    [Fact]
    public void AUnitThatCannotFollowItsAgentForMoreThanASecondIsWarpedAndReported()
    {
        // A wall across the way, put up after the navigation data were built: the agent walks through it.
        var wall = new GameObject("Wall") { layer = Zarn.Battle.Content.BattleLayers.Obstacles };
        wall.AddComponent<BoxCollider>().size = new Vector3(14f, 3f, 0.5f);
        wall.transform.position = new Vector3(0f, 1.5f, -28.5f);
        _battle.Step(30);
        _ai.currentDestinationObject = _battle.Level.levelItems["BlueSide_Tower_Cover"][0];
        _ai.SetDestination(Vector3.zero);

        _battle.Step(50);
        Assert.DoesNotContain(_battle.Lines, l => l.Contains("is STUCK at", StringComparison.Ordinal));
        // The agent is already held at speed zero while the unit lags behind, before the report is
        // due.
        Assert.Equal(0f, _unit.nav!.speed);

        _battle.Step(60);
        Assert.Contains(_battle.Lines, l => l.StartsWith(_unit.name + " is STUCK at", StringComparison.Ordinal));
        // Back in step, it walks on toward the same point.
        Assert.True(_unit.nav.hasPath);
        Assert.Equal(_ai.destination, _unit.nav.destination);
    }

    [Fact]
    public void TheDebugTextShowsModeTargetAndDestinationOnlyUnderDebugAI()
    {
        _ai.SetActiveTarget(_enemy.GetTargetTransform());
        // Target and destination are in place before the first call, so the empty text there is
        // due to the switch and not to missing data.
        _ai.currentDestinationObject = _battle.Level.levelItems["BlueSide_Tower_Cover"][0];

        _ai.DrawEditor();
        Assert.Equal(string.Empty, _ai.debugText);

        Options.Cheats.debugAI = true;
        _ai.DrawEditor();
        Assert.StartsWith("ENGAGE_TARGET\ndisengage: 0\ntarget: aimingTarget\ndestination:Cover\nmov: ", _ai.debugText);

        // Freezing wins over debugging, and the text of the call before is cleared rather than
        // left standing.
        Options.Cheats.freezeAI = true;
        _ai.DrawEditor();
        Assert.Equal(string.Empty, _ai.debugText);
    }
}
