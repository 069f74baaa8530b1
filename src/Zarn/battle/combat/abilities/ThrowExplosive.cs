using Framework.Core;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>Throws a projectile from the unit's head once the use time has passed, if the unit still lives.
/// </summary>
public sealed class ThrowExplosive : Ability
{

    public ProjectileThrow projectileThrow = new();

    public override void ReadSettings(AbilitySettings settings) => projectileThrow.Read(settings);

    protected override void OnCopied() => projectileThrow = projectileThrow.Copy();

    public override void ReadyForFight()
    {
        if (unit) projectileThrow.Ready(unit!);
    }

    public override void Use()
    {
        base.Use();
        if (_afterUse?.Target != this) _afterUse = AfterUse;
        SystemUpdaterComponent.Instance?.CallDelayed(duration, _afterUse);
    }

    private void AfterUse()
    {
        if (unit && unit!.alive) projectileThrow.Throw(unit);
    }

    /// <summary>Engaging a target it has finished acquiring: thrown at once.</summary>
    public override void CheckIfAIShouldUse()
    {
        if (CanUse() && unit is { } u && EngagesAnAcquiredTarget(u)) Use();
    }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => list;

    // Made for this copy at its first use (a copy made member-wise holds the template's): a use allocates nothing.
    private Action? _afterUse;
}
