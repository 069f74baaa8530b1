using Framework.Core;

namespace Zarn.Social;

/// <summary>The shared caches, one per key and value type in each world; the first caller sets its capacity and
/// expiry.</summary>
public static class CustomCacheManager
{
    private static readonly WorldLocal<Dictionary<Type, object>> _caches = new(static () => new());

    public static CustomCache<TKey, TValue> Cache<TKey, TValue>(int maxCapacity, int expiration) where TKey : notnull
    {
        Dictionary<Type, object> caches = _caches.Value;
        Type type = typeof(CustomCache<TKey, TValue>);
        if (caches.TryGetValue(type, out object? found)) return (CustomCache<TKey, TValue>)found;
        var cache = new CustomCache<TKey, TValue>(maxCapacity, expiration);
        caches[type] = cache;
        return cache;
    }
}
