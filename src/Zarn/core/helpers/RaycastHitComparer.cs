using Vexel;

namespace Framework.Core;

/// <summary>
/// Orders ray-cast hits nearest first, with hits that have no collider after all hits that have one. The order
/// is total and consistent (two hits without a collider are equal), so sorting with it never fails.
/// Stateless; one instance is shared through <c>VexelHelper.RaycastHitComparer</c>.
/// </summary>
public sealed class RaycastHitComparer : Comparer<RaycastHitComparer.Hit>
{
    public override int Compare(Hit a, Hit b) => CompareHits(a.collider, a.distance, b.collider, b.distance);

    /// <summary>The order of two hits given their colliders (missing: null or destroyed) and distances.</summary>
    public static int CompareHits(Component? colliderA, float distanceA, Component? colliderB, float distanceB)
    {
        bool hasA = colliderA;
        bool hasB = colliderB;
        if (hasA != hasB) return hasA ? -1 : 1;
        return hasA ? distanceA.CompareTo(distanceB) : 0;
    }

    /// <summary>What the order reads of a ray-cast hit: the collider struck and the distance along the ray.</summary>
    public readonly record struct Hit(Component? collider, float distance);
}
