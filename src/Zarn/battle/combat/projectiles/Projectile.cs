using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// A physical projectile: a rocket, grenade, mine, bouncing bomb, lingering cloud or guided missile, flown by its
/// rigid body on every peer. Only the owner's peer sets it off, scans for targets and applies hits; the others
/// keep a passive copy that the owner's state exchange corrects and its "ProjectileImpact" removes. Copies come
/// from the pool "Projectiles" through the side's <see cref="ProjectileManager"/>.
/// </summary>
public sealed partial class Projectile : Behaviour, ICollisionEnterHandler, ICollisionReportBorrower, IHitScanPassable
{
    /// <summary>What sets a projectile off.</summary>
    public enum Trigger
    {
        COLLISION_ON_UNIT_OR_DELAY = 0,
        PROXIMITY = 1,
        COLLISION_ON_ANY = 2,
        PROXIMITY_AND_DELAY = 3,
        DELAY = 4,
        COLLISION_ON_UNIT_OR_DELAY_ON_SURFACE = 5,
        REBOUND = 6,
        AOE = 7,
    }

    /// <summary>The rest pose of a posable part: local position and rotation.</summary>
    public readonly record struct Pose(Vector3 _p, Quaternion _r);

    public const string PoolName = "Projectiles";
    public const int PoolCapacity = 20;
    public const int ScanBufferSize = 32;
    public const float ProximityRange = 3f;
    public const float ProximityPeriod = 0.3f;
    public const float ChainDelay = 0.5f;
    public const float GuidedSteering = 10f;
    public const string GuidedPreset = "FPViewQuick";

    public Rigidbody? body;
    public bool ignoreOwner = true;
    public bool ignoreTeam = true;
    public bool explodeOtherProjectiles = true;
    public float launchForce;
    public Trigger trigger = Trigger.COLLISION_ON_UNIT_OR_DELAY;
    public float explosionScanRadius;
    public float delay;
    public float numberOfRebounds = 3f;
    public bool useDirectHitHitboxTag;
    public int explosionScanLayer;
    public HitEffectModel hitEffectModel = new();
    public float proximityExplosionDelay = 0.1f;
    public float directHitVerticalPushMultiplier = 1f;
    public bool directHitForceUpwardPush;
    public bool useConstantPushForceOnDirectHit;
    public Vector3 newPushDistance;
    public float newPushDirY;
    public bool isGuidedProjectile;
    public GameObject? camPivot;
    public float aoeTicksInterval;
    public float aoeDuration;
    public GameObject? onExplosionSpawnPrefab;
    public string spawnClass = string.Empty;
    public int numberToSpawn = 1;
    public string impactSound = string.Empty;
    public bool useEmitFXFunctionInsteadOfPlayFX;
    public string impactFX = "Explosion";

    // Run-time state: never copied from the template, so each copy owns its buffers and sets.
    [NonSerialized] public bool isMine;
    [NonSerialized] public bool shallRefocusOnPlayer;
    [NonSerialized] public Action<Projectile>? onExplosionCallback;
    [NonSerialized] public readonly Collider[] overlapSphereTestColliders = new Collider[ScanBufferSize];
    [NonSerialized] public readonly RaycastHit[] hits = new RaycastHit[ScanBufferSize];
    [NonSerialized] public Collider? scannedCollider;
    [NonSerialized] public RaycastHit hit;
    [NonSerialized] public int overlapSphereTestsResults;
    [NonSerialized] public int hitTestResults;
    [NonSerialized] public Ray ray;
    [NonSerialized] public Shootable? scannedShootable;
    [NonSerialized] public Projectile? scannedProjectile;
    [NonSerialized] public Unit? owner;
    [NonSerialized] public Shootable? directHitShootable;
    [NonSerialized] public string directHitShootableHitboxTag = string.Empty;
    [NonSerialized] public readonly List<Collider> ignoredCollider = new();
    [NonSerialized] public Collider? selfCollider;
    // One scan touches at most the direct hit and its buffer's colliders: sized for that, the set never grows.
    [NonSerialized] public readonly HashSet<Shootable> touchedShootables =
        new(ScanBufferSize + 1, ReferenceEqualityComparer.Instance);
    [NonSerialized] public bool alreadyTriggered;
    [NonSerialized] public List<InfoBarDescription>? _list;
    [NonSerialized] public float multiplier = 1f;
    [NonSerialized] public float currentRebounds;
    [NonSerialized] public readonly Dictionary<Transform, Pose> registeredPoses = new();
    [NonSerialized] public GameplayManager? gameplayManager;

    /// <summary>The manager that created this copy and ends it; set before <see cref="Init"/>.</summary>
    [NonSerialized] public ProjectileManager? manager;

    [NonSerialized] private bool _ownModel;
    [NonSerialized] private readonly List<Rigidbody> _childBodies = new();

    protected override void Awake()
    {
        // The template's model is shared by reference; each copy binds its own to its owner.
        if (_ownModel) return;
        hitEffectModel = hitEffectModel.Copy();
        _ownModel = true;
    }
}
