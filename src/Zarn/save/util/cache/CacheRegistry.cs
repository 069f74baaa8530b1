namespace Quorbel.Cache;

/// <summary>One cache per key and value type pair; the first request's parameters make it.</summary>
public sealed class CacheRegistry
{
    private readonly Dictionary<(Type, Type), object> _caches;
    private readonly TimeProvider _clock;

    public CacheRegistry(int initialCapacity, TimeProvider clock)
    {
        _caches = new Dictionary<(Type, Type), object>(initialCapacity);
        _clock = clock;
    }

    public ICache<TKey, TValue> Get<TKey, TValue>(int initialCapacity, int maxCapacity, int expiration)
        where TKey : notnull
    {
        var pair = (typeof(TKey), typeof(TValue));
        if (_caches.TryGetValue(pair, out var cache)) return (ICache<TKey, TValue>)cache;
        var made = new SimpleCache<TKey, TValue>(initialCapacity, maxCapacity, expiration, _clock, _caches.Count);
        _caches[pair] = made;
        return made;
    }
}
