using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexel;

internal sealed partial class PhysicsWorld
{
    // A stack this deep covers any tree up to this height without touching the heap.
    private const int InlineStackDepth = 96;

    // A direction component this small is treated as zero: its slab either holds the whole ray or none of it.
    private const float FlatDirection = 1e-20f;
    private const float FlatInverse = 1e30f;

    private RayWalkResult _nearest;

    /// <summary>
    /// Walks the physics tree's boxes along the query's ray for lambda in [0, maxLambda): colliders off the mask,
    /// and triggers when the query skips them, are passed over before any exact test. With all set every hit is
    /// recorded into the hit buffer (as far as it holds); otherwise the nearest is kept in <see cref="_nearest"/> and boxes beyond it
    /// are not entered. The tree's own walk is the same shape, but divides six times per box and calls two
    /// filters per leaf; here the ray's inverse is worked out once.
    /// </summary>
    private bool WalkRay(float maxLambda, bool all)
    {
        DynamicTree tree = World.DynamicTree;
        int root = tree.Root;
        _nearest = default;
        if (root == DynamicTree.NullNode) return false;
        ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
        int depth = nodes[root].Height + 2;
        Span<int> stack = depth <= InlineStackDepth ? stackalloc int[InlineStackDepth] : new int[depth];
        JVector inverse = Inverse(_rayDirection);
        float limit = maxLambda;
        bool found = false;
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            ref readonly DynamicTree.Node node = ref nodes[stack[--top]];
            if (node.IsLeaf)
            {
                if (!TestLeaf(node.Proxy, limit, out RayWalkResult hit)) continue;
                found = true;
                if (all)
                {
                    if (_hitCount < _hitBuffer.Length) _hitBuffer[_hitCount++] = MakeHit(hit);
                    continue;
                }
                _nearest = hit;
                limit = hit.Lambda;
                continue;
            }
            bool left = Enters(nodes[node.Left].ExpandedBox, inverse, limit, out float leftEnter);
            bool right = Enters(nodes[node.Right].ExpandedBox, inverse, limit, out float rightEnter);
            // The nearer child is popped first, so a nearest hit found there cuts the other short.
            if (left && right && leftEnter < rightEnter)
            {
                stack[top++] = node.Right;
                stack[top++] = node.Left;
                continue;
            }
            if (left) stack[top++] = node.Left;
            if (right) stack[top++] = node.Right;
        }
        return found;
    }

    // The exact test of one leaf, after the cheap layer and trigger test.
    private bool TestLeaf(IDynamicTreeProxy? proxy, float limit, out RayWalkResult hit)
    {
        hit = default;
        if (proxy is not ColliderShape shape || !PassesQueryFilter(shape.Owner)) return false;
        if (!shape.RayCast(_rayOrigin, _rayDirection, out JVector normal, out float lambda)) return false;
        // A ray that starts inside a collider comes back with lambda 0 and a zero normal: it does not hit it.
        if (!(lambda < limit) || (lambda == 0f && normal.LengthSquared() == 0f)) return false;
        hit = new RayWalkResult(shape, normal, lambda);
        return true;
    }

    private bool PassesQueryFilter(Collider collider)
        => (!collider.isTrigger || _queryTriggers) && (_queryMask & (1 << collider.gameObject.layer)) != 0;

    // Slab test of the ray against a box for lambda in [0, limit]; enter is where the ray comes in.
    private bool Enters(in TreeBox box, in JVector inverse, float limit, out float enter)
    {
        float x0 = (box.Min.X - _rayOrigin.X) * inverse.X, x1 = (box.Max.X - _rayOrigin.X) * inverse.X;
        float y0 = (box.Min.Y - _rayOrigin.Y) * inverse.Y, y1 = (box.Max.Y - _rayOrigin.Y) * inverse.Y;
        float z0 = (box.Min.Z - _rayOrigin.Z) * inverse.Z, z1 = (box.Max.Z - _rayOrigin.Z) * inverse.Z;
        enter = Max(Max(Min(x0, x1), Min(y0, y1)), Max(Min(z0, z1), 0f));
        float exit = Min(Min(Max(x0, x1), Max(y0, y1)), Min(Max(z0, z1), limit));
        return enter <= exit;
    }

    private static JVector Inverse(in JVector d) => new(Inverse(d.X), Inverse(d.Y), Inverse(d.Z));

    private static float Inverse(float v) => MathF.Abs(v) < FlatDirection ? MathF.CopySign(FlatInverse, v) : 1f / v;

    private static float Min(float a, float b) => a < b ? a : b;

    private static float Max(float a, float b) => a > b ? a : b;

    /// <summary>One exact hit of the walk: the shape, its surface normal and the ray parameter.</summary>
    private readonly record struct RayWalkResult(ColliderShape Shape, JVector Normal, float Lambda);
}
