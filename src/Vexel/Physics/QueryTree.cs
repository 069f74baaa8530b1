using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>What a ray walk through a <see cref="QueryTree"/> does at each leaf it reaches.</summary>
internal interface IQueryLeafVisitor
{
    /// <summary>Looks at one leaf the ray's walk reached; may lower reach (in units of the ray's direction), so the
    /// rest of the walk passes over everything that starts further on.</summary>
    void Visit(RayProxy proxy, in RaySlabs ray, ref float reach);
}

/// <summary>What a box query through a <see cref="QueryTree"/> does at each leaf whose box meets it.</summary>
internal interface IOverlapLeafVisitor
{
    void Visit(RayProxy proxy);
}

/// <summary>
/// A bounding-volume hierarchy over the grown boxes of one query slot's colliders, built top down by median splits
/// and kept for queries only. Leaves that leave their boxes are refitted up the tree; once as many refits as leaves
/// have piled up, or colliders joined or left, the tree is built anew before the next query, so a crowd that ran
/// across the arena never leaves a tree of long, overlapping boxes behind. A ray walks it near to far and is cut at
/// the reach its visitor leaves.
/// </summary>
internal sealed class QueryTree
{
    /// <summary>Deep enough for any walk of a tree a median build makes: its depth grows as log2 of the leaves.
    /// </summary>
    public const int StackDepth = 64;
    private const int NoParent = -1;
    private const int LineBytes = 64;
    private readonly List<RayProxy> _proxies = new();
    // Pinned, so the byte offset that starts the first node on a cache line stays right: a node is one line.
    private Node[] _nodes = Array.Empty<Node>();
    private nint _nodeOffset;
    // Where each inner node's box is kept: its parent × 2 plus its side, or NoParent for the root.
    private int[] _parents = Array.Empty<int>();
    // The leaves, each at the place a build left it; a child reference below zero is ~ its place here.
    private RayProxy[] _work = Array.Empty<RayProxy>();
    // A build splits places in the proxies' list, each beside its grown box's min + max: the splits read them at
    // every level, and reading them through the proxies, and swapping references, made a crowd's build wait on
    // memory. The leaves take their places once it is laid out.
    private int[] _order = Array.Empty<int>();
    private JVector[] _sums = Array.Empty<JVector>();
    private int _leafCount;
    private int _root;
    private Vector128<float> _rootMin;
    private Vector128<float> _rootMax;
    private int _refits;
    private bool _isStale = true;

    // An inner node holds both children's boxes, so a walk tests the pair at once from one cache line. Lanes 0-3 of
    // Mins and Maxs hold the left child's box, 4-7 the right one's, as x, y, z and a fourth lane. Under Max that
    // lane is +∞; under Min it carries the child's reference, read as an int, and is masked to 0 before any test,
    // so the fourth lane never decides a ray's entry or exit, nor an overlap.
    private struct Node
    {
        public Vector256<float> Mins;
        public Vector256<float> Maxs;
    }

    private static readonly Vector256<float> BoxLanes =
        Vector256.Create(-1, -1, -1, 0, -1, -1, -1, 0).AsSingle();
    private static readonly Vector256<float> LeftBoxLanes = Vector256.Create(-1, -1, -1, 0, 0, 0, 0, 0).AsSingle();
    private static readonly Vector256<float> RightBoxLanes = Vector256.Create(0, 0, 0, 0, -1, -1, -1, 0).AsSingle();

    public int Count => _proxies.Count;

    public void Add(RayProxy proxy)
    {
        proxy.Index = _proxies.Count;
        _proxies.Add(proxy);
        _isStale = true;
        // Room for the build is made as colliders join, so a query after a crowd joined allocates nothing.
        if (_work.Length < _proxies.Count)
        {
            Array.Resize(ref _work, _proxies.Capacity);
            Array.Resize(ref _sums, _proxies.Capacity);
            Array.Resize(ref _order, _proxies.Capacity);
            Array.Resize(ref _parents, _proxies.Capacity);
            // The nodes are written afresh by the build the join calls for, so nothing is copied.
            _nodes = GC.AllocateUninitializedArray<Node>(_proxies.Capacity + 1, pinned: true);
            long start = Marshal.UnsafeAddrOfPinnedArrayElement(_nodes, 0);
            _nodeOffset = (nint)((LineBytes - start % LineBytes) % LineBytes);
        }
    }

    public void Remove(RayProxy proxy)
    {
        int index = proxy.Index;
        int last = _proxies.Count - 1;
        RayProxy moved = _proxies[last];
        _proxies[index] = moved;
        moved.Index = index;
        _proxies.RemoveAt(last);
        proxy.Index = -1;
        _isStale = true;
        // The built leaves are read only after the next build, which copies them afresh; until then they would keep
        // the collider that left, and its whole scene with it, alive: a tree no query asks again (a layer only one
        // battle used) held every battle before.
        if (_leafCount > 0)
        {
            Array.Clear(_work, 0, _leafCount);
            _leafCount = 0;
        }
    }

    /// <summary>The leaf's grown box was set anew: the boxes above it follow, or the tree is marked for a new
    /// build once refits have worn it.</summary>
    public void Refitted(RayProxy proxy)
    {
        if (_isStale) return;
        if (++_refits >= _proxies.Count)
        {
            _isStale = true;
            return;
        }
        (Vector128<float> min, Vector128<float> max) = Lanes(proxy.WorldBoundingBox);
        for (int slot = proxy.NodePtr; slot != NoParent; slot = _parents[slot >> 1])
        {
            ref Node parent = ref NodeAt(slot >> 1);
            // Only the box lanes are written: the fourth lanes keep the children's references.
            Vector256<float> side = (slot & 1) == 0 ? LeftBoxLanes : RightBoxLanes;
            Vector256<float> wideMin = Vector256.Create(min, min), wideMax = Vector256.Create(max, max);
            // Every kept box is the union of those below it, so a box that comes out as it was leaves every box
            // above it as it was too: a leaf moving inside its neighbours' extent stops a level or two up.
            if (SameBoxBits(parent, wideMin, wideMax, side)) return;
            parent.Mins = Vector256.ConditionalSelect(side, wideMin, parent.Mins);
            parent.Maxs = Vector256.ConditionalSelect(side, wideMax, parent.Maxs);
            Vector256<float> mins = parent.Mins & BoxLanes;
            min = Vector128.Min(mins.GetLower(), mins.GetUpper());
            max = Vector128.Max(parent.Maxs.GetLower(), parent.Maxs.GetUpper());
        }
        (_rootMin, _rootMax) = (min, max);
    }

    // Bit for bit, so a box held as -0 where +0 came out is written as it would have been.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameBoxBits(in Node node, Vector256<float> mins, Vector256<float> maxs, Vector256<float> side)
        => ((Vector256.Equals(node.Mins.AsInt32(), mins.AsInt32()) & Vector256.Equals(node.Maxs.AsInt32(),
            maxs.AsInt32()) & side.AsInt32()) == side.AsInt32());

    /// <summary>Builds the tree anew if it went stale; called before a query.</summary>
    public void Prepare()
    {
        if (!_isStale) return;
        _isStale = false;
        _refits = 0;
        int count = _proxies.Count;
        _leafCount = count;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            JBoundingBox box = _proxies[i].WorldBoundingBox;
            _sums[i] = box.Min + box.Max;
            _order[i] = i;
        }
        int nodes = 0;
        _root = Build(0, count, NoParent, ref nodes, out _rootMin, out _rootMax);
    }

    /// <summary>
    /// Walks the leaves whose grown boxes the ray enters at some t in [0, reach], nearer boxes first; a box entered
    /// past the reach the visitor has left so far is passed over. The stacks are the caller's, of
    /// <see cref="StackDepth"/> entries each.
    /// </summary>
    public void Cast<T>(in RaySlabs ray, ref T visitor, ref float reach, Span<int> stack, Span<float> enters)
        where T : struct, IQueryLeafVisitor
    {
        if (_leafCount == 0 || !ray.Enters(_rootMin, _rootMax, reach, out _)) return;
        // The walk goes straight down into the nearer child and keeps only the farther one for later: the same
        // order as pushing both, without a round trip through the stack at every level.
        ref int stackAt = ref MemoryMarshal.GetReference(stack);
        ref float entersAt = ref MemoryMarshal.GetReference(enters);
        ref Node nodes = ref NodeAt(0);
        int at = _root, depth = 0;
        while (true)
        {
            if (at >= 0)
            {
                ref Node node = ref Unsafe.Add(ref nodes, at);
                int met = ray.EntersPair(node.Mins & BoxLanes, node.Maxs, reach, out float leftEnter,
                    out float rightEnter);
                if (met == 3)
                {
                    bool rightFirst = rightEnter < leftEnter;
                    int left = Left(ref node), right = Right(ref node);
                    (at, int later) = rightFirst ? (right, left) : (left, right);
                    if ((uint)depth >= (uint)stack.Length) throw new InvalidOperationException("Query tree too deep.");
                    Unsafe.Add(ref stackAt, depth) = later;
                    Unsafe.Add(ref entersAt, depth++) = rightFirst ? leftEnter : rightEnter;
                    continue;
                }
                if (met != 0)
                {
                    at = met == 1 ? Left(ref node) : Right(ref node);
                    continue;
                }
            }
            else
            {
                visitor.Visit(_work[~at], ray, ref reach);
            }
            // Entered where it was kept; a hit found since may have put it out of reach.
            do
            {
                if (depth == 0) return;
                depth--;
            }
            while (Unsafe.Add(ref entersAt, depth) > reach);
            at = Unsafe.Add(ref stackAt, depth);
        }
    }

    /// <summary>Adds every proxy whose grown box meets the box (touching counts) to the list.</summary>
    public void Overlap(in JBoundingBox box, List<RayProxy> into)
    {
        var visitor = new Gather(into);
        Overlap(box, ref visitor);
    }

    /// <summary>Shows the visitor every proxy whose grown box meets the box (touching counts), left before right.
    /// </summary>
    public void Overlap<T>(in JBoundingBox box, ref T visitor)
        where T : struct, IOverlapLeafVisitor
    {
        if (_leafCount == 0) return;
        (Vector128<float> min, Vector128<float> max) = Lanes(box);
        if (!Meets(_rootMin, _rootMax, min, max)) return;
        Vector256<float> mins = Vector256.Create(min, min), maxs = Vector256.Create(max, max);
        Span<int> stack = stackalloc int[StackDepth];
        int depth = 0;
        stack[depth++] = _root;
        while (depth > 0)
        {
            int at = stack[--depth];
            if (at < 0)
            {
                visitor.Visit(_work[~at]);
                continue;
            }
            ref Node node = ref NodeAt(at);
            uint apart = (Vector256.LessThan(node.Maxs, mins) | Vector256.GreaterThan(node.Mins & BoxLanes, maxs))
                .ExtractMostSignificantBits();
            if ((apart & 0xF0) == 0) stack[depth++] = Right(ref node);
            if ((apart & 0x0F) == 0) stack[depth++] = Left(ref node);
        }
    }

    // Node i of the line-aligned run in the pinned array; i is within the tree's room.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Node NodeAt(int index)
        => ref Unsafe.Add(ref Unsafe.AddByteOffset(ref MemoryMarshal.GetArrayDataReference(_nodes), _nodeOffset),
            index);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Left(ref Node node) => Unsafe.Add(ref Unsafe.As<Node, int>(ref node), 3);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Right(ref Node node) => Unsafe.Add(ref Unsafe.As<Node, int>(ref node), 7);

    /// <summary>A box as the tree keeps it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (Vector128<float> Min, Vector128<float> Max) Lanes(in JBoundingBox box)
        => (Vector128.Create(box.Min.X, box.Min.Y, box.Min.Z, 0f),
            Vector128.Create(box.Max.X, box.Max.Y, box.Max.Z, float.PositiveInfinity));

    private static bool Meets(Vector128<float> min, Vector128<float> max, Vector128<float> otherMin,
        Vector128<float> otherMax)
        => (Vector128.LessThan(max, otherMin) | Vector128.GreaterThan(min, otherMax)) == Vector128<float>.Zero;

    // Lays out the subtree of the places [from, to) depth first and returns its reference (a leaf's is
    // ~ its place) and its box; a range is split at the median of its centres along their widest axis. slot is
    // where the subtree's box is kept: its parent × 2 plus its side.
    private int Build(int from, int to, int slot, ref int nodes, out Vector128<float> min, out Vector128<float> max)
    {
        if (to - from == 1)
        {
            RayProxy proxy = _proxies[_order[from]];
            _work[from] = proxy;
            (min, max) = Lanes(proxy.WorldBoundingBox);
            proxy.NodePtr = slot;
            return ~from;
        }
        int index = nodes++;
        _parents[index] = slot;
        int axis = WidestAxis(from, to);
        int middle = (from + to) / 2;
        Select(from, to - 1, middle, axis);
        int left = Build(from, middle, index * 2, ref nodes, out Vector128<float> leftMin,
            out Vector128<float> leftMax);
        int right = Build(middle, to, index * 2 + 1, ref nodes, out Vector128<float> rightMin,
            out Vector128<float> rightMax);
        ref Node node = ref NodeAt(index);
        node.Mins = Vector256.Create(leftMin.WithElement(3, BitConverter.Int32BitsToSingle(left)),
            rightMin.WithElement(3, BitConverter.Int32BitsToSingle(right)));
        node.Maxs = Vector256.Create(leftMax, rightMax);
        min = Vector128.Min(leftMin, rightMin);
        max = Vector128.Max(leftMax, rightMax);
        return index;
    }

    private int WidestAxis(int from, int to)
    {
        JVector low = _sums[from] * 0.5f, high = low;
        for (int i = from + 1; i < to; i++)
        {
            JVector centre = _sums[i] * 0.5f;
            (low, high) = (JVector.Min(low, centre), JVector.Max(high, centre));
        }
        JVector spread = high - low;
        if (spread.X >= spread.Y && spread.X >= spread.Z) return 0;
        return spread.Y >= spread.Z ? 1 : 2;
    }

    // Quickselect: afterwards place k holds the proxy that sorting [low, high] by centre along the axis would put
    // there, none before it lies further along and none after it nearer.
    private void Select(int low, int high, int k, int axis)
    {
        while (low < high)
        {
            float pivot = Key(_sums[(low + high) / 2], axis);
            int i = low, j = high;
            while (i <= j)
            {
                while (Key(_sums[i], axis) < pivot) i++;
                while (Key(_sums[j], axis) > pivot) j--;
                if (i > j) break;
                (_order[i], _order[j]) = (_order[j], _order[i]);
                (_sums[i], _sums[j]) = (_sums[j], _sums[i]);
                i++;
                j--;
            }
            if (k <= j) high = j;
            else if (k >= i) low = i;
            else return;
        }
    }

    private static float Key(in JVector sum, int axis) => axis switch
    {
        0 => sum.X,
        1 => sum.Y,
        _ => sum.Z,
    };

    private readonly struct Gather : IOverlapLeafVisitor
    {
        private readonly List<RayProxy> _into;

        public Gather(List<RayProxy> into) => _into = into;

        public void Visit(RayProxy proxy) => _into.Add(proxy);
    }
}
