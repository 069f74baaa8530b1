namespace Quorbel.Cache;

/// <summary>One cache per key and value type pair; the first request's parameters make it.</summary>
public sealed class CacheRegistry
{
    private readonly Dictionary<(Type, Type), object> _caches;
    private readonly TimeProvider _clock;
    private readonly bool _liveAtExpiration;

    /// <param name="liveAtExpiration">Whether a value still answers at the very moment it expires; false makes
    /// it gone from that moment on.</param>
    public CacheRegistry(int initialCapacity, TimeProvider clock, bool liveAtExpiration = true)
    {
        _caches = new Dictionary<(Type, Type), object>(initialCapacity);
        _clock = clock;
        _liveAtExpiration = liveAtExpiration;
    }

    public ICache<TKey, TValue> Get<TKey, TValue>(int initialCapacity, int maxCapacity, int expiration)
        where TKey : notnull
    {
        var pair = (typeof(TKey), typeof(TValue));
        if (_caches.TryGetValue(pair, out var cache)) return (ICache<TKey, TValue>)cache;
        var made = new SimpleCache<TKey, TValue>(initialCapacity, maxCapacity, expiration, _clock, _caches.Count,
            _liveAtExpiration);
        _caches[pair] = made;
        return made;
    }
}
