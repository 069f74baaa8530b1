using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>Once the use time has passed, a living unit revives the dead players of its team lying within
/// <see cref="resurrectionRadius"/> of it. The AI asks for it only with two or more to revive.</summary>
public sealed class ResurectionAbility : Ability
{
    /// <summary>How many dead teammates in range the AI waits for.</summary>
    public const int AIMinimumDead = 2;

    public float resurrectionRadius = 8f;
    public string onResurectionFX = string.Empty;

    public override void ReadSettings(AbilitySettings s)
    {
        resurrectionRadius = s.NonNegative("resurrectionRadius", resurrectionRadius);
        onResurectionFX = s.String("onResurectionFX", onResurectionFX);
    }

    public override void Use()
    {
        base.Use();
        if (_afterUse?.Target != this) _afterUse = AfterUse;
        SystemUpdaterComponent.Instance?.CallDelayed(duration, _afterUse);
    }

    private void AfterUse()
    {
        if (unit && unit!.alive) ReviveAround(unit);
    }

    private void ReviveAround(Unit u)
    {
        foreach (var mate in DeadInRange(u).ToList())
        {
            mate.Resurect();
            if (onResurectionFX.Length > 0)
                FXManager.Instance?.PlayFX(onResurectionFX, mate.transform.position, mate.transform.up);
        }
    }

    /// <summary>The team's dead players whose target points lie within the radius of the unit's.</summary>
    public IEnumerable<Unit> DeadInRange(Unit u)
    {
        var at = u.GetTargetTransform().position;
        foreach (var mate in u.team?.players ?? [])
            if (mate && mate != u && !mate.alive
                && Vector3.Distance(mate.GetTargetTransform().position, at) < resurrectionRadius)
                yield return mate;
    }

    public override void CheckIfAIShouldUse()
    {
        if (!CanUse() || unit is not { } u || u.controller is not { } c) return;
        if (DeadInRange(u).Take(AIMinimumDead).Count() >= AIMinimumDead) c.useAbility = true;
    }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => list;

    // Made for this copy at its first use (a copy made member-wise holds the template's): a use allocates nothing.
    private Action? _afterUse;
}
