using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// Throws a chain along the view to the first obstacle within <see cref="range"/> and pulls the unit to it, one
/// physics step at a time through the character controller; the chain's flight runs frame by frame. A throw
/// that finds no anchor flies to its full reach and ends without a pull, ready again after
/// <see cref="cooldownIfFailed"/>. Each use's <see cref="Ability.duration"/> becomes the next use's: the chain's
/// flight time. The AI never throws it.
/// </summary>
public sealed partial class GrapplingHookAbility : Ability
{
    public const int MaxHits = 16;

    /// <summary>The chain's template; none takes the engine's <see cref="ChainLine.Template"/>.</summary>
    public GameObject? chain;
    public ChainLine? chainLine;
    public float range = 10f;
    public float grapnelSpeed = 80f;
    public float movementSpeed = 7f;
    public Vector3 positionOffset;
    public float cooldownIfFailed = 0.1f;
    public float normalCooldown;
    public RaycastHit[] hits = new RaycastHit[MaxHits];
    public int hitTestResults;
    public RaycastHit hit;
    public bool hasHit;
    public Vector3 hitPoint;
    public Coroutine? grapnelRoutine;

    public override void ReadSettings(AbilitySettings s)
    {
        range = s.NonNegative("range", range);
        grapnelSpeed = s.NonNegative("grapnelSpeed", grapnelSpeed);
        movementSpeed = s.NonNegative("movementSpeed", movementSpeed);
        positionOffset = s.Vector("positionOffset", positionOffset);
        cooldownIfFailed = s.NonNegative("cooldownIfFailed", cooldownIfFailed);
    }

    protected override void OnCopied()
    {
        normalCooldown = coolDown;
        hits = new RaycastHit[MaxHits];
        (chainLine, grapnelRoutine, hasHit) = (null, null, false);
    }

    public override void Use()
    {
        if (!unit)
        {
            base.Use();
            return;
        }
        var u = unit!;
        u.character?.SwitchAbility(true);
        FindAnchor(u);
        coolDown = hasHit ? normalCooldown : cooldownIfFailed;
        TakeChain();
        base.Use();
        // A zero speed would never arrive: the chain then reaches at once.
        float distance = Vector3.Distance(hitPoint, u.transform.position);
        duration = grapnelSpeed > 0f ? distance / grapnelSpeed : 0f;
        if (grapnelRoutine != null) u.StopCoroutine(grapnelRoutine);
        grapnelRoutine = u.StartCoroutine(Grapnel(u, duration));
    }

    /// <summary>The nearest obstacle the view's ray meets within range, or the ray's end.</summary>
    private void FindAnchor(Unit u)
    {
        hasHit = false;
        var pivot = Pivot(u);
        var manager = u.gameplayManager;
        int layers = manager?.generalHitTestLayer ?? Physics.DefaultRaycastLayers;
        hitTestResults = Physics.RaycastNonAlloc(new Ray(pivot.position, pivot.forward), hits, range, layers,
            QueryTriggerInteraction.Ignore);
        HitScan.SortHits(hits, hitTestResults);
        int obstacles = manager?.obstaclesLayer ?? 0;
        for (int i = 0; i < hitTestResults; i++)
        {
            hit = hits[i];
            if (!hit.collider || (obstacles & (1 << hit.collider!.gameObject.layer)) == 0) continue;
            (hasHit, hitPoint) = (true, hit.point);
            return;
        }
        hitPoint = pivot.position + pivot.forward * range;
    }

    private void TakeChain()
    {
        ReleaseChain();
        var copy = (chain ? chain! : ChainLine.Template()).Clone(ChainLine.Pool, ChainLine.PoolCapacity);
        copy.transform.SetParent(null, true);
        chainLine = copy.GetComponent<ChainLine>();
    }

    private void ReleaseChain()
    {
        if (chainLine) chainLine!.gameObject.Recycle(ChainLine.Pool, ChainLine.PoolCapacity);
        chainLine = null;
    }

    private static Transform Pivot(Unit u) => u.cameraPivot ? u.cameraPivot! : u.transform;

    public override void OnUnitDied()
    {
        if (grapnelRoutine != null && unit) unit!.StopCoroutine(grapnelRoutine);
        CancelChain();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        CancelChain();
    }

    public override void CheckIfAIShouldUse() { }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model)
    {
        if (list.Count == 0)
            list.Add(new InfoBarDescription("Range", AbilitySettings.Text(range) + "m", string.Empty));
        return list;
    }
}
