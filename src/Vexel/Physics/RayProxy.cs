using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// A collider's entry in the query trees (rays, overlaps and the mover's sweeps): a tree keeps its node on the
/// proxy, so the shape, already in the simulation's tree, needs a second one for the tree of its layer.
/// </summary>
internal sealed class RayProxy
{
    public RayProxy(ColliderShape shape) => Shape = shape;

    public ColliderShape Shape { get; }

    /// <summary>The tree it is filed in ((layer × 2, plus 1 for a trigger) × groups, plus its group), or −1 while in
    /// none.</summary>
    public int Slot { get; set; } = -1;

    /// <summary>Its node in the tree of its slot, as that tree was last built.</summary>
    public int NodePtr { get; set; }

    /// <summary>Its collider's place in the order colliders joined the world, taken as it was filed: the tie-break
    /// between equally near hits.</summary>
    public long JoinOrder { get; set; }

    /// <summary>Where it stands in its tree's list of proxies, or −1 while in none.</summary>
    public int Index { get; set; } = -1;

    /// <summary>The box the tree holds: the shape's, grown by a margin when filed, so small moves need no new
    /// filing. Queries test the shape itself; this box only leads them to it.</summary>
    public JBoundingBox WorldBoundingBox { get; private set; }

    /// <summary>Grows the box it is filed under around the shape as it stands now.</summary>
    public void Refit()
    {
        JBoundingBox box = Shape.WorldBoundingBox;
        var margin = new JVector(Margin);
        WorldBoundingBox = new JBoundingBox(box.Min - margin, box.Max + margin);
    }

    /// <summary>True while the shape still lies inside the box it is filed under.</summary>
    public bool StillFits => JBoundingBox.Contains(WorldBoundingBox, Shape.WorldBoundingBox);

    // A few frames of a walking unit: a leaf that leaves it costs only the path up its tree, while a wider box makes
    // every walk through the crowd look at more of its neighbours.
    private const float Margin = 0.1f;

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        => Shape.RayCast(origin, direction, out normal, out lambda);
}
