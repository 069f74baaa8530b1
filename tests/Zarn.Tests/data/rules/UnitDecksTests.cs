/*
 * Checks generated decks and single affordable cards, whose units and levels depend on the
 * engine's random source. Most tests loop over seeds, build a new world for each and either
 * collect the results seen or check a rule that must hold for every seed. The seeds are fixed, so
 * a failure can be repeated, but a change in the number or order of random draws can alter which
 * results appear.
 */
using QuorData;

namespace Zarn.Tests.data.rules;

/// <summary>Generated decks over many seeds: each seed is a fresh engine random sequence.</summary>
public sealed class UnitDecksTests
{
    private static readonly Rarity[] AllRarities = { Rarity.COMMON, Rarity.RARE, Rarity.EPIC, Rarity.LEGENDARY };

    /// <summary>
    /// Unit IDs are the rarity's first letter and an index, such as C0 or R1, which the tests use
    /// directly. The first arena starts at 0 trophies, so a negative count reaches none. The caller
    /// owns the world and must dispose it before building the next.
    /// </summary>
    private static ModelWorld World(int seed, int perRarity, params Rarity[] rarities)
    {
        var world = new ModelWorld(seed);
        world.SetArenas(0, 100);
        foreach (Rarity rarity in rarities)
        {
            for (int i = 0; i < perRarity; i++) world.AddUnit(rarity.ToString()[0] + i.ToString(), rarity);
        }
        return world;
    }

    private static Rarity RarityOf(ModelWorld world, CardData card) => world.Units.Get(card.unit!.RefID)!.rarityType;

    /// <summary>
    /// At an average of 5 a common ranges from 3 to 6, which is two below to one above. Rarer units
    /// have this range shifted down and cut at 0: an epic's -2 to 1 becomes 0 to 1, and a
    /// legendary's range lies wholly below 0.
    /// </summary>
    [Theory]
    [InlineData(5f, Rarity.COMMON, 3, 6)]
    [InlineData(5f, Rarity.EPIC, 0, 1)]
    [InlineData(5f, Rarity.LEGENDARY, 0, 0)]
    // The fraction is cut off: 5.7 reaches 3 to 6 like 5, never 7.
    [InlineData(5.7f, Rarity.COMMON, 3, 6)]
    public void GeneratedDecksSpreadLevelsAroundTheAverage(float average, Rarity rarity, int low, int high)
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            using ModelWorld world = World(seed, 6, rarity);
            List<CardData> deck = world.Units.GenerateDeck(average);

            Assert.Equal(5, deck.Select(c => c.unit!.RefID).Distinct().Count());
            seen.UnionWith(deck.Select(c => c.level));
        }
        // The union over the seeds must equal the whole range, so the test fails on a level
        // outside it and also on one that never turns up.
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen.Order());
    }

    [Fact]
    public void TooFewUnitsGiveAShorterDeckAndNoneGivesTheActiveDeck()
    {
        using ModelWorld world = World(1, 3, Rarity.COMMON);
        world.Player.battleDecks = new();
        world.Player.currentDeckID = "set0";
        world.Player.UpdateDeck(["C0"]);
        // Level 4 marks the card of the active deck, so the fallback can be told from a generated
        // card.
        world.Player.allUnits["C0"].level = 4;

        Assert.Equal(3, world.Units.GenerateDeck(5f).Count);
        Assert.Equal(3, world.Units.GenerateDeckForTotalLevel(30, 0).Count);

        // With trophies below the first arena no unit is eligible, and the active deck comes back
        // with its own card level. The method for a total level takes the trophies as an argument
        // instead of reading them from the player.
        world.Player.trophies = -10;
        CardData only = Assert.Single(world.Units.GenerateDeck(5f));
        Assert.Equal(("C0", 4), (only.unit!.RefID, only.level));
        Assert.Single(world.Units.GenerateDeckForTotalLevel(30, -10));
    }

    [Fact]
    public void ATotalLevelIsSharedByALevelRepartitionRoundedUp()
    {
        // Each row is 23 split by fixed fractions and rounded up. In the second, 0.4 gives 9.2 and
        // so 10, 0.1 gives 2.3 and so 3, and 0.2 gives 4.6 and so 5. Rounding up makes the levels
        // add up to 25 or 26, more than the total asked for.
        int[][] shares =
        {
            new[] { 5, 5, 5, 5, 5 }, new[] { 10, 3, 3, 5, 5 }, new[] { 10, 7, 3, 3, 3 },
            new[] { 12, 5, 3, 3, 3 }, new[] { 7, 7, 5, 3, 3 },
        };
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            using ModelWorld world = World(seed, 8, Rarity.COMMON);
            int[] levels = world.Units.GenerateDeckForTotalLevel(23, 0).Select(c => c.level).ToArray();

            // The sequence is compared in order, so the position of each share in the deck counts
            // as well as its size.
            int index = Array.FindIndex(shares, s => s.SequenceEqual(levels));
            Assert.True(index >= 0, "unexpected levels " + string.Join(",", levels));
            seen.Add(index);
        }
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void AffordableCardsOnlyUseRaritiesTheLevelReaches()
    {
        for (int seed = 0; seed < 30; seed++)
        {
            using ModelWorld world = World(seed, 3, AllRarities);
            CardData card = world.Units.GetAffordableCard(4, 0, new List<string>())!;

            Rarity rarity = RarityOf(world, card);
            Assert.Contains(rarity, new[] { Rarity.COMMON, Rarity.RARE });
            // A rare card is worth two levels less than a common one, so level 4 becomes 2. Epic
            // and legendary units exist in this world but must not be chosen, as level 4 doesn't
            // reach them.
            Assert.Equal(rarity == Rarity.COMMON ? 4 : 2, card.level);
        }
    }

    [Fact]
    public void ALegendaryCardIsClampedToItsMaximum()
    {
        using ModelWorld world = World(3, 2, Rarity.LEGENDARY);

        // Level 20 is far above what a legendary can have, so the card stops at 4.
        Assert.Equal(4, world.Units.GetAffordableCard(20, 0, new List<string>())!.level);
    }

    [Fact]
    public void AffordableCardsAreBoundedWhenSelectedUnitsRunOut()
    {
        using ModelWorld world = World(5, 2, Rarity.COMMON, Rarity.RARE);

        // At level 0 only commons are candidates; once both are taken a free rare stands in, at level 0.
        CardData card = world.Units.GetAffordableCard(0, 0, new List<string> { "C0", "C1" })!;
        Assert.Equal((Rarity.RARE, 0), (RarityOf(world, card), card.level));
        // With every unit already selected the search has to end with null, so callers must handle
        // a missing card.
        Assert.Null(world.Units.GetAffordableCard(6, 0, new List<string> { "C0", "C1", "R0", "R1" }));
    }
}
