using System.Text.Json.Serialization;
using Framework.Core;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// The instant ray test of a hit-scan weapon, one private copy per weapon. On the shooter's peer it tests each
/// pellet and applies the hit effects; on every peer it shows the records of a fire. Every buffer is made once.
/// </summary>
public sealed partial class HitScan
{
    public const int MaxHits = 16;
    public const float Range = 1000f;
    public const float NearMissRange = 300f;
    public const float RigidBodyPush = 3f;

    public HitEffectModel hitEffectModel = new();
    // The weapons file sets only the authored members: the scan's run-time state would draw the whole battle's
    // types (units, colliders, the engine) into the file's contract and its start-up cost.
    [JsonIgnore] public readonly RaycastHit[] hits = new RaycastHit[MaxHits];
    [JsonIgnore] public RaycastHit hit;
    [JsonIgnore] public int hitTestResults;
    [JsonIgnore] public bool hasHit;
    [JsonIgnore] public bool hs;
    [JsonIgnore] public MaterialHit materialHit;
    [JsonIgnore] public readonly HitData[] hitScanData = new HitData[MaxHits];
    [JsonIgnore] public Shootable? scannedShootable;
    [JsonIgnore] public HitData dat;
    [JsonIgnore] public readonly byte[] hitScanDataByteBuffer = new byte[MaxHits * HitData.SIZE];
    public bool canHeadshot = true;
    public string particleName = "BulletTrails";
    public string envImpactFX = "EnvImpact";
    [JsonIgnore] public Shootable? shooter;
    private GameplayManager? _manager;
    private Predicate<Collider>? _endsQuietRun;
    private int _weaponMask;

    public void Init(Shootable shooter, string weaponName)
    {
        this.shooter = shooter;
        hitEffectModel.BindData(shooter, weaponName);
    }

    /// <summary>A private copy with its own buffers and hit-effect model.</summary>
    public HitScan Copy() => new()
    {
        hitEffectModel = hitEffectModel.Copy(),
        canHeadshot = canHeadshot,
        particleName = particleName,
        envImpactFX = envImpactFX,
    };

    /// <summary>Tests one pellet from the pivot along projDir; reports through the public state.</summary>
    public void HitTest(Vector3 projDir, Transform cameraPivot, float damageMult)
    {
        hasHit = false;
        hs = false;
        materialHit = MaterialHit.NONE;
        scannedShootable = null;
        var manager = Manager;
        int general = manager?.generalHitTestLayer ?? Physics.DefaultRaycastLayers;
        int weapon = _weaponMask = manager?.weaponHitTestLayer ?? Physics.DefaultRaycastLayers;
        var ray = new Ray(cameraPivot.position, projDir);
        // The walk stops at the first hit it strikes or that blocks the pellet, and nothing the shooter's side owns
        // before it acts on the world: the hits past that one are never read, so they are not gathered.
        hitTestResults = Physics.RaycastRun(ray, hits, _endsQuietRun ??= EndsQuietRun, Range, general,
            QueryTriggerInteraction.Ignore);
        // A pellet goes on through what it pushes, and what the push sets off may change what lies past it: then
        // every hit is gathered first, as the walk would read them.
        if (hitTestResults > 0 && PassesThrough(hits[hitTestResults - 1].collider!))
            hitTestResults = Physics.RaycastNonAlloc(ray, hits, Range, general, QueryTriggerInteraction.Ignore);
        SortHits(hits, hitTestResults);
        for (int i = 0; i < hitTestResults; i++)
        {
            hit = hits[i];
            var collider = hit.collider!;
            if ((weapon & 1 << collider.gameObject.layer) == 0)
            {
                materialHit = MaterialHit.ENV;
                return;
            }
            scannedShootable = Shootable.OwnerOf(collider);
            if (scannedShootable && scannedShootable != shooter && IsEnemy(scannedShootable!))
            {
                Strike(scannedShootable!, collider, projDir, damageMult);
                return;
            }
            if (!scannedShootable) PassThrough(collider, projDir);
        }
    }

    /// <summary>The battle's manager, looked up once per engine rather than for every pellet.</summary>
    private GameplayManager? Manager
    {
        get
        {
            if (_manager is { } known && known && known.Engine == Engine.Current) return known;
            return _manager = GameplayManager.Instance;
        }
    }

    private bool IsEnemy(Shootable target) => !shooter || target.teamSide != shooter!.teamSide;

    // Where the walk below stops or acts: off the weapon layers, on no shootable, or on an enemy's.
    private bool EndsQuietRun(Collider collider)
    {
        if ((_weaponMask & 1 << collider.gameObject.layer) == 0) return true;
        var owner = Shootable.OwnerOf(collider);
        return !owner || owner != shooter && IsEnemy(owner!);
    }

    private bool PassesThrough(Collider collider)
        => (_weaponMask & 1 << collider.gameObject.layer) != 0 && !Shootable.OwnerOf(collider);

    private void Strike(Shootable target, Collider collider, Vector3 projDir, float damageMult)
    {
        hasHit = true;
        string tag = canHeadshot ? collider.tag : string.Empty;
        hitEffectModel.ApplyDamages(target, hit.distance, shooter ? shooter!.viewID : Shootable.NoShooterId,
            damageMult, tag);
        hitEffectModel.ApplyPush(target, hit.distance, projDir, 1f);
        hitEffectModel.AddStatusEffects(target, damageMult);
        hitEffectModel.ApplyHeal();
        if (target is Unit unit && unit.armor > 0f)
        {
            materialHit = MaterialHit.ARMOR;
            hasHit = false;
        }
        else if (target is Unit && canHeadshot && collider.CompareTag("Head"))
        {
            materialHit = MaterialHit.HEAD;
            hs = true;
        }
        else
        {
            materialHit = MaterialHit.BODY;
        }
    }

    /// <summary>A collider on the weapon layers that belongs to no shootable lets the pellet pass, pushed.</summary>
    private void PassThrough(Collider collider, Vector3 projDir)
    {
        collider.attachedRigidbody?.AddForceAtPosition(projDir * RigidBodyPush, hit.point, ForceMode.Force);
        collider.GetComponentInParent<IHitScanPassable>()?.CheckDamages(collider.transform.position);
        materialHit = MaterialHit.BODY;
    }

    /// <summary>Nearest first; an insertion sort, since a cast keeps at most 16 hits and must not allocate.</summary>
    public static void SortHits(RaycastHit[] buffer, int count)
    {
        for (int i = 1; i < count; i++)
        {
            var item = buffer[i];
            int j = i - 1;
            while (j >= 0 && RaycastHitComparer.CompareHits(buffer[j].collider, buffer[j].distance, item.collider,
                       item.distance) > 0)
            {
                buffer[j + 1] = buffer[j];
                j--;
            }
            buffer[j + 1] = item;
        }
    }
}
