/*
 * Checks how ListNotReleased manages its storage and order. The buffer starts at 32 slots and
 * doubles, Clear leaves old items in it, and removals reset the slots they free. Several tests
 * read past Count on purpose, because the indexer reaches leftover slots. ToArray shares its array
 * with the list, so later writes to the list can show up in it.
 */
using Framework.Core;
using Zarn.Tests.core.application;
using Zarn.Tests.core.containers;
using Zarn.Tests.core.logging;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.quality;
using Zarn.Tests.core.singletons;

namespace Zarn.Tests.core.collections;

public sealed class ListNotReleasedTests
{
    private static ListNotReleased<string> Of(params string[] items)
    {
        var list = new ListNotReleased<string>();
        foreach (string item in items) list.Add(item);
        return list;
    }

    [Fact]
    public void NewListAnswersEmpty()
    {
        var list = new ListNotReleased<string>();
        Assert.Equal(0, list.Count);
        Assert.Null(list.Pop());
        Assert.False(list.Contains("a"));
        Assert.Equal(-1, list.IndexOf("a"));
        Assert.False(list.Remove("a"));
        Assert.Null(list.Find(s => true));
        Assert.Empty(list);
        Assert.Empty(list.ToArray());
        // The comparer throws if called, so this passes only when sorting an empty list makes no
        // comparison.
        list.Sort((a, b) => throw new InvalidOperationException());
        Assert.Throws<IndexOutOfRangeException>(() => list[0]);
    }

    [Fact]
    public void CapacityStartsAt32AndDoubles()
    {
        var list = new ListNotReleased<int>(1000);
        // The requested 1000 is ignored. The 33rd item then doubles the buffer to 64 and the 65th
        // to 128.
        Assert.Equal(32, list.buffer!.Length);
        for (int i = 0; i < 33; i++) list.Add(i);
        Assert.Equal(64, list.buffer.Length);
        for (int i = 33; i < 65; i++) list.Add(i);
        Assert.Equal(128, list.buffer.Length);
        Assert.Equal(64, list[64]);
    }

    [Fact]
    public void ClearKeepsLeftoversReachable()
    {
        ListNotReleased<string> list = Of("a", "b");
        list.Clear();
        // Clear sets the count to 0 but keeps the items, and the indexer checks against the 32
        // slots, not the count.
        Assert.Equal("b", list[1]);
        Assert.Throws<IndexOutOfRangeException>(() => list[32]);
        // ReserveOne raises the count without writing the slot, so the old "a" becomes item 0
        // again.
        list.ReserveOne();
        Assert.Equal(1, list.Count);
        Assert.Equal("a", list[0]);
    }

    [Fact]
    public void RemovalsResetVacatedSlots()
    {
        ListNotReleased<string> list = Of("a", "b", "c");
        list.RemoveAt(1);
        Assert.Equal(["a", "c"], list);
        // Here the freed slot is reset, so a removed reference is not kept alive as it is after
        // Clear.
        Assert.Null(list[2]);
        Assert.Equal("c", list.Pop());
        Assert.Null(list[1]);
        Assert.True(list.Remove("a"));
        Assert.Equal(0, list.Count);
    }

    [Theory]
    [InlineData(1, 5, new[] { "a", "b", "c" })]
    [InlineData(0, 3, new string[0])]
    [InlineData(1, 2, new[] { "a" })]
    [InlineData(1, 0, new[] { "a", "b", "c" })]
    public void RemoveRangeIsAllOrNothing(int index, int count, string[] expected)
    {
        ListNotReleased<string> list = Of("a", "b", "c");
        // From index 1 only two items remain, so a count of 5 removes nothing at all instead of
        // those two.
        list.RemoveRange(index, count);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void InsertPastEndAppendsAndInsideShifts()
    {
        ListNotReleased<string> list = Of("a", "b");
        // Index 10 is beyond the count of 2, so "x" goes to the end and leaves no gap.
        list.Insert(10, "x");
        list.Insert(0, "y");
        Assert.Equal(["y", "a", "b", "x"], list);
    }

    [Fact]
    public void ToArrayHandsOutOwnStorage()
    {
        ListNotReleased<string> list = Of("a", "b", "c");
        string[] array = list.ToArray();
        Assert.Equal(3, array.Length);
        list.Clear();
        list.Add("y");
        // The list still writes into the array it handed out, so "y" replaces "a" there.
        Assert.Equal("y", array[0]);
    }

    [Fact]
    public void TrimOfEmptyListDropsStorage()
    {
        ListNotReleased<int> list = new(4);
        list.Trim();
        Assert.Null(list.buffer);
        list.Add(1);
        // Storage comes back at 32 slots, whatever size was asked for at construction.
        Assert.Equal(32, list.buffer!.Length);
    }

    [Fact]
    public void SortIsStableAndAscending()
    {
        var reversed = new ListNotReleased<int>();
        foreach (int v in new[] { 9, 7, 5, 3, 1, 8, 2 }) reversed.Add(v);
        reversed.Sort((a, b) => a.CompareTo(b));
        Assert.Equal([1, 2, 3, 5, 7, 8, 9], reversed);

        var pairs = new ListNotReleased<(int Key, string Tag)>();
        foreach ((int, string) p in new[] { (2, "a"), (1, "b"), (2, "c"), (1, "d") }) pairs.Add(p);
        pairs.Sort((a, b) => a.Key.CompareTo(b.Key));
        // Items with equal keys keep their order of insertion: b before d for key 1, a before c
        // for key 2.
        Assert.Equal(["b", "d", "a", "c"], pairs.Select(p => p.Tag));
        pairs.Sort((a, b) => 0);
        Assert.Equal(["b", "d", "a", "c"], pairs.Select(p => p.Tag));
    }

    [Fact]
    public void EnumerationSeesAdditionsAndCannotRestart()
    {
        ListNotReleased<int> list = new();
        list.Add(1);
        var seen = new List<int>();
        foreach (int v in list)
        {
            seen.Add(v);
            // Adding inside the loop is allowed and extends it: 1 adds 2, 2 adds 3, and 3 adds
            // nothing, which ends it.
            if (v < 3) list.Add(v + 1);
        }
        Assert.Equal([1, 2, 3], seen);
        using IEnumerator<int> enumerator = list.GetEnumerator();
        Assert.Throws<NotSupportedException>(() => enumerator.Reset());
    }
}
