using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Vexel;

/// <summary>
/// The colliders again, for queries only: one Jitter2 tree per layer, solids and triggers apart. A query walks only
/// the trees its mask and trigger choice want, so leaves it never wants (the movers' capsules under a hit-box ray)
/// cost it nothing, and no leaf needs a layer test. Kept in step by the world: colliders joining and leaving,
/// moving, changing layer or trigger flag, and bodies moved by a step.
/// </summary>
internal sealed class RayTrees
{
    private const int SlotCount = 64;
    // A tree with fewer leaves is never rebuilt.
    private const int RebuildFloor = 16;
    private readonly DynamicTree?[] _trees = new DynamicTree?[SlotCount];
    private readonly int[] _counts = new int[SlotCount];
    private readonly int[] _joined = new int[SlotCount];
    private ulong _churned;
    // A fixed seed: rebuilt trees come out the same every run, so equally near hits are broken the same way.
    private readonly System.Random _shuffle = new(60);
    private readonly List<RayProxy> _rebuilt = new();
    private ulong _filled;
    private bool _bodiesMoved;

    /// <summary>The tree of a slot from <see cref="Slots"/>.</summary>
    public DynamicTree this[int slot] => _trees[slot]!;

    /// <summary>The slots holding colliders a query on these layers sees, lowest layer first.</summary>
    public ulong Slots(int layerMask, bool triggers)
    {
        ulong wanted = 0;
        var layers = (uint)layerMask;
        while (layers != 0)
        {
            int layer = BitOperations.TrailingZeroCount(layers);
            layers &= layers - 1;
            wanted |= (triggers ? 3ul : 1ul) << (layer * 2);
        }
        return wanted & _filled;
    }

    public void Add(ColliderShape shape) => File(shape.RayProxy, SlotOf(shape.Owner));

    public void Remove(ColliderShape shape)
    {
        RayProxy proxy = shape.RayProxy;
        if (proxy.Slot < 0) return;
        int slot = proxy.Slot;
        _trees[slot]!.RemoveProxy(proxy);
        proxy.Slot = -1;
        if (--_counts[slot] == 0) _filled &= ~(1ul << slot);
    }

    /// <summary>The collider's box changed: its leaf is filed anew once the shape left the box it is filed
    /// under.</summary>
    public void Moved(ColliderShape shape)
    {
        RayProxy proxy = shape.RayProxy;
        if (proxy.Slot < 0 || proxy.StillFits) return;
        proxy.Refit();
        _trees[proxy.Slot]!.Update(proxy);
    }

    /// <summary>The collider's layer or trigger flag may have changed: it moves to the tree it now belongs in.
    /// </summary>
    public void Refile(ColliderShape shape)
    {
        RayProxy proxy = shape.RayProxy;
        if (proxy.Slot < 0 || proxy.Slot == SlotOf(shape.Owner)) return;
        Remove(shape);
        Add(shape);
    }

    /// <summary>Rigid bodies moved (a step, or transforms synced onto them): looked at before the next query.
    /// </summary>
    public void BodiesMoved() => _bodiesMoved = true;

    /// <summary>
    /// Readies the trees for a query: rebuilds those that many colliders joined since their last rebuild (an arena
    /// loaded, a crowd spawned: leaves inserted one by one in the order they came make a poor tree, and a ray walks
    /// many more of its nodes), and brings the leaves of moved rigid bodies' colliders along.
    /// </summary>
    public void Prepare(List<Rigidbody> bodies)
    {
        while (_churned != 0)
        {
            int slot = BitOperations.TrailingZeroCount(_churned);
            _churned &= _churned - 1;
            _joined[slot] = 0;
            Rebuild(_trees[slot]!);
        }
        Follow(bodies);
    }

    // Takes every leaf out and puts them back in a shuffled order, through a list kept for it (the library's own
    // pass makes a new list each time, and rebuilds come back in a battle as units fall and return).
    private void Rebuild(DynamicTree tree)
    {
        var proxies = tree.Proxies;
        for (int i = 0; i < proxies.Count; i++) _rebuilt.Add((RayProxy)proxies[i]);
        for (int i = _rebuilt.Count - 1; i > 0; i--)
        {
            int j = _shuffle.Next(i + 1);
            (_rebuilt[i], _rebuilt[j]) = (_rebuilt[j], _rebuilt[i]);
        }
        foreach (RayProxy proxy in _rebuilt) tree.RemoveProxy(proxy);
        foreach (RayProxy proxy in _rebuilt) tree.AddProxy(proxy, active: false);
        _rebuilt.Clear();
    }

    private void Follow(List<Rigidbody> bodies)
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
                _trees[proxy.Slot]!.Update(proxy);
            }
        }
    }

    private static int SlotOf(Collider collider) => collider.gameObject.layer * 2 + (collider.isTrigger ? 1 : 0);

    private void File(RayProxy proxy, int slot)
    {
        // Query-only trees: no pair is ever kept.
        DynamicTree tree = _trees[slot] ??= new DynamicTree(static (_, _) => false);
        proxy.Refit();
        tree.AddProxy(proxy, active: false);
        proxy.Slot = slot;
        _counts[slot]++;
        _filled |= 1ul << slot;
        // Small trees (the few projectiles in flight) are never rebuilt: their walk is short whatever their shape.
        if (_joined[slot] < int.MaxValue) _joined[slot]++;
        if (_counts[slot] >= RebuildFloor && _joined[slot] >= _counts[slot]) _churned |= 1ul << slot;
    }
}
