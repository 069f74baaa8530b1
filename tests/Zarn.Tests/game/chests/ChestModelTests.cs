/*
 * Tests a single chest model: drawing and merging its loots, its prices, its timer with the ready
 * notification, and its opening, replay and joker. The static helpers build chest data with fixed
 * quantities, and a test constructs the model from them with an arena number, usually calls
 * AssignLoots or StarTimer, and then reads the model, the player or the pending notifications.
 * AssignLoots must come before allLoots is read, unless a test fills that list itself.
 */
using Framework.Data;
using QuorData;
using Xunit;
using Zarn.Platform;
using Zarn.Game;
using Zarn.Tests.data.rules;

namespace Zarn.Tests.game.chests;

public sealed class ChestModelTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static GuaranteedLootData Loot(CurrencyType type, int quantity, int split) => new()
    {
        currencyType = type,
        defaultQuantity = new IntInterval { min = quantity, max = quantity },
        splitInCards = new IntInterval { min = split, max = split },
    };

    /// <summary>
    /// Takes hours but stores seconds, so tests that think in seconds divide by 3600 first. The
    /// fixed id "silver" is also the end of the notification key "ChestToOpensilver".
    /// </summary>
    private static ChestData Chest(double hours, params GuaranteedLootData[] loots) => new()
    {
        ID = "silver",
        guaranteedLoots = loots.ToList(),
        duration = new TimeLength { unit = TimeUnit.SECONDS, length = (float)(hours * 3600) },
    };

    private static RewardData Reward(LootData loot) => loot.rewards![0];

    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 170)]
    [InlineData(5, 241)]
    public void CoinsScaleWithTheArenaInSinglePrecision(int arena, int coins)
    {
        var chest = new ChestModel(Chest(1, Loot(CurrencyType.COINS, 100, 1)), arena);
        chest.AssignLoots();

        LootData pile = Assert.Single(chest.allLoots!);
        Assert.Equal(CurrencyType.COINS, Reward(pile).Type);
        // Amounts are compared exactly, so a change of precision or rounding that moves a result
        // by a single coin fails here.
        Assert.Equal(coins, Reward(pile).Quantity);
    }

    [Fact]
    public void ATotalSplitIntoPilesDropsTheRemainderAndCoinPilesStayApart()
    {
        var chest = new ChestModel(Chest(1, Loot(CurrencyType.COINS, 25, 3)), 1);
        chest.AssignLoots();

        // 25 coins in 3 piles give 8 each, 24 in all, and the odd coin is not handed out. The
        // piles share a type but are not merged, unlike cards of the same unit.
        Assert.Equal([8, 8, 8], chest.allLoots!.Select(l => Reward(l).Quantity));
    }

    [Fact]
    public void CardPilesTakeTheirRaritysShareRoundedUp()
    {
        foreach (string id in new[] { "c1", "c2", "c3" }) _world.AddUnit(id, Rarity.COMMON);
        _world.AddUnit("r1", Rarity.RARE);
        ChestData data = Chest(1, Loot(CurrencyType.CARD, 25, 3));
        // Three commons and one rare at weights 1 and 3: the common share is 0.9, so every draw lands on a common.
        data.customRatios = new RarityRatiosData { common = 1, rare = 3, epic = 1, legendary = 1 };
        var chest = new ChestModel(data, 1);
        chest.AssignLoots();

        // A third of 25 at the 0.9 share lies between 7 and 8 and is rounded up to 8. Piles that
        // drew the same unit may be merged into 16 or 24, so the test checks multiples of 8 and
        // the total of 24, not the number of piles.
        Assert.All(chest.allLoots!, l => Assert.Equal(0, Reward(l).Quantity % 8));
        Assert.Equal(24, chest.allLoots!.Sum(l => Reward(l).Quantity));
        Assert.All(chest.allLoots!, l => Assert.StartsWith("c", Reward(l).RefID));
    }

    [Fact]
    public void OnlyPilesOfTheSameTypeAndUnitMergeIntoTheFirst()
    {
        static LootData Card(string? unit, int n, CurrencyType type = CurrencyType.CARD) =>
            new() { rewards = [new RewardData(type, n) { RefID = unit }] };
        // The two piles of "a" become 2 + 4 = 6 and those of "b" 3 + 5 = 8, each at the place of
        // its first pile. The coin pile also names "a" but differs in type, so it stays apart.
        List<LootData> merged = ChestModel.MergeDoublon(
            [Card("a", 2), Card("b", 3), Card("a", 4), Card("a", 1, CurrencyType.COINS), Card("b", 5)]);

        Assert.Equal(
            [("a", 6, CurrencyType.CARD), ("b", 8, CurrencyType.CARD), ("a", 1, CurrencyType.COINS)],
            merged.Select(l => (Reward(l).RefID, Reward(l).Quantity, Reward(l).Type)));
    }

    [Fact]
    public void TheMedalPriceIsBroughtDownToAMultipleOfFive()
    {
        var chest = new ChestModel(
            Chest(1, Loot(CurrencyType.COINS, 5, 1), Loot(CurrencyType.CARD, 25, 1), Loot(CurrencyType.CARD_RARE, 1,
                1)),
            1);

        // No loots are assigned first, so the price comes from the chest data and does not depend
        // on a draw.
        Assert.Equal(60, chest.GetMedalCost());
    }

    [Theory]
    [InlineData(4.0, false)]
    [InlineData(6.0, true)]
    public void TheReadyNotificationIsScheduledOnlyAboveFiveSeconds(double seconds, bool scheduled)
    {
        var chest = new ChestModel(Chest(seconds / 3600), 1);
        chest.StarTimer(UnbiasedTime.Instance.Now());

        // The two rows lie on either side of five seconds: a chest of 4 leaves no pending entry,
        // one of 6 does.
        Assert.Equal(scheduled, LocalNotificationManager.Instance.Pending.ContainsKey("ChestToOpensilver"));
        if (scheduled) Assert.Equal("Notification.ChestReadyTitle",
            LocalNotificationManager.Instance.Pending["ChestToOpensilver"].title);
    }

    [Fact]
    public void OpeningAtOnceCostsTheFullDurationsSpeedUpWhateverTheTimerShows()
    {
        var chest = new ChestModel(Chest(3), 1);
        // Started 179 minutes ago, a chest of 180 has 60 seconds left. The price of 18 is still
        // that of the full three hours, and a pack price, once set, replaces it.
        chest.StarTimer(UnbiasedTime.Instance.Now().AddMinutes(-179));

        Assert.Equal(60, chest.timerOpening!.GetTimeLeft(), 1);
        Assert.Equal(18, chest.GetCostToDirectlyOpen().value);
        chest.packPrice = new CostData { currency = CurrencyType.DIAMOND, value = 5 };
        Assert.Equal(5, chest.GetCostToDirectlyOpen().value);
    }

    [Fact]
    public void TheTimersEndUnlocksTheChestAndASpeedUpOpensIt()
    {
        var chest = new ChestModel(Chest(10.0 / 3600, Loot(CurrencyType.COINS, 10, 1)), 1);
        chest.AssignLoots();
        chest.StarTimer(UnbiasedTime.Instance.Now());
        _world.Run(105);

        // Running past the ten seconds only unlocks the chest and clears its timer; the opening
        // has not started. The call with true, as for a speed-up, starts it and counts the first
        // attempt.
        Assert.True(chest.isUnlock);
        Assert.Null(chest.timerOpening);
        Assert.False(chest.openingSequenceStarted);
        chest.TimerExpired(true);
        Assert.True(chest.openingSequenceStarted);
        Assert.Equal(1, chest.openingTentative);
        Assert.False(LocalNotificationManager.Instance.Pending.ContainsKey("ChestToOpensilver"));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void TheTimersEndOpensTheChestWhoseInformationIsShownUnlessATutorialRuns(
        bool infosShown, bool tutorial, bool opened)
    {
        var chest = new ChestModel(Chest(1, Loot(CurrencyType.COINS, 10, 1)), 1);
        var element = new Element();
        // Registered twice on purpose: the single rebind expected at the end shows that the same
        // element is kept once.
        chest.RegisterChestUI(element);
        chest.RegisterChestUI(element);
        // Answers true only for this very chest, so the row also fails if the model asks about
        // another one or passes null.
        ChestScreens.IsInfosShowing = shown => infosShown && shown == chest;
        ChestScreens.IsTutorialRunning = () => tutorial;
        var shown = new List<ChestModel>();
        var menuHidden = new List<bool>();
        ChestScreens.ShowOpening = shown.Add;
        ChestScreens.HideMenu = menuHidden.Add;

        chest.TimerExpired(false);

        Assert.True(chest.isUnlock);
        Assert.Equal(opened, chest.openingSequenceStarted);
        Assert.Equal(opened ? [chest] : [], shown);
        Assert.Equal(opened ? [true] : [], menuHidden);
        Assert.Equal(1, element.Rebinds);
    }

    private sealed class Element : IChestElement
    {
        public bool IsAlive => true;

        public int Rebinds { get; private set; }

        public void Rebind() => Rebinds++;
    }

    [Fact]
    public void AReplayCreditsNothingWhenItsOpeningEnds()
    {
        var chest = new ChestModel(Chest(1), 1) { isReplay = true };
        chest.OpenChest(false);
        chest.ChestWasSuccessFullyOpened();
        Assert.Equal(0, _world.Player.totalChestOpen);
        Assert.True(chest.openingSequenceStarted);

        // The same chest ends its opening again, now without the replay flag, so the flag alone
        // explains why the first call counted nothing. The real ending also sets the attempts back
        // to 0.
        chest.isReplay = false;
        chest.ChestWasSuccessFullyOpened();
        Assert.Equal(1, _world.Player.totalChestOpen);
        Assert.Equal(0, chest.openingTentative);
    }

    [Fact]
    public void AJokerSwapsTheCardWithinItsRarityOrFallsBackALevel()
    {
        _world.AddUnit("c1", Rarity.COMMON);
        _world.AddUnit("e1", Rarity.EPIC);
        // The loot is set by hand instead of drawn, so the joker is certain to meet e1. As the
        // only epic unit it has no replacement in its rarity, and with no rare unit added the swap
        // ends at the common c1 and is logged.
        var chest = new ChestModel(Chest(1), 1)
        {
            allLoots = [new LootData { rewards = [new RewardData(CurrencyType.CARD, 3) { RefID = "e1" }] }],
        };
        chest.UseJoker();

        Assert.Equal("c1", Reward(chest.allLoots![0]).RefID);
        Assert.Equal(1, chest.usedJokers);
        Assert.Contains(_world.Console.Lines, l => l.Message.Contains("No other EPIC unit"));
    }
}
