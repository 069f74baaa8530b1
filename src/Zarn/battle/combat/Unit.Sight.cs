using Framework.Core;
using Vexel;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    public const string NoHeadLog = "gameplayManager.controlledPlayer.head is null";
    public const string NoWeaponLog = "gameplayManager.controlledPlayer.currentWeapon is null";
    public const string NoWeaponDataLog = "gameplayManager.controlledPlayer.currentWeapon.data is null";
    private const float EyeMargin = 1f;

    public Vector3 closestPointOnLOSRay;
    public Vector3 closestPointOnHeight;
    public Vector3 closestPointOnBoundingCylinder;
    public float remapedMagn;
    public float bakedRayPointingDist;
    private readonly Predicate<Collider> _passesOtherPlayers;
    private Unit? _mapSeer;

    private readonly Predicate<Collider> _passesHeadRay;
    private readonly Predicate<Collider> _passesSightLine;

    // How far past the first asking candidate the sight line is cast before the whole reach is.
    private const float SightReachGrowth = 1.25f;
    private const float SightReachMargin = 2f;

    // The scan's sight line and, once cast short, how far the view is known clear along it; 0 before.
    private Ray _sightCast;
    private float _sightClearTo;

    // The ray filters are made with the unit: made at a first test, they would allocate late in a fight.
    public Unit()
    {
        _passesOtherPlayers = PassesOtherPlayer;
        _passesHeadRay = PassesHeadRay;
        _passesSightLine = PassesSightLine;
    }

    /// <summary>The weapon data's reach; 0 without a weapon.</summary>
    public override float GetShootingDistance() => currentWeapon ? currentWeapon!.data.acquisitionDistance : 0f;

    /// <summary>
    /// Fills the geometry of the line of sight against the upright cylinder around unit's hit boxes: the line's
    /// point nearest the body centre, the tolerance radius there, and the cylinder's point nearest the line.
    /// debugColor only tells the callers apart.
    /// </summary>
    public void CalculateClosestPoints(Unit unit, Color debugColor)
    {
        Vector3 position = unit.transform.position, up = unit.transform.up;
        Bounds box = unit.hitboxBounds;
        var line = new SightLine(ray, currentWeapon!.data);
        Vector3 onLine = line.ClosestPoint(position + box.center);
        FillClosestPoints(box, position, up, onLine, Tolerance(line, Vector3.Distance(line.Origin, onLine)));
    }

    // Whether the body (its hit box, position and up as read now) surely lies farther from the line than the
    // tolerance there, which the gap test would turn away: told from the box alone, before the unit is read.
    // Otherwise the line's point, its distance from the ray's origin and the tolerance there, for the fill.
    internal static bool SurelyWideOf(in SightLine line, Bounds box, Vector3 position, Vector3 up, out Vector3 onLine,
        out float along, out float tolerance)
    {
        onLine = line.ClosestPoint(position + box.center);
        along = Vector3.Distance(line.Origin, onLine);
        tolerance = Tolerance(line, along);
        return line.SurelyBeyond(onLine, position, up, box, tolerance);
    }

    private static float Tolerance(in SightLine line, float along)
        => MathHelper.Remap(along, 0f, Weapon.AcquisitionConeMaxRange, line.NearTolerance, line.FarTolerance);

    private void FillClosestPoints(Bounds box, Vector3 position, Vector3 up, Vector3 onLine, float tolerance)
    {
        (closestPointOnLOSRay, remapedMagn) = (onLine, tolerance);
        Vector3 bottom = position + up * (box.center.y - box.extents.y);
        Vector3 top = position + up * (box.center.y + box.extents.y);
        closestPointOnHeight = MathHelper.ClosestPointOnLine(bottom, top, closestPointOnLOSRay);
        Vector3 across = Vector3.ClampMagnitude(closestPointOnLOSRay - closestPointOnHeight, box.extents.x);
        closestPointOnBoundingCylinder = Vector3.ProjectOnPlane(across, up) + closestPointOnHeight;
    }

    /// <summary>How far along the line of sight the view is blocked; worked out once per step, for whatever
    /// target asks first.</summary>
    public float CalculateRayPointingDistance()
    {
        if (bakedRayPointingDist != 0f) return bakedRayPointingDist;
        CastSightLine(new Ray(ray.origin, closestPointOnBoundingCylinder - ray.origin), float.PositiveInfinity);
        return bakedRayPointingDist;
    }

    // Bakes how far the view reaches down the cast, looking no farther than within when that is short of the
    // weapon's reach. A short cast that meets nothing the view stops at bakes nothing and returns false: the view is
    // then clear that far. What it meets nearer is what the whole cast would meet first.
    private bool CastSightLine(Ray cast, float within)
    {
        float reach = currentWeapon!.data.acquisitionDistance;
        bool whole = !(within < reach);
        // As the head ray: the nearest hit the view stops at, without gathering every hit; the walk over them
        // stays for a target met no nearer than the reach.
        // Friends' side-ruled hit boxes off the obstacle layers are never targets: left out unwalked.
        if (Physics.RaycastFirst(cast, _passesSightLine, out RaycastHit first, whole ? reach : within,
                gameplayManager!.generalHitTestLayer, QueryTriggerInteraction.Ignore, FriendGroups,
                gameplayManager.hitBoxesLayer & ~gameplayManager.obstaclesLayer))
        {
            bakedRayPointingDist = reach;
            var collider = first.collider!;
            var shootable = OwnerOf(collider);
            if (!IsTargetFor(collider, shootable) || first.distance < reach)
                (hit, scannedShootable, bakedRayPointingDist) = (first, shootable, first.distance);
            else
                WalkSightLineHits(cast, reach);
            return true;
        }
        if (!whole) return false;
        // Every hit in reach is then one the line passes over, neither a target nor an obstacle: no walk over them
        // could stop the view short of the reach.
        bakedRayPointingDist = reach;
        return true;
    }

    // Whether the view reaches along metres down the scan's sight line: the line toward the first candidate that
    // asks, as the view's reach is worked out once a step. That candidate needs the line only a little past itself,
    // so the cast first goes that far; the whole reach is cast, down the same line, only for a later candidate
    // asking past it. Compared as the reach is (not below it), so a distance that is not a number passes.
    private bool SightReaches(float along)
    {
        if (bakedRayPointingDist == 0f && _sightClearTo == 0f)
        {
            _sightCast = new Ray(ray.origin, closestPointOnBoundingCylinder - ray.origin);
            float near = along * SightReachGrowth + SightReachMargin;
            if (!CastSightLine(_sightCast, near)) _sightClearTo = near;
        }
        if (bakedRayPointingDist == 0f && _sightClearTo != 0f)
        {
            // Within the short cast's bound, less a relative 1e-5 for a hit's distance against the cast's lambda.
            if (along < _sightClearTo * (1f - 1e-5f)) return true;
            CastSightLine(_sightCast, float.PositiveInfinity);
        }
        return !(along >= bakedRayPointingDist);
    }

    // The query groups of this side's side-ruled units' hit boxes (group 0 holds the rest, never skipped).
    private int FriendGroups => (1 << SideGroup(teamSide) | 1 << SideUnitGroup(teamSide)) & ~1;

    // The query groups of the other sides' side-ruled player units' hit boxes: all of them other players.
    private int OtherPlayerGroups => PlayerGroups & ~(1 << SideGroup(teamSide));

    private static readonly int PlayerGroups =
        (1 << SideGroup(TEAM_SIDE.BLUE) | 1 << SideGroup(TEAM_SIDE.RED) | 1 << SideGroup(TEAM_SIDE.NONE)) & ~1;

    // A hit box of a shootable this unit may target.
    private bool IsTargetFor(Collider collider, Shootable? shootable)
        => shootable && InMask(gameplayManager!.hitBoxesLayer, collider) && shootable!.CanBeTargetedBy(this);

    // The line of sight passes over everything but targets and obstacles.
    private bool PassesSightLine(Collider collider) => !InMask(gameplayManager!.obstaclesLayer, collider)
        && !IsTargetFor(collider, OwnerOf(collider));

    private float WalkSightLineHits(Ray cast, float reach)
    {
        var manager = gameplayManager!;
        hitTestResults = Physics.RaycastNonAlloc(cast, hits, reach, manager.generalHitTestLayer,
            QueryTriggerInteraction.Ignore);
        if (hitTestResults == 0) return bakedRayPointingDist;
        HitScan.SortHits(hits, hitTestResults);
        for (int i = 0; i < hitTestResults; i++)
        {
            hit = hits[i];
            var collider = hit.collider!;
            scannedShootable = OwnerOf(collider);
            bool stops = IsTargetFor(collider, scannedShootable)
                ? hit.distance < reach
                : InMask(manager.obstaclesLayer, collider);
            if (!stops) continue;
            bakedRayPointingDist = hit.distance;
            break;
        }
        return bakedRayPointingDist;
    }

    /// <summary>Whether a straight line from target reaches this unit's head within distance, through other
    /// player units but nothing else.</summary>
    public override bool CanDirectlyShootTarget(Transform target, float distance)
    {
        Vector3 eye = head ? head!.position : transform.position;
        Vector3 from = target.position;
        Vector3 toEye = eye - from;
        ray = new Ray(from, toEye);
        // The ray meets this unit's own body before its eye, and the scan ends there: what lies further back never
        // decides, and a ray cut short visits far less of the arena.
        float reach = MathF.Min(distance, toEye.magnitude + EyeMargin);
        // The first hit that is not another player's decides; the walk stops there instead of sorting every hit.
        // Other sides' player units' hit boxes are all passed over: left out unwalked.
        return Physics.RaycastFirst(ray, _passesOtherPlayers, out RaycastHit stop, reach,
                gameplayManager!.generalHitTestLayer, QueryTriggerInteraction.Ignore, OtherPlayerGroups,
                gameplayManager.hitBoxesLayer)
            && PlayerOf(stop.collider!) == this;
    }

    private bool PassesOtherPlayer(Collider collider)
    {
        var owner = PlayerOf(collider);
        return owner && owner != this;
    }

    /// <summary>Whether this unit shows on the local player's mini-map: a unit of the local side can shoot it
    /// directly, or it is dead and the local side has a unit.</summary>
    public bool IsVisibleOnMap()
    {
        var units = gameplayManager!.units;
        var local = BattleMatch.Current.localPlayerSide;
        var aim = GetTargetTransform();
        // The answer is whether any of the side sees it, so who is asked first changes nothing but the cost: the
        // unit that saw it at the last tick most often still does, and one line of fire answers instead of a scan.
        Unit? seer = _mapSeer;
        if (alive && seer && seer!.teamSide == local && units.Contains(seer) && CanShootFrom(seer, aim)) return true;
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (!u || u.teamSide != local) continue;
            // A dead unit shows once the side has anyone: no line of fire to it can change that.
            if (!alive) return true;
            if (u == seer || !CanShootFrom(u, aim)) continue;
            _mapSeer = u;
            return true;
        }
        _mapSeer = null;
        return false;
    }

    private static bool CanShootFrom(Unit u, Transform aim)
        => u.currentWeapon && u.CanDirectlyShootTarget(aim, u.currentWeapon!.data.acquisitionDistance);

    /// <summary>Whether this unit shows in the local player's view: flagged visible and within the controlled
    /// unit's reach, or the death camera's subject.</summary>
    public bool IsVisibleByPlayer()
    {
        var manager = gameplayManager!;
        var controlled = manager.controlledPlayer;
        if (controlled == this || !alive) return false;
        if (manager.deathCamShootable == this) return true;
        if (controlled)
        {
            string? missing = !controlled!.head ? NoHeadLog
                : !controlled.currentWeapon ? NoWeaponLog
                : controlled.currentWeapon!.data is null ? NoWeaponDataLog : null;
            if (missing != null)
            {
                Log.Error(missing);
                return false;
            }
        }
        if (!controlled || !isVisibleByLocalHumanPlayer) return false;
        float distance = Vector3.Distance(controlled!.head!.position, GetTargetTransform().position);
        return distance <= controlled.currentWeapon!.data!.acquisitionDistance;
    }
}
