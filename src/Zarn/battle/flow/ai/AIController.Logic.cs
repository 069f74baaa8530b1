using Framework.Core;
using QuorData;
using Scripts;
using Vexel;
using Zarn.Battle.Combat;
using Zarn.Debug;

namespace Zarn.Battle;

public sealed partial class AIController
{
    /// <summary>
    /// The logic step, in BATTLE with the agent enabled. Every timer moves by 1 / refresh rate per call, in
    /// single precision, never by measured time: arrival, observing, relocation toward the target, giving up,
    /// looking for targets by mode, then the ability.
    /// </summary>
    public void UpdateLogic()
    {
        if (unit == null || !InBattle || !NavEnabled) return;
        BeginShotMemo();
        try
        {
            LogicStep();
        }
        finally
        {
            EndShotMemo();
        }
    }

    private void LogicStep()
    {
        float r = Refresh;
        if (activeMode == AI_MODE.ENGAGE_TARGET && !HasTarget) activeMode = AI_MODE.NONE;
        if (activeMode == AI_MODE.NONE)
        {
            AssignMode();
            AssignNavigationDestination();
        }
        if (currentTargetTime > 0f) currentTargetTime -= r;
        CheckArrival();
        if (activeMode == AI_MODE.OBSERVE_AND_ENGAGE)
        {
            currentTimeBeforeCancelingObserveAndEngage += r;
            if (currentTimeBeforeCancelingObserveAndEngage >= ObserveSeconds) CancelEngagement();
        }
        Relocate(r);
        CheckGiveUp(r);
        if (LooksForTargets()) AcquireTopPriorityTarget();
        // The unit asks its ability, when it has one, is alive and noTarget is off.
        unit!.TickAbilityAI();
    }

    private void CheckArrival()
    {
        if (activeMode == AI_MODE.OBSERVE_AND_ENGAGE || !currentDestinationObject) return;
        float d = Vector3.Distance(unit!.transform.position, currentDestinationObject!.transform.position);
        if (d > ArrivalDistance) return;
        activeMode = AI_MODE.OBSERVE_AND_ENGAGE;
        currentTimeBeforeCancelingObserveAndEngage = 0f;
        AcquireTopPriorityTarget();
        if (HasTarget) return;
        if (DebugEventsOn) LogDebugEvent("NO TARGET FOUND");
        activeMode = AI_MODE.NONE;
    }

    private void Relocate(float r)
    {
        if (Class is not { engagementRelocateTime: > 0f } || activeMode != AI_MODE.ENGAGE_TARGET) return;
        if (currentEngagementRelocateTime > 0f) currentEngagementRelocateTime -= r;
        // Never reloaded: from here on every step of the engagement re-aims the agent at the target.
        if (currentEngagementRelocateTime > 0f || !HasTarget) return;
        currentDestinationObject = targetToShootTransform!.gameObject;
        Vector3 offset = Vector3.zero;
        if (!targetToShootHasObjectiveItem)
        {
            // Drawn as the game draws it; SetDestination only offsets objectives, so it stays unused here.
            offset = new Vector3(Vexel.Random.Range(-10, 10), 0f, Vexel.Random.Range(-10, 10));
        }
        SetDestination(offset);
    }

    private void CheckGiveUp(float r)
    {
        if (activeMode != AI_MODE.ENGAGE_TARGET || !HasTarget) return;
        if (CanDirectlyShoot(targetToShootTransform!)) return;
        // Summed over the whole engagement: a step with a clear shot does not start the count again.
        currentTimeBeforeCancelEngagement += r;
        if (currentTimeBeforeCancelEngagement >= (Class?.timeToCancelEngagement ?? 3f)) CancelEngagement();
    }

    private bool LooksForTargets() => activeMode switch
    {
        AI_MODE.ATTACK => currentTargetTime <= 0f,
        AI_MODE.OBSERVE_AND_ENGAGE or AI_MODE.CAMP or AI_MODE.SUPPORT or AI_MODE.CENTER or AI_MODE.WILD => true,
        _ => false,
    };

    /// <summary>
    /// Chooses the mode: an engaged objective nearer than 20 and RUSH keep it; otherwise the unit data's mode,
    /// WILD drawn among the wild modes; a human bot then rushes the enemy objective.
    /// </summary>
    public void AssignMode()
    {
        if (unit == null)
        {
            Log.Error("unit is null");
            return;
        }
        if (KeepsObjectiveMode() || activeMode == AI_MODE.RUSH) return;
        AI_MODE mode = unit.model?.data?.preferedAIMode ?? unit.currentClass?.preferedMode ?? AI_MODE.NONE;
        activeMode = mode == AI_MODE.WILD ? AIManager.Instance.GetRandomWildMode() : mode;
        if (!unit.isPlayerUnit || !unit.isControlledByHumanBot) return;
        if (GetObjectiveToRushByIA() is { } objective) AssignObjectiveToRush(objective);
    }

    private bool KeepsObjectiveMode()
    {
        if (!targetToShootTransform) return false;
        GameObject target = targetToShootTransform!.gameObject;
        // The name alone would also take a unit's aiming point ("aimingTarget") for an objective.
        return targetToShootHasObjectiveItem && target.name.Contains("Target", StringComparison.Ordinal)
            && target.activeInHierarchy
            && Vector3.Distance(target.transform.position, unit!.transform.position) < KeepObjectiveModeDistance;
    }

    /// <summary>
    /// The enemy objective to rush: the nearer of TargetA and TargetB while both stand (B on a tie), the one left
    /// when the other fell, TargetC when both fell; none when the arena lacks it.
    /// </summary>
    public ObjectiveItem? GetObjectiveToRushByIA()
    {
        if (unit == null || Gameplay?.level is not { } level || !level) return null;
        TEAM_SIDE opposite = unit.teamSide.Opposite();
        string[] keys = ObjectiveKeys(opposite);
        level.itemsQuickAccess.TryGetValue(keys[0], out var a);
        level.itemsQuickAccess.TryGetValue(keys[1], out var b);
        level.itemsQuickAccess.TryGetValue(keys[2], out var c);
        bool aDown = level.IsTargetDestroyed(opposite, "TargetA"), bDown = level.IsTargetDestroyed(opposite, "TargetB");
        GameObject? item;
        if (!aDown && !bDown) item = Distance(a) < Distance(b) ? a : b;
        else if (aDown && !bDown) item = b;
        else if (!aDown) item = a;
        else item = c;
        return item ? item!.GetComponentInChildren<ObjectiveItem>() : null;
    }

    // The arena's keys of a side's objectives A, B and C: a human bot's every sweep looks them up, never builds them.
    private static readonly string[] BlueObjectiveKeys = ObjectiveKeysOf(TEAM_SIDE.BLUE);
    private static readonly string[] RedObjectiveKeys = ObjectiveKeysOf(TEAM_SIDE.RED);

    // As the arena names its sides: blue, and red for any other.
    private static string[] ObjectiveKeys(TEAM_SIDE side) =>
        side == TEAM_SIDE.BLUE ? BlueObjectiveKeys : RedObjectiveKeys;

    private static string[] ObjectiveKeysOf(TEAM_SIDE side)
    {
        string prefix = Level.GetSideString(side);
        return [prefix + "_TargetA", prefix + "_TargetB", prefix + "_TargetC"];
    }

    private float Distance(GameObject? item) =>
        item ? Vector3.Distance(unit!.transform.position, item!.transform.position) : float.PositiveInfinity;
}
