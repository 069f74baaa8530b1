using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>Metres beyond which the death camera narrows to <see cref="DeathCamFarFieldOfView"/>.</summary>
    public const float DeathCamNarrowDistance = 10f;

    public const float DeathCamFarFieldOfView = 15f;

    private readonly List<Team> _followed = new();

    /// <summary>The reaction to a new battle state: canvases off before the battle, the set-up at START, the
    /// wind-down at GAME_OVER; any other state changes nothing.</summary>
    public void OnGameStateChanged(GAMESTATES state)
    {
        switch (state)
        {
            case GAMESTATES.AWAKE or GAMESTATES.LEVEL_IS_LOADED or GAMESTATES.INTRO:
                Switch(playUI, false);
                Switch(mapUI, false);
                Switch(commonUI, false);
                break;
            case GAMESTATES.START: OnStart(); break;
            case GAMESTATES.GAME_OVER: OnGameOver(); break;
        }
    }

    /// <summary>The reaction to a new view; outside BATTLE every view is handled as NONE.</summary>
    public void OnGameViewChanged(GAMEVIEW view)
    {
        if (gameplayManager?.GameState != GAMESTATES.BATTLE) view = GAMEVIEW.NONE;
        gameplayManager?.RegisterTimelineEvent("gameView", ViewName(view), null);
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
        Switch(rootUI, root);
        Switch(commonUI, common);
        Switch(playUI, play);
        Switch(mapUI, map);
        Switch(transitionUI, transition);
        Switch(deathUI, death);
        if (bars is { } shown && playerHPBarsContainer) playerHPBarsContainer!.gameObject.SetActive(shown);
        if (view == GAMEVIEW.TRANSITION) LeaveDeathCam();
        else if (view == GAMEVIEW.DEATH_CAM) EnterDeathCam();
    }

    private void OnStart()
    {
        CustomizeUIForGameType();
        CustomizeUIForTutorial();
        TEAM_SIDE local = NetworkManager.Instance.localPlayerSide;
        CustomizeUIForSide(local);
        Switch(commonUI, true);
        if (timerText) timerText!.color = timerTextOriginColor;
        Team? localTeam = gameplayManager?.GetTeamBySide(local);
        Team? otherTeam = gameplayManager?.GetTeamBySide(local.Opposite());
        Follow(localTeam);
        Follow(otherTeam);
        if (bluePlayerName) bluePlayerName!.text = localTeam ? localTeam!.userName : string.Empty;
        if (redPlayerName) redPlayerName!.text = otherTeam ? otherTeam!.userName : string.Empty;
        UpdateInformation(string.Empty, 1.5f);
        UpdateBigInformation(string.Empty, 0f);
        ChangeLead(null);
        HideDeathReport();
        if (localUIUpdateRoutine != null) StopCoroutine(localUIUpdateRoutine);
        localUIUpdateRoutine = StartCoroutine(IUpdateLocalUITick());
    }

    private void OnGameOver()
    {
        Switch(playUI, false);
        FinalSlowMo();
        if (gameplayManager?.controlledPlayer is { } unit && unit) resetAbility?.Invoke(unit);
        if (localUIUpdateRoutine != null) StopCoroutine(localUIUpdateRoutine);
        localUIUpdateRoutine = null;
    }

    // The team asks for its bar to be read again whenever its points change.
    private void Follow(Team? team)
    {
        if (!team) return;
        team!.pointsChanged -= UpdateLifePoint;
        team.pointsChanged += UpdateLifePoint;
        if (!_followed.Contains(team)) _followed.Add(team);
        UpdateLifePoint(team);
    }

    private void Unfollow()
    {
        foreach (Team team in _followed)
        {
            if (team) team.pointsChanged -= UpdateLifePoint;
        }
        _followed.Clear();
    }

    /// <summary>Empties the kill-feed line (the confirmations issue animates it).</summary>
    public void HideDeathReport()
    {
        if (deathReportText) deathReportText!.text = string.Empty;
    }

    private void LeaveDeathCam()
    {
        CameraManager? camera = CameraManager.Instance;
        if (camera && camera!.currentPreset?.name == "DeathCam") camera.ApplyPreset("FPView");
        if (screens.IsOpened("DeathCam")) screens.Close("DeathCam");
    }

    private void EnterDeathCam()
    {
        float duration = gameplayManager ? gameplayManager!.durationOfDeathCam : 0f;
        if (respawnBar)
        {
            respawnBar!.fillAmount = 1f;
            CanvasImage bar = respawnBar;
            Tweens.To(() => bar.fillAmount, v => bar.fillAmount = v, 0f, duration).SetEase(Ease.Linear)
                .SetTarget(bar);
        }
        CameraManager? camera = CameraManager.Instance;
        if (camera) camera!.ApplyPreset("DeathCam");
        Shootable? killer = gameplayManager?.deathCamShootable;
        float metres = DeathCamDistance(camera, killer);
        string distance = metres.ToString("#.#", System.Globalization.CultureInfo.InvariantCulture);
        stringBuilder.Clear().Add("[i]from ").Add(distance).Add(" m");
        screens.OpenDeathCam(deathCamLayer, killer as Unit, stringBuilder.ToString());
        if (metres > DeathCamNarrowDistance && camera && camera!.currentPreset != null)
        {
            camera.currentPreset.FOV = DeathCamFarFieldOfView;
        }
    }

    private static float DeathCamDistance(CameraManager? camera, Shootable? killer)
    {
        Camera? main = camera && camera!.mainCamera ? camera.mainCamera : Camera.main;
        if (!main || !killer) return 0f;
        return Vector3.Distance(main!.transform.position, killer!.transform.position);
    }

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

    private static void Switch(CanvasLayer? canvas, bool? on)
    {
        if (on is { } value && canvas) canvas!.isOn = value;
    }
}
