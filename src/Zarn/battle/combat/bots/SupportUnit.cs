using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// A shootable that supports one side from outside the fight, such as an attack helicopter over the arena: hits
/// and heals change its hit points plainly (no armour, multiplier, clamp or death), every unit may target it, and
/// it can call in an air strike on the opposing side's units.
/// </summary>
public sealed class SupportUnit : Shootable
{
    /// <summary>Where the death camera looks when this object is its subject.</summary>
    public Transform? targetTransform;

    private AirStrike? _strike;

    public override void GetHit(float power, Unit? shooter, string colTag)
    {
        if (alive) HP -= power;
    }

    public override void GetHeal(float power, Unit? shooter)
    {
        if (alive) HP += power;
    }

    public override void OnHPChanged() { }

    public override Transform GetDeathCamTransform() => targetTransform ? targetTransform! : transform;

    public override bool CanBeTargetedBy(Shootable player) => true;

    // Nothing here steps effects.
    protected override bool StepsEffects(StatusEffect.EffectType type) => false;

    /// <summary>Starts the air strike on this peer; it runs to its end even if this object dies.</summary>
    public AirStrike LaunchPower()
    {
        var strike = Strike;
        strike.Launch();
        return strike;
    }

    /// <summary>Makes ahead what a strike at that many units needs, so that its launch allocates nothing.</summary>
    public void ReadyPower(int units) => Strike.Ready(units);

    // One per helicopter: its deferred strikes are made once and reused by later launches.
    private AirStrike Strike => _strike ??= new AirStrike(transform, teamSide);
}
