/*
 * Runs the scripts that build level-based and mirror decks against a player with a known deck,
 * then checks the total they ask for or the cards they copy. Each test gets a seeded ScriptWorld
 * from WithDeck, runs one script by name, and reads the rules' recorded requests, the DeckData
 * argument or the collected failures. The seed settles the random spread, so totals from two runs
 * can be compared.
 */
using QuorData;

namespace Zarn.Tests.data.scripts;

public sealed class DeckGenerationTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The active battle is set because the
    /// level-based scripts pass its opponent's trophies on with the total.
    /// </summary>
    private static ScriptWorld WithDeck(int seed, Rarity rarity, int level, int cards = 5)
    {
        var world = new ScriptWorld(seed);
        for (int i = 0; i < cards; i++) world.Player.AddToDeck("u" + i, rarity, level);
        world.Player.activeBattle = new FakeBattle
        {
            data = new BattleData { opponent = new OpponentData { trophies = 640 } },
        };
        return world;
    }

    [Theory]
    [InlineData("VeryEasy", -50, "Deck VE with total value")]
    [InlineData("Easy", -20, "Deck E with total value")]
    [InlineData("Normal", 0, "Deck N with total value")]
    [InlineData("Hard", 20, "Deck H with total value")]
    public void LevelledDecksSpreadAroundThePlayersStrength(string deckId, int offset, string trace)
    {
        var totals = new HashSet<int>();
        for (int seed = 0; seed < 60; seed++)
        {
            using var world = WithDeck(seed, Rarity.COMMON, 12);
            var deck = new DeckData { ID = deckId };

            world.Run("@Data_DeckData_" + deckId + "_GenerateDeckScript", deck);

            var (total, trophies) = Assert.Single(world.Rules.deckRequests);
            // Five commons at level 12 count 12 + 12 - 12 each, 60 in all. The spread adds -10 to
            // 9, so Easy asks for 30 to 49 and VeryEasy for 0 to 19.
            Assert.InRange(total, Math.Max(0, 60 + offset - 10), 60 + offset + 9);
            Assert.Equal(640, trophies);
            Assert.Contains(trace + total, world.Traces);
            Assert.NotNull(deck.units);
            totals.Add(total);
        }
        // Both ends must turn up within the 60 seeds, which pins the bounds of the spread and not
        // only that totals stay inside them.
        Assert.Contains(60 + offset - 10, totals);
        Assert.Contains(60 + offset + 9, totals);
    }

    [Fact]
    public void VeryEasyNeverGoesBelowZero()
    {
        using var world = WithDeck(3, Rarity.COMMON, 1);

        world.Run("@Data_DeckData_VeryEasy_GenerateDeckScript", new DeckData());

        // Each card counts 1 + 12 - 12 = 1, so 5 - 50 stays negative whatever the spread adds, and
        // the request is held at 0.
        Assert.Equal(0, world.Rules.deckRequests.Single().Total);
    }

    [Fact]
    public void VeryHardSumsLevelPlusMaxLevelMinusTwelve()
    {
        // Five rare cards at their maximum of 10: 8 each on that scale against 12 on the common one.
        int veryHard = TotalAsked("VeryHard");
        int hard = TotalAsked("Hard");

        // Same seed, same spread: 40 + n + 50 against 60 + n + 20.
        Assert.Equal(10, veryHard - hard);
    }

    private static int TotalAsked(string deckId)
    {
        using var world = WithDeck(5, Rarity.RARE, 10);
        world.Run("@Data_DeckData_" + deckId + "_GenerateDeckScript", new DeckData());
        return world.Rules.deckRequests.Single().Total;
    }

    [Theory]
    [InlineData("Mirror", 5)]
    [InlineData("Mirror3", 3)]
    [InlineData("Mirror4", 4)]
    public void MirrorDecksCopyThePlayersDeckLessItsLastCards(string deckId, int kept)
    {
        using var world = WithDeck(0, Rarity.EPIC, 4);
        var deck = new DeckData();

        world.Run("@Data_DeckData_" + deckId + "_GenerateDeckScript", deck);

        Assert.Equal(Enumerable.Range(0, kept).Select(i => "u" + i), deck.units!.Select(c => c.unit!.RefID));
        Assert.All(deck.units!, c => Assert.Equal(4, c.level));
    }

    [Fact]
    public void MirrorOfTooShortADeckFailsAndLeavesTheDeckUntouched()
    {
        using var world = WithDeck(0, Rarity.COMMON, 3, cards: 1);
        var before = new List<CardData>();
        var deck = new DeckData { units = before };

        world.Run("@Data_DeckData_Mirror3_GenerateDeckScript", deck);

        // Run collects the script's exception instead of letting it escape. Finding the same list
        // afterwards shows that units is not assigned before the failure.
        Assert.IsType<ArgumentOutOfRangeException>(Assert.Single(world.Failures));
        Assert.Same(before, deck.units);
    }

    [Fact]
    public void AUnitThePlayerDoesNotOwnFailsTheScript()
    {
        using var world = WithDeck(0, Rarity.COMMON, 3);
        // This id has no unit behind it, so FakePlayer.GetUnit throws before a total is requested.
        world.Player.deck.Add("stranger");

        world.Run("@Data_DeckData_Normal_GenerateDeckScript", new DeckData());

        Assert.IsType<KeyNotFoundException>(Assert.Single(world.Failures));
        Assert.Empty(world.Rules.deckRequests);
    }
}
