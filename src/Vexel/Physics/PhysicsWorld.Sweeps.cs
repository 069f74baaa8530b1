using System.Runtime.Intrinsics;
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
    private readonly CapsuleSweepCandidates _moveSweeps = new();
    private CharacterController? _sweeper;
    // The sweep under way, for its pre-filter: where the capsule starts, which way it goes, how far a hit still
    // counts, and its box's half size grown by the graze margin.
    private JVector _sweepFrom;
    private JVector _sweepAlong;
    private float _sweepReach;
    private JVector _sweepHalf;
    private float _sweepRadius;
    private float _sweepHalfLength;
    private RaySlabs _sweepLine;
    private ColliderShape? _sweepBest;
    private JVector _sweepPoint;
    private JVector _sweepNormal;

    // Far more than the exact test's tolerance, far less than the margin the trees file leaves under.
    private const float GrazeMargin = 0.01f;

    /// <summary>
    /// Sweeps an upright capsule (centre at position) along a unit direction up to distance, against what blocks the
    /// mover; starting overlaps are passed over so a capsule that got stuck can leave, while a start in touch moving
    /// inward hits at distance 0. The query trees of the layers the mover collides with are asked (the hit boxes it
    /// passes through are not) for the leaves whose boxes meet the box the sweep passes through, and those the sweep
    /// may reach get the exact test (<see cref="CapsuleSweep"/>); the nearest hit is kept. Within a move opened by
    /// <see cref="BeginMoveSweeps"/> the same leaves come from the move's one gathering.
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
        hit = default;
        // Within a move neither the mover's layer nor the trees filled change.
        if (!_moveSweeps.TryGetSlots(mover, out ulong slots))
            slots = _rayTrees.Slots(Layers.CollidesWith(mover.gameObject.layer), triggers: false);
        if (slots == 0) return false;
        _rayTrees.Prepare(_bodies);
        _sweeper = mover;
        JVector from = position.ToJ();
        JVector along = direction.ToJ();
        (_sweepFrom, _sweepAlong, _sweepLine) = (from, along, new RaySlabs(from, along));
        _sweepHalf = new JVector(radius + GrazeMargin, halfLength + radius + GrazeMargin, radius + GrazeMargin);
        (_sweepRadius, _sweepHalfLength) = (radius, halfLength);
        // The library's own sweep through a tree costs about a microsecond however few leaves it holds, and a move
        // makes several sweeps through each of the mover's layers: a box query per tree finds the same leaves for a
        // small part of that. Every leaf the pre-filter lets through has its shape's box, grown by the capsule's
        // half size, met by the sweep's line within reach, so its tree box meets the box around the whole sweep.
        JVector to = from + along * distance;
        var swept = new JBoundingBox(JVector.Min(from, to) - _sweepHalf, JVector.Max(from, to) + _sweepHalf);
        _sweepBest = null;
        _sweepReach = distance;
        if (_moveSweeps.TryCover(this, _rayTrees, mover, slots, _sweepHalf, swept,
                out Span<CapsuleSweepCandidates.Candidate> candidates))
        {
            SweepCandidates(candidates, swept);
        }
        else
        {
            var visitor = new SweptLeaves(this);
            _rayTrees.Overlap(slots, swept, ref visitor);
        }
        ColliderShape? best = _sweepBest;
        _sweepBest = null;
        _sweeper = null;
        if (best is null) return false;
        hit.Collider = best.Owner;
        hit.Point = _sweepPoint.ToV();
        // The sweep gives the normal along the sweep, as Jitter2 does; the mover wants the surface's, facing it.
        Vector3 facing = _sweepNormal.ToV();
        hit.Normal = Vector3.Dot(facing, direction) > 0f ? -facing : facing;
        hit.Distance = _sweepReach;
        return true;
    }

    // The leaves a move gathered, in the trees' order: those the trees would lead this sweep to go through the
    // same tests as there, worked out once a move where they can be.
    private void SweepCandidates(Span<CapsuleSweepCandidates.Candidate> candidates, in JBoundingBox swept)
    {
        (Vector128<float> min, Vector128<float> max) = QueryTree.Lanes(swept);
        foreach (ref CapsuleSweepCandidates.Candidate candidate in candidates)
        {
            if (!CapsuleSweepCandidates.Meets(candidate, min, max)
                || !_sweepLine.Enters(candidate.ReachMin, candidate.ReachMax, _sweepReach, out _)
                || !FootMayMeet(candidate))
            {
                continue;
            }
            // In a crowd most of the movers the boxes let through are passed clear of: the bound turns those away
            // before their layer rules are looked up. Both tests only read, so their order changes no answer.
            CapsuleSweepCandidates.Pose(ref candidate);
            ColliderShape shape = candidate.Shape;
            if (candidate.IsBoundedCapsule
                && !CapsuleSweepBound.MayMeet(_sweepFrom, _sweepAlong, _sweepReach, _sweepRadius, _sweepHalfLength,
                    candidate.Centre, candidate.Lean, shape.Radius, shape.HalfLength, GrazeMargin)
                || !_moveSweeps.Blocks(ref candidate, Layers))
            {
                continue;
            }
            if (CapsuleSweep.Sweep(shape, candidate.Turn, candidate.Centre, candidate.Axis, _sweepRadius,
                    _sweepHalfLength, _sweepFrom, _sweepAlong, out JVector point, out JVector normal, out float lambda))
            {
                KeepNearer(candidate.Proxy, point, normal, lambda);
            }
        }
    }

    // Across the ground the capsule's swept footprint must come within the summed radii of a capsule's footprint
    // for the two to meet, and no nearer along the sweep than they come in the round: a crowd's movers the boxes
    // let through at their corners are turned away before their poses are read. Only a gap past reach turns one
    // away; a gap that is no number does not.
    private bool FootMayMeet(in CapsuleSweepCandidates.Candidate candidate)
    {
        float px = candidate.FootX - _sweepFrom.X, pz = candidate.FootZ - _sweepFrom.Z;
        float dx = _sweepAlong.X * _sweepReach, dz = _sweepAlong.Z * _sweepReach;
        float span = dx * dx + dz * dz;
        float t = span > 0f ? Math.Clamp((px * dx + pz * dz) / span, 0f, 1f) : 0f;
        float qx = px - dx * t, qz = pz - dz * t;
        float reach = _sweepRadius + candidate.FootReach + GrazeMargin;
        return !(qx * qx + qz * qz > reach * reach);
    }

    private void SweepLeaf(RayProxy proxy)
    {
        ColliderShape shape = proxy.Shape;
        if (SweepPreFilter(shape)
            && CapsuleSweep.Sweep(shape, _sweepRadius, _sweepHalfLength, _sweepFrom, _sweepAlong, out JVector point,
                out JVector normal, out float lambda))
        {
            KeepNearer(proxy, point, normal, lambda);
        }
    }

    /// <summary>Opens a move of the mover whose sweeps all stay within across of centre sideways, within reach of
    /// it up and down, and up to rise further above it: its sweeps share one gathering of what they may meet, until
    /// <see cref="EndMoveSweeps"/>. Nothing may move meanwhile.</summary>
    public void BeginMoveSweeps(CharacterController mover, Vector3 centre, float across, float reach, float rise)
    {
        // A move from or by no number (or one past the floats' range) leaves its sweeps to walk the trees.
        if (float.IsFinite(across + reach + rise) && float.IsFinite(centre.x + centre.y + centre.z))
            _moveSweeps.Open(mover, centre, across, reach, rise);
    }

    /// <summary>Ends the move <see cref="BeginMoveSweeps"/> opened.</summary>
    public void EndMoveSweeps() => _moveSweeps.Close();

    /// <summary>The leaves the open move gathered, and how its sweeps used them.</summary>
    public CapsuleSweepCandidates MoveSweeps => _moveSweeps;

    // The nearest hit is kept, and of equally near ones the collider that joined the world last, whatever order the
    // walk meets them in.
    private void KeepNearer(RayProxy proxy, in JVector point, in JVector normal, float lambda)
    {
        if (lambda > _sweepReach
            || lambda == _sweepReach && _sweepBest is not null && _sweepBest.RayProxy.JoinOrder > proxy.JoinOrder)
        {
            return;
        }
        (_sweepBest, _sweepPoint, _sweepNormal, _sweepReach) = (proxy.Shape, point, normal, lambda);
    }

    private bool SweepPreFilter(ColliderShape shape)
    {
        if (_sweeper is null) return false;
        // Its own capsule first, which every sweep meets, then the box test: it turns away most other leaves the
        // trees lead to, and costs less than the layer and ignored-pair lookups.
        Collider other = shape.Owner;
        return !ReferenceEquals(other, _sweeper) && SweepReaches(shape.WorldBoundingBox)
            && (shape.Form != ColliderForm.Capsule || CapsuleSweepReaches(shape))
            && Layers.BlocksMover(_sweeper, other);
    }

    // Another mover, most often: a cheap bound turns away those the capsule passes clear of.
    private bool CapsuleSweepReaches(ColliderShape other)
    {
        if (other.RigidBody is not { } body) return true;
        ref Jitter2.Dynamics.RigidBodyData data = ref body.Data;
        JVector axis = JVector.Transform(JVector.UnitY, data.Orientation * other.Turn);
        JVector centre = data.Position + JVector.Transform(other.Centre, data.Orientation);
        return CapsuleSweepReaches(other, centre, axis);
    }

    private bool CapsuleSweepReaches(ColliderShape other, in JVector centre, in JVector axis)
        => CapsuleSweepBound.MayMeet(_sweepFrom, _sweepAlong, _sweepReach, _sweepRadius, _sweepHalfLength, centre,
            axis, other.Radius, other.HalfLength, GrazeMargin);

    // The trees lead a sweep to every leaf whose grown box it crosses, most of them shapes it passes well clear of:
    // the exact test, the dearest part of a move, is made only where the capsule's box meets the shape's own box
    // within reach of the sweep, that is where the sweep's line enters the shape's box grown by the capsule's half
    // size.
    private bool SweepReaches(in JBoundingBox shape)
    {
        (Vector128<float> min, Vector128<float> max) =
            QueryTree.Lanes(new JBoundingBox(shape.Min - _sweepHalf, shape.Max + _sweepHalf));
        return _sweepLine.Enters(min, max, _sweepReach, out _);
    }

    private readonly struct SweptLeaves : IOverlapLeafVisitor
    {
        private readonly PhysicsWorld _world;

        public SweptLeaves(PhysicsWorld world) => _world = world;

        public void Visit(RayProxy proxy) => _world.SweepLeaf(proxy);
    }
}
