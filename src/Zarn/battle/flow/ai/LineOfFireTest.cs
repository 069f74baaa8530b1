using Framework.Core;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>
/// The direct-shot test on the physics: a ray from the shooter's head toward the point, within the distance,
/// against the battle's hit-test layers. The shot is direct when the first thing the ray meets, past the
/// shooter's own hit boxes, belongs to the point's shootable, or when nothing stands in the way.
/// </summary>
public sealed class LineOfFireTest : IDirectShotTest
{
    public const int MaxHits = 16;

    private static readonly WorldLocal<LineOfFireTest> _instances = new(static () => new LineOfFireTest());

    /// <summary>The current world's test; it keeps only a hit buffer, used on the main thread.</summary>
    public static LineOfFireTest Instance => _instances.Value;

    private readonly RaycastHit[] _hits = new RaycastHit[MaxHits];

    /// <summary>False for a point whose object is switched off (a dead unit): there is nothing there to hit.</summary>
    public bool CanDirectlyShoot(Unit shooter, Transform target, float distance)
    {
        if (!target.gameObject.activeInHierarchy) return false;
        Vector3 from = shooter.head ? shooter.head!.position : shooter.transform.position;
        Vector3 line = target.position - from;
        float length = line.magnitude;
        if (length > distance) return false;
        if (length <= 0f) return true;
        var manager = shooter.gameplayManager ?? GameplayManager.Instance;
        int mask = manager ? manager!.generalHitTestLayer : Physics.DefaultRaycastLayers;
        Shootable? owner = target.GetComponentInParent<Shootable>();
        var ray = new Ray(from, line / length);
        if (!Physics.Raycast(ray, out RaycastHit first, length, mask, QueryTriggerInteraction.Collide)) return true;
        Shootable? struck = first.collider!.GetComponentInParent<Shootable>();
        if (struck != shooter) return owner != null && struck == owner;
        return PastOwnBody(shooter, owner, ray, length, mask);
    }

    // The shooter's own hit boxes were first in the way: the nearest hit past them decides.
    private bool PastOwnBody(Unit shooter, Shootable? owner, Ray ray, float length, int mask)
    {
        int count = Physics.RaycastNonAlloc(ray, _hits, length, mask, QueryTriggerInteraction.Collide);
        float nearest = float.PositiveInfinity;
        bool direct = true;
        for (int i = 0; i < count; i++)
        {
            ref RaycastHit hit = ref _hits[i];
            Shootable? struck = hit.collider!.GetComponentInParent<Shootable>();
            if (struck == shooter || hit.distance >= nearest) continue;
            nearest = hit.distance;
            direct = owner != null && struck == owner;
        }
        return direct;
    }
}
