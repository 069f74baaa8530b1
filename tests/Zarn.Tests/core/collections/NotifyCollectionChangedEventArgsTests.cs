/*
 * Checks which properties each constructor of the notice arguments fills and what the others are
 * left at. Rows supplies a factory with the four expected values, and
 * ConstructorsFillTheirProperties runs the factory and compares. The casts to object in the rows
 * mark the argument as a single item, so that even null becomes a one-element list and is not
 * taken for a missing one. ToArray is also used by NoticeRecorder.
 */
using System.Collections;
using Framework.Core;
using A = Framework.Core.NotifyCollectionChangedAction;

namespace Zarn.Tests.core.collections;

public sealed class NotifyCollectionChangedEventArgsTests
{
    /// <summary>
    /// Both lists are static and shared by the rows and by ListArgumentsAreKeptAsGiven, so no test
    /// may change them.
    /// </summary>
    private static readonly List<object?> News = new() { "n" };
    private static readonly List<object?> Olds = new() { "o" };

    // Each row: the notice built by one constructor, then the expected NewItems, NewStartingIndex, OldItems,
    // OldStartingIndex. A single item shows up as a one-element list; unset lists are absent and indexes 0.
    public static TheoryData<Func<NotifyCollectionChangedEventArgs>, object?[]?, int, object?[]?, int> Rows => new()
    {
        { () => new(A.Reset), null, 0, null, 0 },
        { () => new(A.Add, News), new object?[] { "n" }, 0, null, 0 },
        { () => new(A.Add, (object?)"x"), new object?[] { "x" }, 0, null, 0 },
        { () => new(A.Add, (object?)null), new object?[] { null }, 0, null, 0 },
        { () => new(A.Replace, News, Olds), new object?[] { "n" }, 0, new object?[] { "o" }, 0 },
        { () => new(A.Add, News, 3), new object?[] { "n" }, 3, null, 0 },
        { () => new(A.Add, (object?)"x", 4), new object?[] { "x" }, 4, null, 0 },
        { () => new(A.Replace, (object?)"x", (object?)"y"), new object?[] { "x" }, 0, new object?[] { "y" }, 0 },
        { () => new(A.Replace, News, Olds, 5), new object?[] { "n" }, 5, new object?[] { "o" }, 0 },
        { () => new(A.Move, News, 6, 7), new object?[] { "n" }, 6, null, 7 },
        { () => new(A.Move, (object?)"x", 8, 9), new object?[] { "x" }, 8, null, 9 },
        { () => new(A.Replace, (object?)"x", (object?)"y", 2), new object?[] { "x" }, 2, new object?[] { "y" }, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ConstructorsFillTheirProperties(
        Func<NotifyCollectionChangedEventArgs> build,
        object?[]? newItems,
        int newIndex,
        object?[]? oldItems,
        int oldIndex)
    {
        NotifyCollectionChangedEventArgs e = build();

        // The arrays are compared element by element, and an expected null matches only an absent
        // list, not an empty one.
        Assert.Equal(newItems, ToArray(e.NewItems));
        Assert.Equal(newIndex, e.NewStartingIndex);
        Assert.Equal(oldItems, ToArray(e.OldItems));
        Assert.Equal(oldIndex, e.OldStartingIndex);
    }

    [Fact]
    public void ListArgumentsAreKeptAsGiven()
    {
        var e = new NotifyCollectionChangedEventArgs(A.Add, News, Olds);

        // Reference equality shows that the notice holds the caller's own lists, so a later change
        // to such a list shows through the notice.
        Assert.Same(News, e.NewItems);
        Assert.Same(Olds, e.OldItems);
    }

    /// <summary>
    /// Passes null through, so callers can tell an absent list from an empty one.
    /// </summary>
    internal static object?[]? ToArray(IList? list) => list?.Cast<object?>().ToArray();
}
