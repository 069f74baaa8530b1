using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    private HitMultiplier? _lastHitMultiplier;

    /// <summary>
    /// A unit joins <see cref="units"/> and, when networked, <see cref="unitIds"/>: view ids are unique, so a taken
    /// one is logged and keeps its first unit. Every shootable joins the list.
    /// </summary>
    public void Register(int id, Shootable shootable)
    {
        if (shootable is Unit unit)
        {
            if (id != 0 && !unitIds.TryAdd(id, unit))
                Framework.Core.Log.Error("Unit view id {0} is already registered to {1}.", id, unitIds[id].name);
            cachedUnit = unit;
            units.Add(unit);
            acquisitionRoster.RegistryChanged();
        }
        shootables.Add(shootable);
    }

    public void Unregister(int id, Shootable shootable)
    {
        if (shootable is Unit unit)
        {
            cachedUnit = unit;
            units.Remove(unit);
            acquisitionRoster.RegistryChanged();
            if (unitIds.TryGetValue(id, out var known) && known == unit) unitIds.Remove(id);
        }
        shootables.Remove(shootable);
    }

    /// <summary>
    /// The ratio of the hit-box entry named tag, 1 when none; the last entry looked up is tried first, and a tag
    /// without an entry is searched again on every call.
    /// </summary>
    public float GetHitMultiplier(string tag)
    {
        if (_lastHitMultiplier != null && _lastHitMultiplier.name == tag) return _lastHitMultiplier.ratio;
        _lastHitMultiplier = null;
        foreach (HitMultiplier entry in hitMultipliers)
        {
            if (entry.name != tag) continue;
            _lastHitMultiplier = entry;
            break;
        }
        return _lastHitMultiplier?.ratio ?? 1f;
    }

    public Team? GetTeamBySide(TEAM_SIDE side)
    {
        foreach (var team in teams)
        {
            if (team.side == side) return team;
        }
        return null;
    }

    public Team? GetOppositeTeamForSide(TEAM_SIDE side) => GetTeamBySide(side.Opposite());

    /// <summary>The units a target kind names around a shooter; a new list each time.</summary>
    public List<Unit> GetPlayerAffectedBy(AbilityTargetType target, float radius, Unit shooter) => target switch
    {
        AbilityTargetType.SELF => [shooter],
        AbilityTargetType.ALL => new List<Unit>(units),
        AbilityTargetType.RADIUS => units.FindAll(
            u => Vector3.Distance(u.transform.position, shooter.transform.position) < radius),
        AbilityTargetType.SELF_TEAM => new List<Unit>(GetTeamBySide(shooter.teamSide)?.units ?? []),
        AbilityTargetType.OPPOSITE_TEAM => new List<Unit>(GetOppositeTeamForSide(shooter.teamSide)?.units ?? []),
        _ => [],
    };
}

/// <summary>Which units an ability reaches.</summary>
public enum AbilityTargetType
{
    SELF = 0,
    ALL = 1,
    RADIUS = 2,
    SELF_TEAM = 3,
    OPPOSITE_TEAM = 4,
}
