namespace Quorbel.Cache;

/// <summary>
/// A cache whose values live a fixed number of seconds. Clean-up is one random probe per insertion while the
/// cache is within its maximum, and a purge of expired entries once it is over it (live entries always stay).
/// Main thread only.
/// </summary>
public sealed class SimpleCache<TKey, TValue> : ICache<TKey, TValue>
    where TKey : notnull
{
    private readonly Random _rand;
    private readonly Dictionary<TKey, Entry> _values;
    // The keys in probe order, so a probe is one index rather than a walk of the map.
    private readonly List<TKey> _keys;
    private readonly int _maxCapacity;
    private readonly int _defaultExpiration;
    private readonly TimeProvider _clock;
    private readonly bool _liveAtExpiration;

    /// <param name="expiration">Seconds of life given to each stored value.</param>
    /// <param name="clock">Where now (UTC) comes from.</param>
    /// <param name="seed">Seeds the clean-up probe, so runs repeat.</param>
    /// <param name="liveAtExpiration">Whether a value still answers at the very moment it expires.</param>
    public SimpleCache(
        int initialCapacity,
        int maxCapacity,
        int expiration,
        TimeProvider clock,
        int seed,
        bool liveAtExpiration = true)
    {
        _liveAtExpiration = liveAtExpiration;
        _values = new Dictionary<TKey, Entry>(initialCapacity);
        _keys = new List<TKey>(initialCapacity);
        _maxCapacity = maxCapacity;
        _defaultExpiration = expiration;
        _clock = clock;
        _rand = new Random(seed);
    }

    public int Count => _values.Count;

    public bool TryGet(TKey key, out TValue? value)
    {
        if (_values.TryGetValue(key, out var entry))
        {
            if (!entry.Value.HasExpired)
            {
                value = entry.Value.Value;
                return true;
            }
            Remove(key);
        }
        value = default;
        return false;
    }

    public void Put(TKey key, TValue value)
    {
        if (_values.TryGetValue(key, out var entry))
        {
            entry.Value.Set(value, _defaultExpiration);
            return;
        }
        _values.Add(key, new Entry(new TransientValue<TValue>(value, _defaultExpiration, _clock, _liveAtExpiration), _keys.Count));
        _keys.Add(key);
        if (_values.Count > _maxCapacity) PurgeExpired();
        else ProbeOne();
    }

    private void PurgeExpired()
    {
        for (int i = _keys.Count - 1; i >= 0; i--)
        {
            if (_values[_keys[i]].Value.HasExpired) Remove(_keys[i]);
        }
    }

    // Positions 0 to count - 2: the entry just added is never the one probed.
    private void ProbeOne()
    {
        TKey key = _keys[_rand.Next(Math.Max(1, _keys.Count - 1))];
        if (_values[key].Value.HasExpired) Remove(key);
    }

    private void Remove(TKey key)
    {
        int index = _values[key].Index;
        int last = _keys.Count - 1;
        if (index != last)
        {
            TKey moved = _keys[last];
            _keys[index] = moved;
            _values[moved] = _values[moved] with { Index = index };
        }
        _keys.RemoveAt(last);
        _values.Remove(key);
    }

    private readonly record struct Entry(TransientValue<TValue> Value, int Index);
}
