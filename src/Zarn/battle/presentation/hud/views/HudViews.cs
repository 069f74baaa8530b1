/*
 * Switches the HUD's canvases as the battle's state and view change. A state change closes the
 * canvases before the battle, sets the HUD up at START and winds it down at GAME_OVER; a view
 * change looks up a row of flags and applies it, with extra steps for entering and leaving the
 * death camera. START also subscribes the HUD to both teams' point changes and starts the mini-map
 * routine. The followed teams are kept in a list so that Unfollow can undo the subscriptions
 * later, and the routine's handle lives on the HUD, where the mini-map routine also clears it when
 * it ends by itself.
 */
using Vexel;
using Vexel.Tweening;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Which of the HUD's canvases show: the reactions to the battle's states and views, the set-up at START, the
/// wind-down at GAME_OVER and the death camera's overlay; it also keeps the sides' points bars listening to
/// their teams.
/// </summary>
internal sealed class HudViews
{
    private readonly HUDManager _hud;
    /// <summary>
    /// The teams whose pointsChanged holds the HUD's handler; Follow adds to it, Unfollow empties
    /// it.
    /// </summary>
    private readonly List<Team> _followed = new();

    public HudViews(HUDManager hud) => _hud = hud;

    public void OnGameStateChanged(GAMESTATES state)
    {
        switch (state)
        {
            case GAMESTATES.AWAKE or GAMESTATES.LEVEL_IS_LOADED or GAMESTATES.INTRO:
                HudWidgets.Switch(_hud.playUI, false);
                HudWidgets.Switch(_hud.mapUI, false);
                HudWidgets.Switch(_hud.commonUI, false);
                break;
            case GAMESTATES.START: OnStart(); break;
            case GAMESTATES.GAME_OVER: OnGameOver(); break;
        }
    }

    public void OnGameViewChanged(GAMEVIEW view)
    {
        GameplayManager? gameplay = _hud.gameplayManager;
        // Outside BATTLE, or without a gameplay manager, any requested view counts as NONE, and
        // the timeline event records NONE as well.
        if (gameplay?.GameState != GAMESTATES.BATTLE) view = GAMEVIEW.NONE;
        gameplay?.RegisterTimelineEvent("gameView", ViewName(view), null);
        // INIT and INTRO are recorded but leave the canvases as they are.
        if (view is GAMEVIEW.INIT or GAMEVIEW.INTRO) return;
        (bool? root, bool? common, bool? play, bool? map, bool? transition, bool? death, bool? bars) = view switch
        {
            GAMEVIEW.NONE => (false, (bool?)null, false, false, false, false, (bool?)null),
            GAMEVIEW.MAP_VIEW => (true, null, false, true, false, false, false),
            GAMEVIEW.FP_VIEW => (true, null, true, false, false, false, true),
            GAMEVIEW.TRANSITION => (true, true, false, false, true, false, false),
            GAMEVIEW.DEATH_CAM => (true, true, false, false, false, true, true),
            _ => ((bool?)null, (bool?)null, (bool?)null, (bool?)null, (bool?)null, (bool?)null, (bool?)null),
        };
        HudWidgets.Switch(_hud.rootUI, root);
        HudWidgets.Switch(_hud.commonUI, common);
        HudWidgets.Switch(_hud.playUI, play);
        HudWidgets.Switch(_hud.mapUI, map);
        HudWidgets.Switch(_hud.transitionUI, transition);
        HudWidgets.Switch(_hud.deathUI, death);
        // A null flag, as in the NONE row, leaves the hit-point bars' container in its present
        // state.
        if (bars is { } shown && _hud.playerHPBarsContainer) _hud.playerHPBarsContainer!.gameObject.SetActive(shown);
        if (view == GAMEVIEW.TRANSITION) LeaveDeathCam();
        else if (view == GAMEVIEW.DEATH_CAM) EnterDeathCam();
    }

    /// <summary>The teams' bars stop listening: the HUD is going, or a new battle starts.</summary>
    public void Unfollow()
    {
        foreach (Team team in _followed)
        {
            // A team already destroyed is skipped here, but still leaves the list below.
            if (team) team.pointsChanged -= _hud.UpdateLifePoint;
        }
        _followed.Clear();
    }

    private void OnStart()
    {
        _hud.CustomizeUIForGameType();
        _hud.CustomizeUIForTutorial();
        TEAM_SIDE local = BattleMatch.Current.localPlayerSide;
        _hud.CustomizeUIForSide(local);
        HudWidgets.Switch(_hud.commonUI, true);
        if (_hud.timerText) _hud.timerText!.color = _hud.timerTextOriginColor;
        Team? localTeam = _hud.gameplayManager?.GetTeamBySide(local);
        Team? otherTeam = _hud.gameplayManager?.GetTeamBySide(local.Opposite());
        // The HUD outlives its battles: an earlier battle's teams go, or it would keep them and all they hold.
        Unfollow();
        Follow(localTeam);
        Follow(otherTeam);
        if (_hud.bluePlayerName) _hud.bluePlayerName!.text = localTeam ? localTeam!.userName : string.Empty;
        if (_hud.redPlayerName) _hud.redPlayerName!.text = otherTeam ? otherTeam!.userName : string.Empty;
        _hud.UpdateInformation(string.Empty, 1.5f);
        _hud.UpdateBigInformation(string.Empty, 0f);
        _hud.ChangeLead(null);
        _hud.HideDeathReport();
        // A routine left from an earlier battle is stopped first, or two would refresh the
        // mini-map side by side and only the newer could be stopped through the handle.
        if (_hud.localUIUpdateRoutine != null) _hud.StopCoroutine(_hud.localUIUpdateRoutine);
        _hud.localUIUpdateRoutine = _hud.StartCoroutine(_hud.MiniMapRoutine());
    }

    private void OnGameOver()
    {
        HudWidgets.Switch(_hud.playUI, false);
        _hud.FinalSlowMo();
        if (_hud.gameplayManager?.controlledPlayer is { } unit && unit) _hud.resetAbility?.Invoke(unit);
        if (_hud.localUIUpdateRoutine != null) _hud.StopCoroutine(_hud.localUIUpdateRoutine);
        // A stopped routine never reaches its own line that clears the handle, so it is cleared
        // here.
        _hud.localUIUpdateRoutine = null;
    }

    // The team asks for its bar to be read again whenever its points change.
    private void Follow(Team? team)
    {
        if (!team) return;
        // Removing before adding keeps one subscription per team even when the same team is
        // followed twice; removing a handler that is not there does nothing. The call at the end
        // draws the present points without waiting for a change.
        team!.pointsChanged -= _hud.UpdateLifePoint;
        team.pointsChanged += _hud.UpdateLifePoint;
        if (!_followed.Contains(team)) _followed.Add(team);
        _hud.UpdateLifePoint(team);
    }

    private void LeaveDeathCam()
    {
        CameraManager? camera = CameraManager.Instance;
        // The preset goes back to the first-person one only if the death camera's is still in
        // force, so another preset applied meanwhile stays.
        if (camera && camera!.currentPreset?.name == "DeathCam") camera.ApplyPreset("FPView");
        if (_hud.screens.IsOpened("DeathCam")) _hud.screens.Close("DeathCam");
    }

    private void EnterDeathCam()
    {
        GameplayManager? gameplay = _hud.gameplayManager;
        float duration = gameplay ? gameplay!.durationOfDeathCam : 0f;
        if (_hud.respawnBar)
        {
            Vexel.UI.CanvasImage bar = _hud.respawnBar!;
            bar.fillAmount = 1f;
            // The respawn bar drains evenly from full to empty over the death camera's duration.
            Tweens.To(() => bar.fillAmount, v => bar.fillAmount = v, 0f, duration).SetEase(Ease.Linear)
                .SetTarget(bar);
        }
        CameraManager? camera = CameraManager.Instance;
        // Applied before the distance is measured and before the field of view is changed below,
        // since that change is written to whichever preset is current.
        if (camera) camera!.ApplyPreset("DeathCam");
        Shootable? killer = gameplay?.deathCamShootable;
        float metres = DeathCamDistance(camera, killer);
        // At most one decimal, with a point in every locale: 12.34 gives 12.3 and 12 stays 12.
        string distance = metres.ToString("#.#", System.Globalization.CultureInfo.InvariantCulture);
        _hud.stringBuilder.Clear().Add("[i]from ").Add(distance).Add(" m");
        // A killer that is not a Unit is passed as null, though its distance is still in the text.
        _hud.screens.OpenDeathCam(HUDManager.deathCamLayer, killer as Unit, _hud.stringBuilder.ToString());
        if (metres > HUDManager.DeathCamNarrowDistance && camera && camera!.currentPreset != null)
        {
            // A killer beyond the narrow distance gets the far field of view, written into the
            // current preset itself.
            camera.currentPreset.FOV = HUDManager.DeathCamFarFieldOfView;
        }
    }

    /// <summary>
    /// Measures in a straight line from the manager's main camera, or from Camera.main when the
    /// manager has none; without a camera or a killer the distance is 0.
    /// </summary>
    private static float DeathCamDistance(CameraManager? camera, Shootable? killer)
    {
        Camera? main = camera && camera!.mainCamera ? camera.mainCamera : Camera.main;
        if (!main || !killer) return 0f;
        return Vector3.Distance(main!.transform.position, killer!.transform.position);
    }

    /// <summary>
    /// Known views return constant strings, so only a value outside the list goes through the
    /// enum's ToString.
    /// </summary>
    private static string ViewName(GAMEVIEW view) => view switch
    {
        GAMEVIEW.NONE => "NONE",
        GAMEVIEW.INIT => "INIT",
        GAMEVIEW.MAP_VIEW => "MAP_VIEW",
        GAMEVIEW.FP_VIEW => "FP_VIEW",
        GAMEVIEW.TRANSITION => "TRANSITION",
        GAMEVIEW.DEATH_CAM => "DEATH_CAM",
        GAMEVIEW.INTRO => "INTRO",
        _ => view.ToString(),
    };
}
