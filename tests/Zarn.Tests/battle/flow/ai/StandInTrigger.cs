using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>
/// Stands in for the unit's own aiming pass in the battle test: while its AI unit has an engaged target in a clear
/// line within range, the target takes damage per second through its hit entry point.
/// </summary>
internal sealed class StandInTrigger : Behaviour
{
    public const float DamagePerSecond = 60f;
    public const float Range = 40f;

    protected override void Update()
    {
        Unit? unit = GetComponent<Unit>();
        if (!unit || !unit!.alive || unit.controller is not AIController { targetToShootTransform: { } aim }) return;
        if (!aim || !UnitSightTest.Instance.CanDirectlyShoot(unit, aim, Range)) return;
        aim.GetComponentInParent<Shootable>()?.GetHit(DamagePerSecond * Time.deltaTime, unit, string.Empty);
    }
}
