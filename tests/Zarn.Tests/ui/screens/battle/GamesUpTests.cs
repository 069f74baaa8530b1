/*
 * Runs the results window that follows a battle and checks the outcome, the trophy booking, the
 * timed steps, the rewards and the way out. Battle sets up a match with chosen final scores;
 * ResultsRun.Play then enters DEBRIEFING, steps frames until the window is gone, and keeps what
 * showed and when each delayed call ran. Tests that act while the window is open set the state
 * themselves and step the world by hand. Scores and pending rewards are set before the debriefing
 * starts, because the window works from them.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>The shipped results window opened by the battle flow's debriefing, on a driven clock.</summary>
public sealed class GamesUpTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// The trophy stake handed to the world in the constructor; a ranked win adds it to the pending
    /// trophies and a ranked defeat takes it off.
    /// </summary>
    private const int Variation = 12;
    /// <summary>
    /// How late a step may be seen: two frames, 2/32 s = 0.0625 s. ResultsRun notices a call only
    /// at its first look after the call has left the pending list.
    /// </summary>
    private const float Late = 2f * BattleScreensWorld.Frame;

    private readonly BattleScreensWorld _world;

    public GamesUpTests(ShippedContent content)
    {
        _world = new BattleScreensWorld(content);
        _world.UseTrophyVariation(Variation);
        _world.UseChests();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Call it before entering DEBRIEFING, since the outcome is judged by these final scores. Both
    /// teams start from the same 1000 points.
    /// </summary>
    private BattleModel Battle(BattleType type, int own, int other)
    {
        BattleModel battle = _world.StartBattle(type);
        (battle.localPlayerOpponentModel!.finalScore, battle.opponent!.finalScore) = (own, other);
        battle.localPlayerOpponentModel.startingPoints = battle.opponent.startingPoints = 1000;
        return battle;
    }

    // The arena's variation is 12; the player holds 5 pending trophies and the record a stored gain of 7.
    [Theory]
    [InlineData(BattleType.NORMAL, 900, 800, 12, 17, true)]
    [InlineData(BattleType.NORMAL_OFFLINE, 900, 800, 12, 17, true)]
    [InlineData(BattleType.NORMAL, 800, 900, 12, -7, false)]
    [InlineData(BattleType.NORMAL_OFFLINE, 800, 900, 12, -7, false)]
    [InlineData(BattleType.NORMAL, 850, 850, 7, 5, true)]
    [InlineData(BattleType.NORMAL, 0, 0, 7, 5, true)]
    [InlineData(BattleType.FRIENDLY, 900, 800, 0, 5, false)]
    [InlineData(BattleType.TRAINING, 800, 900, 0, 5, false)]
    [InlineData(BattleType.TUTORIAL, 900, 800, 0, 5, false)]
    [InlineData(BattleType.EVENT, 900, 800, 0, 5, false)]
    public void TheFinalPointsDecideTheOutcomeAndOnlyRankedBattlesMoveTrophies(
        BattleType type,
        int own,
        int other,
        int gain,
        int pending,
        bool trophyBox)
    {
        BattleModel battle = Battle(type, own, other);
        battle.localPlayerOpponentModel!.trophiesGain = 7;
        _world.Player.pendingTrophies = 5;

        ResultsRun run = ResultsRun.Play(_world);

        // A ranked win books 5 + 12 = 17 and a ranked defeat 5 - 12 = -7, while the stored gain is
        // the unsigned 12 in both. A draw keeps the stored 7 and the pending 5; the other battle
        // types store 0 and leave the 5 alone.
        Assert.Equal((gain, pending), (battle.localPlayerOpponentModel.trophiesGain, _world.Player.pendingTrophies));
        Assert.Equal(trophyBox, run.Saw("trophy box"));
        string outcome = own > other ? "VICTORY" : own < other ? "DEFEAT" : "DRAW";
        Assert.True(run.Saw(outcome), outcome);
        // Still 0, because the results book into the pending trophies; AddPendingTrophies is what
        // moves them into the total.
        Assert.Equal(0, _world.Player.trophies);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void ADefeatChangesTheTrophiesByItsLossExactlyOnceWhenTheMenusAddThem()
    {
        _world.Player.trophies = 100;
        Battle(BattleType.NORMAL, 700, 900);
        ResultsRun.Play(_world);

        // The results leave -12 pending; this call turns 100 into 88 and clears the pending
        // amount. A loss taken twice would post 76, which the last check rules out.
        _world.Player.AddPendingTrophies();

        Assert.Equal((100 - Variation, 0), (_world.Player.trophies, _world.Player.pendingTrophies));
        Assert.Contains(SocialManager.Instance.postedScores, post => post.Score == 100 - Variation);
        Assert.DoesNotContain(SocialManager.Instance.postedScores, post => post.Score == 100 - 2 * Variation);
    }

    /// <summary>
    /// Each entry names a call the way ResultsRun does, function plus integer argument, with its
    /// due time in seconds after the window opened. The win lists reward steps 0, 1, 3 and 4, the
    /// draw starts from step 1, and the defeat row goes from its announcement at 3.7 s to step 4
    /// two seconds later.
    /// </summary>
    public static TheoryData<int, int, (string Step, float At)[]> Timelines => new()
    {
        {
            900, 800,
            [
                ("FreezeScreen", 0.6f), ("ShowOpponents", 1f), ("DisplayKillScore", 1.5f),
                ("DisplayObjectiveScore", 2.1f), ("Lose", 3.2f), ("DisplayVictory", 3.7f), ("Win", 4f),
                ("DisplayRewardSequence 0", 4.7f), ("DisplayRewardSequence 1", 5.7f),
                ("DisplayRewardSequence 3", 7.2f), ("DisplayRewardSequence 4", 8.7f),
            ]
        },
        {
            850, 850,
            [
                ("Draw", 3.2f), ("DisplayDraw", 3.2f), ("DisplayRewardSequence 1", 5.2f),
                ("DisplayRewardSequence 3", 6.7f), ("DisplayRewardSequence 4", 8.2f),
            ]
        },
        { 800, 900, [("DisplayDefeat", 3.7f), ("DisplayRewardSequence 4", 5.7f)] },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void EachOutcomeKeepsItsTimeline(int own, int other, (string Step, float At)[] timeline)
    {
        Battle(BattleType.NORMAL, own, other);

        ResultsRun run = ResultsRun.Play(_world);

        // FirstAt throws when a call never ran, so each listed step must happen as well as be on
        // time. Steps outside the list are not checked.
        foreach ((string step, float at) in timeline) Assert.InRange(run.FirstAt(step), at, at + Late);
        Assert.Equal(1, _world.Battle.Journal.Count(line => line == "end battle"));
        Assert.Equal(["freeze -1", "unfreeze"], _world.Shell.Screens);
        Assert.Equal(own > other, _world.Shell.Cues.Contains("VICTORY@0"));
    }

    [Theory]
    [InlineData(true, 30, -150f, 150f)]
    [InlineData(false, 30, 0f, 0f)]
    [InlineData(true, 0, 0f, 0f)]
    public void TheRewardStepShowsThePendingChestAndCoinsSideBySide(bool chest, int coins, float chestX, float goldX)
    {
        // With both rewards the chest sits at -150 and the coins at 150; a single reward takes the
        // centre at 0. The coins show only for an amount above zero.
        Battle(BattleType.NORMAL, 900, 800);
        (_world.Player.pendingChest, _world.Player.pendingCoins) = (chest, coins);

        ResultsRun run = ResultsRun.Play(_world);

        Assert.True(run.Saw("rewards"));
        Assert.Equal((chestX, goldX), (run.ChestX, run.GoldX));
        Assert.Equal(coins > 0, run.Saw("gold"));
        Assert.Equal(chest, run.Saw("chest"));
        Assert.True(_world.Player.pendingChest == chest && _world.Player.pendingCoins == coins, "granted by the menus");
    }

    [Fact]
    public void WithoutRewardsTheRewardStepStillWaitsBeforeLeaving()
    {
        Battle(BattleType.FRIENDLY, 900, 800);

        ResultsRun run = ResultsRun.Play(_world);

        // Nothing was won, so the container stays hidden, yet step 4 still follows step 3 after
        // the usual 1.5 s.
        Assert.False(run.Saw("rewards"));
        Assert.InRange(run.FirstAt("DisplayRewardSequence 4") - run.FirstAt("DisplayRewardSequence 3"), 1.5f,
            1.5f + Late);
    }

    [Fact]
    public void TheContinueButtonLeavesAtOnceAndNoLaterStepRuns()
    {
        BattleModel battle = Battle(BattleType.NORMAL, 900, 800);
        _world.Manager.GameState = GAMESTATES.DEBRIEFING;
        _world.StepUntil(() => _world.Text("GamesUp", "EndLabel") == "VICTORY", "the announcement");
        // Fetched while the window is open, because it can't be looked up after the close, and the
        // check below needs the element itself to see that it was destroyed.
        QRWElement redCard = _world.Element("GamesUp", "RedCardContainer").FindChild("TeamScoreCard", true)!;

        _world.Element("GamesUp", "ContinueButton").OnClick();
        // 200 frames are 6.25 s, enough to pass the 8.7 s at which a win's last reward step would
        // have been due, so a call that survived the close would have shown up.
        _world.Step(200);

        Assert.Null(UIManager.Get("GamesUp"));
        Assert.Equal(GAMESTATES.LEVEL_IS_LOADED, _world.Manager.GameState);
        Assert.Equal(1, _world.Battle.Journal.Count(line => line == "end battle"));
        // The conditional yields null when the gain equals the variation and the message
        // otherwise, so a failing Assert.Null prints that message.
        Assert.Null(battle.localPlayerOpponentModel!.trophiesGain == Variation ? null : "the booking ran once");
        Assert.True(redCard.IsDestroyed);
        Assert.DoesNotContain(ScriptUtils.PendingCalls, call => call.Function == "DisplayRewardSequence");
    }

    [Fact]
    public void WithoutALightWallTheScreenStillUnfreezes()
    {
        // No menu background is opened here, so there is no wall to borrow; the freeze and
        // unfreeze pair must come all the same.
        Battle(BattleType.NORMAL, 800, 900);

        ResultsRun.Play(_world);

        Assert.Equal(["freeze -1", "unfreeze"], _world.Shell.Screens);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void TheLightWallDrawsWithTheResultsAndGoesBackAfter()
    {
        // Both menus open, as in the game: the battle's end shows them again rather than opening them afresh.
        QRWContainer background = UIManager.OpenScreen("MainMenuBG", -2)!;
        UIManager.OpenScreen("MainMenu", 0);
        QRWElement wall = background.FindChild("LightWall", true)!;
        // The parent before the debriefing, kept to prove that the wall returns to the very same
        // place.
        Vexel.Transform home = wall.UIGameObject!.transform.parent!;
        Battle(BattleType.NORMAL, 900, 800);

        _world.Manager.GameState = GAMESTATES.DEBRIEFING;
        // The wall is already under the results container when the state change returns, before a
        // single frame is stepped.
        Assert.Same(UIManager.Get("GamesUp")!.FindChild("Container1", false)!.UIGameObject!.transform,
            wall.UIGameObject.transform.parent);
        _world.StepUntil(() => UIManager.Get("GamesUp") == null, "the results to leave");

        Assert.Same(home, wall.UIGameObject.transform.parent);
        Assert.Equal(["freeze -1", "unfreeze"], _world.Shell.Screens);
    }

    [Fact]
    public void ANegativeGainInADrawStillLeaves()
    {
        // A draw does not overwrite the stored gain, so the -4 reaches the reward steps. The last
        // one comes at 6.7 s instead of the 8.2 s in the draw timeline, 1.5 s sooner.
        Battle(BattleType.NORMAL, 850, 850).localPlayerOpponentModel!.trophiesGain = -4;

        ResultsRun run = ResultsRun.Play(_world);

        Assert.InRange(run.FirstAt("DisplayRewardSequence 4"), 6.7f, 6.7f + Late);
        Assert.False(run.Saw("rewards"));
        Assert.Equal(GAMESTATES.LEVEL_IS_LOADED, _world.Manager.GameState);
    }

    [Fact]
    public void APracticeBattlesResultsSayPracticeComplete()
    {
        Battle(BattleType.TUTORIAL, 900, 800);
        _world.Manager.GameState = GAMESTATES.DEBRIEFING;

        // Read straight after opening, with no frame stepped, so this is the label's first text
        // and not the later announcement.
        Assert.Equal("PRACTICE COMPLETE", _world.Text("GamesUp", "EndLabel"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ATapReopensTheScreenOnlyWithoutTeamRecords(bool debug, int opened)
    {
        // Skipping Battle is what leaves the window without team records. A tap then adds a second
        // GamesUp beside the first, hence 2; with records the count stays at 1.
        if (!debug) Battle(BattleType.NORMAL, 900, 800);
        _world.Manager.GameState = GAMESTATES.DEBRIEFING;
        int before = UIManager.AllScreens.Count(s => s.Id == "GamesUp");

        UIManager.Get("GamesUp")!.FindChild("Container1", false)!.OnClick();

        Assert.Equal(1, before);
        Assert.Equal(opened, UIManager.AllScreens.Count(s => s.Id == "GamesUp"));
    }
}
