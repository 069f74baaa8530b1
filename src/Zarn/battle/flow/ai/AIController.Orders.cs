using Framework.QuorScript;
using QuorData;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

public sealed partial class AIController
{
    /// <summary>A rush item nearer than this makes the rushing unit ignore fire.</summary>
    public const float RushIgnoreFireDistance = 10f;

    /// <summary>Engages the point: the class's timers start again and the mode is ENGAGE_TARGET.</summary>
    public void SetActiveTarget(Transform target)
    {
        targetToShootTransform = target;
        targetToShootHasObjectiveItem = target.GetComponent<ObjectiveItem>() != null;
        currentTargetTime = Class?.targetTime ?? 5f;
        currentTimeBeforeCancelEngagement = 0f;
        currentEngagementRelocateTime = Class?.engagementRelocateTime ?? 1f;
        activeMode = AI_MODE.ENGAGE_TARGET;
        if (DebugEventsOn) LogDebugEvent("TARGET ASSIGNED -> " + target.name);
    }

    /// <summary>Drops the target and the objective name; the mode goes back to NONE.</summary>
    public void CancelEngagement()
    {
        if (DebugEventsOn) LogDebugEvent("CancelEngagement");
        currentTarget = string.Empty;
        targetToShootTransform = null;
        activeMode = AI_MODE.NONE;
    }

    /// <summary>Drops the target and the destination object; the mode goes back to NONE.</summary>
    public void StopTargeting()
    {
        targetToShootTransform = null;
        currentDestinationObject = null;
        if (DebugEventsOn) LogDebugEvent("StopTargeting");
        activeMode = AI_MODE.NONE;
    }

    /// <summary>The unit killed, or an objective it shot fell.</summary>
    public void TargetWasDestroyed() => StopTargeting();

    /// <summary>A unit this one healed is whole again.</summary>
    public void TargetWasFullyHealed() => StopTargeting();

    /// <summary>Rushes an objective: an enemy one becomes the target; the unit walks to its navigation point.</summary>
    public void AssignObjectiveToRush(ObjectiveItem item)
    {
        if (unit != null && item.teamSide != unit.teamSide) SetActiveTarget(item.GetTargetTransform());
        _itemToRush = item;
        currentDestinationObject = item.GetNavigationTransform().gameObject;
        SetDestination(Vector3.zero);
        activeMode = AI_MODE.RUSH;
    }

    /// <summary>Rushes a unit as an objective is rushed.</summary>
    public void AssignTargetToRush(Unit item)
    {
        if (unit != null && item.teamSide != unit.teamSide) SetActiveTarget(item.GetTargetTransform());
        _itemToRush = item;
        currentDestinationObject = item.gameObject;
        SetDestination(Vector3.zero);
        activeMode = AI_MODE.RUSH;
    }

    /// <summary>Answers a call to protect an objective: an enemy shooter is engaged and walked to.</summary>
    public void AssignObjectiveToProtect(ObjectiveItem item, Shootable? shooter)
    {
        if (shooter && unit != null && shooter!.teamSide != unit.teamSide)
            SetActiveTarget(shooter.GetTargetTransform());
        if (shooter) currentDestinationObject = shooter!.gameObject;
        SetDestination(item.transform.position);
        activeMode = AI_MODE.ENGAGE_TARGET;
    }

    /// <summary>
    /// A hit while AI-steered. Rushing, only a shooter it can hit while the rush item is out of shot and further
    /// than 10 turns it; engaged, the target stays; otherwise the shooter becomes the target. Except for the rush,
    /// the unit then takes quick cover and chooses again 1.5 s later.
    /// </summary>
    public void RespondToFire(Unit? shooter)
    {
        if (activeMode == AI_MODE.RUSH)
        {
            RespondToFireWhileRushing(shooter);
            return;
        }
        if (activeMode != AI_MODE.ENGAGE_TARGET && shooter) SetActiveTarget(shooter!.GetTargetTransform());
        activeMode = AI_MODE.QUICK_COVER;
        WaitAndAssignMode(ObserveSeconds);
    }

    private void RespondToFireWhileRushing(Unit? shooter)
    {
        if (!shooter || !_itemToRush || unit == null) return;
        Transform rushAim = _itemToRush!.GetTargetTransform();
        if (!CanDirectlyShoot(shooter!.GetTargetTransform()) || CanDirectlyShoot(rushAim)) return;
        if (Vector3.Distance(unit.transform.position, rushAim.position) <= RushIgnoreFireDistance) return;
        SetActiveTarget(shooter.GetTargetTransform());
        activeMode = AI_MODE.RUSH;
        // The agent keeps its old destination: only the object to arrive at changes.
        currentDestinationObject = _itemToRush.GetNavigationTransform().gameObject;
    }

    /// <summary>After duration game seconds, chooses the mode and its destination again.</summary>
    public void WaitAndAssignMode(float duration) => ScriptUtils.CallDelayed(duration, AssignModeCall());

    // Made once per copy, at its start (so a unit's first hit in play allocates nothing), else on the first order:
    // every order would otherwise allocate a new delegate for the updater's queue. A copy never uses the one its
    // template made, which would run the template's choice.
    private Action? _assignModeAndDestination;

    private Action AssignModeCall()
    {
        if (!ReferenceEquals(_assignModeAndDestination?.Target, this))
        {
            _assignModeAndDestination = AssignModeAndDestination;
        }
        return _assignModeAndDestination;
    }

    private void AssignModeAndDestination()
    {
        // The unit may have been handed back to a human meanwhile; a stale copy does nothing.
        if (unit == null || unit.controller != this) return;
        AssignMode();
        AssignNavigationDestination();
    }

    /// <summary>
    /// Sends the agent to the destination object when the agent is enabled and on the navigation data; an
    /// objective's own navigation point is used instead, with the offset added.
    /// </summary>
    public void SetDestination(Vector3 offset)
    {
        if (!currentDestinationObject || unit == null || !NavEnabled || !unit.nav!.isOnNavMesh) return;
        Vector3 point = currentDestinationObject!.transform.position;
        if (currentDestinationObject.GetComponent<ObjectiveItem>() is { } objective)
            point = objective.GetNavigationTransform().position + offset;
        destination = point;
        unit.nav.SetDestination(point);
    }
}
