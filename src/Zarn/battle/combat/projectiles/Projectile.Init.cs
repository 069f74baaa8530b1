using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public sealed partial class Projectile
{
    /// <summary>
    /// The launch set-up, on every peer, right after the manager placed this copy: owner, the hit-effect
    /// binding, collisions switched off against the owner's (and with <see cref="ignoreTeam"/> its side's) solid
    /// hit boxes, bodies reset; then, on the owner's peer only, the impulse and the delay and proximity routines.
    /// </summary>
    public void Init(int ownerId)
    {
        gameplayManager = GameplayManager.Instance;
        if (ownerId != Shootable.NoShooterId) owner = gameplayManager?.unitIds.GetValueOrDefault(ownerId);
        isMine = owner && owner!.IsOwnedHere;
        currentRebounds = 0f;
        shallRefocusOnPlayer = false;
        hitEffectModel.BindData(owner, gameObject.name);
        touchedShootables.Clear();
        ignoredCollider.Clear();
        directHitShootable = null;
        selfCollider = GetComponentInChildren<Collider>();
        GetComponentInChildren<TrailRenderer>()?.Clear();
        IgnoreOwnSide();
        alreadyTriggered = false;
        ResetBodies();
        StopTimedSteps();
        if (isMine) Launch();
        RegisterOrRestorePoses();
    }

    /// <summary>Sizes a copy woken ahead of its first launch for a side of that many hit boxes: its list of
    /// switched-off colliders, its child bodies and rest poses found, so that its launches allocate nothing.
    /// </summary>
    internal void Ready(int hitboxes)
    {
        ignoredCollider.EnsureCapacity(hitboxes);
        GetComponentsInChildren(false, _childBodies);
        _childBodies.Clear();
        RegisterOrRestorePoses();
    }

    /// <summary>Room in the list of switched-off colliders for a side of that many hit boxes.</summary>
    internal void SizeFor(int hitboxes) => ignoredCollider.EnsureCapacity(hitboxes);

    private void IgnoreOwnSide()
    {
        if (!owner || !selfCollider) return;
        IgnoreHitboxes(owner!);
        if (!ignoreTeam || owner!.team == null) return;
        foreach (var shootable in owner.team.shootables)
        {
            if (shootable && shootable != owner) IgnoreHitboxes(shootable);
        }
    }

    private void IgnoreHitboxes(Shootable shootable)
    {
        foreach (var box in shootable.hitboxes)
        {
            if (!box || box.isTrigger) continue;
            ignoredCollider.Add(box);
            Physics.IgnoreCollision(box, selfCollider!, true);
        }
    }

    private void ResetBodies()
    {
        if (body)
        {
            body!.velocity = Vector3.zero;
            body.angularVelocity = Vector3.zero;
            body.isKinematic = false;
            body.WakeUp();
        }
        GetComponentsInChildren(false, _childBodies);
        foreach (var child in _childBodies)
        {
            child.velocity = Vector3.zero;
            child.angularVelocity = Vector3.zero;
        }
    }

    private void Launch()
    {
        body?.AddForce(transform.forward * launchForce, ForceMode.Impulse);
        if (trigger is Trigger.COLLISION_ON_UNIT_OR_DELAY or Trigger.COLLISION_ON_ANY or Trigger.PROXIMITY_AND_DELAY
            or Trigger.DELAY or Trigger.REBOUND or Trigger.AOE)
            ExplodeDelayed(delay);
        if (trigger is Trigger.PROXIMITY or Trigger.PROXIMITY_AND_DELAY) _proximityCheck.Start(ProximityPeriod);
        var manager = gameplayManager;
        if (!isGuidedProjectile || !manager || manager!.controlledPlayer != owner) return;
        manager.StopControlCharacter();
        shallRefocusOnPlayer = true;
        if (camPivot) CameraManager.Instance?.MakeTransition(camPivot!.transform, GuidedPreset, GAMEVIEW.FP_VIEW);
        manager.controlledProjectile = this;
    }

    /// <summary>The first set-up records each posable part's rest pose; a recycled copy gets them back.</summary>
    private void RegisterOrRestorePoses()
    {
        if (registeredPoses.Count == 0)
        {
            if (GetComponentInChildren<SkinnedMeshRenderer>()?.rootBone is not { } root) return;
            for (int i = 0; i < root.childCount; i++)
            {
                var part = root.GetChild(i);
                registeredPoses[part] = new Pose(part.localPosition, part.localRotation);
                if (part.GetComponent<Collider>() is { } collider && part.GetComponent<Rigidbody>() && selfCollider)
                    Physics.IgnoreCollision(collider, selfCollider!, true);
            }
            return;
        }
        foreach (var (part, pose) in registeredPoses)
        {
            if (!part) continue;
            part.localPosition = pose._p;
            part.localRotation = pose._r;
            part.GetComponent<Rigidbody>()?.MovePosition(part.position);
        }
    }
}
