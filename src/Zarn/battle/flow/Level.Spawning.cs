using Framework.Core;
using Vexel;

namespace Zarn.Battle;

public sealed partial class Level
{
    // A respawn looks its points up again (they may be renamed or moved), into lists kept for the purpose.
    private readonly List<Transform> _sideTransforms = new();
    private readonly List<Transform> _spawnPoints = new();
    private readonly List<Transform> _candidates = new();
    // Reactivations made once and reused: a respawn's spawn point allocates nothing.
    private DeferredCalls<GameObject>? _reactivations;

    /// <summary>The side's spawn points: its descendants named "Spawn_start", inactive ones included.</summary>
    public List<Transform> GetSpawnPoints(TEAM_SIDE side)
    {
        var points = new List<Transform>();
        FillSpawnPoints(side, points);
        return points;
    }

    /// <summary>Clears points and fills it with the side's spawn points, in hierarchy order.</summary>
    internal void FillSpawnPoints(TEAM_SIDE side, List<Transform> points)
    {
        points.Clear();
        GetSide(side).GetComponentsInChildren(true, _sideTransforms);
        foreach (Transform t in _sideTransforms)
        {
            if (t.name == "Spawn_start") points.Add(t);
        }
        _sideTransforms.Clear();
    }

    /// <summary>
    /// A spawn point of the side, then inactive for a short while so units respawning together use different
    /// points: the one nearest to an objective under attack when one is, else any. When all are inactive they
    /// are all made active again. None when the level is inactive or the side has no spawn point.
    /// </summary>
    public Transform? SetSpawnPoint(TEAM_SIDE side)
    {
        if (!gameObject.activeInHierarchy) return null;
        Transform? chosen = ChooseSpawnPoint(side);
        if (chosen is null) return null;
        chosen.gameObject.SetActive(false);
        Reactivations.After(SpawnPointCooldownSeconds, chosen.gameObject);
        return chosen;
    }

    private DeferredCalls<GameObject> Reactivations =>
        _reactivations ??= new DeferredCalls<GameObject>(this, Reactivate);

    /// <summary>Readies the spawn-point cooldowns that can wait at once, so that the respawns of a fight allocate
    /// nothing: one per spawn point of both sides, or one per unit of the battle when there are more. With every
    /// point resting all come back at once and are taken again, so a point may wait for several cooldowns; a
    /// unit waits a respawn delay, longer than a cooldown, between two respawns.</summary>
    internal void ReadySpawnPoints(int units)
    {
        int points = 0;
        foreach (TEAM_SIDE side in (ReadOnlySpan<TEAM_SIDE>)[TEAM_SIDE.BLUE, TEAM_SIDE.RED])
        {
            FillSpawnPoints(side, _spawnPoints);
            points += _spawnPoints.Count;
            if (_candidates.Capacity < _spawnPoints.Count) _candidates.Capacity = _spawnPoints.Count;
        }
        _spawnPoints.Clear();
        Reactivations.Reserve(Math.Max(points, units));
    }

    /// <summary>The point a respawn would take now, without taking it.</summary>
    internal Transform? ChooseSpawnPoint(TEAM_SIDE side)
    {
        FillSpawnPoints(side, _spawnPoints);
        _candidates.Clear();
        foreach (Transform point in _spawnPoints)
        {
            if (point.gameObject.activeSelf) _candidates.Add(point);
        }
        if (_candidates.Count == 0)
        {
            foreach (Transform point in _spawnPoints)
            {
                point.gameObject.SetActive(true);
                _candidates.Add(point);
            }
        }
        _spawnPoints.Clear();
        if (_candidates.Count == 0) return null;
        Transform chosen = NearestToAttackedObjective(side, _candidates)
            ?? _candidates[Engine.Random.Range(0, _candidates.Count)];
        _candidates.Clear();
        return chosen;
    }

    private Transform? NearestToAttackedObjective(TEAM_SIDE side, List<Transform> candidates)
    {
        attackedObjectiveItems.Clear();
        foreach (ObjectiveItem o in GetSide(side).objectives)
        {
            if (o && o.HP > 0f && o.IsUnderAttack()) attackedObjectiveItems.Add(o);
        }
        if (attackedObjectiveItems.Count == 0) return null;
        var target = attackedObjectiveItems[Engine.Random.Range(0, attackedObjectiveItems.Count)].GetTargetTransform();
        attackedObjectiveItems.Clear();
        return GetClosestTransform(target.position, candidates);
    }

    private static void Reactivate(GameObject point)
    {
        if (point) point.SetActive(true);
    }

    /// <summary>The active item of the list nearest to origin, the first of equals; none when none is active.</summary>
    public static Transform? GetClosestTransform(Vector3 origin, IReadOnlyList<Transform> list)
    {
        Transform? best = null;
        float bestDistance = float.MaxValue;
        // Indexed: a foreach over the interface would box the list's enumerator.
        for (int i = 0; i < list.Count; i++)
        {
            Transform item = list[i];
            if (!item || !item.gameObject.activeInHierarchy) continue;
            float d = (item.position - origin).sqrMagnitude;
            if (d < bestDistance) (best, bestDistance) = (item, d);
        }
        return best;
    }
}
