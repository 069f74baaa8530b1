using Framework.Core;
using Quorbel.Cache;

namespace Zarn.Social;

// The registry of small expiring in-memory caches, one per key and value type.
public sealed partial class CustomCacheManager
{
    /// <summary>The kinds of cache the registry makes room for.</summary>
    public const int RegistryCapacity = 5;

    /// <summary>The room each new cache starts with.</summary>
    public const int CacheInitialCapacity = 10;

    // One registry per world, over the world's clock: two games in one process never share a cached value.
    private static readonly WorldLocal<CacheRegistry> _registries = new(static () =>
        new CacheRegistry(RegistryCapacity, WorldClock.Current, liveAtExpiration: false));

    /// <summary>
    /// The shared cache from <typeparamref name="TKey"/> to <typeparamref name="TValue"/>. The first request for
    /// a pair makes it with these limits (values live <paramref name="expiration"/> seconds, and once it holds
    /// more than <paramref name="maxCapacity"/> the expired ones go); later requests get that cache whatever they
    /// pass. A value is gone from the moment it expires.
    /// </summary>
    public static ICache<TKey, TValue> Cache<TKey, TValue>(int maxCapacity, int expiration)
        where TKey : notnull =>
        _registries.Value.Get<TKey, TValue>(CacheInitialCapacity, maxCapacity, expiration);
}
