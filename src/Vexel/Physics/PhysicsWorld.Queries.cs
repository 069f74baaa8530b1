using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Vexel;

internal sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private RaycastHit[] _hitBuffer = Array.Empty<RaycastHit>();
    private int _hitCount;
    private int _queryMask;
    private bool _queryTriggers;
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
        WalkRay(maxDistance, all: true);
        _hitBuffer = Array.Empty<RaycastHit>();
        return _hitCount;
    }

    /// <summary>The nearest hit along origin + lambda × direction for lambda below maxLambda.</summary>
    public bool RaycastNearest(
        Vector3 origin,
        Vector3 direction,
        float maxLambda,
        int layerMask,
        bool hitTriggers,
        out RaycastHit hit)
    {
        Sync();
        BeginQuery(origin, direction, layerMask, hitTriggers);
        bool found = WalkRay(maxLambda, all: false);
        hit = found ? MakeHit(_nearest) : default;
        _nearest = default;
        return found;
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
            if (proxy is not ColliderShape shape || !PassesQueryFilter(shape.Owner)) continue;
            bool apart = shape.Distance(sphere, JQuaternion.Identity, at, out _, out _, out _, out float gap);
            if (!apart || gap <= 0f) buffer[count++] = shape.Owner;
        }
        _candidates.Clear();
        return count;
    }

    private void BeginQuery(Vector3 origin, Vector3 direction, int layerMask, bool hitTriggers)
    {
        _rayOrigin = origin.ToJ();
        _rayDirection = direction.ToJ();
        _rayLength = direction.magnitude;
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
    }

    private RaycastHit MakeHit(in RayWalkResult result)
    {
        return new RaycastHit(
            result.Shape.Owner,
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
