/*
 * Checks the notices a dictionary raises through CollectionChanged and the state it is left in.
 * The constructor puts in {a: 1} and then subscribes a NoticeRecorder, so tests on the shared _map
 * see only the notices of their own change. The entry inside a notice is valid only while the
 * subscribers run, which is why the recorder copies key and value at once. Tests about nesting,
 * reuse or failing subscribers build their own map to control who is subscribed.
 */
using System.Collections;
using Framework.Core;
using A = Framework.Core.NotifyCollectionChangedAction;

namespace Zarn.Tests.core.collections;

public sealed class ObservableDictionaryTests
{
    private readonly ObservableDictionary<string, int> _map = new();
    private readonly NoticeRecorder _recorder = new();

    public ObservableDictionaryTests()
    {
        // The entry goes in before the subscription, otherwise its Add notice would be recorded
        // and break the tests that expect one notice or none.
        _map.Add("a", 1);
        _map.CollectionChanged += _recorder.Handle;
    }

    private enum Kind
    {
        Ranked = 1,
        Friendly = 2,
    }

    // Row: change on {a: 1}; the notice's action, key/value of NewItems[0] and of OldItems[0] (null: the entry is
    // null, which a one-element list still carries).
    public static TheoryData<Action<ObservableDictionary<string, int>>, A, string?, string?> Changes => new()
    {
        { m => m.Add("b", 2), A.Add, "b=2", null },
        { m => m["b"] = 2, A.Add, "b=2", null },
        { m => m["a"] = 5, A.Replace, "a=5", "a=1" },
        { m => m.Remove("a"), A.Remove, null, "a=1" },
        { m => m.Remove(new KeyValuePair<string, int>("a", 1)), A.Remove, null, "a=1" },
        { m => ((IDictionary)m)["c"] = 3, A.Add, "c=3", null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachChangeCarriesItsKeyAndValueInOneElementLists(
        Action<ObservableDictionary<string, int>> change,
        A action,
        string? newPair,
        string? oldPair)
    {
        change(_map);

        NoticeRecorder.Notice notice = Assert.Single(_recorder.Notices);
        Assert.Equal(action, notice.Action);
        // Both lists have one element whatever the action; on an add the old entry is null, on a
        // removal the new one. The asserts on newEntry and oldEntry below tell such a null from an
        // entry of another type, because Pair gives null for both.
        object? newEntry = Assert.Single(notice.NewItems!);
        object? oldEntry = Assert.Single(notice.OldItems!);
        Assert.Equal(newPair, Text(notice.NewPair));
        Assert.Equal(oldPair, Text(notice.OldPair));
        Assert.Equal(newPair == null, newEntry == null);
        Assert.Equal(oldPair == null, oldEntry == null);
        Assert.Equal((0, 0), (notice.NewStartingIndex, notice.OldStartingIndex));
    }

    [Fact]
    public void ClearIsSilent()
    {
        _map.Clear();

        Assert.Empty(_map);
        Assert.Empty(_recorder.Notices);
    }

    [Fact]
    public void MissesChangeNothing()
    {
        Assert.False(_map.Remove("zz"));
        // The key exists but its value is 1, not 9, so removal by pair needs both to match.
        Assert.False(_map.Remove(new KeyValuePair<string, int>("a", 9)));
        Assert.Throws<ArgumentException>(() => _map.Add("a", 2));

        Assert.Equal(1, _map["a"]);
        Assert.Empty(_recorder.Notices);
    }

    [Fact]
    public void AnArgumentKeptAfterItsNoticeIsResetAndReused()
    {
        IKeyValuePairEventArgs? kept = null;
        var map = new ObservableDictionary<string, string>();
        // Only the first notice's argument is kept, since ??= assigns just while kept is null.
        map.CollectionChanged += (_, e) => kept ??= (IKeyValuePairEventArgs)e.NewItems![0]!;

        map.Add("k", "v");
        // Add has returned, so the argument is already reset and "k" and "v" can no longer be read
        // from it.
        Assert.Null(kept!.Key);
        Assert.Null(kept.Value);

        // Further changes may take the same argument object again; it has to be empty once more
        // after each of them.
        map.Add("k2", "v2");
        map.Add("k3", "v3");
        Assert.Null(kept.Key);
    }

    [Fact]
    public void ANestedSetReachesEverySubscriberFirstAndEachSeesItsOwnPair()
    {
        var calls = new List<string>();
        var map = new ObservableDictionary<string, int>();
        map.CollectionChanged += (_, e) =>
        {
            var args = (IKeyValuePairEventArgs)e.NewItems![0]!;
            // The nested set runs before this handler logs its own pair. The key "inner" does not
            // match the condition, so the nesting ends after one level.
            if ((string)args.Key! == "outer") map["inner"] = 2;
            calls.Add("A" + args.Key + args.Value);
        };
        map.CollectionChanged += (_, e) =>
        {
            var args = (IKeyValuePairEventArgs)e.NewItems![0]!;
            calls.Add("B" + args.Key + args.Value);
        };

        map.Add("outer", 1);

        // The nested notice reaches A and B first. Then A goes on and still reads outer and 1 from
        // its own arguments, so the nested notice must not have overwritten them, and B gets the
        // outer pair last.
        Assert.Equal(new[] { "Ainner2", "Binner2", "Aouter1", "Bouter1" }, calls);
    }

    [Fact]
    public void CopyToIsNotImplemented()
    {
        Assert.Throws<NotImplementedException>(() => _map.CopyTo(new KeyValuePair<string, int>[10], 0));
        Assert.Throws<NotImplementedException>(() => ((ICollection)_map).CopyTo(new object[10], 0));
    }

    [Fact]
    public void ValueTypeKeysAndValuesAreCopiedIntoTheArguments()
    {
        var map = new ObservableDictionary<Kind, int>();
        var recorder = new NoticeRecorder();
        map.CollectionChanged += recorder.Handle;

        map[Kind.Ranked] = 4;

        (object? key, object? value) = Assert.Single(recorder.Notices).NewPair!.Value;
        // The exact type is checked so that the enum key arrives boxed as Kind and not as its
        // underlying number 1.
        Assert.Equal(Kind.Ranked, Assert.IsType<Kind>(key));
        Assert.Equal(4, Assert.IsType<int>(value));
    }

    [Fact]
    public void UntypedAccessConvertsOrFailsWithAConversionError()
    {
        IDictionary untyped = _map;

        // The first call fails on the key, an int where a string is needed, and the second on the
        // value. Neither may leave an entry behind, so the map still has one entry at the end.
        Assert.Throws<InvalidCastException>(() => untyped.Add(5, 1));
        Assert.Throws<InvalidCastException>(() => untyped["b"] = "text");
        Assert.Throws<KeyNotFoundException>(() => untyped["missing"]);
        Assert.True(untyped.Contains("a"));

        Assert.Single(_map);
        Assert.Empty(_recorder.Notices);
    }

    [Fact]
    public void AFailingSubscriberKeepsTheChangeAndLaterChangesStillNotify()
    {
        var map = new ObservableDictionary<string, int>();
        bool fail = true;
        int seen = 0;
        map.CollectionChanged += (_, _) =>
        {
            if (fail) throw new InvalidOperationException("boom");
        };
        map.CollectionChanged += (_, _) => seen++;

        // The first subscriber throws, so the second is not reached and seen stays 0. The later
        // set reaches both, which makes it 1.
        Assert.Throws<InvalidOperationException>(() => map.Add("a", 1));
        fail = false;
        map["a"] = 2;

        Assert.Equal(2, map["a"]);
        Assert.Equal(1, seen);
    }

    private static string? Text((object? Key, object? Value)? pair) =>
        pair is { } p ? p.Key + "=" + p.Value : null;
}
