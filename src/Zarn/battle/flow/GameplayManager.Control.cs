using Scripts;
using Vexel;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    /// <summary>The first-person camera preset of the second move into a unit.</summary>
    public const string FPViewQuickPreset = "FPViewQuick";

    public void ControlCharacter(Unit p) => IncarnateController(p, isInAutoMode);

    public void SpectacteController(Unit p) => IncarnateController(p, true);

    /// <summary>
    /// Takes control of the unit, or watches it under the computer when spectacte is set; nothing outside
    /// <c>BATTLE</c>. A unit not yet steered here is handed over when the camera has moved into it.
    /// </summary>
    public void IncarnateController(Unit p, bool spectacte)
    {
        if (GameState != GAMESTATES.BATTLE || !p) return;
        if (p != controlledPlayer || !p.isControlledByHuman) MoveInto(p);
        Unit controlled = p;
        if (spectacte) ToComputer(controlled);
        else controlled.networkView?.RPC(MatchProtocol.UnitArmorActivation, armorWhenControlling,
            armorWhenControllingDuration, true);
        HUDManager.Instance?.SetHUDForAutoMode(isInAutoMode);
    }

    private void MoveInto(Unit p)
    {
        if (controlledPlayer) Release(controlledPlayer!);
        deathCamShootable = null;
        HUDManager.Instance?.KillPreviousCharacterAnimation();
        controlledPlayer = p;
        Transform pivot = p.thirdPersonCameraPivot ? p.thirdPersonCameraPivot! : p.transform;
        stage.MakeTransition(pivot, fpPreset, GAMEVIEW.FP_VIEW, () =>
        {
            if (useThirdPersonCamera) HandOver(p);
            else if (p.alive)
                stage.MakeTransition(p.cameraPivot ? p.cameraPivot! : p.transform, FPViewQuickPreset,
                    GAMEVIEW.FP_VIEW, () =>
                    {
                        if (p.alive) HandOver(p);
                    });
        });
        HUDManager.Instance?.ShowControlledUnit(p);
        // The ability drives its button whether or not the battle HUD is there.
        p.ability?.ShowOnButton();
    }

    private void HandOver(Unit p)
    {
        p.networkView?.RPC(MatchProtocol.ControlledByHuman, true);
        if (!isInAutoMode) p.SwitchController(Unit.ControllerType.HUMAN);
        // In auto mode the computer plays the player's unit as a human would, the side's human-like bot, as the
        // computer's own side has one; without it the player's side fights a bot short.
        else if (!p.isControlledByHumanBot) AIManager.Instance.AssignHumanBot(p.team, p, true);
        p.OnIsStunned(p.stunt);
    }

    // The unit let go keeps no human-bot role it had as the player's unit, so the side never holds two.
    private static void Release(Unit unit)
    {
        ToComputer(unit);
        if (unit.isControlledByHumanBot && unit.IsLocalSide) AIManager.Instance.AssignHumanBot(unit.team, unit, false);
    }

    private static void ToComputer(Unit unit)
    {
        unit.SwitchController(Unit.ControllerType.AI);
        unit.networkView?.RPC(MatchProtocol.ControlledByHuman, false);
    }

    /// <summary>
    /// Lets go of the controlled unit: its ability is told the player left, the computer steers it again with no
    /// mode until its next choice.
    /// </summary>
    public void StopControlCharacter()
    {
        if (!controlledPlayer) return;
        Unit unit = controlledPlayer!;
        unit.ability?.PlayerDesincarnate();
        Release(unit);
        if (unit.controller is AIController ai) ai.activeMode = QuorData.AI_MODE.NONE;
        controlledPlayer = null;
    }

    /// <summary>The player's rush order on an objective, for the controlled unit's team; none without a unit.</summary>
    public void OrderTeamToRush(ObjectiveItem objectiveItem)
    {
        if (controlledPlayer && controlledPlayer!.team is { } team) team.OrderTeamToRush(objectiveItem);
    }

    /// <summary>Lets go of the controlled unit and returns the camera to the arena's map view.</summary>
    public void ReturnToMapView()
    {
        StopControlCharacter();
        TransitionToMapView(GAMEVIEW.MAP_VIEW, false);
    }

    /// <summary>Switches the computer's steering of the controlled unit on or off; without a unit the HUD only shows
    /// the controls of the current mode again.</summary>
    public void ToggleAutoMode()
    {
        if (controlledPlayer) SwapSteering(controlledPlayer!);
        HUDManager.Instance?.SetHUDForAutoMode(isInAutoMode);
    }

    private void SwapSteering(Unit unit)
    {
        // The steering, not the human flag: a player unit keeps that flag while the bot steers it in auto mode.
        if (unit.controllerType != Unit.ControllerType.HUMAN)
        {
            unit.SwitchController(Unit.ControllerType.HUMAN);
            isInAutoMode = false;
        }
        else
        {
            unit.SwitchController(Unit.ControllerType.AI);
            AIManager.Instance.AssignHumanBot(BattleMatch.Current.localPlayerTeam, unit, true);
            isInAutoMode = true;
        }
    }

    /// <summary>Flips first- and third-person view, keeps the choice as the player's default, shows the class
    /// icon in first person only and moves the camera to the controlled unit's pivot.</summary>
    public void ToggleCameraMode()
    {
        useThirdPersonCamera = !useThirdPersonCamera;
        if (User.Instance is { } player) player.defaultViewIsFPS = !useThirdPersonCamera;
        HUDManager.Instance?.ShowClassIcon(!useThirdPersonCamera);
        if (!controlledPlayer) return;
        Unit p = controlledPlayer!;
        Transform? pivot = useThirdPersonCamera ? p.thirdPersonCameraPivot : p.cameraPivot;
        stage.MakeTransition(pivot ? pivot! : p.transform, fpPreset, GAMEVIEW.FP_VIEW);
    }
}
