using System.Numerics;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Vexel;

internal sealed partial class PhysicsWorld
{
    private readonly RayTrees _rayTrees = new();
    private readonly DynamicTree.RayCastFilterPost _rayPostAll;
    private readonly DynamicTree.RayCastFilterPost _rayPostNearest;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private RaycastHit[] _hitBuffer = Array.Empty<RaycastHit>();
    private int _hitCount;
    private Predicate<Collider>? _passesThrough;
    private JVector _rayOrigin;
    private JVector _rayDirection;
    private float _rayLength;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private float _rayReach;

    /// <summary>Every collider the ray crosses, one hit each, unordered, up to the buffer's length.</summary>
    public int RaycastAll(Ray ray, RaycastHit[] buffer, float maxDistance, int layerMask, bool hitTriggers)
    {
        ulong slots = BeginQuery(ray.origin, ray.direction, layerMask, hitTriggers);
        _hitBuffer = buffer;
        _hitCount = 0;
        // The post-filter records and refuses every result, so each tree goes on to visit every candidate.
        while (slots != 0) CastTree(_rayTrees[NextSlot(ref slots)], maxDistance, _rayPostAll, out _);
        _hitBuffer = Array.Empty<RaycastHit>();
        return _hitCount;
    }

    /// <summary>
    /// The nearest hit along origin + lambda × direction for lambda below maxLambda, over colliders that
    /// passesThrough (when given) does not pass over.
    /// </summary>
    public bool RaycastNearest(
        Vector3 origin,
        Vector3 direction,
        float maxLambda,
        int layerMask,
        bool hitTriggers,
        out RaycastHit hit,
        Predicate<Collider>? passesThrough = null)
    {
        ulong slots = BeginQuery(origin, direction, layerMask, hitTriggers);
        _passesThrough = passesThrough;
        try
        {
            bool found = false;
            DynamicTree.RayCastResult best = default;
            // Each further tree is asked only for hits nearer than the best so far, so passesThrough still
            // sees only colliders nearer than the last it declined.
            while (slots != 0)
            {
                if (!CastTree(_rayTrees[NextSlot(ref slots)], maxLambda, _rayPostNearest, out var result)) continue;
                (found, best, maxLambda) = (true, result, result.Lambda);
            }
            hit = found ? MakeHit(best) : default;
            return found;
        }
        finally
        {
            _passesThrough = null;
        }
    }

    /// <summary>
    /// The colliders of an object whose layer changed move to the query trees of their new layer, and their touches
    /// the new layer may not make end at once, as a switched-off layer pair's do.
    /// </summary>
    public void LayerChanged(GameObject go)
    {
        foreach (Component component in go.ComponentList)
        {
            if (component is not Collider { IsInWorld: true } collider) continue;
            _rayTrees.Refile(collider.Shape);
            RecheckContacts(collider);
        }
    }

    /// <summary>A collider whose trigger flag changed moves to the query tree it now belongs in.</summary>
    public void Refile(Collider collider) => _rayTrees.Refile(collider.Shape);

    /// <summary>Colliders whose solid overlaps the sphere, up to the buffer's length.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Collider[] buffer, int layerMask, bool hitTriggers)
    {
        ulong slots = BeginQuery(centre, Vector3.zero, layerMask, hitTriggers);
        var box = new JBoundingBox((centre - Vector3.one * radius).ToJ(), (centre + Vector3.one * radius).ToJ());
        var sink = new CandidateSink(_candidates);
        _candidates.Clear();
        while (slots != 0) _rayTrees[NextSlot(ref slots)].Query(ref sink, box);
        var sphere = new SupportPrimitives.Sphere(MathF.Max(radius, 0f));
        JVector at = centre.ToJ();
        int count = 0;
        foreach (IDynamicTreeProxy proxy in _candidates)
        {
            if (count == buffer.Length) break;
            ColliderShape shape = ((RayProxy)proxy).Shape;
            bool apart = shape.Distance(sphere, JQuaternion.Identity, at, out _, out _, out _, out float gap);
            if (!apart || gap <= 0f) buffer[count++] = shape.Owner;
        }
        _candidates.Clear();
        return count;
    }

    // A query's candidates are colliders in the world, each once: room for all of them is made as they join, so
    // an overlap over a crowd (an explosion among the units) never grows the list mid-play.
    private void ReadyCandidates()
    {
        if (_candidates.Capacity < _colliders.Count) _candidates.Capacity = _colliders.Capacity;
    }

    private static int NextSlot(ref ulong slots)
    {
        int slot = BitOperations.TrailingZeroCount(slots);
        slots &= slots - 1;
        return slot;
    }

    private bool CastTree(
        DynamicTree tree,
        float maxLambda,
        DynamicTree.RayCastFilterPost post,
        out DynamicTree.RayCastResult result)
    {
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        _rayReach = maxLambda;
        bool found = float.IsPositiveInfinity(maxLambda)
            ? tree.RayCast(_rayOrigin, _rayDirection, _rayPre, post, out proxy, out normal, out lambda)
            : tree.RayCast(_rayOrigin, _rayDirection, maxLambda, _rayPre, post, out proxy, out normal, out lambda);
        result = new DynamicTree.RayCastResult { Entity = proxy!, Normal = normal, Lambda = lambda };
        return found;
    }

    // As for sweeps: the exact test only where the ray meets the shape's own box, not just the grown one it is
    // filed under, within the query's reach.
    private bool RayReaches(IDynamicTreeProxy proxy) => MeetsWithin(((RayProxy)proxy).Shape.WorldBoundingBox,
        new JVector(GrazeMargin), _rayOrigin, _rayDirection, _rayReach);

    // Syncs moved colliders and names the trees the query walks.
    private ulong BeginQuery(Vector3 origin, Vector3 direction, int layerMask, bool hitTriggers)
    {
        Sync();
        _rayTrees.Prepare(_bodies);
        _rayOrigin = origin.ToJ();
        _rayDirection = direction.ToJ();
        _rayLength = direction.magnitude;
        return _rayTrees.Slots(layerMask, hitTriggers);
    }

    // A ray that starts inside a collider comes back with lambda 0 and a zero normal: it does not hit it.
    private static bool StartsInside(in DynamicTree.RayCastResult result)
        => result.Lambda == 0f && result.Normal.LengthSquared() == 0f;

    private static Collider OwnerOf(in DynamicTree.RayCastResult result) => ((RayProxy)result.Entity!).Shape.Owner;

    private bool RecordRayHit(DynamicTree.RayCastResult result)
    {
        if (!StartsInside(result) && _hitCount < _hitBuffer.Length) _hitBuffer[_hitCount++] = MakeHit(result);
        return false;
    }

    // The tree asks only about hits nearer than its best so far, so passesThrough sees few colliders; past an
    // accepted hit the pre-filter turns shapes away before their exact test.
    private bool AcceptRayHit(DynamicTree.RayCastResult result)
    {
        if (StartsInside(result) || _passesThrough is not null && _passesThrough(OwnerOf(result))) return false;
        _rayReach = result.Lambda;
        return true;
    }

    private RaycastHit MakeHit(in DynamicTree.RayCastResult result)
        => new(OwnerOf(result), (_rayOrigin + result.Lambda * _rayDirection).ToV(), result.Normal.ToV(),
            result.Lambda * _rayLength);

    private readonly struct CandidateSink : ISink<IDynamicTreeProxy>
    {
        private readonly List<IDynamicTreeProxy> _list;

        public CandidateSink(List<IDynamicTreeProxy> list) => _list = list;

        public void Add(in IDynamicTreeProxy item) => _list.Add(item);
    }
}
