/*
 * Puts one blue computer unit of a chosen mode near an objective, gives its team an order and
 * reads the unit's activeMode to see whether it answered. Support comes through
 * CallObjectiveSupport or a hit on a bunker, a rush through OrderTeamToRush or an objective's
 * icon. Tests set activeMode back to NONE just before the order, so a changed mode is the order's
 * doing and an unchanged one means it was ignored. xUnit makes a new instance for each case, so
 * each has its own battle.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Tests.battle.flow.ai;

namespace Zarn.Tests.battle.flow;

/// <summary>Which of a team's computer units answer an objective's call for support and the player's rush
/// order.</summary>
public sealed class TeamOrderTests : IDisposable
{
    private readonly AIBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    private Team Blue => _battle.Peer.Team(TEAM_SIDE.BLUE);

    /// <summary>
    /// The limits are strict: ATTACK and WILD answer below 25 and CENTER below 35, so 24.9 answers
    /// and 25 does not. DEFENSE and CAMP still answer at 200, while QUICK_COVER stays out even at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(AI_MODE.DEFENSE, 200f, true)]
    [InlineData(AI_MODE.CAMP, 200f, true)]
    [InlineData(AI_MODE.ATTACK, 24.9f, true)]
    [InlineData(AI_MODE.ATTACK, 25f, false)]
    [InlineData(AI_MODE.WILD, 24.9f, true)]
    [InlineData(AI_MODE.WILD, 25f, false)]
    [InlineData(AI_MODE.CENTER, 34.9f, true)]
    [InlineData(AI_MODE.CENTER, 35f, false)]
    [InlineData(AI_MODE.QUICK_COVER, 1f, false)]
    public void SupportIsAnsweredByModeAndDistance(AI_MODE mode, float distance, bool answers)
    {
        ObjectiveItem objective = _battle.Objective(TEAM_SIDE.BLUE, "TargetA");
        AIController ai = Defender(mode, objective, distance);
        Unit shooter = _battle.Spawn(TEAM_SIDE.RED, "Jetpack", Unit.ControllerType.DUMMY);
        // Reset only after the shooter's spawn, because Spawn steps a frame in which the
        // controller runs and could pick a mode.
        ai.activeMode = AI_MODE.NONE;

        Blue.CallObjectiveSupport(objective, shooter);

        Assert.Equal(answers ? AI_MODE.ENGAGE_TARGET : AI_MODE.NONE, ai.activeMode);
    }

    [Fact]
    public void ADeadUnitDoesNotAnswerSupport()
    {
        ObjectiveItem objective = _battle.Objective(TEAM_SIDE.BLUE, "TargetA");
        AIController ai = Defender(AI_MODE.DEFENSE, objective, 5f);
        Unit shooter = _battle.Spawn(TEAM_SIDE.RED, "Jetpack", Unit.ControllerType.DUMMY);
        ai.activeMode = AI_MODE.NONE;
        // A DEFENSE unit at 5 would otherwise answer, so only the cleared alive flag can explain
        // the NONE below.
        ai.unit!.alive = false;

        Blue.CallObjectiveSupport(objective, shooter);

        Assert.Equal(AI_MODE.NONE, ai.activeMode);
    }

    /// <summary>
    /// ATTACK rushes only the enemy's objective, DEFENSE and CAMP only their own, WILD either. The
    /// unit stands 60 away, past the 25 and 35 limits of support, so a rush shows that those limits
    /// do not apply to it.
    /// </summary>
    [Theory]
    [InlineData(AI_MODE.ATTACK, TEAM_SIDE.BLUE, false)]
    [InlineData(AI_MODE.ATTACK, TEAM_SIDE.RED, true)]
    [InlineData(AI_MODE.DEFENSE, TEAM_SIDE.BLUE, true)]
    [InlineData(AI_MODE.DEFENSE, TEAM_SIDE.RED, false)]
    [InlineData(AI_MODE.CAMP, TEAM_SIDE.BLUE, true)]
    [InlineData(AI_MODE.CAMP, TEAM_SIDE.RED, false)]
    [InlineData(AI_MODE.WILD, TEAM_SIDE.BLUE, true)]
    [InlineData(AI_MODE.WILD, TEAM_SIDE.RED, true)]
    [InlineData(AI_MODE.CENTER, TEAM_SIDE.RED, true)]
    [InlineData(AI_MODE.QUICK_COVER, TEAM_SIDE.RED, false)]
    public void ARushOrderReachesTheUnitsWhoseModeFitsTheObjectivesSide(AI_MODE mode, TEAM_SIDE owner, bool rushes)
    {
        ObjectiveItem objective = _battle.Objective(owner, "TargetB");
        AIController ai = Defender(mode, objective, 60f);
        ai.activeMode = AI_MODE.NONE;

        Blue.OrderTeamToRush(objective);

        Assert.Equal(rushes ? AI_MODE.RUSH : AI_MODE.NONE, ai.activeMode);
    }

    [Fact]
    public void ABunkerCallsForSupportWithItsAnnouncementAtMostOncePerWindow()
    {
        ObjectiveItem bunker = _battle.Objective(TEAM_SIDE.BLUE, "TargetA");
        Assert.True(bunker.isBunker);
        AIController ai = Defender(AI_MODE.DEFENSE, bunker, 5f);
        Unit shooter = _battle.Spawn(TEAM_SIDE.RED, "Jetpack", Unit.ControllerType.DUMMY);
        ai.activeMode = AI_MODE.NONE;

        _battle.Peer.On(() => bunker.GetHit(10f, shooter, string.Empty));
        Assert.Equal(AI_MODE.ENGAGE_TARGET, ai.activeMode);

        // Cleared so that a second call would show. No frame is stepped between the two hits, so
        // the second falls in the same window and must leave the mode alone.
        ai.activeMode = AI_MODE.NONE;
        _battle.Peer.On(() => bunker.GetHit(10f, shooter, string.Empty));
        Assert.Equal(AI_MODE.NONE, ai.activeMode);
    }

    [Theory]
    [InlineData(true, AI_MODE.RUSH)]
    [InlineData(false, AI_MODE.NONE)]
    public void AnIconsRushOrderGoesToTheSteeredUnitsTeam(bool steering, AI_MODE after)
    {
        ObjectiveItem objective = _battle.Objective(TEAM_SIDE.RED, "TargetB");
        // ATTACK against a red objective is a pairing that accepts a rush, so NONE in the second
        // case comes from there being no steered unit whose team could take the order.
        AIController ai = Defender(AI_MODE.ATTACK, objective, 60f);
        Unit steered = _battle.Spawn(TEAM_SIDE.BLUE, "Jetpack", Unit.ControllerType.DUMMY);
        ai.activeMode = AI_MODE.NONE;
        _battle.Gameplay.controlledPlayer = steering ? steered : null;

        _battle.Peer.On(() =>
        {
            ObjectiveIcon icon = new GameObject("Icon").AddComponent<ObjectiveIcon>();
            icon.AssignObjectiveItem(objective);
            icon.OrderRush();
        });

        Assert.Equal(after, ai.activeMode);
    }

    // A blue computer unit of that mode standing that far from the objective along x.
    private AIController Defender(AI_MODE mode, ObjectiveItem objective, float distance)
    {
        // Written to the data shared by all Rifles, so a second call with another mode would also
        // change the units already spawned.
        _battle.SetMode("Rifle", mode);
        Unit unit = _battle.Spawn(TEAM_SIDE.BLUE);
        unit.transform.position = objective.transform.position + new Vector3(distance, 0f, 0f);
        return AIBattle.AI(unit);
    }
}
