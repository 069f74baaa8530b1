using System.Collections;
using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class Projectile
{
    private static readonly WaitForSeconds ProximityWait = new(ProximityPeriod);

    /// <summary>Every peer: guided steering from the look axes, and the sea-level check.</summary>
    protected override void Update()
    {
        if (isGuidedProjectile && body)
        {
            body!.velocity = new Vector3(GuidedSteering * Input.GetAxis("Mouse X"),
                GuidedSteering * Input.GetAxis("Mouse Y"), body.velocity.z);
        }
        var level = gameplayManager ? gameplayManager!.level : null;
        if (level && transform.position.y < level!.seaLevel) CheckDamages(transform.position);
    }

    /// <summary>The trigger's contact rules; a copy that has gone off ignores contacts.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (alreadyTriggered) return;
        directHitShootable = collision.collider.GetComponentInParent<Shootable>();
        directHitShootableHitboxTag = collision.collider.tag;
        bool direct = directHitShootable;
        switch (trigger)
        {
            case Trigger.COLLISION_ON_UNIT_OR_DELAY when direct:
            case Trigger.COLLISION_ON_UNIT_OR_DELAY_ON_SURFACE when direct:
            case Trigger.COLLISION_ON_ANY:
                ExplodeAtContact(collision);
                break;
            case Trigger.COLLISION_ON_UNIT_OR_DELAY_ON_SURFACE:
                // Each surface contact starts one more count; the first to end sets the projectile off.
                delayedRoutine = StartCoroutine(IExplodeDelayed(delay));
                break;
            case Trigger.PROXIMITY or Trigger.PROXIMITY_AND_DELAY:
                Stick(collision);
                break;
            case Trigger.REBOUND:
                if (direct || currentRebounds > numberOfRebounds) ExplodeAtContact(collision);
                currentRebounds += 1f;
                break;
        }
    }

    private void Stick(Collision collision)
    {
        if (body) body!.isKinematic = true;
        if (collision.contactCount == 0) return;
        var contact = collision.GetContact(0);
        transform.up = contact.normal;
        transform.position = contact.point;
    }

    private void ExplodeAtContact(Collision collision)
    {
        Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : Vector3.zero;
        // An exact zero is the physics' "no point"; the projectile's own position stands in.
        CheckDamages(point != Vector3.zero ? point - 0.1f * transform.forward : transform.position);
    }

    /// <summary>Owner's peer: every 0.3 s, the first unit of another side within 3 m sets the projectile off,
    /// alive or not; with a delayed explosion running, a shorter one takes its place in the field.</summary>
    public IEnumerator ICheckForProximityTrigger()
    {
        while (!alreadyTriggered)
        {
            yield return ProximityWait;
            if (FirstEnemyInRange() == null) continue;
            if (delayedRoutine != null) delayedRoutine = StartCoroutine(IExplodeDelayed(proximityExplosionDelay));
            else CheckDamages(transform.position);
            break;
        }
        proximityTriggerRoutine = null;
    }

    private Unit? FirstEnemyInRange()
    {
        if (!gameplayManager || !owner) return null;
        Vector3 here = transform.position;
        foreach (var unit in gameplayManager!.units)
        {
            if (unit && unit.teamSide != owner!.teamSide && (unit.transform.position - here).magnitude < ProximityRange)
                return unit;
        }
        return null;
    }

    /// <summary>Waits, then starts the area ticks (AOE) or explodes where the projectile is.</summary>
    public IEnumerator IExplodeDelayed(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (trigger == Trigger.AOE) aoeRoutine = StartCoroutine(IAOETicks());
        else CheckDamages(transform.position);
        delayedRoutine = null;
    }

    /// <summary>Owner's peer: scans every interval for the duration, a closing scan, then the end.</summary>
    public IEnumerator IAOETicks()
    {
        if (!isMine) yield break;
        alreadyTriggered = true;
        // Without a positive period the ticks could never end; one scan then stands for them.
        float remaining = aoeTicksInterval > 0f ? aoeDuration : 0f;
        var wait = new WaitForSeconds(aoeTicksInterval);
        while (remaining > 0f)
        {
            touchedShootables.Clear();
            ScanForShootables(transform.position);
            yield return wait;
            remaining -= aoeTicksInterval;
        }
        // The closing scan keeps the last tick's targets: nothing is struck twice by it.
        ScanForShootables(transform.position);
        aoeRoutine = null;
        manager?.Impact(this, transform.position, false);
    }
}
