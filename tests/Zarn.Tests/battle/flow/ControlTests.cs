/*
 * Checks who steers a unit, the player or the computer, as the manager takes, spectates, switches
 * and releases units. Taking a unit starts a camera move, and the hand-over waits until the test
 * finishes that move with Stage.EndMove. The world records moves and bot changes in a journal;
 * Take returns the entries and empties it, so tests call it first to drop the noise of their
 * setup. The constructor leaves two living computer-run units in a running battle with an empty
 * journal.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Tests.battle.flow;

public sealed class ControlTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly Team _team;

    public ControlTests()
    {
        _team = _world.AddTeam(TEAM_SIDE.BLUE, 2, local: true);
        foreach (Unit unit in _team.players) (unit.controllerType, unit.alive) = (Unit.ControllerType.AI, true);
        _world.Manager.GameState = GAMESTATES.BATTLE;
        _world.Take();
    }

    private GameplayManager Manager => _world.Manager;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(GAMESTATES.START)]
    [InlineData(GAMESTATES.GAME_OVER)]
    public void TakingAUnitOutsideBattleDoesNothing(GAMESTATES state)
    {
        Manager.GameState = state;
        // Drops whatever the state change recorded, so the empty journal checked below speaks only
        // for the refused take.
        _world.Take();

        Manager.IncarnateController(_team.players[0], false);

        Assert.Null(Manager.controlledPlayer);
        Assert.Empty(_world.Take());
    }

    [Theory]
    [InlineData(false, true, Unit.ControllerType.HUMAN)]
    [InlineData(false, false, Unit.ControllerType.AI)]
    [InlineData(true, true, Unit.ControllerType.HUMAN)]
    public void TheUnitIsHandedOverAfterTheMovesOnlyIfItLives(bool thirdPerson, bool lives, Unit.ControllerType after)
    {
        Manager.useThirdPersonCamera = thirdPerson;
        Unit unit = _team.players[0];

        Manager.ControlCharacter(unit);
        // Still the computer's: asking for the unit only starts the camera move.
        Assert.Equal(Unit.ControllerType.AI, unit.controllerType);
        // In the dead row the unit dies while the camera is on its way, which is the case the
        // hand-over has to check for.
        unit.alive = lives;
        _world.Stage.EndMove();
        // Only a first-person take of a living unit has a second move to finish.
        if (_world.Stage.pendingMoves.Count > 0) _world.Stage.EndMove();

        Assert.Same(unit, Manager.controlledPlayer);
        Assert.Equal(after, unit.controllerType);
        // A living unit in first person takes two moves. Third person needs one, and so does a
        // unit that died during the first, as the second is then not started.
        Assert.Equal(thirdPerson || !lives ? 1 : 2, _world.Take().Count(e => e.StartsWith("move")));
    }

    [Fact]
    public void TakingAnotherUnitGivesTheOldOneToTheComputerAndRetakingSkipsTheMove()
    {
        Manager.useThirdPersonCamera = true;
        Manager.ControlCharacter(_team.players[0]);
        _world.Stage.EndMove();
        _world.Take();

        // The unit is already controlled, so no new move or other entry may be recorded.
        Manager.ControlCharacter(_team.players[0]);
        Assert.Empty(_world.Take());

        Manager.ControlCharacter(_team.players[1]);
        // The old unit goes back to the computer at once, without waiting for the move to the new
        // one to end.
        Assert.Equal(Unit.ControllerType.AI, _team.players[0].controllerType);
        Assert.Same(_team.players[1], Manager.controlledPlayer);
    }

    [Fact]
    public void SpectatingLeavesTheUnitToTheComputerThroughTheHandOverInAutoMode()
    {
        Manager.useThirdPersonCamera = true;
        Manager.isInAutoMode = true;

        Manager.SpectacteController(_team.players[0]);
        _world.Stage.EndMove();

        Assert.Equal(Unit.ControllerType.AI, _team.players[0].controllerType);
    }

    [Fact]
    public void TheAutomaticModeSwitchesTheSteeredUnitAndTellsTheAiManager()
    {
        // No unit is steered yet, so the switch is ignored and the mode stays off.
        Manager.ToggleAutoMode();
        Assert.False(Manager.isInAutoMode);

        Manager.useThirdPersonCamera = true;
        Manager.ControlCharacter(_team.players[0]);
        // The move must end first, so that the unit is the player's when the mode is switched on.
        _world.Stage.EndMove();
        Manager.ToggleAutoMode();

        Assert.True(Manager.isInAutoMode);
        Assert.Equal(Unit.ControllerType.AI, _team.players[0].controllerType);
        Assert.Contains("humanBot " + _team.players[0].name + " True", _world.Journal);
        Manager.ToggleAutoMode();
        Assert.Equal(Unit.ControllerType.HUMAN, _team.players[0].controllerType);
        Assert.False(Manager.isInAutoMode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheViewModeFlipsThePlayersDefaultViewAndMovesIntoThePivotOfTheNewView(bool thirdPerson)
    {
        Unit unit = _team.players[0];
        // The pivots get names because the journal records a move by its target's name, which
        // shows the view chosen.
        unit.cameraPivot = new GameObject("FirstPersonPivot").transform;
        unit.thirdPersonCameraPivot = new GameObject("ThirdPersonPivot").transform;
        (Manager.useThirdPersonCamera, _world.Player.defaultViewIsFPS) = (thirdPerson, !thirdPerson);
        Manager.ControlCharacter(unit);
        while (_world.Stage.pendingMoves.Count > 0) _world.Stage.EndMove();
        _world.Take();

        Manager.ToggleCameraMode();

        Assert.Equal(!thirdPerson, Manager.useThirdPersonCamera);
        // The player's saved default follows the switch: starting in third person,
        // useThirdPersonCamera becomes false and defaultViewIsFPS true.
        Assert.Equal(thirdPerson, _world.Player.defaultViewIsFPS);
        string pivot = thirdPerson ? "FirstPersonPivot" : "ThirdPersonPivot";
        Assert.Equal(new[] { $"move {pivot} {Manager.fpPreset} FP_VIEW" }, _world.Take());
    }

    [Fact]
    public void InAutoModeTheUnitTakenIsTheSidesHumanLikeBotAndTheOneLetGoIsNoLonger()
    {
        (Manager.useThirdPersonCamera, Manager.isInAutoMode) = (true, true);
        Unit first = _team.players[0], second = _team.players[1];

        Manager.ControlCharacter(first);
        // The bot mark, like the steering, waits for the end of the move.
        Assert.DoesNotContain(_world.Journal, e => e.StartsWith("humanBot", StringComparison.Ordinal));
        _world.Stage.EndMove();
        Assert.True(first.isControlledByHumanBot);
        Manager.ControlCharacter(second);
        _world.Stage.EndMove();
        // Releasing needs no EndMove: the second unit's mark is already gone when the journal is
        // read.
        Manager.ReturnToMapView();

        Assert.Equal(Unit.ControllerType.AI, first.controllerType);
        // The order counts: the first unit loses its mark before the second gets one, so the side
        // never has two at once.
        Assert.Equal(
            new[] { "humanBot BLUE0 True", "humanBot BLUE0 False", "humanBot BLUE1 True", "humanBot BLUE1 False" },
            _world.Take().Where(e => e.StartsWith("humanBot", StringComparison.Ordinal)));
    }

    [Fact]
    public void LettingGoGivesTheUnitBackToTheComputer()
    {
        Manager.useThirdPersonCamera = true;
        Manager.ControlCharacter(_team.players[0]);
        _world.Stage.EndMove();

        _world.Take();
        Manager.ReturnToMapView();

        Assert.Contains(_world.Take(), e => e.EndsWith("MapView MapView MAP_VIEW"));
        Assert.Null(Manager.controlledPlayer);
        Assert.Equal(Unit.ControllerType.AI, _team.players[0].controllerType);
    }
}
