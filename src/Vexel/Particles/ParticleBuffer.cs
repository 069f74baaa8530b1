namespace Vexel;

/// <summary>
/// The live particles of one system in one array, oldest first. It grows by doubling up to its limit and never
/// shrinks, so a warm buffer allocates nothing: emissions past the limit are dropped, and a step moves and ages
/// every particle and closes the gaps the dead leave in one pass. Main thread only.
/// </summary>
public sealed class ParticleBuffer
{
    private const int FirstCapacity = 16;

    private Particle[] _items = [];
    private int _count;

    /// <summary>A buffer that holds at most limit particles (at least 1).</summary>
    public ParticleBuffer(int limit = 1000) => Limit = limit;

    /// <summary>The most particles held; lowering it below <see cref="Count"/> drops the newest.</summary>
    public int Limit
    {
        get;
        set
        {
            field = Math.Max(1, value);
            if (_count > field) _count = field;
        }
    }

    /// <summary>The particles alive now.</summary>
    public int Count => _count;

    /// <summary>Slots allocated so far.</summary>
    public int Capacity => _items.Length;

    /// <summary>The live particles, oldest first; valid until the next change.</summary>
    public ReadOnlySpan<Particle> Live => _items.AsSpan(0, _count);

    /// <summary>Adds a particle; false (and nothing kept) when the buffer is at its limit.</summary>
    public bool TryAdd(in Particle particle)
    {
        if (_count >= Limit) return false;
        if (_count == _items.Length) Array.Resize(ref _items, Math.Min(Limit, Math.Max(FirstCapacity, _count * 2)));
        _items[_count++] = particle;
        return true;
    }

    /// <summary>Ages every particle by dt, drops those past their lifetime and moves the rest by their velocity.
    /// </summary>
    public void Step(float dt)
    {
        Particle[] items = _items;
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref items[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.position += p.velocity * dt;
            if (kept != i) items[kept] = p;
            kept++;
        }
        _count = kept;
    }

    /// <summary>Drops every particle and keeps the slots.</summary>
    public void Clear() => _count = 0;
}
