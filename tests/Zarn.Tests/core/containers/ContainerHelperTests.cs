/*
 * Checks the static helpers for nested string-keyed dictionaries, lists and sets. Path helpers
 * split a path at each slash and walk down one dictionary per segment; the strict ones want the
 * stored type to match, the friendly ones convert. A failed conversion logs an error and gives the
 * default, so tests read _sink to tell it from a plain miss, which logs nothing. GameHost supplies
 * that console and is created and disposed around each test.
 */
using Framework.Core;
using Vexel;
using Zarn.Tests.core.application;
using Zarn.Tests.core.collections;
using Zarn.Tests.core.logging;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.quality;
using Zarn.Tests.core.singletons;

namespace Zarn.Tests.core.containers;

public sealed class ContainerHelperTests : IDisposable
{
    private readonly GameHost _game = new();
    private RecordingConsoleSink _sink => _game.Console;

    public ContainerHelperTests()
    {
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>
    /// Builds a new tree on each call, so a test that compares references has to keep one in a
    /// variable. The numbers are long, which makes reading them as int a real conversion.
    /// </summary>
    private static Dictionary<string, object?> Tree() => new()
    {
        ["system"] = new Dictionary<string, object?>
        {
            ["tracking"] = new Dictionary<string, object?> { ["a"] = 1L, ["b"] = "2" },
            ["onlineConfigUpdateDelay"] = 300L,
        },
        ["a"] = new Dictionary<string, object?> { [""] = "empty-key", ["n"] = null },
        [""] = new Dictionary<string, object?> { ["a"] = "under-empty" },
        ["text"] = "x",
    };

    /// <summary>
    /// An empty segment is a real key: "a/" looks up "" inside a, and "/a" starts with the "" entry
    /// at the top.
    /// </summary>
    [Theory]
    [InlineData("system/onlineConfigUpdateDelay", true, 300L)]
    [InlineData("a//b", false, null)] // the empty key under a holds a text, not a map
    [InlineData("a/", true, "empty-key")]
    [InlineData("/a", true, "under-empty")]
    [InlineData("a/n", false, null)] // an absent value counts as not found
    [InlineData("system/missing", false, null)]
    [InlineData("nothing/tracking", false, null)]
    [InlineData("system/onlineConfigUpdateDelay/x", false, null)] // through a number
    [InlineData("text", true, "x")]
    public void PathWalk(string path, bool found, object? expected)
    {
        // The starting text shows whether the ref argument was written; on a miss it must stay as
        // it was.
        object? result = "untouched";
        Assert.Equal(found, ContainerHelper.TryGetPathValue(Tree(), path, ref result));
        Assert.Equal(found ? expected : "untouched", result);
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void InnerDictionaryIsReturnedByPath()
    {
        var tree = Tree();
        var tracking = ContainerHelper.GetPathValue<Dictionary<string, object?>>(tree, "system/tracking", null!);
        Assert.Same(((Dictionary<string, object?>)tree["system"]!)["tracking"], tracking);
    }

    [Fact]
    public void StrictLookupRefusesOtherNumberWidthsFriendlyConverts()
    {
        // The default -1 makes the wanted type int, but a long is stored, so the strict call logs
        // and returns -1. The friendly calls below turn the same 300 into an int and a float.
        Assert.Equal(-1, ContainerHelper.GetPathValue(Tree(), "system/onlineConfigUpdateDelay", -1));
        Assert.Equal((LogKind.Error, "Could not convert '300' to Int32"), _sink.Lines.Single());
        Assert.Equal(300, ContainerHelper.GetFriendlyPathValue(Tree(), "system/onlineConfigUpdateDelay", -1));
        Assert.Equal(300f, ContainerHelper.GetFriendlyPathValue(Tree(), "system/onlineConfigUpdateDelay", 0f));
    }

    [Fact]
    public void FriendlyConversionFailureLogsAndGivesTheDefault()
    {
        Assert.Equal(7, ContainerHelper.GetFriendlyPathValue(Tree(), "text", 7));
        Assert.Equal("Could not convert 'x' from String to Int32", _sink.Lines.Single().Message);
        int kept = 5;
        // On failure the ref variable keeps the caller's value and is not set to 0.
        Assert.False(ContainerHelper.TryGetFriendlyPathValue(Tree(), "text", ref kept));
        Assert.Equal(5, kept);
    }

    [Fact]
    public void FriendlyDictionaryConvertsOrReturnsTheMapItself()
    {
        var tree = Tree();
        var ints = ContainerHelper.GetFriendlyPathDictionary<int>(tree, "system/tracking");
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, ints);
        // Values wanted as object need no conversion, so the stored dictionary itself comes back
        // and a change to it would change the tree. The int version above is a new dictionary.
        var same = ContainerHelper.GetFriendlyPathDictionary<object>(tree, "system/tracking");
        Assert.Same(((Dictionary<string, object?>)tree["system"]!)["tracking"], same);
        Assert.Null(ContainerHelper.GetFriendlyPathDictionary<int>(tree, "text"));
        // "empty-key" cannot become a bool, so the whole result is null. The single log line
        // checked next names Boolean, so the call on "text" before it gave null without logging.
        Assert.Null(ContainerHelper.GetFriendlyPathDictionary<bool>(tree, "a"));
        Assert.StartsWith("Could not convert '", _sink.Lines.Single().Message);
        Assert.EndsWith("to Dictionary<string, Boolean>", _sink.Lines.Single().Message);
    }

    [Fact]
    public void SetPathValueCreatesAndReplacesLevels()
    {
        var tree = new Dictionary<string, object?>();
        ContainerHelper.SetPathValue(tree, "a/b/c", 1);
        Assert.Equal(1, ContainerHelper.GetPathValue(tree, "a/b/c", 0));
        tree["x"] = 5L;
        // x holds a number, which cannot contain y, so it is replaced by a dictionary and the 5 is
        // lost.
        ContainerHelper.SetPathValue(tree, "x/y", "v");
        Assert.Equal("v", ContainerHelper.GetPathValue(tree, "x/y", ""));
        // An empty path is ignored on writing, though an empty segment in a longer path can be
        // read as a key.
        ContainerHelper.SetPathValue(tree, "", "ignored");
        Assert.False(tree.ContainsKey(""));
    }

    [Theory]
    [InlineData(1, "ADC")]
    [InlineData(3, "ABC")]
    public void FastRemove(int index, string expected)
    {
        var list = "ABCD".ToList();
        // The last element takes the place of the removed one, so nothing else shifts but the
        // order is not kept: removing B from ABCD gives ADC. At index 3 the last element itself
        // just goes.
        ContainerHelper.FastRemove(list, index);
        Assert.Equal(expected, new string(list.ToArray()));
    }

    [Fact]
    public void FastRemoveOfAMissingItemFailsAndKeepsTheList()
    {
        var list = "AB".ToList();
        Assert.Throws<ArgumentOutOfRangeException>(() => ContainerHelper.FastRemove(list, 'Z'));
        Assert.Equal("AB", new string(list.ToArray()));
    }

    [Theory]
    [InlineData(3, 0, "DABC")]
    [InlineData(0, 3, "BCDA")]
    [InlineData(1, 2, "ACBD")]
    public void MoveToIndex(int from, int to, string expected)
    {
        var list = "ABCD".ToList();
        // The target is the position in the finished list: moving A from 0 to 3 gives BCDA, with
        // the elements between shifted by one.
        ContainerHelper.MoveToIndex(list, from, to);
        Assert.Equal(expected, new string(list.ToArray()));
    }

    [Fact]
    public void FormattedValues()
    {
        object?[] values = { 1, null, "x" };
        Assert.Equal("1, null, x", ContainerHelper.GetFormattedValues(values));
        // A null has no type to show, so it is printed without parentheses.
        Assert.Equal("1(System.Int32), null, x(System.String)", ContainerHelper.GetFormattedValueTypes(values));
        Assert.Equal("null", ContainerHelper.GetFormattedValues<int>(null));
    }

    [Fact]
    public void ListOperations()
    {
        var list = new List<int> { 1, 2 };
        ContainerHelper.AddNoDouble(list, 2);
        ContainerHelper.AddNoDouble(list, 3);
        Assert.Equal(new[] { 1, 2, 3 }, list);
        Assert.Equal(new[] { 1, 2, 3, 4 }, ContainerHelper.Merge(list, 4));
        // An empty List<int> gives 0, the default of int, while the empty array below throws, so
        // the result for an empty input depends on the collection type passed.
        Assert.Equal(0, ContainerHelper.RandomElement(new List<int>(), new System.Random(1)));
        Assert.Throws<ArgumentOutOfRangeException>(
            () => ContainerHelper.RandomElement(Array.Empty<int>(), new System.Random(1)));
        Assert.Empty(HashSetHelper.ToArray(new HashSet<int>())!);
        Assert.Null(HashSetHelper.ToArray<int>(null));
    }

    [Fact]
    public void ShuffleKeepsTheElementsAndIsSeeded()
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        // Two generators with the same seed give the same numbers, so both lists must end in the
        // same order.
        ContainerHelper.Shuffle(a, new System.Random(42));
        ContainerHelper.Shuffle(b, new System.Random(42));
        Assert.Equal(a, b);
        Assert.Equal(Enumerable.Range(0, 20), a.OrderBy(x => x));
        // Without this check a shuffle that does nothing would pass the two asserts above.
        Assert.NotEqual(Enumerable.Range(0, 20), a);
    }
}
