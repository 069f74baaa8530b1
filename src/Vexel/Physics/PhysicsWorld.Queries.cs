using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexel;

internal sealed partial class PhysicsWorld
{
    private readonly RayTrees _rayTrees = new();
    private readonly List<RayProxy> _candidates = new();
    private RaycastHit[] _hitBuffer = Array.Empty<RaycastHit>();
    private int _hitCount;
    // The kept hits' lambdas, beside the caller's buffer, and which of them is the farthest once it is full.
    private float[] _hitLambdas = Array.Empty<float>();
    private int _farthestHit;
    private float _hitBound;
    // The hit that ends a bounded gather's run, nearest first, and what says a hit does.
    private Predicate<Collider>? _endsRun;
    private RayProxy? _runEnd;
    private float _runEndLambda;
    private Predicate<Collider>? _passesThrough;
    private JVector _rayOrigin;
    private JVector _rayDirection;
    private float _rayLength;
    private RayProxy? _nearest;
    private JVector _nearestNormal;

    /// <summary>Every collider the ray crosses, one hit each, nearest first (of equally near ones, the collider that
    /// joined the world first); when there are more than the buffer holds, the nearest of them.</summary>
    public int RaycastAll(Ray ray, RaycastHit[] buffer, float maxDistance, int layerMask, bool hitTriggers)
    {
        ulong slots = BeginQuery(ray.origin, ray.direction, layerMask, hitTriggers);
        if (buffer.Length == 0) return 0;
        if (_hitLambdas.Length < buffer.Length) _hitLambdas = new float[buffer.Length];
        _hitBuffer = buffer;
        _hitCount = 0;
        var visitor = new AllHits(this);
        float reach = _hitBound = Bound(maxDistance);
        _rayTrees.Cast(slots, _rayOrigin, _rayDirection, ref visitor, ref reach);
        SortHits();
        _hitBuffer = Array.Empty<RaycastHit>();
        return _hitCount;
    }

    /// <summary>As <see cref="RaycastAll"/>, up to the first hit, in that order, that endsRun says ends the ray's
    /// run: hits past it are neither kept nor, where the trees allow, looked at. endsRun must answer from the
    /// collider alone.</summary>
    public int RaycastRun(Ray ray, RaycastHit[] buffer, float maxDistance, int layerMask, bool hitTriggers,
        Predicate<Collider> endsRun)
    {
        (_endsRun, _runEnd) = (endsRun, null);
        try
        {
            int count = RaycastAll(ray, buffer, maxDistance, layerMask, hitTriggers);
            // Hits kept before the run's end was met may lie past it.
            for (int i = 0; _runEnd is not null && i < count; i++)
            {
                if (ReferenceEquals(buffer[i].collider, _runEnd.Shape.Owner)) return i + 1;
            }
            return count;
        }
        finally
        {
            (_endsRun, _runEnd) = (null, null);
        }
    }

    /// <summary>
    /// The nearest hit along origin + lambda × direction for lambda below maxLambda, over colliders that
    /// passesThrough (when given) does not pass over. Of hits exactly as near, the collider that joined the world
    /// first is taken. Colliders of the skipped groups (a mask, bit per group) on the skipped layers are not looked
    /// at: the caller vouches that passesThrough passes over all of them.
    /// </summary>
    public bool RaycastNearest(
        Vector3 origin,
        Vector3 direction,
        float maxLambda,
        int layerMask,
        bool hitTriggers,
        out RaycastHit hit,
        Predicate<Collider>? passesThrough = null,
        int skippedGroups = 0,
        int skippedLayers = 0)
    {
        ulong slots = BeginQuery(origin, direction, layerMask, hitTriggers);
        _passesThrough = passesThrough;
        _nearest = null;
        try
        {
            var visitor = new NearestHit(this);
            float lambda = Bound(maxLambda);
            _rayTrees.Cast(slots, _rayOrigin, _rayDirection, ref visitor, ref lambda,
                skippedGroups == 0 ? 0 : RayTrees.LayerSlots(skippedLayers), skippedGroups);
            hit = _nearest is { } proxy ? MakeHit(proxy.Shape, _nearestNormal, lambda) : default;
            return _nearest is not null;
        }
        finally
        {
            (_passesThrough, _nearest) = (null, null);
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

    /// <summary>Colliders whose solid overlaps the sphere, in the order they joined the world, up to the buffer's
    /// length.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Collider[] buffer, int layerMask, bool hitTriggers)
    {
        ulong slots = BeginQuery(centre, Vector3.zero, layerMask, hitTriggers);
        var box = new JBoundingBox((centre - Vector3.one * radius).ToJ(), (centre + Vector3.one * radius).ToJ());
        _rayTrees.Query(slots, box, _candidates);
        var sphere = new SupportPrimitives.Sphere(MathF.Max(radius, 0f));
        JVector at = centre.ToJ();
        int count = 0;
        foreach (RayProxy proxy in _candidates)
        {
            if (count == buffer.Length) break;
            ColliderShape shape = proxy.Shape;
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

    // An unbounded cast keeps hits below the largest float, as a bounded one keeps them below its bound.
    private static float Bound(float maxLambda) => float.IsPositiveInfinity(maxLambda) ? float.MaxValue : maxLambda;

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

    // As for sweeps: the exact test only where the ray meets the shape's own box, not just the grown one it is
    // filed under, within the query's reach. A ray that starts inside a collider comes back with lambda 0 and a
    // zero normal: it does not hit it.
    private bool CastShape(RayProxy proxy, in RaySlabs ray, float reach, out JVector normal, out float lambda)
    {
        (normal, lambda) = (default, 0f);
        return MeetsShapeBox(proxy, ray, reach) && CastExact(proxy, out normal, out lambda);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool MeetsShapeBox(RayProxy proxy, in RaySlabs ray, float reach)
    {
        JBoundingBox box = proxy.Shape.WorldBoundingBox;
        var graze = new JVector(GrazeMargin);
        (Vector128<float> min, Vector128<float> max) =
            QueryTree.Lanes(new JBoundingBox(box.Min - graze, box.Max + graze));
        return ray.Enters(min, max, reach, out _);
    }

    private bool CastExact(RayProxy proxy, out JVector normal, out float lambda)
        => proxy.RayCast(_rayOrigin, _rayDirection, out normal, out lambda)
            && !(lambda == 0f && normal.LengthSquared() == 0f);

    // Past the buffer's room the nearest hits are kept (of equally near ones, those that joined first), whatever
    // order the walk meets them in: once it is full the farthest kept is the reach, and a nearer hit takes its place.
    // A bounded gather's reach is also its run's end found so far; the kept hits past it go only at the end.
    private void RecordRayHit(RayProxy proxy, in RaySlabs ray, ref float reach)
    {
        if (!CastShape(proxy, ray, reach, out JVector normal, out float lambda)) return;
        if (_runEnd is not null && (lambda > _runEndLambda || lambda == _runEndLambda
                && proxy.JoinOrder > _runEnd.JoinOrder)) return;
        int at = _hitCount;
        if (at == _hitBuffer.Length)
        {
            at = _farthestHit;
            float most = _hitLambdas[at];
            bool nearer = lambda < most || lambda == most && proxy.JoinOrder < _hitBuffer[at].collider!.JoinOrder;
            if (!nearer) return;
        }
        else if (!(lambda < _hitBound))
        {
            return;
        }
        else
        {
            _hitCount++;
        }
        _hitBuffer[at] = MakeHit(proxy.Shape, normal, lambda);
        _hitLambdas[at] = lambda;
        if (_hitCount == _hitBuffer.Length) reach = FarthestHit();
        if (_endsRun is not null && _endsRun(proxy.Shape.Owner)) (_runEnd, _runEndLambda) = (proxy, lambda);
        if (_runEnd is not null) reach = MathF.Min(reach, _runEndLambda);
    }

    // Near to far, equally near ones in join order: the walk's order, which follows the trees' shape, never shows.
    private void SortHits()
    {
        for (int i = 1; i < _hitCount; i++)
        {
            (RaycastHit hit, float lambda) = (_hitBuffer[i], _hitLambdas[i]);
            int j = i - 1;
            for (; j >= 0 && Follows(j, lambda, hit.collider!.JoinOrder); j--)
            {
                (_hitBuffer[j + 1], _hitLambdas[j + 1]) = (_hitBuffer[j], _hitLambdas[j]);
            }
            (_hitBuffer[j + 1], _hitLambdas[j + 1]) = (hit, lambda);
        }
    }

    private bool Follows(int kept, float lambda, long joinOrder) => _hitLambdas[kept] > lambda
        || _hitLambdas[kept] == lambda && _hitBuffer[kept].collider!.JoinOrder > joinOrder;

    private float FarthestHit()
    {
        int farthest = 0;
        for (int i = 1; i < _hitCount; i++)
        {
            float lambda = _hitLambdas[i], most = _hitLambdas[farthest];
            if (lambda > most || lambda == most
                && _hitBuffer[i].collider!.JoinOrder > _hitBuffer[farthest].collider!.JoinOrder)
            {
                farthest = i;
            }
        }
        _farthestHit = farthest;
        return _hitLambdas[farthest];
    }

    // passesThrough answers from the collider alone, so it is asked before the exact test: the colliders it passes
    // over (a crowd of friends, the caster's own hit boxes) cost no shape test. Equally near hits go to the
    // collider that joined first, whatever order the walk meets them in.
    private void AcceptRayHit(RayProxy proxy, in RaySlabs ray, ref float reach)
    {
        if (!MeetsShapeBox(proxy, ray, reach)) return;
        if (_passesThrough is not null && _passesThrough(proxy.Shape.Owner)) return;
        if (!CastExact(proxy, out JVector normal, out float lambda)) return;
        bool nearer = lambda < reach || lambda == reach && _nearest is not null && proxy.JoinOrder < _nearest.JoinOrder;
        if (nearer) (_nearest, _nearestNormal, reach) = (proxy, normal, lambda);
    }

    private RaycastHit MakeHit(ColliderShape shape, in JVector normal, float lambda)
        => new(shape.Owner, (_rayOrigin + lambda * _rayDirection).ToV(), normal.ToV(), lambda * _rayLength);

    private readonly struct AllHits : IQueryLeafVisitor
    {
        private readonly PhysicsWorld _world;

        public AllHits(PhysicsWorld world) => _world = world;

        public void Visit(RayProxy proxy, in RaySlabs ray, ref float reach)
            => _world.RecordRayHit(proxy, ray, ref reach);
    }

    private readonly struct NearestHit : IQueryLeafVisitor
    {
        private readonly PhysicsWorld _world;

        public NearestHit(PhysicsWorld world) => _world = world;

        public void Visit(RayProxy proxy, in RaySlabs ray, ref float reach)
            => _world.AcceptRayHit(proxy, ray, ref reach);
    }
}
