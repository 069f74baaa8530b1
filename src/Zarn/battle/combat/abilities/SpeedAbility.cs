using Framework.Core;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>A burst of running speed for exactly <see cref="Ability.duration"/> seconds, on the unit's own copy
/// of its class; the speeds come back even if the unit died meanwhile.</summary>
public sealed class SpeedAbility : Ability
{
    public float moveSpeed = 18f;
    public float originalMoveSpeed;
    public float originalEngageSpeed;
    public float originalAirSpeed;

    public override void ReadSettings(AbilitySettings settings) =>
        moveSpeed = settings.NonNegative("moveSpeed", moveSpeed);

    public override void Init()
    {
        if (unit?.currentClass is not { } c) return;
        (originalMoveSpeed, originalEngageSpeed) = (c.walkSpeed, c.engagingTargetSpeed);
        originalAirSpeed = c.midAirSpeed;
    }

    public override void Use()
    {
        base.Use();
        if (unit?.currentClass is not { } c) return;
        originalMoveSpeed = c.walkSpeed;
        c.walkSpeed = c.midAirSpeed = c.engagingTargetSpeed = moveSpeed;
        unit.character?.SwitchAbility(true);
        _spedClass = c;
        if (_restore?.Target != this) _restore = Restore;
        SystemUpdaterComponent.Instance?.CallDelayed(duration, _restore);
    }

    // The class sped up, not the unit's current one: the speeds come back on that copy whatever became of the unit.
    private void Restore()
    {
        if (_spedClass is not { } c) return;
        (c.walkSpeed, c.midAirSpeed, c.engagingTargetSpeed) =
            (originalMoveSpeed, originalAirSpeed, originalEngageSpeed);
    }

    /// <summary>Used the moment it is ready; a use that left no cooldown is asked again on the AI's terms.</summary>
    public override void CheckIfAIShouldUse()
    {
        if (CanUse()) Use();
        if (!CanUse() || unit is not { } u || u.controller is not { } controller) return;
        bool healthy = u.maxHP - u.HP < 0.2f * u.maxHP;
        if (healthy || EngagesOutOfReach(u, controller)) controller.useAbility = true;
    }

    private static bool EngagesOutOfReach(Unit u, Controller controller) =>
        controller is IAbilityAIView { mode: QuorData.AI_MODE.ENGAGE_TARGET, targetToShootTransform: { } target }
        && !u.CanDirectlyShootTarget(target, u.currentWeapon?.data.acquisitionDistance ?? 0f);

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => list;

    // Made for this copy at its first use (a copy made member-wise holds the template's): a use allocates nothing.
    private Action? _restore;
    private UnitClass? _spedClass;
}
