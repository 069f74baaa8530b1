using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class Projectile
{
    public const float InsideDistance = 0.1f;

    // Fixed for one scan: the projectile's place and the hit-test masks, read once instead of per target.
    private Vector3 _scanFrom;
    private int _generalMask;
    private int _weaponMask;

    /// <summary>
    /// The direct hit, then the area of radius <see cref="explosionScanRadius"/> around the projectile: a shootable
    /// whose collider holds the projectile counts as struck directly; any other is struck only when the nearest
    /// thing on the ray from pos towards it is itself. Other projectiles in reach are set off 0.5 s later.
    /// </summary>
    public void ScanForShootables(Vector3 pos)
    {
        float r = explosionScanRadius;
        Vector3 here = BeginScan();
        overlapSphereTestsResults = r != 0f
            ? Physics.OverlapSphereNonAlloc(here, r, overlapSphereTestColliders, explosionScanLayer,
                QueryTriggerInteraction.Ignore)
            : 0;
        if (directHitShootable)
        {
            scannedShootable = directHitShootable;
            Strike(useDirectHitHitboxTag ? directHitShootableHitboxTag : string.Empty, true,
                scannedShootable!.GetTargetTransform().position, here);
            touchedShootables.Add(scannedShootable!);
        }
        for (int i = 0; i < overlapSphereTestsResults; i++)
        {
            scannedCollider = overlapSphereTestColliders[i];
            scannedShootable = ShootableOf(scannedCollider);
            // Marked up front, which the strike would do last, so a target costs one look-up in the set; one whose
            // line of sight is blocked comes out again.
            if (scannedShootable is { } target && target && touchedShootables.Add(target))
            {
                if (Contains(scannedCollider, here))
                    Strike(string.Empty, true, target.GetTargetTransform().position, here);
                else if (!TestLineOfSight(pos, r)) touchedShootables.Remove(target);
            }
            ChainTo(scannedCollider, r);
        }
    }

    private Vector3 BeginScan()
    {
        var manager = gameplayManager;
        bool known = manager;
        _generalMask = known ? manager!.generalHitTestLayer : Physics.DefaultRaycastLayers;
        _weaponMask = known ? manager!.weaponHitTestLayer : Physics.DefaultRaycastLayers;
        _scanFrom = transform.position;
        return _scanFrom;
    }

    /// <summary>A collider a query returns is active in its hierarchy, and so is every parent: the walk up need
    /// not ask each level again.</summary>
    private static Shootable? ShootableOf(Collider collider) => collider.gameObject.activeInHierarchy
        ? collider.GetComponentInParent<Shootable>(true)
        : collider.GetComponentInParent<Shootable>();

    /// <summary>The collider's closest point lies within 0.1 m, or its bounds hold the point. The collider lies
    /// inside its bounds, so a point 0.1 m or more from them cannot be that close: the costly closest-point
    /// query runs only near the box.</summary>
    private static bool Contains(Collider collider, Vector3 point)
    {
        Bounds box = collider.bounds;
        if (box.Contains(point)) return true;
        Vector3 outside = point - Vector3.Max(box.min, Vector3.Min(point, box.max));
        return outside.magnitude < InsideDistance && (collider.ClosestPoint(point) - point).magnitude < InsideDistance;
    }

    /// <summary>Strikes the scanned shootable when nothing stands in the way; false when something does.</summary>
    private bool TestLineOfSight(Vector3 pos, float r)
    {
        var target = scannedShootable!;
        Vector3 aim = target.GetTargetTransform().position;
        ray = new Ray(pos, aim - pos);
        hitTestResults = Physics.RaycastNonAlloc(ray, hits, r, _generalMask, QueryTriggerInteraction.Ignore);
        // A ray that meets nothing touches the target without striking it.
        if (hitTestResults == 0) return true;
        HitScan.SortHits(hits, hitTestResults);
        bool struckOnce = false;
        for (int i = 0; i < hitTestResults; i++)
        {
            hit = hits[i];
            var collider = hit.collider;
            if (!collider || (_weaponMask & 1 << collider!.gameObject.layer) == 0) break;
            // Both are live here, so comparing references stands for the engine's equality.
            var struck = ReferenceEquals(collider, scannedCollider) ? target : ShootableOf(collider);
            if (ReferenceEquals(struck, target) && !struckOnce)
            {
                Strike(string.Empty, false, aim, _scanFrom);
                struckOnce = true;
                continue;
            }
            // The ray may leave through this projectile's own collider, which is not in the way.
            if (struck == null && collider.transform.IsChildOf(transform)) continue;
            break;
        }
        return struckOnce;
    }

    private void ChainTo(Collider collider, float r)
    {
        // Every projectile flies by a rigid body, so a collider without one belongs to no projectile.
        scannedProjectile = collider.attachedRigidbody ? collider.GetComponentInParent<Projectile>() : null;
        var other = scannedProjectile;
        if (!explodeOtherProjectiles || !other || other!.gameObject == gameObject || other.alreadyTriggered) return;
        Vector3 from = _scanFrom;
        if (!Physics.Raycast(new Ray(from, other.transform.position - from), out _, r, _generalMask,
                QueryTriggerInteraction.Ignore)) return;
        other.RestartDelayedExplosion(ChainDelay);
    }

    /// <summary>
    /// The model on <see cref="scannedShootable"/> with the owner's level multiplier: effects, damage and the
    /// owner's heal for enemies only; a push for units unless the side rules spare them.
    /// </summary>
    public void ApplyHitEffectModelOnShootable(string tag, bool directHit)
    {
        Strike(tag, directHit, scannedShootable!.GetTargetTransform().position, transform.position);
        touchedShootables.Add(scannedShootable!);
    }

    /// <summary>The model on <see cref="scannedShootable"/>, whose target point is aim, from here; the caller
    /// marks it touched.</summary>
    private void Strike(string tag, bool directHit, Vector3 aim, Vector3 here)
    {
        var target = scannedShootable!;
        var shooter = owner;
        bool known = shooter;
        float m = known ? shooter!.CardLevelMultiplier : 1f;
        int ownerId = known ? shooter!.viewID : Shootable.NoShooterId;
        bool enemy = !known || target.teamSide != shooter!.teamSide;
        if (enemy) hitEffectModel.AddStatusEffects(target, m);
        if (hitEffectModel.damages && enemy)
            hitEffectModel.ApplyDamages(target, directHit ? 0f : Vector3.Distance(aim, here), ownerId, m, tag);
        if (hitEffectModel.heal && enemy) hitEffectModel.ApplyHeal();
        if (hitEffectModel.push && target is Unit unit && !SparedFromPush(unit)) Push(unit, aim - here, directHit);
    }

    private bool SparedFromPush(Unit unit)
    {
        if (!owner) return false;
        bool ownSide = unit.teamSide == owner!.teamSide;
        return (ignoreTeam && ownSide && unit != owner) || (ignoreOwner && unit == owner);
    }

    private void Push(Unit unit, Vector3 v, bool directHit)
    {
        Vector3 dir = v.normalized;
        float y = dir.y * 1.5f;
        if (directHit)
        {
            if (useConstantPushForceOnDirectHit)
            {
                y = newPushDirY;
                v = newPushDistance;
            }
            y *= directHitVerticalPushMultiplier;
            if (directHitForceUpwardPush) y = MathF.Abs(y);
        }
        hitEffectModel.ApplyPush(unit, v.magnitude, new Vector3(dir.x, y, dir.z), 1f);
    }
}
