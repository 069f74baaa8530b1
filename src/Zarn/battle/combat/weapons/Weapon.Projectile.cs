using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class Weapon
{
    private readonly RaycastHit[] _aimHits = new RaycastHit[HitScan.MaxHits];

    /// <summary>
    /// Launches the template toward the first hit the pellet may aim at; without one, along the pivot, losing
    /// this pellet's spread. The side's projectile manager creates it unless another launcher was given.
    /// </summary>
    private void LaunchProjectile(Transform aim)
    {
        var manager = GameplayManager.Instance;
        int general = manager?.generalHitTestLayer ?? Physics.DefaultRaycastLayers;
        int weapon = manager?.weaponHitTestLayer ?? Physics.DefaultRaycastLayers;
        int count = Physics.RaycastNonAlloc(new Ray(aim.position, projDir), _aimHits, HitScan.Range, general,
            QueryTriggerInteraction.Ignore);
        HitScan.SortHits(_aimHits, count);
        Quaternion rotation = aim.rotation;
        for (int i = 0; i < count; i++)
        {
            var collider = _aimHits[i].collider!;
            var shootable = collider.GetComponentInParent<Shootable>();
            bool onWeaponLayers = (weapon & 1 << collider.gameObject.layer) != 0;
            if (onWeaponLayers && shootable && (shootable == unit || !unit || !shootable!.CanBeTargetedBy(unit!)))
                continue;
            rotation = Quaternion.LookRotation(_aimHits[i].point - aim.position, aim.up);
            break;
        }
        var origin = muzzle ? muzzle!.position : aim.position;
        var launcher = projectileLauncher ?? (unit && unit!.team != null ? ProjectileManager.For(unit.team) : null);
        launcher?.Launch(projectile!, origin, rotation * Quaternion.Euler(forwardDisplacement),
            unit ? unit!.viewID : Shootable.NoShooterId);
    }
}
