/*
 * Checks the scripts that fill in an opponent: deck, level, name, trophies and the result stored
 * in the battle's agr. Generate prepares a seeded world and runs the offline script, whose random
 * draw may replace the opponent chosen by difficulty with a VeryEasy one. The tests therefore loop
 * over seeds and either accept both outcomes or skip the easy ones. The trainer scripts are run
 * directly, with no seed and no active battle set.
 */
using QuorData;
using QuorData.Scripts;

namespace Zarn.Tests.data.scripts;

public sealed class OpponentGenerationTests
{
    private const string Offline = "@Data_BattleData_Normal_Offline_opponent_generateOpponentScript";

    /// <summary>
    /// The world is returned undisposed because callers still read its traces; each of them must
    /// wrap it in a using. The battle is set before the run so that the script can write its result
    /// there.
    /// </summary>
    private static (OpponentData Opponent, FakeBattle Battle, ScriptWorld World) Generate(
        int seed,
        int trophies,
        int delta,
        int level = 5)
    {
        var world = new ScriptWorld(seed);
        var battle = new FakeBattle();
        world.Player.trophies = trophies;
        world.Player.difficultyDelta = delta;
        world.Player.level = level;
        world.Player.activeBattle = battle;
        var opponent = new OpponentData();
        world.Run(Offline, opponent);
        return (opponent, battle, world);
    }

    [Fact]
    public void LowTrophiesHoldTheDeltaAtZeroOrDrawAnEasyOpponent()
    {
        var outcomes = new HashSet<string>();
        for (int seed = 0; seed < 40; seed++)
        {
            // With 99 trophies a delta of 3 is held at 0, so the deck is Normal and not the Hard
            // one that 3 picks at 2000 trophies. The level then stays at the player's 5.
            var (opponent, battle, world) = Generate(seed, 99, 3);
            using (world)
            {
                outcomes.Add(opponent.deckData!.ID!);
                if (opponent.deckData.ID == "Normal")
                {
                    Assert.Equal(GameResult.DRAW, battle.agr);
                    Assert.Equal(5, opponent.opponentLevel);
                    Assert.Contains("DesiredDifficulty 0", world.Traces);
                }
                else
                {
                    Assert.Equal(("VeryEasy", GameResult.VICTORY, 1), (opponent.deckData.ID, battle.agr,
                        opponent.opponentLevel));
                    Assert.InRange(opponent.trophies, 0, 99);
                }
                Assert.Equal("Ada", opponent.opponentName);
            }
        }
        // Both outcomes must occur within the 40 seeds, otherwise one of the branches above would
        // go unchecked.
        Assert.Equal(new HashSet<string> { "Normal", "VeryEasy" }, outcomes);
    }

    [Fact]
    public void HighTrophiesKeepTheDeltaAndCapTheLevel()
    {
        int hard = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            var (opponent, battle, world) = Generate(seed, 1500, 5, level: 10);
            using (world)
            {
                // Skipped seeds are those of the easy draw; the using still disposes their world.
                if (opponent.deckData!.ID != "VeryHard") continue;
                hard++;
                Assert.Equal(GameResult.DEFEAT, battle.agr);
                // The player's level 10 with a delta of 5 ends at 12, the highest level of a
                // common card.
                Assert.Equal(12, opponent.opponentLevel);
                Assert.InRange(opponent.trophies, 1700, 1800);
            }
        }
        // The upper limit is just the number of seeds. The real condition is the lower one: at
        // most 15 of 40 may miss the VeryHard deck.
        Assert.InRange(hard, 25, 40);
    }

    [Fact]
    public void NoTrophiesGiveARandomCountBelowAHundred()
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            var (opponent, _, world) = Generate(seed, 0, 0);
            using (world)
            {
                if (opponent.deckData!.ID == "Normal") seen.Add(opponent.trophies);
            }
        }
        Assert.All(seen, t => Assert.InRange(t, 0, 99));
        // More than three different counts show that the number is drawn and not fixed. This also
        // keeps the check above from passing on an empty set.
        Assert.True(seen.Count > 3);
    }

    /// <summary>
    /// Together with the other tests the rows mark the steps: -1 and 0 give Normal, -2 starts Easy,
    /// 2 starts Hard and 5 gives VeryHard.
    /// </summary>
    [Theory]
    [InlineData(-1, "Normal")]
    [InlineData(-2, "Easy")]
    [InlineData(-3, "Easy")]
    [InlineData(2, "Hard")]
    [InlineData(3, "Hard")]
    public void DeltaPicksTheDeck(int delta, string deck)
    {
        // Above a thousand trophies the delta is not held; seeds whose easy draw hit are skipped.
        for (int seed = 0; seed < 10; seed++)
        {
            var (opponent, _, world) = Generate(seed, 2000, delta);
            using (world)
            {
                if (opponent.deckData!.ID != "VeryEasy") Assert.Equal(deck, opponent.deckData.ID);
            }
        }
    }

    [Theory]
    [InlineData("Training", "Mirror")]
    [InlineData("Tutorial3", "Mirror3")]
    [InlineData("Tutorial4", "Mirror4")]
    [InlineData("Tutorial5", "Mirror")]
    public void TrainersPlayAMirrorDeckAtThePlayersLevel(string battle, string deck)
    {
        using var world = new ScriptWorld();
        world.Player.level = 7;
        var opponent = new OpponentData();

        world.Run("@Data_BattleData_" + battle + "_opponent_generateOpponentScript", opponent);

        Assert.Equal(("Trainer_Ada", 7, deck), (opponent.opponentName, opponent.opponentLevel, opponent.deckData!.ID));
    }
}
