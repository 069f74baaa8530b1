/*
 * Checks the unit manager's queries, rarity chances, card prices, tournament levels and saving to
 * disk. Each test case fills an empty world with only the units it needs, because order of
 * insertion, arena and rarity decide the results. Returned collections can be shared between
 * calls, so a result is valid only until the next query unless the caller copies it.
 */
using QuorData;

namespace Zarn.Tests.data.rules;

public sealed class UnitDataManagerTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public void Dispose() => _world.Dispose();

    private void AddUnits(string prefix, Rarity rarity, int count, int arena = 0)
    {
        for (int i = 0; i < count; i++) _world.AddUnit(prefix + i, rarity, arena);
    }

    [Fact]
    public void QueriesShareOneScratchListAndSkipIneligibleUnits()
    {
        AddUnits("c", Rarity.COMMON, 2);
        AddUnits("r", Rarity.RARE, 2);
        // Each of these three units fails a different condition: an arena above the limit of 3, no
        // playable class, or not being available.
        _world.AddUnit("late", Rarity.COMMON, arena: 4);
        _world.AddUnit("noClass", Rarity.COMMON, playable: false);
        _world.AddUnit("gone", Rarity.COMMON).available = false;

        List<string> commons = _world.Units.GetAllUnitByRarity(Rarity.COMMON, 3);
        Assert.Equal(new[] { "c0", "c1" }, commons);
        List<string> rares = _world.Units.GetAllUnitByRarity(Rarity.RARE, 3);

        // The second query refills the list that the first one returned, so the variable named
        // commons now holds the rares. A caller that needs both results must copy the first.
        Assert.Same(commons, rares);
        Assert.Equal(new[] { "r0", "r1" }, commons);
        // The arena limit is inclusive, so the unit of arena 4 now appears, while the unplayable
        // and unavailable ones stay out. Units keep their order of insertion.
        Assert.Equal(new[] { "c0", "c1", "r0", "r1", "late" }, _world.Units.GetAllUnitByMaxArena(4));
    }

    [Fact]
    public void ArenaCardsStopAtTheFirstLaterArenaCommonsFirst()
    {
        _world.AddUnit("a", Rarity.COMMON, 0);
        _world.AddUnit("b", Rarity.RARE, 1);
        _world.AddUnit("c", Rarity.COMMON, 1);
        _world.AddUnit("d", Rarity.COMMON, 2);
        _world.AddUnit("e", Rarity.COMMON, 1);

        // The scan stops at d, the first unit of arena 2, so e is missed although it belongs to
        // arena 1. The query therefore relies on units being sorted by arena. Unit a belongs to an
        // earlier arena, and the common c is put before the rare b.
        Assert.Equal(new[] { "c", "b" }, _world.Units.GetArenaCards(1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void RarityChancesFollowUnitCountsOverWeights(int chestCard)
    {
        AddUnits("c", Rarity.COMMON, 10);
        AddUnits("r", Rarity.RARE, 6);
        AddUnits("e", Rarity.EPIC, 4);
        AddUnits("l", Rarity.LEGENDARY, 1);

        Dictionary<Rarity, float> chances = _world.Units.GetRarityRatios(chestCard, 0, null);

        Assert.Equal(new[] { Rarity.COMMON, Rarity.RARE, Rarity.EPIC, Rarity.LEGENDARY }, chances.Keys);
        // Each share is the unit count over its rarity's weight, divided by the sum of these. The
        // expected values fit weights of 1, 20, 400 and 4000: 10 + 0.3 + 0.01 + 0.00025 is
        // 10.31025, and 10 / 10.31025 is 0.96991. The number of chest cards cancels out, so 1 and
        // 7 agree.
        Assert.Equal(0.96991f, chances[Rarity.COMMON], 5);
        Assert.Equal(0.02910f, chances[Rarity.RARE], 5);
        Assert.Equal(0.00097f, chances[Rarity.EPIC], 5);
        Assert.Equal(0.000024f, chances[Rarity.LEGENDARY], 6);
    }

    [Fact]
    public void NoCardOrNoEligibleUnitGivesNotANumber()
    {
        // Without units every share is 0 / 0. Zero cards lead to the same result even when units
        // exist, so callers have to test for NaN before using a chance.
        Assert.All(_world.Units.GetRarityRatios(3, 0, null).Values, c => Assert.True(float.IsNaN(c)));
        AddUnits("c", Rarity.COMMON, 2);
        Assert.All(_world.Units.GetRarityRatios(0, 0, null).Values, c => Assert.True(float.IsNaN(c)));
    }

    [Fact]
    public void ACustomRatioReplacesAllFourWeights()
    {
        AddUnits("c", Rarity.COMMON, 2);
        AddUnits("r", Rarity.RARE, 1);
        AddUnits("l", Rarity.LEGENDARY, 1);
        var even = new RarityRatiosData { common = 1, rare = 1, epic = 1, legendary = 1 };
        var noLegendaryWeight = new RarityRatiosData { common = 1, rare = 20, epic = 400 };

        // With equal weights only the counts matter: 2, 1, 0 and 1 out of 4.
        Assert.Equal(new[] { 0.5f, 0.25f, 0f, 0.25f }, _world.Units.GetRarityRatios(4, 0, even).Values);
        // A weight left at 0 does not fall back to its default: the legendary share divides by 0.
        Assert.True(float.IsNaN(_world.Units.GetRarityRatios(4, 0, noLegendaryWeight)[Rarity.LEGENDARY]));
    }

    [Fact]
    public void CardPricesAreFilledOnce()
    {
        Dictionary<Rarity, int> first = _world.Units.GetCostPerCard();
        Dictionary<Rarity, int> second = _world.Units.GetCostPerCard();

        // The table is one shared dictionary, so a caller that changes it changes the prices for
        // later callers too.
        Assert.Same(first, second);
        Assert.Equal(new[] { 10, 100, 1000, 40000 }, second.Values);
    }

    [Theory]
    [InlineData(Rarity.COMMON, 8)]
    [InlineData(Rarity.RARE, 6)]
    [InlineData(Rarity.EPIC, 3)]
    [InlineData(Rarity.LEGENDARY, 0)]
    public void TournamentLevelsByRarity(Rarity rarity, int level)
    {
        _world.AddUnit("u", rarity);

        Assert.Equal(level, _world.Units.GetTournamentLevel("u"));
        // An unknown unit gives 0, the same as a legendary one, so 0 doesn't tell the two apart.
        Assert.Equal(0, _world.Units.GetTournamentLevel("unknown"));
    }

    [Fact]
    public void UnitsAreWrittenAsIndentedJsonWithoutDefaults()
    {
        // The random part of the name keeps parallel or repeated runs from meeting in the same
        // temporary file.
        string path = Path.Combine(Path.GetTempPath(), "units-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            UnitDataManager.SaveOnDisk(new List<UnitData> { new() { ID = "a", hitPoints = 5 } }, path);

            string json = File.ReadAllText(path);
            Assert.Contains("\"ID\": \"a\"", json);
            Assert.Contains("\"hitPoints\": 5", json);
            // The description was never set, so its absence shows that members at their default
            // value are left out of the output.
            Assert.DoesNotContain("description", json);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
