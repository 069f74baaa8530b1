using System.Numerics;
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
/// and kept for queries only. Each inner node holds up to four children, the two levels of a median split below it,
/// so a walk tests four boxes at once and goes half as deep. Leaves that leave their boxes are refitted up the tree;
/// once as many refits as leaves have piled up, or colliders joined or left, the tree is built anew before the next
/// query, so a crowd that ran across the arena never leaves a tree of long, overlapping boxes behind. A ray walks
/// it near to far and is cut at the reach its visitor leaves.
/// </summary>
internal sealed class QueryTree
{
    /// <summary>Deep enough for any walk of a tree a median build makes: its depth grows as log4 of the leaves,
    /// and a walk keeps at most three children a level for later.</summary>
    public const int StackDepth = 64;
    private const int NoParent = -1;
    private const int LineBytes = 64;
    private const int Ways = 4;
    private readonly List<RayProxy> _proxies = new();
    // Pinned, so the byte offset that starts the first node on a cache line stays right: a node is two lines.
    private Node[] _nodes = Array.Empty<Node>();
    private nint _nodeOffset;
    // Where each inner node's box is kept: its parent × 4 plus its lane, or NoParent for the root.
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

    // An inner node keeps its children's boxes by axis, lane i for child i, and their references. Lanes past its
    // count hold an empty box (every min +∞, every max −∞), which takes nothing from a union; the walks mask them
    // out by the count.
    [StructLayout(LayoutKind.Sequential, Size = 2 * LineBytes)]
    private struct Node
    {
        public Vector128<float> MinX, MinY, MinZ;
        public Vector128<float> MaxX, MaxY, MaxZ;
        public Vector128<int> Children;
        public int Count;
    }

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
        for (int slot = proxy.NodePtr; slot != NoParent; slot = _parents[slot >> 2])
        {
            ref Node parent = ref NodeAt(slot >> 2);
            // Every kept box is the union of those below it, so a box that comes out as it was leaves every box
            // above it as it was too: a leaf moving inside its neighbours' extent stops a level or two up.
            if (!SetLane(ref parent, slot & 3, min, max)) return;
            (min, max) = Union(parent);
        }
        (_rootMin, _rootMax) = (min, max);
    }

    // Writes the box into the lane; false when the lane held it already, bit for bit, so a box held as -0 where +0
    // came out is written as it would have been.
    private static bool SetLane(ref Node node, int lane, Vector128<float> min, Vector128<float> max)
    {
        ref float minX = ref Unsafe.Add(ref Unsafe.As<Vector128<float>, float>(ref node.MinX), lane);
        ref float minY = ref Unsafe.Add(ref Unsafe.As<Vector128<float>, float>(ref node.MinY), lane);
        ref float minZ = ref Unsafe.Add(ref Unsafe.As<Vector128<float>, float>(ref node.MinZ), lane);
        ref float maxX = ref Unsafe.Add(ref Unsafe.As<Vector128<float>, float>(ref node.MaxX), lane);
        ref float maxY = ref Unsafe.Add(ref Unsafe.As<Vector128<float>, float>(ref node.MaxY), lane);
        ref float maxZ = ref Unsafe.Add(ref Unsafe.As<Vector128<float>, float>(ref node.MaxZ), lane);
        (float x0, float y0, float z0) = (min.GetElement(0), min.GetElement(1), min.GetElement(2));
        (float x1, float y1, float z1) = (max.GetElement(0), max.GetElement(1), max.GetElement(2));
        if (SameBits(minX, x0) && SameBits(minY, y0) && SameBits(minZ, z0) && SameBits(maxX, x1)
            && SameBits(maxY, y1) && SameBits(maxZ, z1))
        {
            return false;
        }
        (minX, minY, minZ, maxX, maxY, maxZ) = (x0, y0, z0, x1, y1, z1);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameBits(float a, float b)
        => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    // The node's box, as the tree keeps boxes: the least min and greatest max over its lanes.
    private static (Vector128<float> Min, Vector128<float> Max) Union(in Node node)
        => (Vector128.Create(Least(node.MinX), Least(node.MinY), Least(node.MinZ), 0f),
            Vector128.Create(Greatest(node.MaxX), Greatest(node.MaxY), Greatest(node.MaxZ), float.PositiveInfinity));

    private static float Least(Vector128<float> v)
        => MathF.Min(MathF.Min(v.GetElement(0), v.GetElement(1)), MathF.Min(v.GetElement(2), v.GetElement(3)));

    private static float Greatest(Vector128<float> v)
        => MathF.Max(MathF.Max(v.GetElement(0), v.GetElement(1)), MathF.Max(v.GetElement(2), v.GetElement(3)));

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
        // The walk goes straight down into the nearest child entered and keeps the others for later, farthest
        // deepest in the stack, so they come off it near to far.
        ref int stackAt = ref MemoryMarshal.GetReference(stack);
        ref float entersAt = ref MemoryMarshal.GetReference(enters);
        ref Node nodes = ref NodeAt(0);
        int at = _root, depth = 0;
        while (true)
        {
            if (at >= 0)
            {
                ref Node node = ref Unsafe.Add(ref nodes, at);
                uint met = ray.EntersFour(node.MinX, node.MinY, node.MinZ, node.MaxX, node.MaxY, node.MaxZ, reach,
                    out Vector128<float> entries) & LaneMask(node.Count);
                if (met != 0)
                {
                    if ((met & (met - 1)) == 0)
                    {
                        at = node.Children.GetElement(BitOperations.TrailingZeroCount(met));
                        continue;
                    }
                    if ((uint)(depth + Ways) > (uint)stack.Length)
                        throw new InvalidOperationException("Query tree too deep.");
                    int top = depth;
                    for (; met != 0; met &= met - 1)
                    {
                        int lane = BitOperations.TrailingZeroCount(met);
                        float enter = entries.GetElement(lane);
                        // Above every kept one entered no later, so of equal entries the earlier lane comes off first.
                        int place = top++;
                        for (; place > depth && Unsafe.Add(ref entersAt, place - 1) <= enter; place--)
                        {
                            Unsafe.Add(ref stackAt, place) = Unsafe.Add(ref stackAt, place - 1);
                            Unsafe.Add(ref entersAt, place) = Unsafe.Add(ref entersAt, place - 1);
                        }
                        Unsafe.Add(ref stackAt, place) = node.Children.GetElement(lane);
                        Unsafe.Add(ref entersAt, place) = enter;
                    }
                    depth = top - 1;
                    at = Unsafe.Add(ref stackAt, depth);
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

    /// <summary>Shows the visitor every proxy whose grown box meets the box (touching counts), each node's children
    /// in lane order.</summary>
    public void Overlap<T>(in JBoundingBox box, ref T visitor)
        where T : struct, IOverlapLeafVisitor
    {
        if (_leafCount == 0) return;
        (Vector128<float> min, Vector128<float> max) = Lanes(box);
        if (!Meets(_rootMin, _rootMax, min, max)) return;
        (Vector128<float> lowX, Vector128<float> lowY, Vector128<float> lowZ) = (Vector128.Create(box.Min.X),
            Vector128.Create(box.Min.Y), Vector128.Create(box.Min.Z));
        (Vector128<float> highX, Vector128<float> highY, Vector128<float> highZ) = (Vector128.Create(box.Max.X),
            Vector128.Create(box.Max.Y), Vector128.Create(box.Max.Z));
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
            uint apart = (Vector128.LessThan(node.MaxX, lowX) | Vector128.GreaterThan(node.MinX, highX)
                | Vector128.LessThan(node.MaxY, lowY) | Vector128.GreaterThan(node.MinY, highY)
                | Vector128.LessThan(node.MaxZ, lowZ) | Vector128.GreaterThan(node.MinZ, highZ))
                .ExtractMostSignificantBits();
            uint met = ~apart & LaneMask(node.Count);
            if (met == 0) continue;
            if (depth + Ways > stack.Length) throw new InvalidOperationException("Query tree too deep.");
            // Pushed last lane first, so the first comes off first.
            for (int lane = Ways - 1; lane >= 0; lane--)
            {
                if ((met >> lane & 1) != 0) stack[depth++] = node.Children.GetElement(lane);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint LaneMask(int count) => (1u << count) - 1;

    // Node i of the line-aligned run in the pinned array; i is within the tree's room.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Node NodeAt(int index)
        => ref Unsafe.Add(ref Unsafe.AddByteOffset(ref MemoryMarshal.GetArrayDataReference(_nodes), _nodeOffset),
            index);

    /// <summary>A box as the tree keeps it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (Vector128<float> Min, Vector128<float> Max) Lanes(in JBoundingBox box)
        => (Vector128.Create(box.Min.X, box.Min.Y, box.Min.Z, 0f),
            Vector128.Create(box.Max.X, box.Max.Y, box.Max.Z, float.PositiveInfinity));

    private static bool Meets(Vector128<float> min, Vector128<float> max, Vector128<float> otherMin,
        Vector128<float> otherMax)
        => (Vector128.LessThan(max, otherMin) | Vector128.GreaterThan(min, otherMax)) == Vector128<float>.Zero;

    // Lays out the subtree of the places [from, to) depth first and returns its reference (a leaf's is
    // ~ its place) and its box. A range is split at the median of its centres along their widest axis, and each
    // half of more than one place again, into the node's two to four children. slot is where the subtree's box is
    // kept: its parent × 4 plus its lane.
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
        int middle = Split(from, to);
        // The children's ranges run between these bounds, a half of one place left whole.
        int lower = middle - from > 1 ? Split(from, middle) : -1;
        int upper = to - middle > 1 ? Split(middle, to) : -1;
        Span<int> bounds = [from, lower, middle, upper, to];
        var empty = Vector128.Create(float.PositiveInfinity);
        ref Node node = ref NodeAt(index);
        (node.MinX, node.MinY, node.MinZ) = (empty, empty, empty);
        (node.MaxX, node.MaxY, node.MaxZ) = (-empty, -empty, -empty);
        int lane = 0, start = from;
        Span<int> children = stackalloc int[Ways];
        for (int b = 1; b < bounds.Length; b++)
        {
            if (bounds[b] < 0) continue;
            int child = Build(start, bounds[b], index * Ways + lane, ref nodes, out Vector128<float> childMin,
                out Vector128<float> childMax);
            SetLane(ref node, lane, childMin, childMax);
            children[lane++] = child;
            start = bounds[b];
        }
        node.Children = Vector128.Create(children[0], children[1], lane > 2 ? children[2] : 0,
            lane > 3 ? children[3] : 0);
        node.Count = lane;
        (min, max) = Union(node);
        return index;
    }

    // Orders the places [from, to) about their median centre along the widest axis and returns the median place.
    private int Split(int from, int to)
    {
        int middle = (from + to) / 2;
        Select(from, to - 1, middle, WidestAxis(from, to));
        return middle;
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
