/*
 * Pins when the cache lets entries go, and that the registry shares caches by type. Time comes
 * from a manual clock, so entries age only when a test advances it. Expired entries leave either
 * when they are looked up or during a later Put, so the tests of Put read Count before any TryGet
 * could remove something itself.
 */
using Quorbel.Cache;
using Zarn.Tests.core.timers;

namespace Zarn.Tests.save.util;

public sealed class CacheTests
{
    private readonly ManualTime _clock = new(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void AnEntryHoldsAtItsExpirationAndIsRemovedAMillisecondLater()
    {
        var cache = new SimpleCache<string, int>(4, 10, 60, _clock, 1);
        cache.Put("a", 1);

        _clock.Advance(TimeSpan.FromSeconds(60));
        Assert.True(cache.TryGet("a", out int value));
        Assert.Equal(1, value);

        _clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.False(cache.TryGet("a", out value));
        Assert.Equal(0, value);
        // At 60.000 seconds the entry still holds and at 60.001 it is gone; the failed lookup has
        // removed it, not merely hidden it.
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void PuttingAKnownKeyRenewsItsValueAndLife()
    {
        var cache = new SimpleCache<string, int>(4, 10, 60, _clock, 1);
        cache.Put("a", 1);
        _clock.Advance(TimeSpan.FromSeconds(50));

        cache.Put("a", 2);
        // 100 seconds after the first Put but only 50 after the second, from which the life of 60
        // is now counted.
        _clock.Advance(TimeSpan.FromSeconds(50));

        Assert.True(cache.TryGet("a", out int value));
        Assert.Equal(2, value);
    }

    [Fact]
    public void OverItsMaximumTheCacheKeepsEveryLiveEntry()
    {
        var cache = new SimpleCache<int, string>(2, 2, 60, _clock, 1);

        // Twice the maximum of 2, but none has expired, so none may be dropped to make room.
        for (int i = 0; i < 4; i++) cache.Put(i, "v" + i);

        Assert.Equal(4, cache.Count);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(cache.TryGet(i, out _)));
    }

    [Fact]
    public void OverItsMaximumExpiredEntriesArePurged()
    {
        var cache = new SimpleCache<int, string>(2, 2, 60, _clock, 1);
        for (int i = 0; i < 3; i++) cache.Put(i, "old");
        _clock.Advance(TimeSpan.FromSeconds(61));

        cache.Put(10, "new");
        cache.Put(11, "new");

        // The three old entries are gone without having been looked up.
        Assert.Equal(2, cache.Count);
        Assert.True(cache.TryGet(10, out _));
        Assert.True(cache.TryGet(11, out _));
    }

    [Fact]
    public void WithinItsMaximumEachPutProbesOneOlderEntry()
    {
        var cache = new SimpleCache<int, string>(4, 100, 60, _clock, 1);
        cache.Put(0, "old");
        _clock.Advance(TimeSpan.FromSeconds(61));

        // With two entries the only position to probe is the expired one.
        cache.Put(1, "new");

        Assert.Equal(1, cache.Count);
        Assert.True(cache.TryGet(1, out _));
    }

    [Fact]
    public void TheRegistryKeepsTheFirstCacheOfEachTypePair()
    {
        var registry = new CacheRegistry(5, _clock);

        var first = registry.Get<string, int>(10, 1000, 300);
        // The pair of types alone decides: the different numbers passed here are ignored, and the
        // cache made with the first ones is returned.
        var again = registry.Get<string, int>(1, 1, 1);
        var other = registry.Get<string, long>(10, 1000, 300);

        Assert.Same(first, again);
        Assert.NotSame((object)first, other);
    }
}
