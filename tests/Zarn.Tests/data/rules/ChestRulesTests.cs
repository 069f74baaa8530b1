/*
 * Checks the rules behind chests: which one comes at a position in a repeating cycle, how coin and
 * card amounts grow with the arena, and the odds of each rarity. The Cycle, Loot and Chest helpers
 * build small records, which the tests load into the managers of a ModelWorld or pass to them
 * directly. A main cycle of A three times, B once and C twice is loaded before each test.
 */
using QuorData;
using Vexel;
using Zarn.Game;

namespace Zarn.Tests.data.rules;

public sealed class ChestRulesTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public ChestRulesTests()
    {
        // With a count of 4 the main cycle answers TrainingChest whatever the step, so the cycle
        // tests need 5 here.
        _world.Player.numberOfPratice = 5;
        _world.Cycles.UpdateData(new List<ChestCycleData> { Cycle("Main", ("A", 3), ("B", 1), ("C", 2)) });
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    /// <summary>
    /// The references carry IDs alone. No chests A, B or C are loaded, so the cycle's answers must
    /// come from the IDs without finding the records.
    /// </summary>
    private static ChestCycleData Cycle(string id, params (string Chest, int Repeat)[] steps) => new()
    {
        ID = id,
        allSteps = steps.Select(s => new ChestCycleStepData
        {
            chestRef = new GameDataReference<ChestData>(s.Chest), repeat = s.Repeat,
        }).ToList(),
    };

    private static GuaranteedLootData Loot(CurrencyType type, int min, int max) =>
        new() { currencyType = type, defaultQuantity = new IntInterval { min = min, max = max } };

    private static ChestData Chest(params GuaranteedLootData[] loots) =>
        new() { ID = "chest", guaranteedLoots = loots.ToList() };

    /// <summary>
    /// A fills positions 0 to 2, B 3, and C 4 and 5, six in all. Index 9 becomes 9 mod 6 = 3 and
    /// gives B.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(2, "A")]
    [InlineData(3, "B")]
    [InlineData(4, "C")]
    [InlineData(5, "C")]
    [InlineData(6, "A")]
    [InlineData(9, "B")]
    public void CyclePositionsWrapAroundTheCycleLength(int index, string chest) =>
        Assert.Equal(chest, _world.Cycles.GetChestIdForIndex(index, "Main"));

    [Fact]
    public void TrainingChestsComeFirstOnTheMainCycleOnly()
    {
        _world.Cycles.UpdateData(new List<ChestCycleData> { Cycle("MissionChest", ("M", 1), ("N", 1)) });
        _world.Player.numberOfPratice = 4;

        Assert.Equal("TrainingChest", _world.Cycles.GetChestIdForIndex(7, "Main"));
        // The low practice count has no effect here: 7 mod 2 = 1, the second step.
        Assert.Equal("N", _world.Cycles.GetChestIdForIndex(7, "MissionChest"));
        _world.Player.numberOfPratice = 5;
        // The mission cycle's length (2) is its own: the main one still wraps on 6.
        Assert.Equal("B", _world.Cycles.GetChestIdForIndex(3, "Main"));
        Assert.Equal(new Dictionary<string, int> { ["MissionChest"] = 2, ["Main"] = 6 }, _world.Cycles.totalChest);
    }

    [Fact]
    public void AReloadedCycleWrapsOnItsNewLength()
    {
        // Asking before the reload lets the manager work out the old length of 6. If that survived
        // the reload, index 6 would wrap to A again instead of reaching D, the seventh position.
        Assert.Equal("A", _world.Cycles.GetChestIdForIndex(6, "Main"));

        _world.Cycles.ResetData();
        _world.Cycles.UpdateData(new List<ChestCycleData> { Cycle("Main", ("A", 3), ("B", 1), ("C", 2), ("D", 1)) });

        Assert.Equal("D", _world.Cycles.GetChestIdForIndex(6, "Main"));
    }

    [Fact]
    public void AnUnknownOrEmptyCycleGivesSilverAndLogsOnce()
    {
        _world.Cycles.UpdateData(new List<ChestCycleData> { Cycle("Empty") });

        Assert.Equal("silver", _world.Cycles.GetChestIdForIndex(3, "Empty"));
        Assert.Equal("silver", _world.Cycles.GetChestIdForIndex(4, "Empty"));
        Assert.Equal("silver", _world.Cycles.GetChestIdForIndex(0, "Nowhere"));

        // Three questions leave two warnings: the second one about Empty is silent, while Nowhere
        // gets a warning of its own.
        Assert.Equal(2, _world.Console.Lines.Count(l =>
            l.Kind == LogKind.Warning && l.Message.Contains("Chest cycle")));
    }

    /// <summary>
    /// The factor is 0.65 plus 0.35 per arena. The values are compared exactly, rounding error
    /// included, so doing the sum in double precision would give 2.4 and not 2.4000001 at arena 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.65f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1.35f)]
    [InlineData(5, 2.4000001f)]
    [InlineData(10, 4.1499996f)]
    public void TheArenaMultiplierIsSinglePrecision(int arena, float multiplier) =>
        Assert.Equal(multiplier, _world.Chests.GetArenaMultiplicator(arena));

    /// <summary>
    /// Both ends are multiplied by the arena's factor and rounded up: at arena 3 it is 1.7, so
    /// 20-30 becomes 34-51, and at arena 2 10 × 1.35 = 13.5 becomes 14. Equal ends print as one
    /// number.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 1, "20-30")]
    [InlineData(20, 30, 3, "34-51")]
    [InlineData(10, 10, 2, "14")]
    [InlineData(1, 1, 0, "1")]
    // Single-precision products land just above a whole number and round up one further.
    [InlineData(50, 50, 5, "121")]
    [InlineData(20, 20, 10, "83")]
    public void CoinTextsAreScaledToTheArena(int min, int max, int arena, string text) =>
        Assert.Equal(text, _world.Chests.GetGoldForChest(Chest(Loot(CurrencyType.COINS, min, max)), arena));

    [Fact]
    public void CardTextsAddLootsBeforeRounding()
    {
        ChestData chest = Chest(Loot(CurrencyType.COINS, 100, 200), Loot(CurrencyType.CARD, 2, 2),
            Loot(CurrencyType.CARD_RARE, 3, 5));

        // A chest without coins gives empty text, whereas one without cards gives 0 further down.
        Assert.Equal("", _world.Chests.GetGoldForChest(Chest(Loot(CurrencyType.CARD, 1, 1)), 1));
        Assert.Equal("5-7", _world.Chests.GetTotalCardForChest(chest, 1));
        // The sums 5 and 7 are scaled to 6.75 and 9.45, then rounded up. Rounding each loot first
        // would give 3 + 5 = 8 at the low end.
        Assert.Equal("7-10", _world.Chests.GetTotalCardForChest(chest, 2));
        Assert.Equal("0", _world.Chests.GetTotalCardForChest(Chest(), 2));
        Assert.Equal("1-2", _world.Chests.GetStringForLoot(Loot(CurrencyType.CARD, 1, 2), 0));
        Assert.Equal("241", _world.Chests.GetStringForLoot(Loot(CurrencyType.CARD, 100, 100), 5));
        Assert.Equal("95%", _world.Chests.GetStringForOdds(Loot(CurrencyType.CARD, 1, 2), 9));
    }

    [Fact]
    public void CardCountsAndDrawCountsOfALoadedChest()
    {
        ChestData chest = Chest(Loot(CurrencyType.CARD, 2, 2), Loot(CurrencyType.CARD, 3, 5),
            Loot(CurrencyType.COINS, 40, 40));
        chest.draws = new List<DrawFromPoolData> { new() { quantity = 2 }, new() { quantity = 3 } };
        _world.Chests.UpdateData(new List<ChestData> { chest, new() { ID = "bare" } });

        // Looks the chest up by ID, so it had to be loaded above. Only loots of the asked type are
        // added, 2 + 3 to 2 + 5, before scaling by 1.35; the 40 coins stay out.
        IntInterval cards = _world.Chests.GetNumberOfCard("chest", CurrencyType.CARD, 2);
        Assert.Equal((7, 10), (cards.min, cards.max));
        Assert.Equal(5, _world.Chests.GetNumberOfDraw("chest"));
        Assert.Equal(0, _world.Chests.GetNumberOfDraw("bare"));
    }

    [Fact]
    public void OddsSumTheChancesOfEveryCardLoot()
    {
        _world.AddUnit("c", Rarity.COMMON);
        _world.AddUnit("r", Rarity.RARE);
        var even = new RarityRatiosData { common = 1, rare = 1, epic = 1, legendary = 1 };
        ChestData chest = Chest(Loot(CurrencyType.CARD, 2, 2), Loot(CurrencyType.CARD, 1, 1));
        chest.customRatios = even;

        Dictionary<Rarity, float> odds = _world.Chests.GetOddsForChest(new ChestModel(chest, 1));

        // The figures are sums over the two card loots, so together they make 2, not 1. No epic or
        // legendary unit exists, which leaves those at 0 despite their weights.
        Assert.Equal(new[] { 1f, 1f, 0f, 0f }, odds.Values);
        // At the practice arena a single card scales to 0.65, cut to 0 cards: every chance is not-a-number.
        Assert.True(float.IsNaN(_world.Chests.GetProbabilityForRarityType(Rarity.COMMON, new ChestModel(chest, 0))));
        // Without loots there is nothing to add up, and the result is 0, not NaN.
        Assert.Equal(0f, _world.Chests.GetProbabilityForRarityType(Rarity.RARE, new ChestModel(Chest(), 1)));
    }
}
