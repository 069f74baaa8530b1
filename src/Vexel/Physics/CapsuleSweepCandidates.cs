using System.Runtime.Intrinsics;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// The leaves one move's sweeps may reach, gathered from the query trees at the move's first sweep rather than at
/// each one: a move makes two to four sweeps, each a short way on from the last, and nothing moves between them.
/// Its own capsule is left out, and each leaf kept holds what every sweep would work out again: its shape's box
/// grown by the capsule's half size and, once a sweep comes near it, whether it blocks the mover and its pose.
/// A sweep whose box lies inside the gathered one is shown, in the trees' own order, exactly the leaves the trees
/// would lead it to; any other walks the trees, as do all sweeps of a move among more leaves than it keeps. Main
/// thread only; allocates nothing after it is made.
/// </summary>
internal sealed class CapsuleSweepCandidates
{
    // Far more than a move through a crowd meets; a crowd that just joined never makes a move allocate.
    private const int Room = 64;
    private readonly Candidate[] _candidates = new Candidate[Room];
    private int _count;
    private CharacterController? _mover;
    private Vector3 _centre;
    private float _across;
    private float _reach;
    private float _rise;
    private bool _isGathered;
    private bool _isFull;
    private ulong _slots;
    private JVector _half;
    private Vector128<float> _min;
    private Vector128<float> _max;
    private Vector128<float> _keepMin;
    private Vector128<float> _keepMax;
    private const float KeepSlack = 1e-3f;

    /// <summary>What a sweep needs of one leaf, worked out once a move.</summary>
    internal struct Candidate
    {
        public RayProxy Proxy;
        public ColliderShape Shape;
        // The box its tree files it under, as the tree's walk compares it.
        public Vector128<float> LeafMin;
        public Vector128<float> LeafMax;
        // Its shape's own box grown by the capsule's half size and the graze margin.
        public Vector128<float> ReachMin;
        public Vector128<float> ReachMax;
        // For a capsule, a disc across the ground that holds its footprint wherever in its own box it stands: the
        // centre and radius of it, read from that box and its radius alone. Any other shape's disc is unbounded.
        public float FootX;
        public float FootZ;
        public float FootReach;
        public JQuaternion Turn;
        public JVector Centre;
        // A capsule's straight part's unit axis.
        public JVector Axis;
        // A capsule on a body, with how far its straight part's ends lean out: held against the cheap bound.
        public bool IsBoundedCapsule;
        public float Lean;
        public bool IsPosed;
        public Standing Standing;
    }

    /// <summary>What is known of a candidate beyond its boxes.</summary>
    internal enum Standing : byte
    {
        Unread,
        Blocks,
        PassesThrough,
    }

    /// <summary>How many sweeps the move opened last made.</summary>
    public int Sweeps { get; private set; }

    /// <summary>How many of them were shown its gathered leaves rather than walking the trees.</summary>
    public int CoveredSweeps { get; private set; }

    /// <summary>Opens a move of the mover's capsule, centred at centre, whose sweeps all stay within across of it
    /// sideways, within reach of it up and down, and up to rise further above; nothing is gathered until the first
    /// sweep.</summary>
    public void Open(CharacterController mover, Vector3 centre, float across, float reach, float rise)
    {
        Close();
        (_mover, _centre, _across, _reach, _rise) = (mover, centre, across, reach, rise);
        (Sweeps, CoveredSweeps) = (0, 0);
    }

    /// <summary>Ends the move: later sweeps walk the trees. Lets go of the leaves it kept.</summary>
    public void Close()
    {
        if (_count > 0) Array.Clear(_candidates, 0, _count);
        (_count, _mover, _isGathered, _isFull) = (0, null, false, false);
    }

    /// <summary>The slots the open move of the mover gathered from, once it has.</summary>
    public bool TryGetSlots(CharacterController mover, out ulong slots)
    {
        slots = _slots;
        return _isGathered && ReferenceEquals(mover, _mover);
    }

    /// <summary>
    /// The leaves for a sweep of the mover through the slots, its capsule's half size grown by the graze margin
    /// being half, over the box swept; gathered at the move's first sweep. Empty when no move of that mover and
    /// capsule is open, or the box leaves the gathered one: the trees are walked then.
    /// </summary>
    public bool TryCover(
        PhysicsWorld world,
        RayTrees trees,
        CharacterController mover,
        ulong slots,
        in JVector half,
        in JBoundingBox swept,
        out Span<Candidate> candidates)
    {
        candidates = default;
        if (!ReferenceEquals(mover, _mover)) return false;
        Sweeps++;
        if (!_isGathered) Gather(world, trees, slots, half);
        if (_isFull || slots != _slots || !Equals(half, _half)) return false;
        (Vector128<float> min, Vector128<float> max) = QueryTree.Lanes(swept);
        if (Vector128.LessThan(min, _min) != Vector128<float>.Zero
            || Vector128.GreaterThan(max, _max) != Vector128<float>.Zero)
        {
            return false;
        }
        candidates = _candidates.AsSpan(0, _count);
        CoveredSweeps++;
        return true;
    }

    /// <summary>Whether the tree's walk for the box would reach the leaf: its filed box meets it, touching
    /// counts.</summary>
    public static bool Meets(in Candidate candidate, in Vector128<float> min, in Vector128<float> max)
        => (Vector128.LessThan(candidate.LeafMax, min) | Vector128.GreaterThan(candidate.LeafMin, max))
            == Vector128<float>.Zero;

    private void Gather(PhysicsWorld world, RayTrees trees, ulong slots, in JVector half)
    {
        _isGathered = true;
        (_slots, _half) = (slots, half);
        JVector around = _centre.ToJ(), grow = half + new JVector(_across, _reach, _across);
        var box = new JBoundingBox(around - grow, around + grow + new JVector(0f, _rise, 0f));
        (_min, _max) = QueryTree.Lanes(box);
        // A little wider than the box itself, so that no rounding of a shape's grown box turns away one a sweep
        // would still enter.
        var slack = new JVector(KeepSlack);
        (_keepMin, _keepMax) = QueryTree.Lanes(new JBoundingBox(box.Min - slack, box.Max + slack));
        var visitor = new Gatherer(this, world);
        trees.Overlap(slots, box, ref visitor);
    }

    // In the walk's order, which the sweeps keep: a candidate's place never decides a hit, but it costs nothing
    // to show the leaves as the trees would.
    private void Keep(PhysicsWorld world, RayProxy proxy)
    {
        ColliderShape shape = proxy.Shape;
        if (ReferenceEquals(shape.Owner, _mover)) return;
        // The trees file leaves under boxes grown past their shapes: a shape whose own box stays clear of the
        // gathered box lies beyond every sweep the gathering serves, their lines kept within the capsule's half
        // size of its sides.
        JBoundingBox own = shape.WorldBoundingBox;
        (Vector128<float> ownMin, Vector128<float> ownMax) = QueryTree.Lanes(own);
        if ((Vector128.LessThan(ownMax, _keepMin) | Vector128.GreaterThan(ownMin, _keepMax)) != Vector128<float>.Zero)
            return;
        if (_count == Room)
        {
            _isFull = true;
            return;
        }
        ref Candidate candidate = ref _candidates[_count++];
        candidate.Proxy = proxy;
        candidate.Shape = shape;
        (candidate.LeafMin, candidate.LeafMax) = QueryTree.Lanes(proxy.WorldBoundingBox);
        (candidate.ReachMin, candidate.ReachMax) = QueryTree.Lanes(new JBoundingBox(own.Min - _half, own.Max + _half));
        (candidate.FootX, candidate.FootZ, candidate.FootReach) = Foot(shape, own);
        candidate.Standing = Standing.Unread;
        candidate.IsPosed = false;
    }

    // The straight part of a capsule its box holds lies within the box shrunk by the radius on every side, so its
    // footprint lies within the radius of that shrunk box's ground rectangle, which the disc round the box's middle
    // through its corners holds. For an upright capsule that is its own footprint.
    private static (float X, float Z, float Reach) Foot(ColliderShape shape, in JBoundingBox own)
    {
        if (shape.Form != ColliderForm.Capsule) return (0f, 0f, float.PositiveInfinity);
        float radius = shape.Radius;
        float x = MathF.Max(0f, (own.Max.X - own.Min.X) * 0.5f - radius);
        float z = MathF.Max(0f, (own.Max.Z - own.Min.Z) * 0.5f - radius);
        return ((own.Min.X + own.Max.X) * 0.5f, (own.Min.Z + own.Max.Z) * 0.5f, radius + MathF.Sqrt(x * x + z * z));
    }

    /// <summary>Reads the candidate's pose, the first time a sweep comes near it.</summary>
    public static void Pose(ref Candidate candidate)
    {
        if (candidate.IsPosed) return;
        candidate.IsPosed = true;
        ColliderShape shape = candidate.Shape;
        bool hasBody = CapsuleSweep.Pose(shape, out candidate.Turn, out candidate.Centre);
        candidate.Axis = JVector.Transform(JVector.UnitY, candidate.Turn);
        candidate.IsBoundedCapsule = hasBody && shape.Form == ColliderForm.Capsule;
        candidate.Lean = candidate.IsBoundedCapsule ? CapsuleSweepBound.Lean(candidate.Axis, shape.HalfLength) : 0f;
    }

    /// <summary>Whether the candidate stops the mover; read the first time a sweep asks.</summary>
    public bool Blocks(ref Candidate candidate, LayerFilter layers)
    {
        if (candidate.Standing == Standing.Unread)
        {
            bool blocks = layers.BlocksMover(_mover!, candidate.Shape.Owner);
            candidate.Standing = blocks ? Standing.Blocks : Standing.PassesThrough;
        }
        return candidate.Standing == Standing.Blocks;
    }

    private static bool Equals(in JVector a, in JVector b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    private readonly struct Gatherer : IOverlapLeafVisitor
    {
        private readonly CapsuleSweepCandidates _owner;
        private readonly PhysicsWorld _world;

        public Gatherer(CapsuleSweepCandidates owner, PhysicsWorld world) => (_owner, _world) = (owner, world);

        public void Visit(RayProxy proxy) => _owner.Keep(_world, proxy);
    }
}
