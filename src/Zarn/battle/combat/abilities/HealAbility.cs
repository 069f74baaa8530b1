using Framework.Core;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// Heals the units chosen at the use in ticks every <see cref="refreshIntervalInSeconds"/> seconds, from the
/// use until the first tick at or after the end of the use time, or until the healer dies. A use heals each unit
/// <see cref="percentageOfHeal"/> of its own maximum, spread evenly over the ticks.
/// </summary>
public sealed class HealAbility : Ability
{
    /// <summary>The shortest tick interval, so a bad asset cannot schedule a tick per frame forever.</summary>
    public const float MinInterval = 0.05f;

    public AreaOfEffect areaEffect = new(AbilityTargetType.RADIUS, 10f);
    public float percentageOfHeal = 0.25f;
    public float refreshIntervalInSeconds = 1f;
    public List<Unit> unitsAffected = new();

    public override void ReadSettings(AbilitySettings s)
    {
        areaEffect = AreaOfEffect.Read(s, areaEffect);
        percentageOfHeal = s.NonNegative("percentageOfHeal", percentageOfHeal);
        float interval = s.Float("refreshIntervalInSeconds", refreshIntervalInSeconds);
        refreshIntervalInSeconds = MathF.Max(MinInterval, interval);
    }

    /// <summary>Ticks at 0, r, 2r … up to the first at or after the use time's end.</summary>
    public int TicksPerUse => (int)MathF.Ceiling(duration / refreshIntervalInSeconds - 1e-4f) + 1;

    public override void Use()
    {
        base.Use();
        if (!unit || unit!.gameplayManager is not { } manager) return;
        unitsAffected = manager.GetPlayerAffectedBy(areaEffect.target, areaEffect.radius, unit);
        ApplyHealth();
    }

    private void ApplyHealth()
    {
        if (!unit || !unit!.alive) return;
        foreach (var target in unitsAffected)
            if (target && target.networkView) target.networkView!.RPC("ShootableHeal", TickPower(target), unit.viewID);
        if (!(Now < startOfCoolDown)) return;
        if (_nextTick?.Target != this) _nextTick = ApplyHealth;
        SystemUpdaterComponent.Instance?.CallDelayed(refreshIntervalInSeconds, _nextTick);
    }

    /// <summary>The receiver reads a percentage of the healer's maximum: the target's per-tick share in those
    /// terms. It can exceed 100 when the target's maximum is above the healer's.</summary>
    public float TickPower(Shootable target) => unit!.maxHP <= 0f
        ? 0f
        : 100f * percentageOfHeal * target.maxHP / unit.maxHP / TicksPerUse;

    public override void CheckIfAIShouldUse()
    {
        if (CanUse() && unit is { } u && u.maxHP - u.HP > u.maxHP * percentageOfHeal && u.controller is { } c)
            c.useAbility = true;
    }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model)
    {
        if (list.Count > 0) return list;
        list.Add(new InfoBarDescription("Effect Zone", areaEffect.target.ToString(), string.Empty));
        list.Add(new InfoBarDescription("Health Recovery", AbilitySettings.Text(percentageOfHeal * 100f) + "%",
            string.Empty));
        return list;
    }

    // Made for this copy at its first tick (a copy made member-wise holds the template's): a tick allocates nothing.
    private Action? _nextTick;
}
