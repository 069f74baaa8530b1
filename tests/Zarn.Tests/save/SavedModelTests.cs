/*
 * Pins down how a model's property bag stores values and how changes in it become save records.
 * Tests of records bind a Player to storage S, flush away the records of the setup, make one
 * change, and compare what the next Flush returns, in order. A record names the model that
 * changed, so a nested model's own change is reported for that model and not for its parent. Other
 * tests read the bag directly, without binding, to check defaults, conversions, boxing and key
 * order.
 */
using Framework.Core;
using Framework.Save;

namespace Zarn.Tests.save;

public sealed class SavedModelTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly SaveWorld _world = new();

    public void Dispose()
    {
        // Teardown runs against the order in which the fields were created: the save manager is
        // released while the game host still exists.
        _world.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void AbsentKeysReadAsTheTypesDefault()
    {
        var player = new Player();

        Assert.Equal(0, player.Trophies);
        Assert.Null(player.Name);
        Assert.Equal(Rank.Bronze, player.Rank);
        Assert.Equal(DateTime.MinValue, player.LastSeen);
        Assert.Equal(DateTimeKind.Unspecified, player.LastSeen.Kind);
        Assert.Null(player.Decks);
        // No property declares this key, so the default comes from the type argument alone.
        Assert.False(player.GetProperty<bool>("none"));
        Assert.Equal(0L, player.GetProperty<long>("none"));
        Assert.Equal(0d, player.GetProperty<double>("none"));
    }

    [Fact]
    public void AnEnumerationAndItsIntegerReadAsEachOtherAndOtherTypesDoNot()
    {
        var player = new Player();
        player.SetProperty("asInt", 1);
        player.SetProperty("asEnum", Rank.Silver);

        Assert.Equal(Rank.Silver, player.GetProperty<Rank>("asInt"));
        Assert.Equal(1, player.GetProperty<int>("asEnum"));
        // The stored object is a boxed int and is not widened: long throws here, although an
        // absent key reads as 0L. The exchange between int and an enumeration is the exception.
        Assert.Throws<InvalidCastException>(() => player.GetProperty<long>("asInt"));
        Assert.Throws<InvalidCastException>(() => player.GetProperty<string>("asInt"));
        Assert.IsType<int>(player.GetProperty("asInt"));
    }

    [Fact]
    public void APlainWriteRaisesOneUpdateEvenWhenTheValueIsUnchanged()
    {
        var player = Bound();

        player.Trophies = 5;
        Assert.Equal(new[] { Updated(player) }, _world.Flush());
        // The flush above left the storage clean, so the dirtiness checked next comes from writing
        // 5 over 5; the setter does not skip equal values.
        player.Trophies = 5;
        Assert.True(_world.Storage.IsDirty);
        Assert.Equal(new[] { Updated(player) }, _world.Flush());
    }

    // A reader fills a model it has just made without the setter's notices, which nothing could hear; a model
    // bound or subscribed to, or a key already held, goes through the setter.
    [Fact]
    public void AReadValueLeavesTheSetterEntryAndReachesWhatHearsTheModel()
    {
        var fresh = new Player();
        fresh.SetReadProperty(nameof(Player.Name), "Ada");
        fresh.SetReadProperty(nameof(Player.Trophies), 5);
        fresh.SetReadProperty(nameof(Player.Trophies), 6);
        // The second write of Trophies replaces the value in place, so the bag holds two entries
        // and not three, with Trophies at 6.
        Assert.Equal(new KeyValuePair<string, object?>[] { new("Name", "Ada"), new("Trophies", 6) },
            fresh.PropertyDictionary.ToList());

        var bound = Bound();
        bound.SetReadProperty(nameof(Player.Trophies), 7);
        Assert.Equal(new[] { Updated(bound) }, _world.Flush());

        var heard = new Player();
        var notices = new List<SaveOperationType>();
        ((ObjectPropertiesStore)heard.PropertyDictionary).Changed += (operation, _) => notices.Add(operation);
        heard.SetReadProperty(nameof(Player.Name), "Bo");
        // The key was not in the bag before, so one write gives two notices: the entry is added
        // first, then the model is reported as updated.
        Assert.Equal(new[] { SaveOperationType.ItemAdded, SaveOperationType.ItemUpdated }, notices);
        Assert.Equal("Bo", heard.Name);
    }

    // Counts well past a level's range (cards collected) are one box for every bag, up to a bound.
    [Theory]
    [InlineData(1023, true)]
    [InlineData(1024, true)]
    [InlineData(20000, true)]
    [InlineData(32767, true)]
    [InlineData(32768, false)]
    [InlineData(-129, false)]
    public void WholeNumbersUnderTheBoundShareOneBoxAcrossBags(int number, bool shared)
    {
        var first = new Roomy(1);
        var second = new Roomy(1);
        first.SetProperty("n", number);
        second.SetProperty("n", number);

        Assert.IsType<int>(first.GetProperty("n"));
        Assert.Equal(number, second.GetProperty<int>("n"));
        // Identity is compared, not value: two separate boxes of 32768 are equal numbers but
        // different objects. The rows place the upper limit between 32767 and 32768, and show that
        // -129 is not shared.
        Assert.Equal(shared, ReferenceEquals(first.GetProperty("n"), second.GetProperty("n")));
    }

    [Fact]
    public void ANumberFirstBoxedOnSeveralThreadsAtOnceIsStillOneBox()
    {
        // The range 31000 to 31063 lies under the limit for shared boxes and avoids the numbers
        // used in the rows above, so those rows have not already made its boxes.
        const int first = 31000;
        var boxes = new object?[8][];
        Parallel.For(0, boxes.Length, new ParallelOptions { MaxDegreeOfParallelism = boxes.Length }, t =>
        {
            var model = new Roomy(1);
            // Each iteration fills its own row and uses its own model, so the test needs no lock;
            // the shared boxes are the one thing the threads compete for.
            boxes[t] = new object?[64];
            for (int i = 0; i < 64; i++)
            {
                model.SetProperty("n", first + i);
                boxes[t][i] = model.GetProperty("n");
            }
        });

        for (int i = 0; i < 64; i++)
        {
            Assert.Equal(first + i, (int)boxes[0][i]!);
            // Row 0 serves as the reference. If two threads had each kept a box of their own for
            // the same number, some row would differ from it in identity while still being equal
            // in value.
            Assert.All(boxes, row => Assert.Same(boxes[0][i], row[i]));
        }
    }

    [Fact]
    public void ReplacingANestedModelDetachesTheOldOneAndAttachesTheNew()
    {
        var player = Bound();
        var old = new Deck();
        player.Deck = old;
        _world.Flush();
        var next = new Deck();

        player.Deck = next;

        // The old model's deletion comes before the new one's addition. Three of the five records
        // are updates of the owner: one after the deletion, one after the addition, and a last
        // one.
        Assert.Equal(new[]
        {
            (SaveOperationType.ItemDeleted, (object?)old), Updated(player), (SaveOperationType.ItemAdded, next),
            Updated(player), Updated(player),
        }, _world.Flush());
        // The old deck no longer reaches the storage, so changing it leaves the storage clean; the
        // new deck reports its own change once.
        old.Size = 3;
        Assert.False(_world.Storage.IsDirty);
        next.Size = 4;
        Assert.Equal(new[] { Updated(next) }, _world.Flush());
    }

    [Fact]
    public void CollectionsInTheBagReportTheirChanges()
    {
        var player = Bound();
        player.Decks = new ObservableList<Deck>();
        player.Tags = new ObservableList<string>();
        _world.Flush();
        var deck = new Deck();

        player.Decks.Add(deck);
        // Adding a model to a list gives three records, the addition and two updates of the owner.
        // The list of texts below holds no models and gives a single update.
        Assert.Equal(new[] { (SaveOperationType.ItemAdded, (object?)deck), Updated(player), Updated(player) },
            _world.Flush());
        player.Tags.Add("fast");
        Assert.Equal(new[] { Updated(player) }, _world.Flush());
        // Being added to the list was enough to attach the deck: its change is reported for the
        // deck itself, with no update of the player.
        deck.Size = 2;
        Assert.Equal(new[] { Updated(deck) }, _world.Flush());
        player.Decks.Remove(deck);
        Assert.Equal(new[] { (SaveOperationType.ItemDeleted, (object?)deck), Updated(player), Updated(player) },
            _world.Flush());
    }

    [Fact]
    public void AClearedCollectionStillDirtiesItsStorage()
    {
        var player = Bound();
        player.Tags = new ObservableList<string> { "a" };
        player.Decks = new ObservableList<Deck> { new() };
        _world.Flush();

        player.Tags.Clear();
        Assert.Equal(new[] { Updated(player) }, _world.Flush());
        // Clearing gives one update of the owner and no ItemDeleted record for the deck that was
        // in the list, unlike Remove, which reports the deleted model.
        player.Decks.Clear();
        Assert.Equal(new[] { Updated(player) }, _world.Flush());
    }

    [Fact]
    public void AReplacedCollectionFallsSilentAndItsSuccessorReportsOnce()
    {
        var player = Bound();
        var old = new ObservableList<string>();
        var next = new ObservableList<string>();
        player.Tags = old;
        // Writing the same list a second time must not subscribe to it twice; if it did, the
        // single Add below would give two records.
        player.Tags = old;
        _world.Flush();

        old.Add("a");
        Assert.Equal(new[] { Updated(player) }, _world.Flush());
        player.Tags = next;
        _world.Flush();
        old.Add("b");
        old.Clear();
        // Both an addition and a clearing of the replaced list go unheard. The new list then gives
        // one record for each of its two changes.
        Assert.Empty(_world.Flush());
        next.Add("c");
        next.Clear();
        Assert.Equal(new[] { Updated(player), Updated(player) }, _world.Flush());
    }

    // Rows cross the point where the bag starts its index, the points where its array grows, and the room at
    // which the index's entry numbers no longer fit a byte.
    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    [InlineData(0, 8)]
    [InlineData(0, 9)]
    [InlineData(0, 40)]
    [InlineData(32, 33)]
    [InlineData(32, 200)]
    [InlineData(0, 300)]
    [InlineData(254, 254)]
    [InlineData(254, 255)]
    [InlineData(255, 255)]
    public void EveryKeyOfALargeBagIsFoundInWritingOrder(int room, int keys)
    {
        var model = new Roomy(room);
        for (int i = 0; i < keys; i++) model.SetProperty("k" + i, i);
        // Written again, through keys that are equal texts but other instances: found, not added.
        for (int i = 0; i < keys; i += 3) model.SetProperty(new string(("k" + i).ToCharArray()), -i);

        // With five keys, k0 and k3 were written twice, so the values read 0, 1, 2, -3, 4.
        for (int i = 0; i < keys; i++) Assert.Equal(i % 3 == 0 ? -i : i, model.GetProperty<int>("k" + i));
        Assert.Null(model.GetProperty("k" + keys));
        // Keys are compared by case: k0 exists in every row, and K0 is still absent.
        Assert.Null(model.GetProperty("K0"));
        // The rewritten keys keep their first position, so the order is that of the first writes
        // and not of the latest.
        Assert.Equal(Enumerable.Range(0, keys).Select(i => "k" + i), model.PropertyDictionary.Keys);
    }

    private sealed class Roomy(int room) : SaveData(room);

    // A record read from its file writes its lists of texts and maps of numbers into its bag at every load: what
    // a type holds is worked out once, for types that hold no model as for those that do.
    [Fact]
    public void WritingAPlainCollectionAgainAllocatesNothing()
    {
        // The model and the collections are made outside the measured action, so their own
        // allocations do not count; what is measured is the three writes.
        var model = new Roomy(4);
        var tags = new ObservableList<string>();
        var counts = new ObservableDictionary<string, int>();
        var decks = new ObservableDictionary<string, ObservableList<string>>();

        long allocated = Vexel.Tests.Support.Allocations.Least(() =>
        {
            model.SetProperty("tags", tags);
            model.SetProperty("counts", counts);
            model.SetProperty("decks", decks);
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void NestedModelsFollowTheirParentWhenItIsBound()
    {
        // FromSave is set while the player has no nested models yet, and the nested models are not
        // given it themselves. The checks after binding require both of them to carry it.
        var player = new Player { FromSave = true, Deck = new Deck(), Decks = new ObservableList<Deck> { new() } };
        player.Deck!.Size = 1;
        Assert.False(_world.Storage.IsDirty);

        player.Storage = "S";

        Assert.True(player.Deck.FromSave);
        Assert.True(player.Decks[0].FromSave);
        _world.Flush();
        player.Decks[0].Size = 9;
        Assert.Equal(new[] { Updated(player.Decks[0]) }, _world.Flush());
    }

    [Fact]
    public void AModelTreeWithALoopIsAttachedOnce()
    {
        var player = new Player();
        var friend = new Player { Friend = player };
        player.Friend = friend;

        player.Storage = "S";
        _world.Flush();
        // The player is reachable from the friend and the friend from the player. A walk that did
        // not remember visited models would not end, and a friend attached twice would report this
        // change twice.
        friend.Trophies = 1;

        Assert.Equal(new[] { Updated(friend) }, _world.Flush());
    }

    [Fact]
    public void BindingPushesUnbindingRemovesAndAnUnknownStorageIsAnError()
    {
        var player = new Player { Storage = "S" };
        // Binding again to the same storage must not push the model a second time; Single below
        // fails on two entries.
        player.Storage = "S";
        Assert.Same(player, Assert.Single(_world.Storage.GetData()));

        player.Storage = "";
        Assert.Empty(_world.Storage.GetData());
        // Takes away whatever the unbinding left pending, so that a dirty storage after the next
        // write could only come from that write.
        _world.Flush();
        player.Trophies = 1;
        Assert.False(_world.Storage.IsDirty);
        Assert.Throws<ArgumentException>(() => player.Storage = "Nowhere");
    }

    [Theory]
    [InlineData("an observable map's values")]
    [InlineData("an observable map's keys")]
    [InlineData("a plain map's values")]
    public void BindingAModelAttachesTheModelsItsMapsHold(string held)
    {
        var deck = new Deck();
        object map = held switch
        {
            "an observable map's values" => new ObservableDictionary<string, Deck> { ["k"] = deck },
            "an observable map's keys" => new ObservableDictionary<Deck, int> { [deck] = 1 },
            _ => new Dictionary<string, Deck> { ["k"] = deck },
        };
        var player = new Player();
        // The map goes in while the player is unbound, so it is the binding below, not the write,
        // that has to find the deck inside it.
        player.SetProperty("map", map);

        player.Storage = "S";
        _world.Flush();
        deck.Size = 2;

        // The record names the deck and not the player, whether the deck was held as a key or as a
        // value. After the unbinding its changes stop reaching the storage.
        Assert.Equal(new[] { Updated(deck) }, _world.Flush());
        player.Storage = "";
        _world.Flush();
        deck.Size = 3;
        Assert.False(_world.Storage.IsDirty);
    }

    [Fact]
    public void InitializeReachesNestedModelsInValuesListsAndDictionaryValues()
    {
        var player = new Player { Deck = new Deck(), Decks = new ObservableList<Deck> { new() } };
        var map = new ObservableDictionary<string, Deck> { ["k"] = new Deck() };
        // The map sits under a key that Player does not declare, so Initialize has to go through
        // the values in the bag and not just the declared properties.
        player.SetProperty("map", map);

        player.Initialize();

        Assert.True(player.IsInitialized());
        Assert.True(player.Deck!.Initialized);
        Assert.True(player.Decks![0].Initialized);
        Assert.True(map["k"].Initialized);
    }

    [Fact]
    public void ASecondDifferentIdIsRefusedAndTheFirstKept()
    {
        var player = new Player { ObjectId = "a" };

        // Neither this nor the next assignment throws; the identifier set first simply stays.
        player.ObjectId = "b";
        player.ObjectId = "";

        Assert.Equal("a", player.ObjectId);
    }

    [Fact]
    public void LocalLoadsFindTheStoragesItems()
    {
        var player = new Player { ObjectId = "p1", Storage = "S" };

        Assert.Same(player, SaveData.LoadSingleInstanceLocally<Player>(false, "S"));
        Assert.Same(player, SaveData.LoadObjectWithId<Player>("p1", "S"));
        // Identifiers are matched by case, so P1 does not find p1. An unknown storage gives null
        // here, whereas binding a model to one throws.
        Assert.Null(SaveData.LoadObjectWithId<Player>("P1", "S"));
        Assert.Null(SaveData.LoadLocally<Player>(false, "Nowhere"));
    }

    private Player Bound()
    {
        var player = new Player { Storage = "S" };
        // Drops the records that the binding itself caused, so callers see those of their own
        // changes and start from a clean storage.
        _world.Flush();
        return player;
    }

    private static (SaveOperationType, object?) Updated(object model) => (SaveOperationType.ItemUpdated, model);
}
