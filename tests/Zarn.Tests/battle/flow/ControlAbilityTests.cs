/*
 * Checks what a unit's ability and the ability button are told when the player takes or releases
 * the unit. The constructor sets up a battle with two living computer-run units, each with its own
 * numbered ability, and installs a button on the engine. Tests then call the manager and read
 * either the button or the counter in LeavingAbility.
 */
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Tests.battle.flow;

/// <summary>Taking and letting go of a unit, as its ability sees it: the button shows the unit taken, and the
/// ability hears when the player leaves.</summary>
public sealed class ControlAbilityTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly AbilityButton _button = new();
    private readonly Team _team;

    public ControlAbilityTests()
    {
        AbilityButton.Install(_world.Engine, _button);
        _team = _world.AddTeam(TEAM_SIDE.BLUE, 2, local: true);
        for (int i = 0; i < _team.players.Count; i++)
        {
            Unit unit = _team.players[i];
            (unit.controllerType, unit.alive) = (Unit.ControllerType.AI, true);
            // The unit holds the result of Copy, so tests must read the counter through
            // unit.ability, as Left does. The index makes the two abilities distinguishable on the
            // button.
            unit.ability = new LeavingAbility { uiName = "Ability" + i, icon = "Icon" + i }.Copy(unit);
        }
        _world.Manager.GameState = GAMESTATES.BATTLE;
        _world.Take();
    }

    public void Dispose()
    {
        // The button is removed while the engine still exists, so this comes before the world is
        // disposed.
        AbilityButton.Install(_world.Engine, null);
        _world.Dispose();
    }

    private static int Left(Unit unit) => ((LeavingAbility)unit.ability!).left;

    [Fact]
    public void TakingAUnitShowsItsAbilityOnTheButton()
    {
        _world.Manager.ControlCharacter(_team.players[0]);
        Assert.Equal(("Ability0", "Icon0"), (_button.abilityName, _button.abilityIcon));

        _world.Manager.ControlCharacter(_team.players[1]);
        Assert.Equal(("Ability1", "Icon1"), (_button.abilityName, _button.abilityIcon));
    }

    [Fact]
    public void LettingGoTellsTheAbilityOnceAndNothingWhenNoUnitIsSteered()
    {
        Unit unit = _team.players[0];
        _world.Manager.ControlCharacter(unit);

        _world.Manager.StopControlCharacter();
        // By now no unit is steered, so this call must change nothing: the counter stays at 1
        // instead of reaching 2.
        _world.Manager.StopControlCharacter();

        Assert.Equal(1, Left(unit));
        Assert.Equal(0, Left(_team.players[1]));
        Assert.Null(_world.Manager.controlledPlayer);
    }

    private sealed class LeavingAbility : Ability
    {
        public int left;

        public override void CheckIfAIShouldUse() { }

        public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => [];

        public override void PlayerDesincarnate() => left++;
    }
}
