using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>What a capsule sweep ran into.</summary>
internal struct SweepHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
}

internal sealed partial class PhysicsWorld
{
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private CharacterController? _sweeper;

    /// <summary>
    /// Sweeps an upright capsule (centre at position) along a unit direction up to distance, against what blocks the
    /// mover; starting overlaps are passed over so a capsule that got stuck can leave.
    /// </summary>
    public bool SweepCapsule(
        CharacterController mover,
        float radius,
        float halfLength,
        Vector3 position,
        Vector3 direction,
        float distance,
        out SweepHit hit)
    {
        _sweeper = mover;
        JQuaternion upright = JQuaternion.Identity;
        bool found = World.DynamicTree.SweepCastCapsule(
            radius, halfLength, upright, position.ToJ(), direction.ToJ(), distance, _sweepPre, _sweepPost,
            out IDynamicTreeProxy? proxy, out _, out JVector pointB, out JVector normal, out float lambda);
        _sweeper = null;
        hit = default;
        if (!found || proxy is not ColliderShape shape) return false;
        hit.Collider = shape.Owner;
        hit.Point = pointB.ToV();
        // Jitter2 gives the normal along the sweep; the mover wants the surface's, facing back at it.
        Vector3 n = normal.ToV();
        hit.Normal = Vector3.Dot(n, direction) > 0f ? -n : n;
        hit.Distance = lambda;
        return true;
    }

    private bool SweepPreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape || _sweeper is null) return false;
        return shape.Owner != _sweeper && Layers.BlocksMover(_sweeper, shape.Owner);
    }

    private static bool AcceptSweepHit(DynamicTree.SweepCastResult result) => result.Lambda > 0f;
}
