using System.Collections;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// The hit mode of melee weapons, one private copy per weapon: a swing of <see cref="sweepDuration"/> seconds
/// run on the shooter's unit at every physics step, a blade passing across a horizontal arc over the targets
/// within reach of the weapon's pivot, each passed target tested with a ray that scenery does not block. A
/// target is struck at most once per swing; a strike without armour pauses the swing for
/// <see cref="freezeFrame"/>. Runs on the shooter's peer only, and never strikes the shooter's own side.
/// </summary>
public sealed partial class MeleeSweep : IMeleeSweep
{
    /// <summary>Which way the blade moves across the arc.</summary>
    public enum SWEEP_DIRECTIONS
    {
        NONE = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public const int MaxSweeps = 32;
    public const float RayRange = 1000f;
    public const float RigidBodyPush = 3f;

    private static readonly WaitForFixedUpdate NextStep = new();

    public float range;
    public float sweepDuration;
    public SWEEP_DIRECTIONS sweepDirection;
    public float angle;
    public HitEffectModel hitEffectModel { get; }
    public float freezeFrame;
    public readonly Collider[] sweeps = new Collider[MaxSweeps];
    public int sweepResults;
    public Collider? scannedCollider;
    public readonly RaycastHit[] hits = new RaycastHit[HitScan.MaxHits];
    public RaycastHit hit;
    public int hitTestResults;
    public Shootable? scannedShootable;
    public bool hasHit;
    public Shootable? shooter;
    public readonly HashSet<Collider> alreadyScannedColliders = new(ReferenceEqualityComparer.Instance);
    public readonly HashSet<Shootable> touchedShootables = new(ReferenceEqualityComparer.Instance);
    private RoutineSlot? _swingSlot;
    private readonly SwingSteps _swing;
    public Weapon? weap;

    /// <summary>A private copy of the authored sweep, with its own hit-effect model and buffers.</summary>
    public MeleeSweep(MeleeSweepAsset asset)
    {
        (range, sweepDuration, sweepDirection, angle) = (asset.range, asset.sweepDuration, asset.sweepDirection,
            asset.angle);
        freezeFrame = asset.freezeFrame;
        hitEffectModel = asset.hitEffectModel.Copy();
        _swing = new SwingSteps(this);
    }

    /// <summary>Whether a swing is under way.</summary>
    public bool IsSweeping => _swingSlot?.IsRunning == true;

    public void Init(Shootable shooter, string weaponName)
    {
        this.shooter = shooter;
        hitEffectModel.BindData(shooter, weaponName);
        if (shooter) SwingSlot();
    }

    void IMeleeSweep.Init(Unit shooter, string weaponName) => Init(shooter, weaponName);

    /// <summary>Starts a swing on the shooter; one still running is stopped, so the new one starts afresh.</summary>
    public void Sweep(Weapon weap, float damageMult)
    {
        if (!shooter) return;
        this.weap = weap;
        SwingSlot().Start(_swing.Begin(damageMult));
    }

    // The shooter's slot, made with its entries when the sweep is bound, so that no swing allocates.
    private RoutineSlot SwingSlot()
    {
        if (_swingSlot == null || !ReferenceEquals(_swingHost, shooter))
        {
            _swingSlot?.Stop();
            (_swingSlot, _swingHost) = (new RoutineSlot(shooter!), shooter);
            _swingSlot.Prepare();
        }
        return _swingSlot;
    }

    private Shootable? _swingHost;

    private Transform Pivot => weap && weap!.pivot ? weap.pivot! : weap ? weap!.transform : shooter!.transform;

    /// <summary>One step of the swing at time 0 (start) to 1 (end): the targets the blade has passed are tested.
    /// </summary>
    public void SweepImpl(float damageMult, float time)
    {
        hasHit = false;
        var pivot = Pivot;
        int weapon = GameplayManager.Instance?.weaponHitTestLayer ?? Physics.DefaultRaycastLayers;
        sweepResults = Physics.OverlapSphereNonAlloc(pivot.position, range, sweeps, weapon,
            QueryTriggerInteraction.Ignore);
        float blade = sweepDirection == SWEEP_DIRECTIONS.LEFT ? Mathf.Lerp(-angle, angle, time)
            : Mathf.Lerp(angle, -angle, time);
        alreadyScannedColliders.Clear();
        for (int i = 0; i < sweepResults; i++)
        {
            scannedCollider = sweeps[i];
            if (!alreadyScannedColliders.Add(scannedCollider)) continue;
            var target = scannedCollider.GetComponentInParent<Shootable>();
            if (!target || touchedShootables.Contains(target!) || target == shooter || IsTeammate(target!)) continue;
            Vector3 aim = target!.GetTargetTransform().position - pivot.position;
            if (!Passed(blade, SignedAngleToForward(aim, pivot.forward))) continue;
            scannedShootable = target;
            HitTest(aim, damageMult);
        }
    }

    // The shooter's own side is spared, as the hit scan, the projectiles and the dash spare it.
    private bool IsTeammate(Shootable target) => shooter && target.teamSide == shooter!.teamSide;

    /// <summary>The signed angle about world up from the flattened target direction to the flattened forward
    /// axis: positive when the target lies to the left.</summary>
    public static float SignedAngleToForward(Vector3 toTarget, Vector3 forward)
    {
        toTarget.y = 0f;
        forward.y = 0f;
        return Vector3.SignedAngle(toTarget, forward, Vector3.up);
    }

    private bool Passed(float blade, float a) => sweepDirection switch
    {
        SWEEP_DIRECTIONS.LEFT => blade > a,
        SWEEP_DIRECTIONS.RIGHT => blade < a,
        _ => true,
    };

    /// <summary>The ray test of <see cref="scannedShootable"/> along projDir from the pivot; scenery is passed over.
    /// </summary>
    public void HitTest(Vector3 projDir, float damageMult)
    {
        hasHit = false;
        var pivot = Pivot;
        var manager = GameplayManager.Instance;
        int general = manager?.generalHitTestLayer ?? Physics.DefaultRaycastLayers;
        int weapon = manager?.weaponHitTestLayer ?? Physics.DefaultRaycastLayers;
        hitTestResults = Physics.RaycastNonAlloc(new Ray(pivot.position, projDir), hits, RayRange, general,
            QueryTriggerInteraction.Ignore);
        HitScan.SortHits(hits, hitTestResults);
        for (int i = 0; i < hitTestResults; i++)
        {
            hit = hits[i];
            var collider = hit.collider!;
            if ((weapon & 1 << collider.gameObject.layer) == 0) continue;
            if (collider.GetComponentInParent<Shootable>() == scannedShootable)
            {
                Strike(scannedShootable!, collider, projDir, damageMult);
                return;
            }
            collider.attachedRigidbody?.AddForceAtPosition(projDir * RigidBodyPush, hit.point, ForceMode.Force);
        }
    }

    private void Strike(Shootable target, Collider collider, Vector3 projDir, float damageMult)
    {
        hasHit = true;
        int shooterId = shooter ? shooter!.viewID : Shootable.NoShooterId;
        hitEffectModel.ApplyDamages(target, hit.distance, shooterId, damageMult, collider.tag);
        hitEffectModel.ApplyPush(target, hit.distance, projDir, 1f);
        hitEffectModel.AddStatusEffects(target, damageMult);
        hitEffectModel.ApplyHeal();
        if (target is Unit unit && unit.armor > 0f) hasHit = false;
        else if (weap) weap!.OnHit(freezeFrame, false);
        touchedShootables.Add(target);
    }
}
