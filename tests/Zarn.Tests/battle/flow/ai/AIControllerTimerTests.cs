/*
 * Pins the exact logic step at which each of the controller's timers takes effect. Tests call
 * UpdateLogic themselves instead of running frames, so n calls are n steps of 0.2 s and nobody
 * moves unless the test moves them. The 0.2 has no exact binary form, so sums land just beside
 * round numbers and can shift an event by a step; several tests therefore compare the accumulated
 * value exactly. Whether the unit has a shot comes from _shots, whose call counter also shows how
 * often a step casts.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>The logic step's timers, which move by 0.2 s per step in single precision.</summary>
public sealed class AIControllerTimerTests : IDisposable
{
    private readonly AIBattle _battle = new();
    private readonly Unit _unit;
    private readonly Unit _enemy;
    private readonly AIController _ai;
    private readonly ScriptedShots _shots = new() { otherwise = true };

    public AIControllerTimerTests()
    {
        _unit = _battle.Spawn(TEAM_SIDE.BLUE);
        _enemy = _battle.Spawn(TEAM_SIDE.RED, "Rifle", Unit.ControllerType.DUMMY);
        _ai = AIBattle.AI(_unit);
        _ai.directShotTest = _shots;
    }

    public void Dispose() => _battle.Dispose();

    private void Steps(int n)
    {
        for (int i = 0; i < n; i++) _ai.UpdateLogic();
    }

    [Fact]
    public void TheEngagedUnitFollowsItsTargetFromTheSixthStep()
    {
        _ai.SetActiveTarget(_enemy.GetTargetTransform());

        Steps(5);
        // One second less five times 0.2 leaves this tiny rest instead of zero. The time has not
        // run out yet, so the unit starts to follow one step later.
        Assert.Equal(2.9802322E-08f, _ai.currentEngagementRelocateTime);
        Assert.Null(_ai.currentDestinationObject);

        _ai.UpdateLogic();
        Assert.Same(_enemy.GetTargetTransform().gameObject, _ai.currentDestinationObject);
        Assert.Equal(_enemy.GetTargetTransform().position, _ai.destination);

        // Every later step re-aims the agent at where the target now is.
        _enemy.transform.position += new Vector3(2f, 0f, 0f);
        _ai.UpdateLogic();
        Assert.Equal(_enemy.GetTargetTransform().position, _ai.destination);
        Assert.Equal(AI_MODE.ENGAGE_TARGET, _ai.activeMode);
    }

    [Fact]
    public void AClassWithoutRelocateTimeNeverWalksToItsTarget()
    {
        // Zero switches following off; it does not mean following at once. The ten steps below go
        // well past the sixth, where the test above sees the unit set off.
        _unit.currentClass!.engagementRelocateTime = 0f;
        _ai.SetActiveTarget(_enemy.GetTargetTransform());

        Steps(10);

        Assert.Null(_ai.currentDestinationObject);
    }

    [Fact]
    public void GivingUpCountsStepsWithoutAShotOverTheWholeEngagement()
    {
        // Eighteen steps, 14 of them without a shot: 14 x 0.2 gives the 2.8 below. The four clear
        // steps between neither count nor set the timer back.
        _shots.Then(false, 7).Then(true, 4).Then(false, 7);
        _ai.SetActiveTarget(_enemy.GetTargetTransform());

        Steps(18);
        Assert.Equal(AI_MODE.ENGAGE_TARGET, _ai.activeMode);
        Assert.Equal(2.8000004f, _ai.currentTimeBeforeCancelEngagement);

        // The queue is empty by now and would fall back to yes, so the fifteenth blocked step has
        // to be queued. It takes the timer past 3 and ends the engagement.
        _shots.Then(false);
        _ai.UpdateLogic();
        Assert.Equal(3.0000005f, _ai.currentTimeBeforeCancelEngagement);
        Assert.False(_ai.HasTarget);
        Assert.Equal(AI_MODE.NONE, _ai.activeMode);
    }

    [Fact]
    public void ObservingEndsAtTheEighthStep()
    {
        // The old target is out of awareness, so arrival finds nothing new and the unit stays observing.
        _enemy.transform.position = _unit.transform.position + new Vector3(0f, 0f, 200f);
        _ai.SetActiveTarget(_enemy.GetTargetTransform());
        // The destination is where the unit already stands, so the first step counts as arrival
        // and turns the engagement into observing.
        _ai.currentDestinationObject = new GameObject("Here");
        _ai.currentDestinationObject.transform.position = _unit.transform.position;

        Steps(7);
        Assert.Equal(AI_MODE.OBSERVE_AND_ENGAGE, _ai.activeMode);
        // Seven times 0.2, so the step of arrival is counted too.
        Assert.Equal(1.4000001f, _ai.currentTimeBeforeCancelingObserveAndEngage);

        _ai.UpdateLogic();
        Assert.Equal(AI_MODE.NONE, _ai.activeMode);
        Assert.False(_ai.HasTarget);
    }

    /// <summary>
    /// The limit is inclusive: at 2.5 the unit has arrived and its mode is cleared, at 2.51 it is
    /// still on its way.
    /// </summary>
    [Theory]
    [InlineData(2.5f, AI_MODE.NONE)]
    [InlineData(2.51f, AI_MODE.DEFENSE)]
    public void ArrivalIsWithinTwoAndAHalf(float distance, AI_MODE after)
    {
        _unit.transform.position = new Vector3(0f, 0.05f, -20f);
        _ai.currentDestinationObject = new GameObject("Spot");
        _ai.currentDestinationObject.transform.position = new Vector3(distance, 0.05f, -20f);
        // Far out of reach, so that arrival finds nobody to engage and ends in NONE.
        _enemy.transform.position = new Vector3(0f, 0.05f, 200f);
        _ai.activeMode = AI_MODE.DEFENSE;

        _ai.UpdateLogic();

        Assert.Equal(after, _ai.activeMode);
    }

    [Fact]
    public void ArrivalEngagesACandidateInReach()
    {
        _enemy.transform.position = _unit.transform.position + new Vector3(0f, 0f, 10f);
        _ai.currentDestinationObject = new GameObject("Here");
        _ai.currentDestinationObject.transform.position = _unit.transform.position;
        // DEFENSE does not look for targets on its own, so the engagement can only come from
        // arriving.
        _ai.activeMode = AI_MODE.DEFENSE;

        _ai.UpdateLogic();

        Assert.Equal(AI_MODE.ENGAGE_TARGET, _ai.activeMode);
        Assert.Same(_enemy.GetTargetTransform(), _ai.targetToShootTransform);
    }

    [Fact]
    public void AStepCastsTheLineOfFireToThePointItEngagedOnce()
    {
        // With this method the acquisition itself casts a line of fire. Only then can the count
        // show whether the give-up test casts a second time for the same point.
        _unit.currentClass!.preferedAcquiringMethod = nameof(AIController.AI_ACQUIRE_TARGET_METHOD.DIRECT_SHOT);
        _enemy.transform.position = _unit.transform.position + new Vector3(0f, 0f, 10f);
        _ai.currentDestinationObject = new GameObject("Here");
        _ai.currentDestinationObject.transform.position = _unit.transform.position;
        _ai.activeMode = AI_MODE.DEFENSE;

        _ai.UpdateLogic();
        Assert.Equal(AI_MODE.ENGAGE_TARGET, _ai.activeMode);
        // Arrival's acquisition engaged the point; the give-up test that follows in the step takes its answer.
        Assert.Equal(1, _shots.calls);

        _ai.UpdateLogic();
        // The answer is shared within one step only; the next step casts anew.
        Assert.Equal(2, _shots.calls);
    }

    [Fact]
    public void AnAttackerLooksAgainOnlyOnceItsTargetTimeRanOut()
    {
        _enemy.transform.position = _unit.transform.position + new Vector3(0f, 0f, 10f);
        // The data say ATTACK as well, so a fresh mode choice during the steps would not change
        // the mode.
        _battle.SetMode("Rifle", AI_MODE.ATTACK);
        _ai.currentTargetTime = 1f;
        _ai.activeMode = AI_MODE.ATTACK;
        // Without a destination there is no arrival, which would look for targets whatever the
        // timer says.
        _ai.currentDestinationObject = null;

        // Five steps leave 2.98e-08 s in single precision: the sixth is the first to look.
        Steps(5);
        Assert.Equal(AI_MODE.ATTACK, _ai.activeMode);

        _ai.UpdateLogic();
        Assert.Equal(AI_MODE.ENGAGE_TARGET, _ai.activeMode);
        // Looking starts the countdown again, now from 5 s.
        Assert.Equal(5f, _ai.currentTargetTime);
    }

    [Theory]
    [InlineData(AI_MODE.CAMP, true)]
    [InlineData(AI_MODE.CENTER, true)]
    [InlineData(AI_MODE.SUPPORT, true)]
    [InlineData(AI_MODE.DEFENSE, false)]
    [InlineData(AI_MODE.QUICK_COVER, false)]
    [InlineData(AI_MODE.RUSH, false)]
    public void ModesThatLookForTargetsDoSoAtEveryStep(AI_MODE mode, bool looks)
    {
        _enemy.transform.position = _unit.transform.position + new Vector3(0f, 0f, 10f);
        _ai.activeMode = mode;

        _ai.UpdateLogic();

        // For the modes that do not look, this rules out an engagement only; it does not ask that
        // the mode stay the same.
        Assert.Equal(looks, _ai.activeMode == AI_MODE.ENGAGE_TARGET);
    }
}
