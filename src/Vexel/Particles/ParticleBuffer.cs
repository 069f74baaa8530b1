using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>
/// The live particles of one system in one array, oldest first. It grows by doubling up to its limit and never
/// shrinks, so a warm buffer allocates nothing: emissions past the limit are dropped, and a step moves and ages
/// every particle and closes the gaps the dead leave in one pass. Main thread only.
/// </summary>
public sealed class ParticleBuffer
{
    private const int FirstCapacity = 16;
    // The low corner of a box around nothing; its negation is the high one.
    private static readonly Vector3 Empty = new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);

    private Particle[] _items = [];
    private int _count;
    private Vector3 _lo = Empty, _hi = -Empty;
    private bool _hasExtent = true;

    /// <summary>A buffer that holds at most limit particles (at least 1).</summary>
    public ParticleBuffer(int limit = 1000) => Limit = limit;

    /// <summary>The most particles held; lowering it below <see cref="Count"/> drops the newest.</summary>
    public int Limit
    {
        get;
        set
        {
            field = Math.Max(1, value);
            if (_count <= field) return;
            _count = field;
            _hasExtent = false;
            Touch();
        }
    }

    /// <summary>The particles alive now.</summary>
    public int Count => _count;

    /// <summary>Rises (never below 0) whenever the live particles or their box may have changed.</summary>
    internal int Version { get; private set; }

    /// <summary>Slots allocated so far.</summary>
    public int Capacity => _items.Length;

    /// <summary>The live particles, oldest first; valid until the next change.</summary>
    public ReadOnlySpan<Particle> Live => _items.AsSpan(0, _count);

    /// <summary>Makes slots for count particles now (at most the limit), so that adding up to them allocates nothing.
    /// </summary>
    public void Reserve(int count)
    {
        int slots = Math.Min(Limit, count);
        if (slots > _items.Length) Array.Resize(ref _items, slots);
    }

    /// <summary>Adds a particle; false (and nothing kept) when the buffer is at its limit.</summary>
    public bool TryAdd(in Particle particle)
    {
        if (_count >= Limit) return false;
        if (_count == _items.Length) Array.Resize(ref _items, Math.Min(Limit, Math.Max(FirstCapacity, _count * 2)));
        _items[_count++] = particle;
        Touch();
        if (_hasExtent) Widen(ref _lo, ref _hi, particle);
        return true;
    }

    /// <summary>Ages every particle by dt, drops those past their lifetime and moves the rest by their velocity.
    /// </summary>
    public void Step(float dt)
    {
        // Nothing alive, nothing to change: an idle effect keeps its box.
        if (_count == 0) return;
        Touch();
        Span<Particle> items = _items.AsSpan(0, _count);
        Vector3 lo = Empty, hi = -Empty;
        // Survivors move up in runs: oldest first, the dead mostly lead, so the rest moves in one block copy
        // rather than particle by particle.
        int kept = 0, run = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref Particle p = ref items[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                kept = Close(items, run, i, kept);
                run = i + 1;
                continue;
            }
            p.position += p.velocity * dt;
            Widen(ref lo, ref hi, p);
        }
        _count = Close(items, run, items.Length, kept);
        (_lo, _hi, _hasExtent) = (lo, hi, true);
    }

    private static int Close(Span<Particle> items, int from, int to, int kept)
    {
        if (to == from) return kept;
        if (from != kept) items[from..to].CopyTo(items[kept..]);
        return kept + (to - from);
    }

    /// <summary>
    /// The corners of a box around every live particle, each its size about its position; false (and infinite
    /// corners) without any. Kept as particles come and go, so it costs no pass over them.
    /// </summary>
    public bool TryGetExtent(out Vector3 lo, out Vector3 hi)
    {
        if (!_hasExtent) Measure();
        (lo, hi) = (_lo, _hi);
        return _count > 0;
    }

    private void Measure()
    {
        Vector3 lo = Empty, hi = -Empty;
        foreach (ref readonly Particle p in Live) Widen(ref lo, ref hi, p);
        (_lo, _hi, _hasExtent) = (lo, hi, true);
    }

    // Min and Max are exact and order-free (NaN wins either way), so a box widened in any order is the same box.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Widen(ref Vector3 lo, ref Vector3 hi, in Particle p)
    {
        Vector3 half = p.size * 0.5f;
        lo = Vector3.Min(lo, p.position - half);
        hi = Vector3.Max(hi, p.position + half);
    }

    /// <summary>Drops every particle and keeps the slots.</summary>
    public void Clear()
    {
        _count = 0;
        (_lo, _hi, _hasExtent) = (Empty, -Empty, true);
        Touch();
    }

    private void Touch() => Version = (Version + 1) & int.MaxValue;
}
