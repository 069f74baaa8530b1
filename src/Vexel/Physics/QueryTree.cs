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
    private const int NoNode = -1;
    private readonly List<RayProxy> _proxies = new();
    private Node[] _nodes = Array.Empty<Node>();
    private RayProxy[] _work = Array.Empty<RayProxy>();
    private int _nodeCount;
    private int _refits;
    private bool _isStale = true;

    // Boxes are kept as four lanes: x, y, z, then 0 under Min and +∞ under Max, so the fourth lane never decides a
    // ray's entry or exit, nor an overlap.
    private struct Node
    {
        public Vector128<float> Min;
        public Vector128<float> Max;
        public int Left;
        public int Right;
        public int Parent;
        public RayProxy? Proxy;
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
            Array.Resize(ref _nodes, 2 * _proxies.Capacity);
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
        int node = proxy.NodePtr;
        (_nodes[node].Min, _nodes[node].Max) = Lanes(proxy.WorldBoundingBox);
        for (int at = _nodes[node].Parent; at != NoNode; at = _nodes[at].Parent)
        {
            ref Node parent = ref _nodes[at];
            parent.Min = Vector128.Min(_nodes[parent.Left].Min, _nodes[parent.Right].Min);
            parent.Max = Vector128.Max(_nodes[parent.Left].Max, _nodes[parent.Right].Max);
        }
    }

    /// <summary>Builds the tree anew if it went stale; called before a query.</summary>
    public void Prepare()
    {
        if (!_isStale) return;
        _isStale = false;
        _refits = 0;
        int count = _proxies.Count;
        _nodeCount = 0;
        if (count == 0) return;
        _proxies.CopyTo(_work);
        Build(0, count, NoNode);
        // The work list would otherwise keep colliders that leave alive until the next build.
        Array.Clear(_work, 0, count);
    }

    /// <summary>
    /// Walks the leaves whose grown boxes the ray enters at some t in [0, reach], nearer boxes first; a box entered
    /// past the reach the visitor has left so far is passed over. The stacks are the caller's, of
    /// <see cref="StackDepth"/> entries each.
    /// </summary>
    public void Cast<T>(in RaySlabs ray, ref T visitor, ref float reach, Span<int> stack, Span<float> enters)
        where T : struct, IQueryLeafVisitor
    {
        if (_nodeCount == 0 || !ray.Enters(_nodes[0].Min, _nodes[0].Max, reach, out float rootEnter)) return;
        (stack[0], enters[0]) = (0, rootEnter);
        int depth = 1;
        while (depth > 0)
        {
            depth--;
            // Entered where it was pushed; a hit found since may have put it out of reach.
            if (enters[depth] > reach) continue;
            ref Node node = ref _nodes[stack[depth]];
            if (node.Proxy is { } proxy)
            {
                visitor.Visit(proxy, ray, ref reach);
                continue;
            }
            ref Node l = ref _nodes[node.Left];
            ref Node r = ref _nodes[node.Right];
            bool left = ray.Enters(l.Min, l.Max, reach, out float leftEnter);
            bool right = ray.Enters(r.Min, r.Max, reach, out float rightEnter);
            // The nearer child goes on top, so its hits cut the reach before the farther one is looked at.
            if (right && (!left || rightEnter < leftEnter))
            {
                if (left) (stack[depth], enters[depth], depth) = (node.Left, leftEnter, depth + 1);
                (stack[depth], enters[depth], depth) = (node.Right, rightEnter, depth + 1);
            }
            else if (left)
            {
                if (right) (stack[depth], enters[depth], depth) = (node.Right, rightEnter, depth + 1);
                (stack[depth], enters[depth], depth) = (node.Left, leftEnter, depth + 1);
            }
        }
    }

    /// <summary>Adds every proxy whose grown box meets the box (touching counts) to the list.</summary>
    public void Overlap(in JBoundingBox box, List<RayProxy> into)
    {
        if (_nodeCount == 0) return;
        (Vector128<float> min, Vector128<float> max) = Lanes(box);
        Span<int> stack = stackalloc int[StackDepth];
        int depth = 0;
        stack[depth++] = 0;
        while (depth > 0)
        {
            ref Node node = ref _nodes[stack[--depth]];
            if ((Vector128.LessThan(node.Max, min) | Vector128.GreaterThan(node.Min, max)) != Vector128<float>.Zero)
            {
                continue;
            }
            if (node.Proxy is { } proxy)
            {
                into.Add(proxy);
                continue;
            }
            stack[depth++] = node.Right;
            stack[depth++] = node.Left;
        }
    }

    /// <summary>A box as the tree keeps it.</summary>
    public static (Vector128<float> Min, Vector128<float> Max) Lanes(in JBoundingBox box)
        => (Vector128.Create(box.Min.X, box.Min.Y, box.Min.Z, 0f),
            Vector128.Create(box.Max.X, box.Max.Y, box.Max.Z, float.PositiveInfinity));

    // Lays out the subtree of the proxies in _work[from, to) depth first and returns its root; a range is split at
    // the median of its centres along their widest axis.
    private int Build(int from, int to, int parent)
    {
        int index = _nodeCount++;
        ref Node node = ref _nodes[index];
        node.Parent = parent;
        if (to - from == 1)
        {
            RayProxy proxy = _work[from];
            (node.Min, node.Max) = Lanes(proxy.WorldBoundingBox);
            (node.Left, node.Right, node.Proxy) = (NoNode, NoNode, proxy);
            proxy.NodePtr = index;
            return index;
        }
        node.Proxy = null;
        int axis = WidestAxis(from, to);
        int middle = (from + to) / 2;
        Select(from, to - 1, middle, axis);
        // The node array was sized before the build, so the ref stays good through the children's builds.
        int left = Build(from, middle, index);
        int right = Build(middle, to, index);
        (node.Left, node.Right) = (left, right);
        node.Min = Vector128.Min(_nodes[left].Min, _nodes[right].Min);
        node.Max = Vector128.Max(_nodes[left].Max, _nodes[right].Max);
        return index;
    }

    private int WidestAxis(int from, int to)
    {
        JVector low = Centre(_work[from]), high = low;
        for (int i = from + 1; i < to; i++)
        {
            JVector centre = Centre(_work[i]);
            (low, high) = (JVector.Min(low, centre), JVector.Max(high, centre));
        }
        JVector spread = high - low;
        if (spread.X >= spread.Y && spread.X >= spread.Z) return 0;
        return spread.Y >= spread.Z ? 1 : 2;
    }

    // Quickselect: afterwards _work[k] holds the proxy that sorting [low, high] by centre along the axis would put
    // there, none before it lies further along and none after it nearer.
    private void Select(int low, int high, int k, int axis)
    {
        while (low < high)
        {
            float pivot = Key(_work[(low + high) / 2], axis);
            int i = low, j = high;
            while (i <= j)
            {
                while (Key(_work[i], axis) < pivot) i++;
                while (Key(_work[j], axis) > pivot) j--;
                if (i > j) break;
                (_work[i], _work[j]) = (_work[j], _work[i]);
                i++;
                j--;
            }
            if (k <= j) high = j;
            else if (k >= i) low = i;
            else return;
        }
    }

    private static JVector Centre(RayProxy proxy)
    {
        JBoundingBox box = proxy.WorldBoundingBox;
        return (box.Min + box.Max) * 0.5f;
    }

    private static float Key(RayProxy proxy, int axis)
    {
        JBoundingBox box = proxy.WorldBoundingBox;
        return axis switch
        {
            0 => box.Min.X + box.Max.X,
            1 => box.Min.Y + box.Max.Y,
            _ => box.Min.Z + box.Max.Z,
        };
    }
}
