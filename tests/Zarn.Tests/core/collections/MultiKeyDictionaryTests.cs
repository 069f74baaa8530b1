/*
 * Checks a dictionary whose entries are reached by an int primary key or by an optional string sub
 * key. The two key types differ, so the argument type alone picks the lookup: _map[1] goes by
 * primary key, _map["a"] by sub key. xUnit builds a new instance of the class for each test, so
 * _map starts empty and no order between tests matters. Most tests change the map, then read it
 * from both key sides, since a change on one side has to be matched on the other.
 */
using Framework.Core;

namespace Zarn.Tests.core.collections;

public sealed class MultiKeyDictionaryTests
{
    private readonly MultiKeyDictionary<int, string, string> _map = new();

    [Fact]
    public void AnEntryWithoutSubKeyIsFoundByItsPrimaryKeyOnly()
    {
        _map.Add(1, "one");

        Assert.Equal("one", _map[1]);
        Assert.False(_map.ContainsKey("one"));
        Assert.Empty(_map.CloneSubKeys());
        var error = Assert.Throws<KeyNotFoundException>(() => _map["x"]);
        Assert.Equal("sub key not found: x", error.Message);
        Assert.Equal("primary key not found: 2", Assert.Throws<KeyNotFoundException>(() => _map[2]).Message);
    }

    [Fact]
    public void ASecondSubKeyRetiresTheFirst()
    {
        _map.Add(1, "a", "one");
        _map.Associate("b", 1);

        Assert.False(_map.ContainsKey("a"));
        Assert.Equal("one", _map["b"]);
        Assert.Equal(new[] { "b" }, _map.CloneSubKeys());
        Assert.Equal(1, _map.Count);
    }

    [Fact]
    public void AssociatingWithAMissingEntryFailsAndChangesNothing()
    {
        _map.Add(1, "a", "one");

        var error = Assert.Throws<KeyNotFoundException>(() => _map.Associate("b", 2));

        Assert.Equal("The base dictionary does not contain the key '2'", error.Message);
        Assert.Equal(new[] { "a" }, _map.CloneSubKeys());
        // Entry 1 must still accept a new sub key after the failed call, and the value behind it
        // must be unchanged.
        _map.Associate("c", 1);
        Assert.Equal("one", _map["c"]);
    }

    [Fact]
    public void RemovingBySubKeyRemovesTheEntryAndBothMappings()
    {
        _map.Add(1, "a", "one");
        _map.Add(2, "b", "two");

        _map.Remove("a");

        Assert.False(_map.ContainsKey(1));
        Assert.False(_map.ContainsKey("a"));
        Assert.Equal(new[] { "b" }, _map.CloneSubKeys());
        // Key 1 can be added again only if the removal freed it, because a duplicate primary key
        // throws. The second removal meets an entry without a sub key and must leave "b" of entry
        // 2 in place.
        _map.Add(1, "one again");
        _map.Remove(1);
        Assert.Equal(new[] { "b" }, _map.CloneSubKeys());
    }

    [Fact]
    public void RemovingAnAbsentSubKeyFailsAndAnAbsentPrimaryKeyDoesNothing()
    {
        _map.Add(1, "a", "one");

        Assert.Throws<KeyNotFoundException>(() => _map.Remove("zz"));
        _map.Remove(9);

        Assert.Equal(1, _map.Count);
        Assert.Equal("one", _map["a"]);
    }

    [Fact]
    public void AddingADuplicatePrimaryKeyFailsBeforeAssociating()
    {
        _map.Add(1, "a", "one");

        // The sub key "b" is new, so the primary key 1 alone causes the throw; "b" must not end up
        // leading to the old entry "one".
        Assert.Throws<ArgumentException>(() => _map.Add(1, "b", "other"));

        Assert.False(_map.ContainsKey("b"));
        Assert.Equal("one", _map["a"]);
    }

    [Fact]
    public void ClearEmptiesEverything()
    {
        _map.Add(1, "a", "one");
        _map.Add(2, "two");

        _map.Clear();

        Assert.Equal(0, _map.Count);
        Assert.Empty(_map.CloneValues());
        Assert.Empty(_map.ClonePrimaryKeys());
        Assert.Empty(_map.CloneSubKeys());
    }

    [Fact]
    public void ClonesAreSnapshotsAndCountCountsEntries()
    {
        _map.Add(1, "a", "one");
        _map.Add(2, "two");
        string[] values = _map.CloneValues();

        _map.Add(3, "three");

        // The array was taken at two entries, so the third one must not show up in it.
        Assert.Equal(new[] { "one", "two" }, values);
        Assert.Equal(new[] { 1, 2, 3 }, _map.ClonePrimaryKeys());
        Assert.Equal(3, _map.Count);
        Assert.Equal(new[] { 1, 2, 3 }, _map.Select(p => p.Key));
        Assert.Equal(3, _map.Values.Count);
    }

    // Pinned as specified: moving a sub key leaves the former entry's mapping naming it, so removing that former
    // entry also removes the sub key from the entry it now reaches.
    [Fact]
    public void AMovedSubKeyIsRetiredWhenItsFormerEntryIsRemoved()
    {
        _map.Add(1, "A");
        _map.Add(2, "B");
        _map.Associate("S", 1);
        _map.Associate("S", 2);
        Assert.Equal("B", _map["S"]);

        _map.Remove(1);

        Assert.False(_map.ContainsKey("S"));
        Assert.Equal("B", _map[2]);
        Assert.Empty(_map.CloneSubKeys());
    }

    [Fact]
    public void ConcurrentWritersAndReadersKeepTheMapsConsistent()
    {
        // Each iteration uses its own primary and sub key, so it can read back its own entry
        // whatever the other threads do. CloneSubKeys runs while others may be adding, which puts
        // the copying under contention too.
        Parallel.For(0, 200, i =>
        {
            _map.Add(i, "s" + i, "v" + i);
            Assert.Equal("v" + i, _map["s" + i]);
            _ = _map.CloneSubKeys();
        });

        Assert.Equal(200, _map.Count);
        Assert.Equal(200, _map.CloneSubKeys().Length);
    }
}
