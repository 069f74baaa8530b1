/*
 * Calls the static handlers and text methods of the results screens directly, with no window open,
 * against a battle world built anew for each test. The tests set up manager state, teams, battle
 * record and player, then check what the scripts return and what they change in the manager, the
 * battle and the player.
 */
using Online.Match;
using QuorData;
using QuorData.Scripts;
using Xunit;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>The results screen's script drives the battle manager on its own schedule.</summary>
public sealed class BattleScreenScriptTests : IDisposable
{
    private const float Frame = 0.25f;

    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GameplayManager Manager => _world.Manager;

    [Theory]
    [InlineData(GAMESTATES.DEBRIEFING, true)]
    [InlineData(GAMESTATES.BATTLE, false)]
    public void LeavingTheResultsTakesTheBattleDownOnlyFromTheResults(GAMESTATES state, bool reset)
    {
        Manager.GameState = state;
        // The entries recorded while the state was being set are taken and dropped here, so the
        // check below sees those of the click.
        _world.Take();

        UI_Main_EndOfGame_Container1_Button1.OnClick(null);

        Assert.Equal(reset, _world.Take().Contains("end battle"));
        Assert.Equal(reset ? GAMESTATES.LEVEL_IS_LOADED : state, Manager.GameState);
    }

    // Without a result on the record, the points decide; a result on the record wins over them, as a battle ended
    // on a tie by the pause button is still a victory for one side.
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, 0, null, "Defeat")]
    [InlineData(TEAM_SIDE.RED, 0, null, "Victory")]
    [InlineData(TEAM_SIDE.BLUE, 3, null, "Draw")]
    [InlineData(TEAM_SIDE.BLUE, 3, GameResult.VICTORY, "Victory")]
    [InlineData(TEAM_SIDE.RED, 0, GameResult.DEFEAT, "Defeat")]
    [InlineData(TEAM_SIDE.BLUE, 0, GameResult.DRAW, "Draw")]
    public void TheResultIsTheRecordsResultElseTheLocalSidesStandingOnPoints(
        TEAM_SIDE local,
        int redDeaths,
        GameResult? recorded,
        string expected)
    {
        // Rows with a null result start no battle here, which leaves the points to decide.
        if (recorded is { } result) _world.StartBattle(BattleType.NORMAL).battleResult = result;
        Online.Match.NetworkManager.Instance.localPlayerSide = local;
        Team blue = _world.AddTeam(TEAM_SIDE.BLUE, 0);
        Team red = _world.AddTeam(TEAM_SIDE.RED, 0);
        // Both teams get an equal objective, so the penalty points for deaths are what separates
        // them.
        foreach (var team in new[] { blue, red }) team.objectiveItems.Add(_world.AddObjective(team.side, 10f));
        Manager.GameState = GAMESTATES.BATTLE;
        // Fewer penalty points win: with blue at 3 and red at 0 blue is defeated, and at 3 each it
        // is a draw. The rows with a recorded result include ones where the points say otherwise,
        // such as red at 0 with a recorded defeat.
        blue.PenaltyPointsForDeath = 3;
        red.PenaltyPointsForDeath = redDeaths;

        Assert.Equal(expected, UI_Main_GamesUp_Container1.ResultText());
    }

    // The arena's script answers `variation`; the player holds 5 pending trophies before the screen opens.
    [Theory]
    [InlineData(BattleType.NORMAL, GameResult.VICTORY, 20, 0, false, 20, 25, "+20 trophies")]
    [InlineData(BattleType.NORMAL, GameResult.VICTORY, 20, 9, true, 20, 25, "+20 trophies   +9 coins   +1 chest")]
    [InlineData(BattleType.NORMAL_OFFLINE, GameResult.DEFEAT, 20, 0, false, -20, -15, "-20 trophies")]
    [InlineData(BattleType.NORMAL, GameResult.DEFEAT, 20, 9, true, -20, -15, "-20 trophies")]
    [InlineData(BattleType.NORMAL_OFFLINE, GameResult.DEFEAT, 0, 0, false, 0, 5, "0 trophies")]
    [InlineData(BattleType.NORMAL_OFFLINE, GameResult.DRAW, 20, 0, false, 0, 5, "0 trophies")]
    [InlineData(BattleType.NORMAL, GameResult.DRAW, 20, 0, true, 0, 5, "0 trophies   +1 chest")]
    [InlineData(BattleType.FRIENDLY, GameResult.VICTORY, 20, 0, true, 0, 5, "+1 chest")]
    [InlineData(BattleType.FRIENDLY, GameResult.DEFEAT, 20, 0, false, 0, 5, "")]
    public void TheResultsApplyTheTrophiesOnceAndShowThePendingRewards(
        BattleType type,
        GameResult result,
        int variation,
        int coins,
        bool chest,
        int gain,
        int pending,
        string shown)
    {
        var broker = new GameDataBroker();
        GameDataBroker.InstallCurrent(broker);
        var arenas = new ArenaDataManager();
        broker.RegisterManager(arenas);
        arenas.UpdateData(new List<ArenaData> { new() { ID = "a0", ComputeTrophiesVariationScript = "T" } });
        // The runner ignores the script and its arguments, so the variation is the same for a win,
        // a loss or a draw, and the sign comes from the code under test.
        RecordScriptBridge.Runner = (_, _) => variation;
        BattleModel battle = _world.StartBattle(type);
        battle.battleResult = result;
        (_world.Player.pendingTrophies, _world.Player.pendingCoins, _world.Player.pendingChest) = (5, coins, chest);

        UI_Main_GamesUp_Container1.ApplyTrophies();
        // The second call must change nothing: a victory worth 20 takes the pending 5 to 25, not
        // 45.
        UI_Main_GamesUp_Container1.ApplyTrophies();

        // Pending trophies may fall below zero: a defeat worth 20 gives 5 - 20 = -15.
        Assert.Equal((gain, pending), (battle.localPlayerOpponentModel!.trophiesGain, _world.Player.pendingTrophies));
        // The text shows the gain of this battle, not the pending total: +20 where 25 are pending.
        // After the defeat with 9 coins and a chest pending, neither is listed, while a draw still
        // lists its chest.
        Assert.Equal(shown, UI_Main_GamesUp_Container1.RewardsText());
    }
}
