/*
 * Checks what ChangeBattleResult writes into the player and triggers elsewhere, and what
 * GetTrophiesVariation returns. A test prepares the player's counters, starts a record through
 * BattleRecordWorld, changes the result and then reads the player, the scripts that ran, the fake
 * screen's journal or the club chat. The world's script runner records each script with its
 * arguments and answers 17 for the trophy script and false for the others, so achievement and
 * trophy scripts share one log.
 */
using QuorData;
using QuorData.Scripts;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Tests.game.battles;

/// <summary>What a battle's result writes into the player record, and the trophies it is worth.</summary>
public sealed class BattleModelResultTests : IDisposable
{
    private readonly BattleRecordWorld _world = new();

    public BattleModelResultTests()
    {
        // A streak of 3 tells the outcomes apart: a ranked victory makes it 4, a ranked defeat 0,
        // and anything else leaves 3. With a start of 0, a reset and an untouched streak would
        // look the same.
        _world.Player.victoryInARow = 3;
        _world.Player.arenaLevel = 2;
    }

    public void Dispose() => _world.Dispose();

    private User Player => _world.Player;

    // Counters: online games, ranked games, duels, tutorials | daily victories, streak, daily online,
    // total victories | pending trophies, coins, chest.
    [Theory]
    [InlineData(BattleType.NORMAL, GameResult.VICTORY, 0, 0, "1 1 0 0 | 1 4 1 1 | 12 9 True")]
    [InlineData(BattleType.NORMAL_OFFLINE, GameResult.VICTORY, 18, 0, "1 1 0 0 | 19 4 1 1 | 12 9 True")]
    // The 20th victory of the day pays no coins.
    [InlineData(BattleType.NORMAL, GameResult.VICTORY, 19, 0, "1 1 0 0 | 20 4 1 1 | 12 0 True")]
    [InlineData(BattleType.NORMAL, GameResult.DEFEAT, 0, 0, "1 1 0 0 | 0 0 0 0 | 0 0 False")]
    [InlineData(BattleType.NORMAL, GameResult.DRAW, 0, 0, "1 1 0 0 | 0 3 0 0 | 0 0 False")]
    // Only a ranked defeat ends the streak.
    [InlineData(BattleType.FRIENDLY, GameResult.DEFEAT, 0, 0, "1 0 1 0 | 0 3 0 0 | 0 0 False")]
    [InlineData(BattleType.EVENT, GameResult.DEFEAT, 0, 0, "1 0 0 0 | 0 3 0 0 | 0 0 False")]
    // A tutorial victory gives a chest from the second tutorial on.
    [InlineData(BattleType.TUTORIAL, GameResult.VICTORY, 0, 1, "1 0 0 2 | 0 3 0 0 | 0 0 True")]
    [InlineData(BattleType.TUTORIAL, GameResult.VICTORY, 0, 0, "1 0 0 1 | 0 3 0 0 | 0 0 False")]
    // A result still going on counts the battle type's game but no online game.
    [InlineData(BattleType.NORMAL, GameResult.ON_GOING, 0, 0, "0 1 0 0 | 0 3 0 0 | 0 0 False")]
    public void AResultWritesTheCountersOfItsTypeAndAVictoryItsRewards(
        BattleType type,
        GameResult result,
        int victoriesToday,
        int tutorials,
        string expected)
    {
        (Player.dailyBattleVictory, Player.numberOfPratice) = (victoriesToday, tutorials);
        BattleModel battle = _world.Start(type);
        // Becomes the 12 pending trophies in the victory rows of the two ranked types; the other
        // rows must leave it uncredited. The gain is set before the result changes, because the
        // rewards are written during that call.
        battle.localPlayerOpponentModel!.trophiesGain = 12;

        battle.ChangeBattleResult(result);

        Assert.Equal(result, battle.battleResult);
        Assert.Equal(expected, Counters());
    }

    [Fact]
    public void TheSameResultTwiceAppliesOnceAndADifferentOneAppliesAgain()
    {
        BattleModel battle = _world.Start(BattleType.NORMAL);

        battle.ChangeBattleResult(GameResult.VICTORY);
        battle.ChangeBattleResult(GameResult.VICTORY);
        Assert.Equal((1, 1, 4), (Player.totalOnlineGames, Player.totalVictories, Player.victoryInARow));

        // A changed result is applied on top of the earlier one, not in place of it: the game
        // count rises to 2 and the streak falls to 0, but the victory already counted stays.
        battle.ChangeBattleResult(GameResult.DEFEAT);
        Assert.Equal((2, 1, 0), (Player.totalOnlineGames, Player.totalVictories, Player.victoryInARow));
    }

    [Fact]
    public void AFinishedGameTestsTheOnlineGameAchievementsInOrder()
    {
        // The world gives each achievement its own id as condition script, so the log shows which
        // were tested. A false answer does not stop the run: all five are still tried, in this
        // order.
        _world.Start(BattleType.NORMAL).ChangeBattleResult(GameResult.DRAW);
        Assert.Equal(["5OnlineGames", "20OnlineGames", "50OnlineGames", "100OnlineGames", "200OnlineGames"],
            _world.Scripts);
    }

    [Fact]
    public void TheFifthTutorialTellsTheBattlePageTheTrainingIsFinishedOnce()
    {
        Player.numberOfPratice = 3;
        // The practice count goes 3, 4, 5, 6. The page is told when it reaches 5 and not again at
        // 6, and a defeat counts as a finished training like a victory.
        for (int i = 0; i < 3; i++) _world.Start(BattleType.TUTORIAL).ChangeBattleResult(GameResult.DEFEAT);

        Assert.Equal(6, Player.numberOfPratice);
        Assert.Equal(["BattleScreen.TrainingWasFinished()"], _world.Screens.journal);
    }

    [Fact]
    public void AFriendlyVictoryPostsTheDuelInTheClub()
    {
        Framework.Core.SystemUpdater.Initialize(null);
        using var chat = new Zarn.Tests.social.clubs.chat.ChatPostRecorder();
        _world.Host.Step(0f);
        ClubManager.Instance.clubModel = new ClubModel("club-7");
        BattleModel battle = _world.Start(BattleType.FRIENDLY);
        (battle.localPlayerOpponentModel!.userName, battle.localPlayerOpponentModel.finalScore) = ("Me", 700);
        battle.opponent = new OpponentModel { userName = "Them", finalScore = 300 };
        battle.localPlayerOpponentModel.RegisterCard(new UnitModel("Rifle") { level = 2 });

        battle.ChangeBattleResult(GameResult.VICTORY);
        // The host steps once more before the posts are read, so a post sent during an update is
        // included.
        _world.Host.Step(0.1f);

        Zarn.Social.ChatMessageModel post = Assert.Single(chat.Posts);
        Dictionary<string, object?> v = post.variables!;
        // The scores are compared as boxed objects, so they must be long: a boxed int 700 would
        // not equal 700L.
        Assert.Equal((Zarn.Social.ChatMessageType.DUEL_RESULT, "Me", "Them", 700L, 300L),
            (post.type, v["winnerName"], v["loserName"], v["winnerPoints"], v["loserPoints"]));
        Assert.Single((List<object?>)v["winnerCards"]!);
        Assert.Contains("\"Rifle\"", System.Text.Encoding.UTF8.GetString(chat.Journal.Entries[0].Payload));
        // The opponent registered no card, yet the post must carry an empty list here; a null
        // would fail the assertion.
        Assert.Empty((List<object?>)v["loserCards"]!);
    }

    [Theory]
    [InlineData(BattleType.NORMAL, GameResult.VICTORY, BattleRecordWorld.ScriptedTrophies, true)]
    [InlineData(BattleType.NORMAL_OFFLINE, GameResult.DEFEAT, BattleRecordWorld.ScriptedTrophies, false)]
    [InlineData(BattleType.FRIENDLY, GameResult.VICTORY, 0, null)]
    [InlineData(BattleType.TUTORIAL, GameResult.VICTORY, 0, null)]
    [InlineData(BattleType.EVENT, GameResult.VICTORY, 0, null)]
    public void OnlyRankedBattlesRunTheArenasTrophyScript(
        BattleType type,
        GameResult result,
        int expected,
        bool? victoryArgument)
    {
        BattleModel battle = _world.Start(type);
        // The result is set directly, because ChangeBattleResult would also run the achievement
        // scripts and the log would no longer hold the trophy script alone.
        battle.battleResult = result;
        battle.opponent = new OpponentModel { userTrophies = 40 };

        Assert.Equal(expected, battle.GetTrophiesVariation());

        if (victoryArgument == null)
        {
            Assert.Empty(_world.Scripts);
            return;
        }
        object?[] args = Assert.Single(_world.ScriptArguments);
        Assert.Equal(victoryArgument, args[0]);
        Assert.Same(battle.localPlayerOpponentModel, args[1]);
        Assert.Same(battle.opponent, args[2]);
    }

    /// <summary>
    /// Prints the counters in the order of the expected strings above, so a new counter must be
    /// added in both places. The chest flag prints as True or False, capital included.
    /// </summary>
    private string Counters() =>
        $"{Player.totalOnlineGames} {Player.numberOfOnlineGame} {Player.numberOfDuel} {Player.numberOfPratice} | "
        + $"{Player.dailyBattleVictory} {Player.victoryInARow} {Player.dailyBattleOnline} {Player.totalVictories} | "
        + $"{Player.pendingTrophies} {Player.pendingCoins} {Player.pendingChest}";
}
