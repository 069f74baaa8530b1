/*
 * Tests how the chest manager deals, stores and opens chests, and how a shared chest opening is
 * parsed and replayed. ChestManagerTests fills a ModelWorld with chests and cycles, then
 * constructs and initialises a manager, so its tests begin with the free and mission chests
 * already dealt. They drive it by adding, removing and opening chests, and let the world run where
 * an opening needs time. ChestReplayTests skips that setup, since parsing is static and a replay
 * needs only the chest data.
 */
using Framework.Data;
using QuorData;
using Xunit;
using Zarn.Game;
using Zarn.Tests.data.rules;

namespace Zarn.Tests.game.chests;

public sealed class ChestManagerTests : IDisposable
{
    private readonly ModelWorld _world = new();
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Properties)> _events = new();

    public ChestManagerTests()
    {
        // Minimum and maximum are equal in both intervals, so a chest built here holds exactly one
        // pile of ten coins and no test depends on a random draw.
        ChestData Chest(string id, double seconds) => new()
        {
            ID = id,
            duration = new TimeLength { unit = TimeUnit.SECONDS, length = (float)seconds },
            guaranteedLoots = [new GuaranteedLootData
            {
                currencyType = CurrencyType.COINS,
                defaultQuantity = new IntInterval { min = 10, max = 10 },
                splitInCards = new IntInterval { min = 1, max = 1 },
            }],
        };
        _world.Chests.UpdateData(new List<ChestData>
        {
            Chest("FreeChest", 60), Chest("RareCard", 60), Chest("TrainingChest", 5), Chest("silver", 10800),
            Chest("gold", 28800), Chest("M", 0), Chest("N", 0),
        });
        // One round of Main is silver, silver, gold, and MissionChest alternates M and N. The
        // tests count their cycle indexes against these lengths of three and two.
        _world.Cycles.UpdateData(new List<ChestCycleData>
        {
            Cycle("Main", ("silver", 2), ("gold", 1)), Cycle("MissionChest", ("M", 1), ("N", 1)),
        });
        // Five practices is the threshold for normal chests. With fewer, AddNextChest gives
        // training chests and the cycle tests could not see silver or gold.
        _world.Player.numberOfPratice = 5;
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) => _events.Add((name, properties));
        // The flag is static and outlives a test, so it is cleared here and again in Dispose; left
        // true, it would hold back openings in later tests.
        ChestManager.IsOpenChestWindowShown = false;
        Manager = new ChestManager();
        // Runs after the data and the player are ready, because it already deals the first free
        // and mission chests from them.
        Manager.Initialize();
    }

    private ChestManager Manager { get; }

    public void Dispose()
    {
        ChestManager.IsOpenChestWindowShown = false;
        _world.Dispose();
    }

    private static ChestCycleData Cycle(string id, params (string Chest, int Repeat)[] steps) => new()
    {
        ID = id,
        allSteps = steps.Select(s => new ChestCycleStepData
        {
            chestRef = new GameDataReference<ChestData>(s.Chest), repeat = s.Repeat,
        }).ToList(),
    };

    [Fact]
    public void ANewPlayerHasTheFirstFreeChestRunningAndTheFirstMissionChest()
    {
        Assert.NotNull(Manager.Get("FreeChest0")!.timerOpening);
        Assert.Null(Manager.Get("FreeChest1")!.timerOpening);
        Assert.Equal("RareCard", Manager.Get("FreeChest2")!.data.ID);
        Assert.True(Manager.canCollectDailyFreeChest);
        Assert.Equal("M", Manager.Get(ChestManager.MissionKey)!.data.ID);
        // The index is 1, not 0, because dealing chest M has already moved the cycle on; it points
        // at the next chest to deal.
        Assert.Equal(1, Manager.missionChestCycleIndex);
        Assert.Same(Manager, ChestManager.Instance);
    }

    [Fact]
    public void TheMainCycleFillsTheFirstEmptySlotAndFullSlotsAreReported()
    {
        string[] ids = Enumerable.Range(0, 4).Select(_ => Manager.AddNextChest()!.data.ID!).ToArray();
        Assert.Equal(["silver", "silver", "gold", "silver"], ids);

        // With four slots taken, the fifth call returns null and logs the event, and the cycle
        // index stays at 4, so the refused chest is not lost from the cycle.
        Assert.Null(Manager.AddNextChest());
        Assert.Equal("ChestSlotAreFull", _events[^1].Name);
        Assert.Equal(4, _events[^1].Properties["cycleIndex"]);
        Assert.Equal(4, Manager.chestCycleIndex);

        // Slot2 is emptied before Slot1, so the refill shows that the lowest free slot wins, not
        // the one freed first. The arguments of the last assertion are evaluated left to right, so
        // the chest is added before Slot1 is read.
        ChestModel second = Manager.Get("Slot1")!;
        Manager.RemoveChest(Manager.Get("Slot2")!);
        Manager.RemoveChest(second);
        Assert.Same(Manager.AddNextChest(), Manager.Get("Slot1"));
    }

    [Fact]
    public void TheSlotRowShowsFourSlotsAcrossTheContainerEmptyOnesHalfTransparent()
    {
        QuorWin.QRWWindowManager windows = QuorWin.QRWWindowManager.Instantiate();
        try
        {
            var slot = new Framework.QuorWin.QRWContainerModel { Id = "ChestSlot" };
            slot.Children.Add(new Framework.QuorWin.QRWContainerModel { Id = "Container1", Width = 90 });
            windows.RegisterWindow([slot], "t");
            QuorWin.QRWTemplates.RegisterDefaults(Vexel.ResourceStore.For(_world.Engine));
            ChestModel first = Manager.AddNextChest()!;
            var row = new QuorWin.QRWContainer { Width = 500 };

            Manager.DrawAllChestSlot(row, 2);

            Assert.Equal([-200f, -100f, 0f, 100f], Manager.chestSlots.Select(slot => slot.X));
            Assert.Equal([1f, 0.5f, 0.5f, 0.5f], Manager.chestSlots.Select(slot => slot.Opacity));
            Assert.Same(first, Manager.chestSlots[0].DataContext);
            Assert.Equal(4, row.ChildrenCount);
        }
        finally
        {
            // Runs even when an assertion fails, so the registered ChestSlot window does not stay
            // behind for other tests.
            QuorWin.QRWWindowManager.Release();
        }
    }

    [Fact]
    public void ANewPlayDayResetsTheDailyFreeChestsOnceTheyRanOut()
    {
        Manager.canCollectDailyFreeChest = false;

        _world.Player.ComputePlayDays();

        Assert.True(Manager.canCollectDailyFreeChest);
    }

    [Fact]
    public void BeforeFivePracticesEveryChestIsATrainingChestAndTheCycleStands()
    {
        _world.Player.numberOfPratice = 4;

        Assert.Equal("TrainingChest", Manager.AddNextChest()!.data.ID);
        Assert.Equal("TrainingChest", Manager.AddNextChest()!.data.ID);
        Assert.Equal(0, Manager.chestCycleIndex);
    }

    [Fact]
    public void FreeChestsRunInTurnAndStopAfterTheThirdUntilANewDay()
    {
        Manager.RemoveChest(Manager.Get("FreeChest0")!);
        Assert.NotNull(Manager.Get("FreeChest1")!.timerOpening);
        Assert.Null(Manager.Get("FreeChest0")!.timerOpening);
        Manager.RemoveChest(Manager.Get("FreeChest1")!);
        Assert.NotNull(Manager.Get("FreeChest2")!.timerOpening);
        Manager.RemoveChest(Manager.Get("FreeChest2")!);

        Assert.False(Manager.canCollectDailyFreeChest);
        // Removing the first two free chests moves the index from 0 to 2, but the third removal
        // leaves it there and only clears the flag. The reset then moves it to 3, which after
        // three chests is FreeChest0 again, and starts that timer.
        Assert.Equal(2, Manager.freeChestCycleIndex);
        Assert.Null(Manager.Get("FreeChest0")!.timerOpening);
        Manager.ResetDailyFreeChest();
        Assert.Equal(3, Manager.freeChestCycleIndex);
        Assert.NotNull(Manager.Get("FreeChest0")!.timerOpening);
    }

    [Fact]
    public void OpeningTheMissionChestReplacesItWithTheNext()
    {
        Manager.RemoveChest(Manager.Get(ChestManager.MissionKey)!);

        Assert.Equal("N", Manager.Get(ChestManager.MissionKey)!.data.ID);
        Assert.Equal(2, Manager.missionChestCycleIndex);
    }

    [Fact]
    public void RewardChestsWonDuringAnOpeningAreStoredInTurnAndOpenOneAfterTheOther()
    {
        ChestManager.IsOpenChestWindowShown = true;
        Manager.OpenChest("silver");
        Manager.OpenChest("gold");
        Assert.Equal("silver", Manager.Get("RewardChest0")!.data.ID);
        Assert.Equal("gold", Manager.Get("RewardChest1")!.data.ID);
        _world.Run(2);
        // While the opening window is shown, the reward chests are only stored and no attempt is
        // counted. Once it is hidden, each check starts the first one stored, and RewardChest1
        // keeps its key after RewardChest0 is gone.
        Assert.Equal(0, Manager.Get("RewardChest0")!.openingTentative);

        ChestManager.IsOpenChestWindowShown = false;
        Manager.CheckForPendingChestToOpen();
        _world.Run(1);
        Assert.Equal(1, Manager.Get("RewardChest0")!.openingTentative);
        Manager.Get("RewardChest0")!.ChestWasSuccessFullyOpened();
        Assert.Null(Manager.Get("RewardChest0"));

        Manager.CheckForPendingChestToOpen();
        _world.Run(1);
        Assert.Equal(1, Manager.Get("RewardChest1")!.openingTentative);
    }

    [Fact]
    public void AnInterruptedOpeningIsTakenUpAtMostThreeTimesAndAnEmptiedOneIsRemoved()
    {
        Manager.OpenChest("silver");
        ChestModel chest = Manager.Get("RewardChest0")!;
        for (int i = 0; i < 6; i++)
        {
            Manager.CheckForPendingChestToOpen();
            _world.Run(1);
        }

        // Six checks give only 4 attempts: the first opening and three resumptions. Setting the
        // count back to 1 rules out that limit as the cause below; revealing the single pile
        // empties the chest, and the next check removes it.
        Assert.Equal(4, chest.openingTentative);
        chest.openingTentative = 1;
        chest.RevealNextLoot();
        Manager.CheckForPendingChestToOpen();
        Assert.Null(Manager.Get("RewardChest0"));
    }
}

public sealed class ChestReplayTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("""[{"rewards":[{"Type":"COINS","Quantity":40}]},{"rewards":[{"Type":"CARD","Quantity":3,"RefID":"u"}]}]""", 2)]
    [InlineData("""[{"rewards":[{"Type":"DIAMONDS","Quantity":4}]}]""", -1)]
    [InlineData("""[{"rewards":[{"Type":"2","Quantity":4}]}]""", -1)]
    [InlineData("""[{"rewards":[{"Type":"COINS","Quantity":1000000}]}]""", -1)]
    [InlineData("""[{"rewards":[{"Type":"COINS","Quantity":-5}]}]""", -1)]
    [InlineData("""{"rewards":[]}""", -1)]
    [InlineData("""[{"rewards":[{"Type":"COINS","Quantity":4}]""", -1)]
    [InlineData("", -1)]
    public void SharedLootsAreParsedStrictly(string json, int count)
    {
        // A refused input returns null, which becomes -1 here so that it cannot be confused with
        // an accepted list of zero loots. Unknown or numeric type names, quantities of 1000000 or
        // -5, a root that is not an array and truncated text are all refused as a whole.
        Assert.Equal(count, ChestManager.ParseReplayLoots(json)?.Count ?? -1);
    }

    [Fact]
    public void TooManySharedLootsAreRefused()
    {
        // The loot is valid by itself, so one more than the maximum can be refused only for the
        // count.
        string one = """{"rewards":[{"Type":"COINS","Quantity":1}]}""";
        string json = "[" + string.Join(",", Enumerable.Repeat(one, ChestManager.MaxReplayLoots + 1)) + "]";

        Assert.Null(ChestManager.ParseReplayLoots(json));
    }

    [Fact]
    public void AReplayOpensStoredNowhereAndNeverCredits()
    {
        _world.Chests.UpdateData(new List<ChestData> { new() { ID = "FreeChest" }, new() { ID = "silver" } });
        var manager = new ChestManager();
        // Initialize is not called, so the empty list is supplied by hand; it must still be empty
        // once the replay has been opened.
        manager.allChests = new();
        int coins = _world.Player.coins;

        ChestModel chest = manager.OpenChestReplay("silver", """[{"rewards":[{"Type":"COINS","Quantity":40}]}]""")!;
        Assert.True(chest.isReplay);
        Assert.True(chest.openingSequenceStarted);
        Assert.Empty(manager.allChests);
        chest.RevealNextLoot();
        chest.ChestWasSuccessFullyOpened();

        Assert.Equal(coins, _world.Player.coins);
        Assert.Equal(0, _world.Player.totalChestOpen);
        // Well-formed JSON whose element is not an object gives no chest at all, rather than one
        // without loots.
        Assert.Null(manager.OpenChestReplay("silver", "[1]"));
    }
}
