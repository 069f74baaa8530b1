using Framework.Core;
using Vexel;
using Zarn.Debug;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    /// <summary>How far the head ray looks, in metres, whatever the weapon's reach.</summary>
    public const float HeadRayRange = 110f;

    /// <summary>The half-angle, in degrees, within which a target is held or picked.</summary>
    public const float AcquisitionAngle = 27.5f;

    // The cone's bound is inclusive; an angle worked out in single precision is off by some 1e-5 degrees, so a
    // target set at exactly the bound would otherwise fall either side of it by chance.
    private const float AngleTolerance = 1e-3f;

    // The angle test by its cosine: the same bound as the angle's, without an arc cosine per candidate.
    private static readonly float ConeCosine = MathF.Cos((AcquisitionAngle + AngleTolerance) * Mathf.Deg2Rad);

    private static bool InCone(Vector3 direction, Vector3 toTarget)
    {
        float denominator = MathF.Sqrt(direction.sqrMagnitude * toTarget.sqrMagnitude);
        return denominator < 1E-15f || Vector3.Dot(direction, toTarget) / denominator >= ConeCosine;
    }

    public const int MaxRayHits = 16;

    // How far past last frame's first hit the head ray looks before it casts the whole range: a unit turning or
    // walking mostly meets the same thing or a nearer one.
    private const float HeadRayReachGrowth = 1.25f;
    private const float HeadRayReachMargin = 2f;

    // The distance of the head ray's first hit a frame ago; negative when it met nothing.
    private float _lastHeadRayHit = -1f;

    public Ray ray;
    public readonly RaycastHit[] hits = new RaycastHit[MaxRayHits];
    public RaycastHit hit;
    public int hitTestResults;
    public Shootable? scannedShootable;
    public Unit? cachedUnit;
    public bool targetInRange;
    public float headPointingDist;
    public float softLockSensitivity = 0.3f;
    public float softLockSensitivityWhileMoving = 0.1f;
    public Vector2 softLockTolerance = new(0.2f, 0.2f);
    public float softLockXRatio = 0.3f;
    public float softLockMinSensitivity = 0.5f;
    public Vector3 finalClosestPointOnHitbox;

    private bool IsHuman => controllerType == ControllerType.HUMAN;

    private bool IsAI => controllerType == ControllerType.AI;

    /// <summary>The aiming and firing pass of a unit with a weapon, on its owner's peer, run by the frame step;
    /// allocates nothing.</summary>
    public virtual void AimingPass()
    {
        var weapon = currentWeapon!;
        var data = weapon.data;
        var control = controller!;
        float delta = Time.deltaTime;
        currentSensivityReductionWhenAquiring = Mathf.Lerp(1f, control.sensitivityReductionWhenAquiring,
            MathHelper.Remap(currentAcquisitionTime, 0f, data.acquisitionTime, 0f, 1f));
        var eye = head ? head! : transform;
        ray = new Ray(eye.position, eye.forward);
        if (control.reload) weapon.Reload(0.1f);
        if (control.fire) currentShootingFalloff = weapon.lastFireRate;
        if (!data.useSoftLock || !IsHuman) currentTarget = null;
        headPointingDist = data.acquisitionDistance;
        scannedShootable = null;
        finalClosestPointOnHitbox = Vector3.positiveInfinity;
        CastHeadRay(data.acquisitionDistance);
        if (SoftLocks(data)) SoftLock(data);
        if (data.autoShoot && !stunt && !(Options.Cheats.freezeAI && IsAI) && !currentTarget) Acquire(data);
        if (currentacquisitionTimeFalloff > 0f) currentShootingFalloff = weapon.lastFireRate + data.shootingFalloff;
        RunAcquisitionClock(data, delta);
        if (currentTarget is not Unit) currentTarget = null;
        currentAcquisitionTime = Math.Clamp(currentAcquisitionTime, 0f, 100f);
        DecideFire(weapon, delta);
        if (currentAcquisitionTime <= 0.01f || currentTarget && !currentTarget!.alive) currentTarget = null;
        currentRecoilRecoveryRate = weapon.currentRecoilRecoveryRate;
    }

    /// <summary>The head ray's walk: the first targetable hit box in reach is the target; any other layer blocks
    /// the view.</summary>
    private void CastHeadRay(float reach)
    {
        var manager = gameplayManager!;
        targetInRange = true;
        bakedRayPointingDist = 0f;
        // Most rays end at the first hit that is not a hit box passed over; the nearest such hit is found without
        // gathering every hit along the ray. A target beyond reach in front of it, or no such hit at all, leaves
        // the walk over every hit to say what the view meets.
        bool found = FirstHeadRayHit(manager, out RaycastHit first);
        _lastHeadRayHit = found ? first.distance : -1f;
        if (found)
        {
            var collider = first.collider!;
            var shootable = OwnerOf(collider);
            bool isHitbox = InMask(manager.hitBoxesLayer, collider);
            if (!isHitbox || first.distance < reach)
            {
                (hit, scannedShootable, headPointingDist) = (first, shootable, first.distance);
                if (isHitbox) currentTarget = shootable;
                return;
            }
        }
        // With nothing but hit boxes passed over, the walk leaves the view, the reach flag and the target as they
        // are; all it leaves behind is its last hit, which only the soft lock reads. A ray meeting nothing (the
        // sky over a crowd) is then not gathered over its whole range for a hit no one reads.
        else if (!SoftLocks(currentWeapon!.data))
        {
            return;
        }
        GatherHeadRayHits(manager);
        WalkHeadRayHits(reach);
    }

    // Whether the soft lock runs after the head ray, reading what the ray met.
    private bool SoftLocks(WeaponData data)
        => data.useSoftLock && currentTarget && IsHuman && !Options.Cheats.bypassPlayerSoftLock && !stunt;

    // The view mostly meets what it met a frame ago, or something nearer. The nearest hit found within a little
    // past that is the nearest of the whole range, so the short ray gives the same hit while it visits far less of
    // the arena; only when it meets nothing is the rest of the range cast.
    private bool FirstHeadRayHit(GameplayManager manager, out RaycastHit first)
    {
        float near = _lastHeadRayHit < 0f ? HeadRayRange
            : MathF.Min(HeadRayRange, _lastHeadRayHit * HeadRayReachGrowth + HeadRayReachMargin);
        // Hit boxes of this side's side-ruled units, its own among them, are all passed over: left out unwalked.
        int friends = FriendGroups;
        bool found = Physics.RaycastFirst(ray, _passesHeadRay, out first, near, manager.generalHitTestLayer,
            QueryTriggerInteraction.Ignore, friends, manager.hitBoxesLayer);
        if (!found && near < HeadRayRange)
        {
            found = Physics.RaycastFirst(ray, _passesHeadRay, out first, HeadRayRange, manager.generalHitTestLayer,
                QueryTriggerInteraction.Ignore, friends, manager.hitBoxesLayer);
        }
        return found;
    }

    // Every hit along the whole range, nearest first (equally near ones in the order they joined the world), as
    // the walk reads them.
    private void GatherHeadRayHits(GameplayManager manager)
        => hitTestResults = Physics.RaycastNonAlloc(ray, hits, HeadRayRange, manager.generalHitTestLayer,
            QueryTriggerInteraction.Ignore);

    // Every hit box a head ray passes over: those of shootables this unit may not target.
    private bool PassesHeadRay(Collider collider)
    {
        if (!InMask(gameplayManager!.hitBoxesLayer, collider)) return false;
        var shootable = OwnerOf(collider);
        return !shootable || !shootable!.CanBeTargetedBy(this);
    }

    private void WalkHeadRayHits(float reach)
    {
        var manager = gameplayManager!;
        HitScan.SortHits(hits, hitTestResults);
        for (int i = 0; i < hitTestResults; i++)
        {
            hit = hits[i];
            var collider = hit.collider!;
            scannedShootable = OwnerOf(collider);
            bool isHitbox = InMask(manager.hitBoxesLayer, collider);
            if (isHitbox && scannedShootable && scannedShootable!.CanBeTargetedBy(this))
            {
                if (hit.distance < reach)
                {
                    currentTarget = scannedShootable;
                    headPointingDist = hit.distance;
                    return;
                }
                targetInRange = false;
            }
            else if (!isHitbox)
            {
                headPointingDist = hit.distance;
                return;
            }
        }
    }

    private static bool InMask(int mask, Collider collider) => (mask & 1 << collider.gameObject.layer) != 0;

    /// <summary>Keeps a human's target within the cone and in sight, and pulls the view onto it.</summary>
    private void SoftLock(WeaponData data)
    {
        var target = currentTarget!;
        Vector3 toTarget = target.GetTargetTransform().position - ray.origin;
        bool lost = scannedShootable && scannedShootable != target || toTarget.magnitude > data.acquisitionDistance
            || !InCone(ray.direction, toTarget);
        if (lost)
        {
            currentTarget = null;
            return;
        }
        if (target is not Unit unit) return;
        cachedUnit = unit;
        CalculateClosestPoints(unit, Color.yellow);
        float gap = (closestPointOnLOSRay - closestPointOnBoundingCylinder).magnitude;
        if (gap < remapedMagn && SoftLockInSight(unit)) PullView(unit, gap);
        else currentTarget = null;
    }

    private bool SoftLockInSight(Unit target)
    {
        if (scannedShootable) return scannedShootable == target;
        if (target.isVisibleByLocalHumanPlayer && gameplayManager!.controlledPlayer == this) return true;
        return CalculateRayPointingDistance() >= Vector3.Distance(ray.origin, closestPointOnLOSRay);
    }

    private void PullView(Unit target, float gap)
    {
        float d = Math.Clamp(gap, 0f, remapedMagn);
        float strength = MathHelper.Remap(d / remapedMagn, 0f, 1f, 1f, softLockMinSensitivity);
        float rate = Mathf.Lerp(softLockSensitivity, softLockSensitivityWhileMoving, currentLookInput.magnitude);
        float t = strength * rate * Time.unscaledDeltaTime;
        Vector3 aimPoint = target.GetTargetTransform().position;
        Vector3 body = closestPointOnBoundingCylinder - (closestPointOnBoundingCylinder - aimPoint) *
            softLockTolerance.y;
        float yaw = Quaternion.LookRotation(body - ray.origin).eulerAngles.y;
        characterTargetRot = Quaternion.Slerp(characterTargetRot, Quaternion.AngleAxis(yaw, Vector3.up), t);
        Vector3 look = closestPointOnBoundingCylinder - (closestPointOnBoundingCylinder - aimPoint) *
            softLockTolerance.x;
        float pitch = Quaternion.LookRotation(look - ray.origin).eulerAngles.x;
        headTargetRot = Quaternion.Slerp(headTargetRot, Quaternion.AngleAxis(pitch, Vector3.right),
            t * softLockXRatio);
    }

    /// <summary>The nearest enemy in the cone, in reach and in sight; ties keep the earlier unit of the
    /// registry.</summary>
    private void Acquire(WeaponData data)
    {
        var manager = gameplayManager!;
        // The registry less the units that never accept this side: the same candidates in the same order.
        var scan = manager.acquisitionRoster.ScanFor(manager.units, teamSide);
        (var units, int[] roots, var watch) = (scan.Units, scan.Roots, scan.Watch);
        var lanes = scan.Lanes;
        (float[] xs, float[] ys, float[] zs) = (lanes.AimX, lanes.AimY, lanes.AimZ);
        float best = float.PositiveInfinity;
        (Vector3 origin, Vector3 direction, float reach) = (ray.origin, ray.direction, data.acquisitionDistance);
        float directionSquared = direction.sqrMagnitude;
        var line = new SightLine(ray, data);
        _sightClearTo = 0f;
        long seen = scan.ReadAims();
        int next = 0;
        while (next < units.Count)
        {
            // Reach and cone first: they turn most candidates away and read only the aim points, kept packed, four
            // at a time, while the rest of the tests read the unit and its object (all are tests alone, so their
            // order leaves the verdict). Most lie plainly outside the cone, which its squares tell without a root.
            int from = next;
            int maybe = MaybeInCone(xs, ys, zs, from, origin, direction, directionSquared);
            // Most of a crowd's candidates in the cone lie plainly wide of the line: the gap test below turns
            // those away, and its quick form tells them four at a time from the roots' kept poses.
            if (maybe != 0) maybe &= ~line.SurelyWide(lanes, from);
            // The candidates before judged is this block's that are judged, by their lane or in full.
            int judged = from;
            while (maybe != 0)
            {
                int i = from + System.Numerics.BitOperations.TrailingZeroCount(maybe);
                maybe &= maybe - 1;
                if (i >= units.Count || watch.Changes != seen) break;
                judged = i + 1;
                if (scan.Aims[i] < 0) continue;
                Vector3 toTarget = new Vector3(xs[i], ys[i], zs[i]) - origin;
                float distance = toTarget.magnitude;
                if (distance > reach || !InCone(direction, toTarget)) continue;
                // No farther candidate displaces the one held, and once the view's line is fixed the tests on the
                // way to that verdict leave nothing behind: the answer is reached without them.
                if (currentTarget && distance >= best && (bakedRayPointingDist != 0f || _sightClearTo != 0f))
                    continue;
                // A body plainly wide of the line fails the gap test below, which the kept box tells before the
                // unit is read: in a crowd most candidates in the cone stop here.
                int root = roots[i];
                (Vector3 position, Vector3 up, Bounds box) = (watch.Position(root), watch.Up(root), lanes.Boxes[i]);
                if (SurelyWideOf(line, box, position, up, out Vector3 onLine, out float along, out float tolerance))
                    continue;
                var u = units[i];
                if (!u || !u.CanBeTargetedBy(this)) continue;
                FillClosestPoints(box, position, up, onLine, tolerance);
                if ((closestPointOnLOSRay - closestPointOnBoundingCylinder).magnitude >= remapedMagn) continue;
                bool seenByPlayer = u.isVisibleByLocalHumanPlayer && manager.controlledPlayer == this;
                if (!seenByPlayer && !SightReaches(along)) continue;
                if (currentTarget && distance >= best) continue;
                currentTarget = u;
                best = distance;
            }
            // A watched pose changed by a test on the way: the candidates not yet judged are read anew.
            if (watch.Changes != seen)
            {
                seen = scan.ReadAims();
                next = judged;
            }
            else
            {
                next = from + 4;
            }
        }
    }

    /// <summary>Builds up while a target is held, then falls off once it is lost.</summary>
    private void RunAcquisitionClock(WeaponData data, float delta)
    {
        if (currentTarget)
        {
            if (currentAcquisitionTime < data.acquisitionTime) currentAcquisitionTime += delta;
            else currentacquisitionTimeFalloff = data.acquisitionTimeFalloff;
            return;
        }
        if (currentacquisitionTimeFalloff > 0f) currentacquisitionTimeFalloff -= delta;
        if (currentacquisitionTimeFalloff <= 0f && currentAcquisitionTime > 0f) currentAcquisitionTime -= delta;
    }

    private void DecideFire(Weapon weapon, float delta)
    {
        if (bypassShooting || IsHuman && Options.Cheats.bypassPlayerShooting) return;
        if (currentShootingFalloff < weapon.lastFireRate || IsAI && Options.Cheats.noTarget || stunt)
        {
            weapon.Shoot = false;
            return;
        }
        weapon.Shoot = !weapon.IsReloading;
        currentShootingFalloff -= delta;
    }
}
