using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// The colliders again, for queries only: one <see cref="QueryTree"/> per layer, solids and triggers apart. A query
/// walks only the trees its mask and trigger choice want, so leaves it never wants (the movers' capsules under a
/// hit-box ray) cost it nothing, and no leaf needs a layer test. Each slot's tree is split again by the colliders'
/// query group, so a cast told to leave a group out never walks it. Kept in step by the world: colliders joining
/// and leaving, moving, changing layer, trigger flag or group, and bodies moved by a step.
/// </summary>
internal sealed class RayTrees
{
    private const int SlotCount = 64;
    private const int Groups = Collider.QueryGroups;
    private readonly QueryTree?[] _trees = new QueryTree?[SlotCount * Groups];
    // The slots with any collider, and for each slot its groups with any.
    private ulong _filled;
    private readonly byte[] _groupsFilled = new byte[SlotCount];
    private bool _bodiesMoved;
    private readonly List<(int[] Stack, float[] Enters)> _walkStacks = new();
    private int _casting;

    /// <summary>The slots holding colliders a query on these layers sees, lowest layer first.</summary>
    public ulong Slots(int layerMask, bool triggers) => LayerSlots(layerMask, triggers) & _filled;

    /// <summary>The slots of the layers in the mask, their triggers' too when asked, filled or not.</summary>
    public static ulong LayerSlots(int layerMask, bool triggers = true)
    {
        ulong slots = 0;
        var layers = (uint)layerMask;
        while (layers != 0)
        {
            int layer = BitOperations.TrailingZeroCount(layers);
            layers &= layers - 1;
            slots |= (triggers ? 3ul : 1ul) << (layer * 2);
        }
        return slots;
    }

    public void Add(ColliderShape shape) => File(shape.RayProxy, TreeOf(shape.Owner));

    public void Remove(ColliderShape shape)
    {
        RayProxy proxy = shape.RayProxy;
        if (proxy.Slot < 0) return;
        int index = proxy.Slot;
        QueryTree tree = _trees[index]!;
        tree.Remove(proxy);
        proxy.Slot = -1;
        if (tree.Count != 0) return;
        int slot = index / Groups;
        _groupsFilled[slot] &= (byte)~(1 << (index % Groups));
        if (_groupsFilled[slot] == 0) _filled &= ~(1ul << slot);
    }

    /// <summary>The collider's box changed: its leaf is filed anew once the shape left the box it is filed
    /// under.</summary>
    public void Moved(ColliderShape shape)
    {
        RayProxy proxy = shape.RayProxy;
        if (proxy.Slot < 0 || proxy.StillFits) return;
        proxy.Refit();
        _trees[proxy.Slot]!.Refitted(proxy);
    }

    /// <summary>The collider's layer, trigger flag or group may have changed: it moves to the tree it now belongs
    /// in.</summary>
    public void Refile(ColliderShape shape)
    {
        RayProxy proxy = shape.RayProxy;
        if (proxy.Slot < 0 || proxy.Slot == TreeOf(shape.Owner)) return;
        Remove(shape);
        Add(shape);
    }

    /// <summary>Rigid bodies moved (a step, or transforms synced onto them): looked at before the next query.
    /// </summary>
    public void BodiesMoved() => _bodiesMoved = true;

    /// <summary>Readies the trees for a query: the leaves of moved rigid bodies' colliders are brought along (each
    /// tree builds itself anew, where it must, as a query first walks it).</summary>
    public void Prepare(List<Rigidbody> bodies)
    {
        if (!_bodiesMoved) return;
        _bodiesMoved = false;
        foreach (Rigidbody rb in bodies)
        {
            if (rb.Body is not { } body) continue;
            for (int i = 0; i < body.Shapes.Count; i++)
            {
                if (body.Shapes[i] is not ColliderShape { RayProxy: { Slot: >= 0 } proxy } || proxy.StillFits) continue;
                proxy.Refit();
                _trees[proxy.Slot]!.Refitted(proxy);
            }
        }
    }

    /// <summary>Walks the ray through the trees of the slots, lowest first, the reach the visitor leaves in one
    /// carried into the next; in the skipped slots, the trees of the skipped groups (a mask, bit per group) are left
    /// out.</summary>
    public void Cast<T>(ulong slots, in JVector origin, in JVector direction, ref T visitor, ref float reach,
        ulong skippedSlots = 0, int skippedGroups = 0)
        where T : struct, IQueryLeafVisitor
    {
        var ray = new RaySlabs(origin, direction);
        // The walk's stacks are kept, one pair per cast under way (a visitor may cast again), so no cast clears
        // fresh stack memory for them.
        if (_casting == _walkStacks.Count)
            _walkStacks.Add((new int[QueryTree.StackDepth], new float[QueryTree.StackDepth]));
        (int[] stack, float[] enters) = _walkStacks[_casting++];
        try
        {
            while (slots != 0)
            {
                int slot = NextSlot(ref slots);
                int groups = _groupsFilled[slot];
                if ((skippedSlots >> slot & 1) != 0) groups &= ~skippedGroups;
                while (groups != 0)
                {
                    QueryTree tree = _trees[slot * Groups + NextGroup(ref groups)]!;
                    tree.Prepare();
                    tree.Cast(ray, ref visitor, ref reach, stack, enters);
                }
            }
        }
        finally
        {
            _casting--;
        }
    }

    /// <summary>Shows the visitor the proxies of the slots whose grown boxes meet the box, in no set order.
    /// </summary>
    public void Overlap<T>(ulong slots, in JBoundingBox box, ref T visitor)
        where T : struct, IOverlapLeafVisitor
    {
        while (slots != 0)
        {
            int slot = NextSlot(ref slots);
            for (int groups = _groupsFilled[slot]; groups != 0;)
            {
                QueryTree tree = _trees[slot * Groups + NextGroup(ref groups)]!;
                tree.Prepare();
                tree.Overlap(box, ref visitor);
            }
        }
    }

    /// <summary>Fills the list with the proxies of the slots whose grown boxes meet the box, in the order their
    /// colliders joined the world, so whoever picks among them picks the same way whatever the trees' shape.
    /// </summary>
    public void Query(ulong slots, in JBoundingBox box, List<RayProxy> into)
    {
        into.Clear();
        while (slots != 0)
        {
            int slot = NextSlot(ref slots);
            for (int groups = _groupsFilled[slot]; groups != 0;)
            {
                QueryTree tree = _trees[slot * Groups + NextGroup(ref groups)]!;
                tree.Prepare();
                tree.Overlap(box, into);
            }
        }
        SortByJoinOrder(into);
    }

    // An insertion sort: the lists are short, and it neither allocates nor reorders colliders already in order.
    private static void SortByJoinOrder(List<RayProxy> list)
    {
        Span<RayProxy> items = CollectionsMarshal.AsSpan(list);
        for (int i = 1; i < items.Length; i++)
        {
            RayProxy item = items[i];
            long order = item.JoinOrder;
            int j = i - 1;
            for (; j >= 0 && items[j].JoinOrder > order; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    private static int NextSlot(ref ulong slots)
    {
        int slot = BitOperations.TrailingZeroCount(slots);
        slots &= slots - 1;
        return slot;
    }

    private static int NextGroup(ref int groups)
    {
        int group = BitOperations.TrailingZeroCount(groups);
        groups &= groups - 1;
        return group;
    }

    private static int TreeOf(Collider collider)
        => (collider.gameObject.layer * 2 + (collider.isTrigger ? 1 : 0)) * Groups + collider.queryGroup;

    private void File(RayProxy proxy, int index)
    {
        QueryTree tree = _trees[index] ??= new QueryTree();
        proxy.Refit();
        proxy.JoinOrder = proxy.Shape.Owner.JoinOrder;
        tree.Add(proxy);
        proxy.Slot = index;
        int slot = index / Groups;
        _groupsFilled[slot] |= (byte)(1 << (index % Groups));
        _filled |= 1ul << slot;
    }
}
