using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

public sealed partial class CameraManager
{
    /// <summary>How far short of a wall or another unit the follow camera stops, in metres: past the near plane.
    /// </summary>
    public const float CollisionMarginMeters = 0.3f;

    private readonly Predicate<Collider> _passesFollowed;
    private Transform? _followed;
    private Unit? _followedUnit;

    // Made with the manager: a filter made at the first pull-in would allocate mid-battle.
    public CameraManager() => _passesFollowed = PassesFollowed;

    /// <summary>
    /// The follow point pulled in along the ray from the followed unit's head toward it, to short of the first
    /// wall or other unit on the way, so the camera never ends inside another unit's or a wall's collider. A point
    /// with nothing in between, or a target that is no unit's, stays as it is.
    /// </summary>
    public Vector3 PullIn(Vector3 wanted)
    {
        if (!target || GameplayManager.Instance is not { } manager || FollowedUnit() is not { head: { } head } unit)
            return wanted;
        Vector3 from = head.position, ray = wanted - from;
        float length = ray.magnitude;
        if (length < 1e-4f) return wanted;
        Vector3 direction = ray / length;
        int mask = manager.obstaclesLayer | manager.proximityLayer | manager.hitBoxesLayer;
        // The nearest collider that is not the unit's own, in one near-to-far walk: a gathered set of hits fills up
        // with the unit's own hit boxes in a crowd and may leave the nearest wall out. Looked past the point by the
        // margin too, so a wall just behind the camera does not cut its near plane.
        if (!Physics.RaycastFirst(new Ray(from, direction), _passesFollowed, out RaycastHit hit,
                length + CollisionMarginMeters, mask, QueryTriggerInteraction.Ignore))
        {
            return wanted;
        }
        return from + direction * Math.Min(length, Math.Max(0f, hit.distance - CollisionMarginMeters));
    }

    private bool PassesFollowed(Collider collider)
        => _followedUnit is { } unit && collider.transform.IsChildOf(unit.transform);

    // Looked up when the target changes only: the camera follows one pivot for many frames.
    private Unit? FollowedUnit()
    {
        if (_followed != target) (_followed, _followedUnit) = (target, target!.GetComponentInParent<Unit>());
        return _followedUnit ? _followedUnit : null;
    }
}
