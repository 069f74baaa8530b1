using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using Zarn.Tests.battle.combat.abilities;

namespace Zarn.Tests.battle.presentation.hud;

/// <summary>The HUD as the abilities' button: what the ability panel's widgets show for the controlled unit.</summary>
public sealed class HUDManagerAbilityTests : IDisposable
{
    private readonly HudWorld _world = new();
    private readonly Unit _unit;
    private readonly Ability _ability;

    public HUDManagerAbilityTests()
    {
        _world.Manager.GameState = GAMESTATES.BATTLE;
        _unit = _world.Battle.AddTeam(TEAM_SIDE.BLUE, 1).players[0];
        var template = new TestAbility { duration = 2f, coolDown = 8f, uiName = "Dash", icon = "NoSuchIcon" };
        _ability = _unit.ability = template.Copy(_unit);
        _unit.controllerType = Unit.ControllerType.HUMAN;
        _unit.OnIsControlledByHuman(true);
        _world.Manager.controlledPlayer = _unit;
    }

    public void Dispose() => _world.Dispose();

    private HUDManager Hud => _world.Hud;

    [Fact]
    public void TheHudIsTheCurrentButtonAndShowsTheControlledUnitsAbilityReady()
    {
        Assert.Same(Hud, AbilityButton.Current);

        _ability.ShowOnButton();

        Assert.Equal("Dash", Hud.abilityNameText!.text);
        Assert.Equal(string.Empty, Hud.abilityTimerText!.text);
        Assert.Equal((1f, Color.white), (Hud.abilityBar!.fillAmount, Hud.abilityBar.color));
        Assert.Null(Hud.abilityIcon!.sprite);
    }

    [Fact]
    public void AUseDrainsTheBarInYellowThenTheCooldownCountsDownInRed()
    {
        _ability.ShowOnButton();
        _ability.Use();
        Assert.Equal(Ability.UseColor, Hud.abilityBar!.color);
        float full = Hud.abilityBar.fillAmount;

        _world.Step(4);
        Assert.InRange(Hud.abilityBar.fillAmount, 0f, full - 0.1f);

        _world.Step(8);
        Assert.Equal(Color.red, Hud.abilityBar.color);
        Assert.Matches("^[1-8]$", Hud.abilityTimerText!.text);
        Assert.Equal(0f, Hud.abilityIcon!.color.a, 3);
    }

    [Fact]
    public void GameOverResetsTheControlledUnitsAbility()
    {
        _ability.Use();
        Assert.False(_ability.CanUse());

        _world.Manager.GameState = GAMESTATES.GAME_OVER;

        Assert.True(_ability.CanUse());
    }
}
