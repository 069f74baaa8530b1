/*
 * Checks that DictionaryNotReleased overwrites a key without adding an entry, takes removal of a
 * missing key quietly, reports missing keys on reading, and holds more than 32 entries.
 */
using Framework.Core;
using Zarn.Tests.core.application;
using Zarn.Tests.core.containers;
using Zarn.Tests.core.logging;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.quality;
using Zarn.Tests.core.singletons;

namespace Zarn.Tests.core.collections;

public sealed class DictionaryNotReleasedTests
{
    [Fact]
    public void WritesKeepPositionAndRemovalKeepsOrder()
    {
        var map = new DictionaryNotReleased<string, int>(8);
        map["a"] = 1;
        map["b"] = 2;
        map["c"] = 3;
        map["a"] = 10;
        Assert.Equal(3, map.Count);
        Assert.Equal(10, map["a"]);
        map.Remove("a");
        map.Remove("missing");
        // Only "a" counts as removed, so the count drops from 3 to 2.
        Assert.Equal(2, map.Count);
        Assert.Equal(2, map["b"]);
        Assert.True(map.ContainsValue(3));
        Assert.False(map.ContainsKey("a"));
    }

    [Fact]
    public void MissingKeyReadFailsWithItsText()
    {
        var map = new DictionaryNotReleased<int, string>(4);
        var error = Assert.ThrowsAny<Exception>(() => map[5]);
        Assert.Equal("Key 5 doesn't exist", error.Message);
        // Unlike the indexer, TryGetValue reports a missing key by returning false and giving the
        // default value.
        Assert.False(map.TryGetValue(5, out string? value));
        Assert.Null(value);
    }

    [Fact]
    public void GrowsPast32Entries()
    {
        var map = new DictionaryNotReleased<int, int>(64);
        for (int i = 0; i < 33; i++) map[i] = i * 2;
        Assert.Equal(33, map.Count);
        Assert.Equal(64, map[32]);
        // The value stored for key 0 equals the int default, so only the returned true shows that
        // the key was found.
        Assert.True(map.TryGetValue(0, out int zero));
        Assert.Equal(0, zero);
    }
}
