using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class Projectile
{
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
                ExplodeDelayed(delay);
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
}
