/*
 * Checks how AIManager sets the two teams' aggressiveness, hands out the human-bot role, draws
 * wild modes and is made by the logic provider. The constructor installs and initializes a manager
 * inside a fresh BattleWorld. The aggressiveness tests start a battle first, then add teams with
 * one objective each. From there they either set the state to BATTLE and let time pass, or call
 * ComputeDynamicAgro directly.
 */
using Framework.Core;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Scripts;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>The manager's aggressiveness, its start-up as a game logic and the human-bot hand-over.</summary>
public sealed class AIManagerTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly AIManager _manager = new();

    public AIManagerTests()
    {
        GameLogicProvider.Instance.Install(_manager);
        _manager.Initialize();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Blue is the local player's team. The points of the two objectives are what the lead is
    /// measured by, so a test sets the lead through them.
    /// </summary>
    private (Team Player, Team Opponent) Teams(int playerPoints, int opponentPoints)
    {
        Team player = _world.AddTeam(TEAM_SIDE.BLUE, 1, local: true), opponent = _world.AddTeam(TEAM_SIDE.RED, 1);
        player.objectiveItems.Add(_world.AddObjective(TEAM_SIDE.BLUE, playerPoints));
        opponent.objectiveItems.Add(_world.AddObjective(TEAM_SIDE.RED, opponentPoints));
        _world.Step();
        return (player, opponent);
    }

    /// <summary>
    /// With victory as the aim, a lead of 60 leaves both sides at 0 and one of 50 gives the player
    /// 5. A lead of 10 and a deficit of 20 both give 10, so the value stops growing there. The
    /// opponent gets the same amount negated.
    /// </summary>
    [Theory]
    [InlineData(160, 100, 0f, 0f)]
    [InlineData(150, 100, 5f, -5f)]
    [InlineData(110, 100, 10f, -10f)]
    [InlineData(80, 100, 10f, -10f)]
    public void TheTutorialSetsBothSidesAggressivenessEachSecondFromTheLead(
        int playerPoints,
        int opponentPoints,
        float playerAgro,
        float opponentAgro)
    {
        BattleModel battle = _world.StartBattle(BattleType.TUTORIAL);
        var (player, opponent) = Teams(playerPoints, opponentPoints);

        _world.Manager.GameState = GAMESTATES.BATTLE;
        Assert.Equal(GameResult.VICTORY, battle.agr);
        Assert.True(_manager.useDynamicAgro);
        // 18 steps of 0.05 s make 0.9 s, just short of the first computation; the four below bring
        // it to 1.1 s.
        _world.Step(18, 0.05f);
        Assert.Equal((0f, 0f), (player.dynamicAgro, opponent.dynamicAgro));

        _world.Step(4, 0.05f);
        Assert.Equal((playerAgro, opponentAgro), (player.dynamicAgro, opponent.dynamicAgro));
    }

    /// <summary>
    /// With defeat as the aim the signs turn round: leading by 50 costs the player 5, by 100 it
    /// costs 10. With a draw as the aim, a lead of 50 still changes nothing.
    /// </summary>
    [Theory]
    [InlineData(GameResult.DEFEAT, 150, -5f, 5f)]
    [InlineData(GameResult.DRAW, 150, 0f, 0f)]
    [InlineData(GameResult.DEFEAT, 200, -10f, 10f)]
    public void TheAimedResultShiftsTheAggressiveness(GameResult aimed, int playerPoints, float player, float opponent)
    {
        _world.StartBattle(BattleType.NORMAL).agr = aimed;
        var teams = Teams(playerPoints, 100);

        // Called directly, because a NORMAL battle does not start the routine that would call it.
        _manager.ComputeDynamicAgro();

        Assert.Equal((player, opponent), (teams.Player.dynamicAgro, teams.Opponent.dynamicAgro));
    }

    [Fact]
    public void OutsideTheTutorialAggressivenessIsOffAndNotComputed()
    {
        _world.StartBattle(BattleType.NORMAL);
        // The player is far behind, and the 1.5 s below outlast the one-second interval, so a
        // running computation would have had its chance to show.
        var (player, _) = Teams(100, 300);

        _world.Manager.GameState = GAMESTATES.BATTLE;
        _world.Step(30, 0.05f);

        Assert.False(_manager.useDynamicAgro);
        Assert.Null(_manager.computeDynamicAgro);
        Assert.Equal(0f, player.dynamicAgro);
    }

    [Fact]
    public void TheHumanBotRoleGoesToTheNamedPlayerOrTheTeamsFirstAndNowhereWithoutOne()
    {
        Team empty = _world.AddTeam(TEAM_SIDE.RED, 0);
        Team team = _world.AddTeam(TEAM_SIDE.BLUE, 2);
        // Empties the log of what the set-up wrote, so that only the role messages are left to
        // compare.
        _world.Take();

        _manager.AssignHumanBot(empty, null, true);
        _manager.AssignHumanBot(null, null, true);
        Assert.Empty(_world.Take());

        // Without a named player the role goes to the team's first; the next call names one. The
        // flag is passed on as given.
        _manager.AssignHumanBot(team, null, true);
        _manager.AssignHumanBot(team, team.players[1], false);
        Assert.Equal(new[] { "humanBot BLUE0 True", "humanBot BLUE1 False" }, _world.Take());
    }

    [Fact]
    public void WildModesAreDrawnAmongTheFour()
    {
        // If the four are equally likely, 60 draws miss one of them about once in 8 million runs.
        var seen = Enumerable.Range(0, 60).Select(_ => _manager.GetRandomWildMode()).ToHashSet();

        Assert.Equal(new[] { AI_MODE.ATTACK, AI_MODE.DEFENSE, AI_MODE.CAMP, AI_MODE.CENTER }.ToHashSet(), seen);
    }

    [Fact]
    public void TheProviderMakesTheManagerAtStartUpAndInstanceFindsIt()
    {
        using var game = new GameHost();
        // The source offers a single type, so this start-up does not depend on any other game
        // logic.
        GameLogicProvider.TypeSource = () => [typeof(AIManager)];
        GameLogicProvider.Instance.Initialize();

        Assert.Same(GameLogicProvider.Instance.GetLogic<AIManager>(), AIManager.Instance);
    }
}
