using Framework.UI;
using Online.Match;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>
/// A battle as a player meets it, on the shipped content with a manual clock and the relay hosted in this process
/// on a free loopback port: the main menu's battle button, a ranked search nobody answers, the fall-back against
/// the computer, its intro, the fight under the AI to a result, the results screen running to its end and back to the
/// menu, whose pop-ups then hand the battle's trophies and rewards out once.
/// </summary>
public sealed class MenuToResultsTests : IClassFixture<ShippedContent>
{
    private const float Frame = 1f / 60f;
    private readonly ShippedContent _content;

    public MenuToResultsTests(ShippedContent content) => _content = content;

    [Fact]
    public void TheBattleButtonFallsBackToTheComputerAfterFiveSecondsAndTheBattleEndsInTheHistory()
    {
        var input = new ScriptedInputBackend();
        using var game = new BootedGame(_content.OutputRoot, input: input, render: new RecordingRenderBackend());
        RelayStartUp.Override(game.Host.Engine, new RelayEndpoint("127.0.0.1", RelayStartUpTests.FreePort()));
        game.Boot(untilMenu: true);
        var network = NetworkManager.Instance;
        var gameplay = GameplayManager.Instance!;
        var player = User.Instance!;
        var states = new List<GAMESTATES>();
        var stamps = new Dictionary<GAMESTATES, float>();
        GameplayManager.onGameStateChanged += states.Add;
        GameplayManager.onGameStateChanged += state => stamps.TryAdd(state, Time.time);
        int trophiesBefore = player.trophies;
        GameplayManager.onGameStateChanged += AutoModeAtBattle;
        Until(game, () => network.isInLobby, "the main menu's lobby", 600);

        // Past training the home page offers the battle button in place of the practice button, and no tutorial
        // hand holds the practice button.
        game.Host.Step(Frame, 100);
        Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
        player.numberOfPratice = 5;
        // Whether the battle wins a chest turns on the shared random draws; a player who has opened one before
        // gets no first-chest tutorial, whose chest info would hold the rewards' pop-ups.
        player.totalChestOpen = 1;
        UIManager.Get("MainMenu")!.FindChild(0)!.CallFunction("OnRefocus", []);
        QRWElement button = UIManager.Get("MainMenu")!.FindChild("OnlineButton", true)!;
        // The home page slides into view as the menu opens: the finger goes where the button rests.
        game.Host.Step(Frame, 45);
        Press(game, input, button);
        Until(game, () => network.relay!.InRoom, "the ranked search's room", 300);
        Assert.Equal(("Normal", 1), (network.startedBattles[0].RefId, network.relay!.CurrentRoom!.PlayerCount));
        // The time-out runs on real seconds: the manual clock moves 1/60 s a frame.
        int waited = Until(game, () => network.startedBattles.Count == 2, "the fall-back after 5 s", 6 * 60);
        Assert.InRange(waited, 4 * 60, 6 * 60);
        Assert.Equal(("Normal_Offline", true), (network.startedBattles[1].RefId, network.relay.OfflineMode));

        Until(game, () => gameplay.GameState == GAMESTATES.BATTLE, "the intro to give way to the battle", 60 * 30);
        Assert.Equal([GAMESTATES.INTRO, GAMESTATES.START, GAMESTATES.BATTLE], states);
        // The intro of a battle that is no practice starts it 2.5 s of game time after it opened.
        Assert.InRange(stamps[GAMESTATES.START] - stamps[GAMESTATES.INTRO], 2.5f, 2.5f + 2f * Frame);
        foreach (var side in Sides) Assert.NotEmpty(gameplay.GetTeamBySide(side)!.players);

        BattleData battle = player.activeBattle!.data!;
        int bound = (int)((battle.gameDuration + gameplay.overTimeDurationInSeconds + 5f) * 60f);
        Until(game, () => gameplay.GameState == GAMESTATES.GAME_OVER, "the battle's end by points or clock", bound);
        Assert.True(gameplay.isInAutoMode, "the player's unit was never put in auto mode");
        foreach (var side in Sides)
        {
            Assert.True(gameplay.units.Where(u => u.teamSide == side).Sum(u => (float)u.damageInflicted) > 0,
                side + " never dealt damage");
        }
        Assert.Contains(Sides, side => gameplay.GetTeamBySide(side)!.objectiveItems.Any(o => o.lastHit != default));
        Team own = gameplay.GetTeamBySide(TEAM_SIDE.BLUE)!, other = gameplay.GetTeamBySide(TEAM_SIDE.RED)!;
        GameResult expected = own.points > other.points ? GameResult.VICTORY : GameResult.DEFEAT;
        Assert.NotEqual(own.points, other.points);
        Assert.Equal(expected, own.result);
        Assert.Equal(expected, player.activeBattle.battleResult);

        Until(game, () => gameplay.GameState == GAMESTATES.DEBRIEFING, "the debriefing", 60);
        Until(game, () => UIManager.Get("GamesUp") != null, "the results screen", 60);
        AssertCounters(player, expected);
        Until(game, () => gameplay.GameState == GAMESTATES.LEVEL_IS_LOADED, "the results to run to their end", 60 * 12);
        Until(game, () => UIManager.Get("MainMenu") != null, "the main menu", 120);
        Until(game, () => player is { pendingTrophies: 0, pendingCoins: 0, pendingChest: false },
            "the menus to hand the rewards out", 60 * 15);
        int gain = BattleHistoryManager.Instance!.battleHistory![0].localPlayerOpponentModel!.trophiesGain;
        Assert.Equal(Math.Max(0, trophiesBefore + (expected == GameResult.VICTORY ? gain : -gain)), player.trophies);

        Assert.Null(player.activeBattle);
        Assert.Equal("Normal_Offline", Assert.Single(BattleHistoryManager.Instance!.battleHistory!).refID);
        Assert.Equal(expected, BattleHistoryManager.Instance.battleHistory![0].battleResult);
        Assert.Empty(game.Host.Errors);
        Assert.DoesNotContain(game.Host.Console.Lines, l => l.Kind == LogKind.Error);
    }

    private static TEAM_SIDE[] Sides => [TEAM_SIDE.BLUE, TEAM_SIDE.RED];

    // Offline, the battle counts as a ranked one that is not online; a victory brings a chest and coins.
    private static void AssertCounters(User player, GameResult result)
    {
        bool won = result == GameResult.VICTORY;
        Assert.Equal((0, 1), (player.totalOnlineGames, player.numberOfOnlineGame));
        Assert.Equal((won ? 1 : 0, won ? 1 : 0, won ? 1 : 0),
            (player.dailyBattleVictory, player.victoryInARow, player.totalVictories));
        Assert.Equal(won, player.pendingChest);
        Assert.Equal(won ? (player.arenaLevel * 2) + 5 : 0, player.pendingCoins);
    }

    // As the QA bot does: the flag alone when no unit is held yet, so the first unit handed over is the computer's.
    private static void AutoModeAtBattle(GAMESTATES state)
    {
        if (state != GAMESTATES.BATTLE || GameplayManager.Instance is not { } manager) return;
        if (!manager.isInAutoMode && manager.controlledPlayer) manager.ToggleAutoMode();
        else manager.isInAutoMode = true;
    }

    private static void Press(BootedGame game, ScriptedInputBackend input, QRWElement element)
    {
        input.Press(element.CalculateScreenRect().center).Release();
        Until(game, () => input.PendingFrames == 0, "the press and release of " + element.Id, 10);
    }

    private static int Until(BootedGame game, Func<bool> condition, string what, int maxFrames) =>
        game.Host.StepUntil(condition, what, maxFrames, Frame);
}
