using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.battle.presentation.hud;

/// <summary>
/// The auto button pressed through the pointer pass on one offline peer with the built HUD (1280 × 720, one
/// pixel a layout unit), over a unit its team spawned under the computer and the local player took: the button's
/// label, the move stick and the unit's steering follow each press.
/// </summary>
public sealed class HUDManagerAutoModeTests : IDisposable
{
    // The auto button's centre: 140 units in from the right edge, 270 up from the bottom.
    private static readonly Vector2 AutoButton = new(1280f - 140f, 270f);
    private readonly BattlePeers _battle = new(twoPeers: false, manualInput: true);

    // The battle camera, whose moves into a taken unit end with the hand-over.
    public HUDManagerAutoModeTests() => _battle.A.On(() => BattleCameraRig.Build());

    private HUDManager Hud => _battle.A.Hud;
    private GameplayManager Gameplay => _battle.A.Gameplay;

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachPressOfTheAutoButtonSwapsTheSteeringAndTheControlsShown(bool autoAtStart)
    {
        Unit unit = Take(autoAtStart);
        AssertMode(unit, autoAtStart);

        Press(AutoButton);
        AssertMode(unit, !autoAtStart);
        // Handed to the computer by the button, the unit is marked as the player's own steered by it.
        if (!autoAtStart) Assert.True(unit.isControlledByHumanBot);

        Press(AutoButton);
        AssertMode(unit, autoAtStart);
        Assert.Empty(_battle.A.Errors);
    }

    [Theory]
    [InlineData(false, "AUTO")]
    [InlineData(true, "MANUAL")]
    public void WithNoUnitHeldTheToggleOnlyRefreshesTheControls(bool auto, string label)
    {
        _battle.A.On(() =>
        {
            Gameplay.isInAutoMode = auto;
            Hud.autoBarText!.text = "?";
            Hud.virtualStick!.SetActive(auto);
            Hud.ToggleAutoMode();
        });

        Assert.Equal(auto, Gameplay.isInAutoMode);
        Assert.Equal(label, Hud.autoBarText!.text);
        Assert.Equal(!auto, Hud.virtualStick!.activeSelf);
    }

    private Unit Take(bool auto)
    {
        Unit unit = _battle.A.Spawn(TEAM_SIDE.BLUE, "Rifle", type: Unit.ControllerType.AI);
        _battle.Step(2);
        _battle.A.On(() =>
        {
            Gameplay.isInAutoMode = auto;
            Gameplay.ControlCharacter(unit);
        });
        // The camera's two moves into the unit end with the hand-over.
        _battle.Step(120);
        return unit;
    }

    private void Press(Vector2 at)
    {
        ManualInputBackend input = _battle.A.Input!;
        input.MousePosition = at;
        input.Press(KeyCode.Mouse0);
        _battle.Step();
        input.Release(KeyCode.Mouse0);
        _battle.Step();
    }

    private void AssertMode(Unit unit, bool auto)
    {
        Assert.Equal(auto, Gameplay.isInAutoMode);
        Assert.Equal(auto ? "MANUAL" : "AUTO", Hud.autoBarText!.text);
        Assert.Equal(auto, Hud.autoBar!.gameObject.activeSelf);
        Assert.Equal(!auto, Hud.virtualStick!.activeSelf);
        Unit.ControllerType steering = auto ? Unit.ControllerType.AI : Unit.ControllerType.HUMAN;
        Assert.Equal(steering, unit.controllerType);
        Assert.Equal(steering, unit.controller!.controllerType);
        Assert.Equal(auto, unit.controller is AIController);
        Assert.Same(unit, Gameplay.controlledPlayer);
    }
}
