using Framework.Core;
using QuorData;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

public sealed partial class AIController
{
    /// <summary>The acquiring method of the unit's class; DISTANCE when the class names none it knows.</summary>
    public AI_ACQUIRE_TARGET_METHOD AcquiringMethod =>
        EnumTable<AI_ACQUIRE_TARGET_METHOD>.TryParse(Class?.preferedAcquiringMethod, out var m) ? m : default;

    /// <summary>The acquiring priority of the unit's class; NEAR_FIRST when the class names none it knows.</summary>
    public AI_ACQUIRE_TARGET_PRIORITY AcquiringPriority =>
        EnumTable<AI_ACQUIRE_TARGET_PRIORITY>.TryParse(Class?.preferedAcquiringPriority, out var p) ? p : default;

    private bool _shotMemoOpen;
    private Transform? _memoPoint;
    private float _memoRange;
    private bool _memoAnswer;

    private float AcquisitionDistance => unit?.currentWeapon?.data.acquisitionDistance ?? 0f;

    /// <summary>
    /// Target acquisition in BATTLE: the enemy's live objectives (for a unit whose data mode is ATTACK) and every
    /// other live unit become candidates, sorted by the class's priority; the first that may be targeted and
    /// passes the class's method is engaged. At most <see cref="MaxCandidates"/> are considered, so no count of
    /// objectives and units can overrun the slots.
    /// </summary>
    public void AcquireTopPriorityTarget()
    {
        if (unit == null || unit.model == null || !InBattle) return;
        Array.Clear(targets, 0, lastIndex);
        lastIndex = 0;
        AddObjectives();
        AddUnits();
        SortCandidates();
        AI_ACQUIRE_TARGET_METHOD method = AcquiringMethod;
        float awareness = Class?.awareness ?? 45f, range = AcquisitionDistance;
        for (int i = 0; i < lastIndex; i++)
        {
            itemToScan = targets[i];
            Shootable candidate = itemToScan;
            if (candidate == unit || !candidate.gameObject.activeInHierarchy || !candidate.CanBeTargetedBy(unit))
                continue;
            Transform aim = candidate.GetTargetTransform();
            canBeShot = method == AI_ACQUIRE_TARGET_METHOD.DISTANCE
                ? Vector3.Distance(unit.transform.position, aim.position) < awareness
                : CanDirectlyShoot(aim, range);
            if (!canBeShot) continue;
            SetActiveTarget(aim);
            return;
        }
    }

    private void AddObjectives()
    {
        var level = Gameplay?.level;
        if (!level || oppositeTeam == null || unit!.model?.data?.preferedAIMode != AI_MODE.ATTACK) return;
        foreach (ObjectiveItem objective in oppositeTeam.objectiveItems)
        {
            if (objective && objective.alive) Append(objective);
        }
    }

    private void AddUnits()
    {
        var units = Gameplay!.units;
        for (int i = units.Count - 1; i >= 0; i--)
        {
            Unit other = units[i];
            if (!other)
            {
                units.RemoveAt(i);
                Log.Trace("NULL POINTER in GameplayManager.Instance.units ");
                continue;
            }
            if (other != unit && other.alive) Append(other);
        }
    }

    private void Append(Shootable candidate)
    {
        if (lastIndex >= targets.Length) return;
        targets[lastIndex++] = candidate;
    }

    // Each candidate's key is computed once and the keys sorted with the candidates: a comparer would read two
    // world positions per comparison. The keys are the comparers' own; equal keys come in any order, as a sort
    // by comparer would give them.
    private void SortCandidates()
    {
        if (lastIndex < 2) return;
        AI_ACQUIRE_TARGET_PRIORITY priority = AcquiringPriority;
        for (int i = 0; i < lastIndex; i++)
        {
            Shootable candidate = targets[i];
            sortKeys[i] = priority switch
            {
                AI_ACQUIRE_TARGET_PRIORITY.FAR_FIRST => -ShootableDistanceComparer.Key(unit, candidate),
                AI_ACQUIRE_TARGET_PRIORITY.HIGHEST_DAMMAGED => -ShootableHPComparer.Damage(candidate),
                _ => ShootableDistanceComparer.Key(unit, candidate),
            };
        }
        Array.Sort(sortKeys, targets, 0, lastIndex);
    }

    private IDirectShotTest DirectShot => directShotTest ?? UnitSightTest.Instance;

    private bool CanDirectlyShoot(Transform target) => CanDirectlyShoot(target, AcquisitionDistance);

    // Nothing moves within one logic step, so the point the acquisition has just engaged, which the give-up test
    // then asks about again, is cast once. Outside a step (orders, fire responses) every question is cast.
    private bool CanDirectlyShoot(Transform target, float range)
    {
        if (_shotMemoOpen && ReferenceEquals(target, _memoPoint) && range == _memoRange) return _memoAnswer;
        bool answer = DirectShot.CanDirectlyShoot(unit!, target, range);
        if (_shotMemoOpen) (_memoPoint, _memoRange, _memoAnswer) = (target, range, answer);
        return answer;
    }

    private void BeginShotMemo()
    {
        _shotMemoOpen = true;
        _memoPoint = null;
    }

    private void EndShotMemo()
    {
        _shotMemoOpen = false;
        _memoPoint = null;
    }
}
