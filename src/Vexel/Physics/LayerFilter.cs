using Jitter2.Collision;

namespace Vexel;

/// <summary>
/// Decides which collider pairs may touch: the 32-layer matrix, pairs switched off one by one, triggers (never)
/// and movers that detect no collisions. Jitter2 asks it for every overlapping pair of bounding boxes; the capsule
/// mover asks it too, so both follow the same rules.
/// </summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    /// <summary>The layer that collides with nothing at first (free flight passes through everything).</summary>
    public const int NoCollisionLayer = 1;

    private readonly uint[] _collides = new uint[32];
    // Keyed by both instance ids in one number, lower id high: asked for every pair the step walks, and a pair of
    // ints hashed and compared as a tuple cost several times as much.
    private readonly HashSet<long> _ignoredPairs = new();
    private int _reservedPairs;

    public LayerFilter()
    {
        for (int i = 0; i < 32; i++) _collides[i] = i == NoCollisionLayer ? 0u : ~(1u << NoCollisionLayer);
    }

    public bool LayersCollide(int a, int b) => (_collides[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>The layers, as a mask, that colliders of layer touch.</summary>
    public int CollidesWith(int layer) => (int)_collides[layer & 31];

    public void SetLayersCollide(int a, int b, bool collide)
    {
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
    }

    /// <summary>Room for that many more switched-off pairs than reserved so far.</summary>
    public void ReservePairs(int pairs)
    {
        _reservedPairs += pairs;
        _ignoredPairs.EnsureCapacity(_reservedPairs);
    }

    public bool IsPairIgnored(Collider a, Collider b) => _ignoredPairs.Count != 0 && _ignoredPairs.Contains(Key(a, b));

    public void SetPairIgnored(Collider a, Collider b, bool ignore)
    {
        if (ignore) _ignoredPairs.Add(Key(a, b));
        else _ignoredPairs.Remove(Key(a, b));
    }

    /// <summary>Forgets the pairs of a collider that left for good.</summary>
    public void Forget(Collider collider)
    {
        if (_ignoredPairs.Count == 0) return;
        int id = collider.GetInstanceID();
        _ignoredPairs.RemoveWhere(p => (int)(p >> 32) == id || (int)p == id);
    }

    /// <summary>True when the two colliders may block each other (used by the mover as well).</summary>
    public bool MayTouch(Collider a, Collider b)
    {
        if (a.isTrigger || b.isTrigger) return false;
        if (IsSilentMover(a) || IsSilentMover(b)) return false;
        return LayersCollide(a.gameObject.layer, b.gameObject.layer) && !IsPairIgnored(a, b);
    }

    /// <summary>True when other stops a moving capsule: even a mover that detects no collisions is blocked.</summary>
    public bool BlocksMover(CharacterController mover, Collider other)
    {
        if (other.isTrigger || other is CharacterController { detectCollisions: false }) return false;
        return LayersCollide(mover.gameObject.layer, other.gameObject.layer) && !IsPairIgnored(mover, other);
    }

    private static bool IsSilentMover(Collider c) => c is CharacterController { detectCollisions: false };

    // Asked for every overlapping pair of boxes: the cheap layer test goes first.
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        Collider ca = a.Owner;
        Collider cb = b.Owner;
        if ((_collides[ca.gameObject.layer] & (1u << cb.gameObject.layer)) == 0) return false;
        if (ca.isTrigger || cb.isTrigger || IsSilentMover(ca) || IsSilentMover(cb)) return false;
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(Key(ca, cb));
    }

    private static long Key(Collider a, Collider b)
    {
        int x = a.GetInstanceID();
        int y = b.GetInstanceID();
        (int low, int high) = x < y ? (x, y) : (y, x);
        return (long)low << 32 | (uint)high;
    }
}
