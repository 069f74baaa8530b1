using System.Collections;
using Framework.Core;
using Vexel;

namespace Zarn.Battle;

public sealed partial class Level
{
    /// <summary>The side's spawn points: its descendants named "Spawn_start", inactive ones included.</summary>
    public List<Transform> GetSpawnPoints(TEAM_SIDE side) =>
        GetSide(side).GetComponentsInChildren<Transform>(true).Where(t => t.name == "Spawn_start").ToList();

    /// <summary>
    /// A spawn point of the side, then inactive for a short while so units respawning together use different
    /// points: the one nearest to an objective under attack when one is, else any. When all are inactive they
    /// are all made active again. None when the level is inactive or the side has no spawn point.
    /// </summary>
    public Transform? SetSpawnPoint(TEAM_SIDE side)
    {
        if (!gameObject.activeInHierarchy) return null;
        List<Transform> all = GetSpawnPoints(side);
        var candidates = all.Where(t => t.gameObject.activeSelf).ToList();
        if (candidates.Count == 0 && all.Count > 0)
        {
            foreach (Transform point in all) point.gameObject.SetActive(true);
            candidates = all;
        }
        if (candidates.Count == 0) return null;
        Transform chosen = NearestToAttackedObjective(side, candidates)
            ?? candidates[Engine.Random.Range(0, candidates.Count)];
        chosen.gameObject.SetActive(false);
        StartCoroutine(Reactivate(chosen.gameObject));
        return chosen;
    }

    private Transform? NearestToAttackedObjective(TEAM_SIDE side, List<Transform> candidates)
    {
        attackedObjectiveItems.Clear();
        attackedObjectiveItems.AddRange(GetSide(side).objectives.Where(o => o && o.HP > 0f && o.IsUnderAttack()));
        if (attackedObjectiveItems.Count == 0) return null;
        var target = attackedObjectiveItems[Engine.Random.Range(0, attackedObjectiveItems.Count)].GetTargetTransform();
        return GetClosestTransform(target.position, candidates);
    }

    private static IEnumerator Reactivate(GameObject point)
    {
        yield return new WaitForSeconds(SpawnPointCooldownSeconds);
        if (point) point.SetActive(true);
    }

    /// <summary>The active item of the list nearest to origin, the first of equals; none when none is active.</summary>
    public static Transform? GetClosestTransform(Vector3 origin, IReadOnlyList<Transform> list)
    {
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (Transform item in list)
        {
            if (!item || !item.gameObject.activeInHierarchy) continue;
            float d = (item.position - origin).sqrMagnitude;
            if (d < bestDistance) (best, bestDistance) = (item, d);
        }
        return best;
    }
}
