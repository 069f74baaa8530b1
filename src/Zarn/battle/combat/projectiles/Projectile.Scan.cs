using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class Projectile
{
    public const float InsideDistance = 0.1f;

    /// <summary>
    /// The direct hit, then the area of radius <see cref="explosionScanRadius"/> around the projectile: a shootable
    /// whose collider holds the projectile counts as struck directly; any other is struck only when the nearest
    /// thing on the ray from pos towards it is itself. Other projectiles in reach are set off 0.5 s later.
    /// </summary>
    public void ScanForShootables(Vector3 pos)
    {
        float r = explosionScanRadius;
        Vector3 here = transform.position;
        overlapSphereTestsResults = r != 0f
            ? Physics.OverlapSphereNonAlloc(here, r, overlapSphereTestColliders, explosionScanLayer,
                QueryTriggerInteraction.Ignore)
            : 0;
        if (directHitShootable)
        {
            scannedShootable = directHitShootable;
            ApplyHitEffectModelOnShootable(useDirectHitHitboxTag ? directHitShootableHitboxTag : string.Empty, true);
        }
        for (int i = 0; i < overlapSphereTestsResults; i++)
        {
            scannedCollider = overlapSphereTestColliders[i];
            scannedShootable = scannedCollider.GetComponentInParent<Shootable>();
            if (scannedShootable && !touchedShootables.Contains(scannedShootable!))
            {
                if (Contains(scannedCollider, here)) ApplyHitEffectModelOnShootable(string.Empty, true);
                else TestLineOfSight(pos, r);
            }
            ChainTo(scannedCollider, r);
        }
    }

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

    private void TestLineOfSight(Vector3 pos, float r)
    {
        var target = scannedShootable!;
        Vector3 to = target.GetTargetTransform().position - pos;
        ray = new Ray(pos, to);
        int general = gameplayManager ? gameplayManager!.generalHitTestLayer : Physics.DefaultRaycastLayers;
        int weapon = gameplayManager ? gameplayManager!.weaponHitTestLayer : Physics.DefaultRaycastLayers;
        hitTestResults = Physics.RaycastNonAlloc(ray, hits, r, general, QueryTriggerInteraction.Ignore);
        if (hitTestResults == 0)
        {
            touchedShootables.Add(target);
            return;
        }
        HitScan.SortHits(hits, hitTestResults);
        // The target was not yet touched when its test began; only striking it here touches it.
        bool struckOnce = false;
        for (int i = 0; i < hitTestResults; i++)
        {
            hit = hits[i];
            var collider = hit.collider;
            if (!collider || (weapon & 1 << collider!.gameObject.layer) == 0) break;
            var struck = collider == scannedCollider ? target : collider.GetComponentInParent<Shootable>();
            if (struck == target && !struckOnce)
            {
                ApplyHitEffectModelOnShootable(string.Empty, false);
                struckOnce = true;
                continue;
            }
            // The ray may leave through this projectile's own collider, which is not in the way.
            if (struck == null && collider.transform.IsChildOf(transform)) continue;
            break;
        }
    }

    private void ChainTo(Collider collider, float r)
    {
        // Every projectile flies by a rigid body, so a collider without one belongs to no projectile.
        scannedProjectile = collider.attachedRigidbody ? collider.GetComponentInParent<Projectile>() : null;
        var other = scannedProjectile;
        if (!explodeOtherProjectiles || !other || other!.gameObject == gameObject || other.alreadyTriggered) return;
        Vector3 from = transform.position;
        int general = gameplayManager ? gameplayManager!.generalHitTestLayer : Physics.DefaultRaycastLayers;
        if (!Physics.Raycast(new Ray(from, other.transform.position - from), out _, r, general,
                QueryTriggerInteraction.Ignore)) return;
        if (other.delayedRoutine != null) other.StopCoroutine(other.delayedRoutine);
        other.delayedRoutine = other.StartCoroutine(other.IExplodeDelayed(ChainDelay));
    }

    /// <summary>
    /// The model on <see cref="scannedShootable"/> with the owner's level multiplier: effects, damage and the
    /// owner's heal for enemies only; a push for units unless the side rules spare them.
    /// </summary>
    public void ApplyHitEffectModelOnShootable(string tag, bool directHit)
    {
        var target = scannedShootable!;
        float m = owner ? owner!.CardLevelMultiplier : 1f;
        int ownerId = owner ? owner!.viewID : Shootable.NoShooterId;
        bool enemy = !owner || target.teamSide != owner!.teamSide;
        Vector3 here = transform.position;
        Vector3 aim = target.GetTargetTransform().position;
        if (enemy) hitEffectModel.AddStatusEffects(target, m);
        if (hitEffectModel.damages && enemy)
            hitEffectModel.ApplyDamages(target, directHit ? 0f : Vector3.Distance(aim, here), ownerId, m, tag);
        if (hitEffectModel.heal && enemy) hitEffectModel.ApplyHeal();
        if (hitEffectModel.push && target is Unit unit && !SparedFromPush(unit)) Push(unit, aim - here, directHit);
        touchedShootables.Add(target);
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
