using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Vexel;

internal sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPostAll;
    private readonly DynamicTree.RayCastFilterPost _rayPostNearest;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private RaycastHit[] _hitBuffer = Array.Empty<RaycastHit>();
    private int _hitCount;
    private int _queryMask;
    private bool _queryTriggers;
    private Predicate<Collider>? _passesThrough;
    private JVector _rayOrigin;
    private JVector _rayDirection;
    private float _rayLength;

    /// <summary>Every collider the ray crosses, one hit each, unordered, up to the buffer's length.</summary>
    public int RaycastAll(Ray ray, RaycastHit[] buffer, float maxDistance, int layerMask, bool hitTriggers)
    {
        Sync();
        BeginQuery(ray.origin, ray.direction, layerMask, hitTriggers);
        _hitBuffer = buffer;
        _hitCount = 0;
        // The post-filter records and refuses every result, so the tree goes on to visit every candidate.
        CastTree(maxDistance, _rayPostAll, out _);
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
        Sync();
        BeginQuery(origin, direction, layerMask, hitTriggers);
        _passesThrough = passesThrough;
        try
        {
            bool found = CastTree(maxLambda, _rayPostNearest, out DynamicTree.RayCastResult result);
            hit = found ? MakeHit(result) : default;
            return found;
        }
        finally
        {
            _passesThrough = null;
        }
    }

    /// <summary>Colliders whose solid overlaps the sphere, up to the buffer's length.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Collider[] buffer, int layerMask, bool hitTriggers)
    {
        Sync();
        BeginQuery(centre, Vector3.zero, layerMask, hitTriggers);
        var box = new JBoundingBox((centre - Vector3.one * radius).ToJ(), (centre + Vector3.one * radius).ToJ());
        var sink = new CandidateSink(_candidates);
        _candidates.Clear();
        World.DynamicTree.Query(ref sink, box);
        var sphere = new SupportPrimitives.Sphere(MathF.Max(radius, 0f));
        JVector at = centre.ToJ();
        int count = 0;
        foreach (IDynamicTreeProxy proxy in _candidates)
        {
            if (count == buffer.Length) break;
            if (!RayPreFilter(proxy)) continue;
            var shape = (ColliderShape)proxy;
            bool apart = shape.Distance(sphere, JQuaternion.Identity, at, out _, out _, out _, out float gap);
            if (!apart || gap <= 0f) buffer[count++] = shape.Owner;
        }
        _candidates.Clear();
        return count;
    }

    private bool CastTree(
        float maxLambda,
        DynamicTree.RayCastFilterPost post,
        out DynamicTree.RayCastResult result)
    {
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxLambda)
            ? World.DynamicTree.RayCast(_rayOrigin, _rayDirection, _rayPre, post, out proxy, out normal, out lambda)
            : World.DynamicTree.RayCast(
                _rayOrigin, _rayDirection, maxLambda, _rayPre, post, out proxy, out normal, out lambda);
        result = new DynamicTree.RayCastResult { Entity = proxy!, Normal = normal, Lambda = lambda };
        return found;
    }

    private void BeginQuery(Vector3 origin, Vector3 direction, int layerMask, bool hitTriggers)
    {
        _rayOrigin = origin.ToJ();
        _rayDirection = direction.ToJ();
        _rayLength = direction.magnitude;
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
    }

    private bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape) return false;
        Collider collider = shape.Owner;
        if (collider.isTrigger && !_queryTriggers) return false;
        return (_queryMask & (1 << collider.gameObject.layer)) != 0;
    }

    // A ray that starts inside a collider comes back with lambda 0 and a zero normal: it does not hit it.
    private static bool StartsInside(in DynamicTree.RayCastResult result)
        => result.Lambda == 0f && result.Normal.LengthSquared() == 0f;

    private bool RecordRayHit(DynamicTree.RayCastResult result)
    {
        if (!StartsInside(result) && _hitCount < _hitBuffer.Length) _hitBuffer[_hitCount++] = MakeHit(result);
        return false;
    }

    // The tree asks only about hits nearer than its best so far, so passesThrough sees few colliders.
    private bool AcceptRayHit(DynamicTree.RayCastResult result)
        => !StartsInside(result) && (_passesThrough is null || !_passesThrough(((ColliderShape)result.Entity!).Owner));

    private RaycastHit MakeHit(in DynamicTree.RayCastResult result)
    {
        Collider collider = ((ColliderShape)result.Entity!).Owner;
        return new RaycastHit(
            collider,
            (_rayOrigin + result.Lambda * _rayDirection).ToV(),
            result.Normal.ToV(),
            result.Lambda * _rayLength);
    }

    private readonly struct CandidateSink : ISink<IDynamicTreeProxy>
    {
        private readonly List<IDynamicTreeProxy> _list;

        public CandidateSink(List<IDynamicTreeProxy> list) => _list = list;

        public void Add(in IDynamicTreeProxy item) => _list.Add(item);
    }
}
