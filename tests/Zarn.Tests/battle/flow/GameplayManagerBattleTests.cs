/*
 * Checks what the manager does on its own as a battle starts and ends: handing the player a unit,
 * adding up kills and running the battle's scripts. Tests choose a battle type, add teams, then
 * set GameState, which triggers these actions. The hand-over is delayed, so those tests step the
 * world in quarter-second frames.
 */
using QuorData;
using Vexel;
using Xunit;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Tests.battle.flow;

/// <summary>The battle's own actions: the hand-over, the end-of-battle tallies and the battle scripts.</summary>
public sealed class GameplayManagerBattleTests : IDisposable
{
    /// <summary>
    /// Two of these frames add up to exactly the half second of the hand-over delay.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GameplayManager Manager => _world.Manager;

    [Theory]
    [InlineData(BattleType.TUTORIAL, false, true)]
    [InlineData(BattleType.NORMAL, true, true)]
    // With this world's seed the draw lands on a later player, so the two rows above show the rule at work.
    [InlineData(BattleType.NORMAL, false, false)]
    public void HalfASecondIntoTheBattleThePlayerIsHandedAUnit(BattleType type, bool firstCard, bool first)
    {
        _world.StartBattle(type);
        Options.Cheats.useFirstCardAsStartingCharacter = firstCard;
        Team blue = _world.AddTeam(TEAM_SIDE.BLUE, 4, local: true);

        Manager.GameState = GAMESTATES.BATTLE;
        _world.Step(1, Frame);
        // At 0.25 seconds it is still too early; the next step reaches 0.5 and the unit is handed
        // over.
        Assert.Null(Manager.controlledPlayer);
        _world.Step(1, Frame);

        Assert.Contains(Manager.controlledPlayer, blue.players);
        Assert.Equal(first, Manager.controlledPlayer == blue.players[0]);
    }

    [Fact]
    public void ABattleOverWithinHalfASecondHandsNothingOver()
    {
        _world.AddTeam(TEAM_SIDE.BLUE, 2, local: true);

        Manager.GameState = GAMESTATES.BATTLE;
        _world.Step(1, Frame);
        Manager.GameState = GAMESTATES.GAME_OVER;
        // Runs on to 1.25 seconds, well past the moment when the hand-over would have come.
        _world.Step(4, Frame);

        Assert.Null(Manager.controlledPlayer);
    }

    [Fact]
    public void ALocalTeamWithoutPlayersHandsNothingOver()
    {
        _world.AddTeam(TEAM_SIDE.BLUE, 0, local: true);

        Manager.GameState = GAMESTATES.BATTLE;
        _world.Step(4, Frame);

        Assert.Null(Manager.controlledPlayer);
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(BattleType.NORMAL, true)]
    [InlineData(BattleType.NORMAL_OFFLINE, true)]
    [InlineData(BattleType.TUTORIAL, false)]
    [InlineData(BattleType.TRAINING, false)]
    [InlineData(BattleType.FRIENDLY, false)]
    [InlineData(BattleType.EVENT, false)]
    [InlineData(BattleType.BATTERY_TEST, false)]
    public void KillTalliesAreKeptOnlyForRankedBattles(BattleType type, bool tallied)
    {
        _world.StartBattle(type);
        Team blue = _world.AddTeam(TEAM_SIDE.BLUE, 2, local: true);
        Team red = _world.AddTeam(TEAM_SIDE.RED, 2);
        var xp = new XpDataManager();
        GameDataBroker.Instance.RegisterManager(xp);
        xp.UpdateData(game.PlayerContent.XpTables());
        var card = new UnitModel("Rifle");
        _world.Player.allUnits["Rifle"] = card;
        // Only the first unit has a card, so the card is credited with that unit's 2 kills and not
        // with the team's 5.
        blue.players[0].model = card;
        (blue.players[0].numberOfKillByHuman, blue.players[1].numberOfKillByHuman) = (2, 3);
        (red.players[0].numberOfKillByHuman, red.players[1].numberOfKillByHuman) = (4, 0);
        // A starting value that no tally can produce, so an untouched field is not mistaken for a
        // tally of zero.
        _world.Player.pendingZarn = -1;

        // The battle is entered first, so that the tally runs on a change from BATTLE to
        // GAME_OVER.
        Manager.GameState = GAMESTATES.BATTLE;
        Manager.GameState = GAMESTATES.GAME_OVER;

        Assert.Equal(tallied ? 5 : -1, _world.Player.pendingZarn);
        // Blue's units add up to 2 + 3 = 5 and red's to 4 + 0 = 4. In unranked battles both stay
        // at 0.
        Assert.Equal(tallied ? 5 : 0, blue.opponentModel!.numberOfZarn);
        Assert.Equal(tallied ? 4 : 0, red.opponentModel!.numberOfZarn);
        Assert.Equal(tallied ? 2 : 0, card.humanZarn);
    }

    [Fact]
    public void TheStartScriptGetsTheBattleAndTheEndScriptMayDebriefAtOnce()
    {
        _world.StartBattle(BattleType.BATTERY_TEST,
            "@Data_BattleData_Normal_Offline_onBattleStartScript",
            "@Data_BattleData_BatteryTest_onBattleEndScript");
        _world.AddTeam(TEAM_SIDE.BLUE, 1, local: true);
        Team red = _world.AddTeam(TEAM_SIDE.RED, 1);
        // Empties the journal of setup entries, so that the counts below cover the scripts alone.
        _world.Take();

        Manager.GameState = GAMESTATES.BATTLE;
        // Reads the journal without emptying it, and shows that the start script reached the
        // opposing team's unit through the battle it was given.
        Assert.Single(_world.Journal, "humanBot " + red.players[0].name + " True");

        Manager.GameState = GAMESTATES.GAME_OVER;
        // The end script changes the state while GAME_OVER is still being set, so DEBRIEFING is
        // visible before any frame has run.
        Assert.Equal(GAMESTATES.DEBRIEFING, Manager.GameState);
        _world.Step(2, Frame);
        // Two more frames must not announce the debriefing a second time.
        Assert.Single(_world.Take(), "event DEBRIEFING");
        Assert.Empty(_world.Errors);
    }
}
