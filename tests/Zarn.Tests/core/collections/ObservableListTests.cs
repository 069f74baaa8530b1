/*
 * Checks a list that raises CollectionChanged after each single-element change, through both its
 * typed and its untyped IList side. The constructor fills _list with a, b, c and subscribes a
 * NoticeRecorder, so a test can compare the list with the recorded notices. Failed or missed
 * operations must leave both untouched. Tests that need another element type or their own
 * subscribers build a separate list.
 */
using System.Collections;
using Framework.Core;
using A = Framework.Core.NotifyCollectionChangedAction;

namespace Zarn.Tests.core.collections;

public sealed class ObservableListTests
{
    private readonly ObservableList<string?> _list = new(new[] { "a", "b", "c" });
    private readonly NoticeRecorder _recorder = new();

    public ObservableListTests()
    {
        _list.CollectionChanged += _recorder.Handle;
    }

    // Row: change on [a, b, c], list afterwards, then the one notice's action, NewItems, NewStartingIndex, OldItems.
    public static TheoryData<Action<ObservableList<string?>>, string?[], A, object?[], int, object?[]?> Changes =>
        new()
        {
            { l => l.Add("x"), new[] { "a", "b", "c", "x" }, A.Add, new object?[] { "x" }, 0, null },
            { l => l.Insert(2, "x"), new[] { "a", "b", "x", "c" }, A.Add, new object?[] { "x" }, 2, null },
            { l => l.Insert(3, "x"), new[] { "a", "b", "c", "x" }, A.Add, new object?[] { "x" }, 3, null },
            { l => l[1] = "d", new[] { "a", "d", "c" }, A.Replace, new object?[] { "d" }, 1, new object?[] { "b" } },
            { l => l.RemoveAt(0), new[] { "b", "c" }, A.Remove, new object?[] { null }, 0, new object?[] { "a" } },
            { l => l.Remove("c"), new[] { "a", "b" }, A.Remove, new object?[] { null }, 0, new object?[] { "c" } },
            { l => ((IList)l).Add(null), new[] { "a", "b", "c", null }, A.Add, new object?[] { null }, 0, null },
            {
                l => ((IList)l)[2] = "z", new[] { "a", "b", "z" }, A.Replace, new object?[] { "z" }, 2,
                new object?[] { "c" }
            },
        };

    /// <summary>
    /// As the rows show, a reported index is not always the real position: Add gives 0 although the
    /// element lands at 3, and Remove("c") gives 0 although it stood at 2. A removal also carries a
    /// NewItems list with a single null, so code that handles notices has to look at the action
    /// first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void EachChangeRaisesOneNoticeAfterTheChange(
        Action<ObservableList<string?>> change,
        string?[] after,
        A action,
        object?[] newItems,
        int newIndex,
        object?[]? oldItems)
    {
        string?[]? seenInside = null;
        // The copy is taken while the notice runs, so comparing it with after shows that the list
        // was already changed when subscribers were called.
        _list.CollectionChanged += (_, _) => seenInside = _list.ToArray();

        change(_list);

        NoticeRecorder.Notice notice = Assert.Single(_recorder.Notices);
        Assert.Same(_list, notice.Sender);
        Assert.Equal(action, notice.Action);
        Assert.Equal(newItems, notice.NewItems);
        Assert.Equal(newIndex, notice.NewStartingIndex);
        Assert.Equal(oldItems, notice.OldItems);
        Assert.Equal(0, notice.OldStartingIndex);
        Assert.Equal(after, _list);
        Assert.Equal(after, seenInside);
    }

    [Fact]
    public void ClearIsSilentAndLaterChangesNotify()
    {
        _list.Clear();
        Assert.Empty(_list);
        // No notice is raised on Clear, so a subscriber that mirrors the list does not learn from
        // it that the elements are gone.
        Assert.Empty(_recorder.Notices);

        _list.Add("x");
        Assert.Single(_recorder.Notices);
    }

    [Fact]
    public void RemoveTakesTheFirstEqualElementAndReportsTheStoredOne()
    {
        // Builds a string equal to the literal "b" but a different object, so the reference check
        // at the end can tell them apart.
        string stored = new('b', 1);
        var list = new ObservableList<string> { "a", stored, "c", "b" };
        var recorder = new NoticeRecorder();
        list.CollectionChanged += recorder.Handle;

        // The argument is a third equal object. Removal goes by equality and takes the element at
        // index 1, not the "b" at the end, and the notice has to carry the stored object, not the
        // argument.
        Assert.True(list.Remove(new string('b', 1)));

        Assert.Equal(new[] { "a", "c", "b" }, list);
        Assert.Same(stored, Assert.Single(Assert.Single(recorder.Notices).OldItems!));
    }

    [Fact]
    public void MissesAndIncompatibleUntypedValuesChangeNothing()
    {
        IList untyped = _list;

        Assert.False(_list.Remove("zz"));
        // An int cannot be an element of a string list, so the untyped remove, search and index
        // calls treat it as not found and do not throw.
        untyped.Remove(42);
        Assert.False(untyped.Contains(42));
        Assert.Equal(-1, untyped.IndexOf(42));

        Assert.Equal(new[] { "a", "b", "c" }, _list);
        Assert.Empty(_recorder.Notices);
    }

    [Theory]
    [InlineData("add")]
    [InlineData("insert")]
    [InlineData("set")]
    public void UntypedWritesOfAWrongTypeFailToCast(string operation)
    {
        var list = new ObservableList<int> { 1, 2 };
        var recorder = new NoticeRecorder();
        list.CollectionChanged += recorder.Handle;
        IList untyped = list;

        Action write = operation switch
        {
            "add" => () => untyped.Add("text"),
            "insert" => () => untyped.Insert(0, "text"),
            _ => () => untyped[0] = "text",
        };

        // Assert.Throws wants exactly this type, so an InvalidCastException or a subclass such as
        // ArgumentNullException would fail the test.
        ArgumentException error = Assert.Throws<ArgumentException>(write);
        Assert.StartsWith("Failed to cast to Int32", error.Message);
        Assert.Equal("value", error.ParamName);
        Assert.Equal(new[] { 1, 2 }, list);
        Assert.Empty(recorder.Notices);
    }

    [Fact]
    public void UntypedNullOnAValueTypeListFailsToWriteAndMissesOnReads()
    {
        var list = new ObservableList<int> { 1 };
        IList untyped = list;

        // An int list cannot hold null, so the write throws, while the reads and the removal below
        // just find nothing.
        Assert.Throws<ArgumentNullException>(() => untyped.Add(null));
        Assert.False(untyped.Contains(null));
        Assert.Equal(-1, untyped.IndexOf(null));
        untyped.Remove(null);
        Assert.Equal(new[] { 1 }, list);
    }

    [Fact]
    public void UntypedAddOfNullAppendsAndReturnsTheNewIndex()
    {
        // The list has three elements, so the new one gets index 3. This return value gives the
        // real position, unlike the index in the notice.
        Assert.Equal(3, ((IList)_list).Add(null));
        Assert.Null(_list[3]);
    }

    [Fact]
    public void ValueTypeElementsAreCopiedIntoTheNotices()
    {
        var list = new ObservableList<int>();
        var recorder = new NoticeRecorder();
        list.CollectionChanged += recorder.Handle;

        list.Add(7);
        list.Remove(7);

        // Both notices are read after both changes are done, so the recorded 7 must not depend on
        // arguments that were reused or reset meanwhile.
        Assert.Equal(new object?[] { 7 }, recorder.Notices[0].NewItems);
        Assert.Equal(new object?[] { 7 }, recorder.Notices[1].OldItems);
    }

    [Fact]
    public void ANestedChangeReachesEverySubscriberBeforeTheOuterNoticeGoesOn()
    {
        var list = new ObservableList<int>();
        var calls = new List<string>();
        list.CollectionChanged += (_, e) =>
        {
            calls.Add("A" + e.NewItems![0]);
            // Only the element 1 leads to another Add, so the nesting stops at 2 and the test
            // ends.
            if ((int)e.NewItems[0]! == 1) list.Add(2);
        };
        list.CollectionChanged += (_, e) => calls.Add("B" + e.NewItems![0]);

        list.Add(1);

        // A sees 1 and adds 2, whose notice goes to A and B before the outer one continues to B. B
        // therefore hears of 2 before 1, though the list holds 1 first: notices can arrive in
        // another order than the changes.
        Assert.Equal(new[] { "A1", "A2", "B2", "B1" }, calls);
    }

    [Fact]
    public void AFailingSubscriberKeepsTheChangeAndStopsTheNotice()
    {
        bool laterCalled = false;
        var list = new ObservableList<int>();
        list.CollectionChanged += (_, _) => throw new InvalidOperationException("boom");
        list.CollectionChanged += (_, _) => laterCalled = true;

        Assert.Throws<InvalidOperationException>(() => list.Add(1));

        // The element is stored before the subscribers run and is not taken back when one of them
        // throws.
        Assert.Equal(new[] { 1 }, list);
        Assert.False(laterCalled);
    }

    [Fact]
    public void ASubscriberTwiceRunsTwiceAndUnsubscribingAStrangerChangesNothing()
    {
        int count = 0;
        // Held in a variable so that the very same delegate is added twice. The lambda passed to
        // -= below is another delegate, so it matches neither subscription.
        NotifyCollectionChangedEventHandler handler = (_, _) => count++;
        var list = new ObservableList<int>();
        list.CollectionChanged += handler;
        list.CollectionChanged += handler;
        list.CollectionChanged -= (_, _) => { };

        list.Add(1);

        Assert.Equal(2, count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void OutOfRangeIndexesFailWithoutANotice(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _list[index] = "x");
        Assert.Throws<ArgumentOutOfRangeException>(() => _list.RemoveAt(index));
        // Insert also accepts the index equal to the count, so 3 would append. The expression
        // steps past that: 3 becomes 3 + 1 + 0 = 4, and -1 becomes -1 + 1 - 1 = -1.
        Assert.Throws<ArgumentOutOfRangeException>(() => _list.Insert(index + 1 + (index < 0 ? -1 : 0), "x"));
        Assert.Equal(new[] { "a", "b", "c" }, _list);
        Assert.Empty(_recorder.Notices);
    }

    [Fact]
    public void ConstructionRejectsANegativeCapacityAndAMissingCollection()
    {
        ArgumentException capacity = Assert.Throws<ArgumentException>(() => new ObservableList<int>(-1));
        // .NET adds the parameter name to the message of an ArgumentException that has one, so
        // this exact match also means that none is set.
        Assert.Equal("Capacity cannot be inferior to zero", capacity.Message);
        ArgumentNullException missing = Assert.Throws<ArgumentNullException>(() => new ObservableList<int>(null!));
        Assert.Equal("collection", missing.ParamName);
    }

    [Fact]
    public void CopyToAShortArrayWritesWhatFitsThenFails()
    {
        string?[] target = new string?[3];

        // Three elements from index 1 on need the slots 1 to 3, but the last slot is 2. "a" and
        // "b" are written before "c" fails, so a caller can be left with a partly filled array.
        Assert.Throws<IndexOutOfRangeException>(() => _list.CopyTo(target, 1));

        Assert.Equal(new[] { null, "a", "b" }, target);
    }

    [Fact]
    public void EnumeratingWhileChangingFailsAtTheNextStep()
    {
        Assert.Throws<InvalidOperationException>(() =>
        {
            // The first Add succeeds and the following step of the enumerator throws. Without that
            // check the loop would not end, as each pass adds an element.
            foreach (string? item in _list) _list.Add(item);
        });
    }

    [Fact]
    public void SyncRootIsOneObjectAndTheFlagsAreFalse()
    {
        IList untyped = _list;

        Assert.Same(_list.SyncRoot, _list.SyncRoot);
        Assert.False(untyped.IsFixedSize || untyped.IsReadOnly || untyped.IsSynchronized);
    }
}
