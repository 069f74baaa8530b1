/*
 * Settles battles in a single test world and checks how the outcome reaches the teams, the
 * battle's own record and the history. The winner tests start a battle, add teams through
 * TeamWithPoints, set the manager's game state by hand and then call GameOverRPC directly. The
 * state is set last because it decides whether the call has an effect: INTRO and BATTLE let it
 * through, while the other states tried here leave everything as it was. Filing is a separate
 * step, in which EndBattle moves a finished battle from the player into the history.
 */
using Online.Match;
using QuorData;
using QuorData.Scripts;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.online.match;

/// <summary>How "GameOverRPC" decides a battle on this peer, and how the battle is filed at its end.</summary>
public sealed class MatchEndTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static NetworkManager Network => NetworkManager.Instance;

    /// <summary>
    /// The second row shows that a named side outranks the score: blue wins with 0 points against
    /// 300.
    /// </summary>
    [Theory]
    // A side named wins; no side names the leader by points, equal points going to blue.
    [InlineData(TEAM_SIDE.RED, 0, 0, TEAM_SIDE.RED)]
    [InlineData(TEAM_SIDE.BLUE, 0, 300, TEAM_SIDE.BLUE)]
    [InlineData(TEAM_SIDE.NONE, 200, 200, TEAM_SIDE.BLUE)]
    [InlineData(TEAM_SIDE.NONE, 100, 200, TEAM_SIDE.RED)]
    [InlineData(TEAM_SIDE.NONE, 200, 100, TEAM_SIDE.BLUE)]
    public void TheWinnerTakesVictoryTheOtherDefeatAndTheBattleEnds(
        TEAM_SIDE named,
        int bluePoints,
        int redPoints,
        TEAM_SIDE winner)
    {
        var battle = _world.StartBattle(BattleType.NORMAL);
        var blue = TeamWithPoints(TEAM_SIDE.BLUE, bluePoints);
        var red = TeamWithPoints(TEAM_SIDE.RED, redPoints);
        _world.Manager.GameState = GAMESTATES.BATTLE;

        Network.GameOverRPC(named);

        Assert.Equal(GAMESTATES.GAME_OVER, _world.Manager.GameState);
        var (won, lost) = winner == TEAM_SIDE.BLUE ? (blue, red) : (red, blue);
        Assert.Equal((GameResult.VICTORY, GameResult.DEFEAT), (won.result, lost.result));
        // The battle's own result follows blue, the local side in this world, so a red win files
        // it as a DEFEAT.
        Assert.Equal(winner == TEAM_SIDE.BLUE ? GameResult.VICTORY : GameResult.DEFEAT, battle.battleResult);
    }

    [Theory]
    [InlineData(GAMESTATES.LEVEL_IS_LOADED)]
    [InlineData(GAMESTATES.START)]
    [InlineData(GAMESTATES.GAME_OVER)]
    public void ACallOutsideTheIntroAndTheBattleChangesNothing(GAMESTATES state)
    {
        var battle = _world.StartBattle(BattleType.NORMAL);
        var blue = TeamWithPoints(TEAM_SIDE.BLUE, 0);
        _world.Manager.GameState = state;

        Network.GameOverRPC(TEAM_SIDE.RED);

        Assert.Equal(state, _world.Manager.GameState);
        Assert.Equal(default, blue.result);
        Assert.Equal(GameResult.WAITING_FOR_MATCHMAKING, battle.battleResult);
    }

    /// <summary>
    /// The first call leaves the state at GAME_OVER, from which a further call has no effect. If
    /// the second call counted, red's win would turn the record into a DEFEAT.
    /// </summary>
    [Fact]
    public void ASecondCallIsIgnored()
    {
        var battle = _world.StartBattle(BattleType.NORMAL);
        TeamWithPoints(TEAM_SIDE.BLUE, 0);
        TeamWithPoints(TEAM_SIDE.RED, 0);
        _world.Manager.GameState = GAMESTATES.BATTLE;

        Network.GameOverRPC(TEAM_SIDE.BLUE);
        Network.GameOverRPC(TEAM_SIDE.RED);

        Assert.Equal(GameResult.VICTORY, battle.battleResult);
    }

    [Theory]
    [InlineData(TEAM_SIDE.RED)]
    [InlineData(TEAM_SIDE.BLUE)]
    public void WithOneTeamLeftNoSideNamedGivesItTheWin(TEAM_SIDE remaining)
    {
        var battle = _world.StartBattle(BattleType.NORMAL);
        var team = TeamWithPoints(remaining, 0);
        _world.Manager.GameState = GAMESTATES.INTRO;

        // There is no second team to compare points with, so the lone team wins and an error is
        // logged, yet the battle still ends. With red alone, the record reads DEFEAT although no
        // blue team exists.
        Network.GameOverRPC(TEAM_SIDE.NONE);

        Assert.Equal(GameResult.VICTORY, team.result);
        Assert.Equal(remaining == TEAM_SIDE.BLUE ? GameResult.VICTORY : GameResult.DEFEAT, battle.battleResult);
        Assert.Contains("<color=white>[Network]</color>: no losing team found", _world.Errors);
        Assert.Equal(GAMESTATES.GAME_OVER, _world.Manager.GameState);
    }

    [Theory]
    [InlineData(BattleType.NORMAL, true)]
    [InlineData(BattleType.NORMAL_OFFLINE, true)]
    [InlineData(BattleType.FRIENDLY, true)]
    [InlineData(BattleType.TUTORIAL, false)]
    [InlineData(BattleType.TRAINING, false)]
    [InlineData(BattleType.EVENT, false)]
    public void EndBattleFilesRankedOfflineAndFriendlyBattlesAndClearsTheActiveOne(BattleType type, bool filed)
    {
        var history = new BattleHistoryManager();
        // The history must be installed before EndBattle runs, since the filing is looked for in
        // this very instance.
        Framework.Save.GameLogicProvider.Instance.Install(history);
        var battle = _world.StartBattle(type);
        battle.battleResult = GameResult.VICTORY;

        Network.EndBattle();

        Assert.Null(_world.Player.activeBattle);
        // The list may still be null when nothing was filed; comparing with true turns that null
        // into false.
        Assert.Equal(filed, history.battleHistory?.Contains(battle) == true);
    }

    /// <summary>
    /// Points above zero become one objective of that worth; with zero the team gets none. The
    /// assertion on GetHP checks the setup itself, so a wrong score fails here and not later as a
    /// wrong winner.
    /// </summary>
    private Team TeamWithPoints(TEAM_SIDE side, int points)
    {
        var team = _world.AddTeam(side, 1);
        if (points > 0)
        {
            var objective = _world.AddObjective(side, points);
            team.objectiveItems.Add(objective);
        }
        _world.Step();
        Assert.Equal(points, team.GetHP());
        return team;
    }
}
