using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// A collider's entry in the ray trees: a tree keeps its node on the proxy, so the shape, already in the
/// simulation's tree, needs a second one for the tree of its layer.
/// </summary>
internal sealed class RayProxy : IDynamicTreeProxy, IRayCastable
{
    public RayProxy(ColliderShape shape) => Shape = shape;

    public ColliderShape Shape { get; }

    /// <summary>The tree it is filed in (layer × 2, plus 1 for a trigger), or −1 while in none.</summary>
    public int Slot { get; set; } = -1;

    public int NodePtr { get; set; }

    // The tree's own bookkeeping of its proxies.
    int Jitter2.DataStructures.IPartitionedSetIndex.SetIndex { get; set; } = -1;

    public JVector Velocity => ((IDynamicTreeProxy)Shape).Velocity;

    public JBoundingBox WorldBoundingBox => Shape.WorldBoundingBox;

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        => Shape.RayCast(origin, direction, out normal, out lambda);
}
