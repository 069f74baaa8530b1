using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Zarn.Game;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    /// <summary>The menu screen hidden during a battle.</summary>
    public const string MainMenuScreen = "MainMenu";

    /// <summary>The menu backdrop hidden during a battle.</summary>
    public const string MainMenuBGScreen = "MainMenuBG";

    private static readonly string[] _menuScreens = [MainMenuScreen, MainMenuBGScreen];

    /// <summary>
    /// Hides the open menu screens, pauses the tweens playing now (once per battle: a second call leaves them)
    /// and pauses every saved timer. Runs at <c>INTRO</c> and again at <c>START</c>.
    /// </summary>
    public void StartBattleCommon()
    {
        mainMenu = stage.GetScreen(MainMenuScreen);
        if (mainMenu != null) stage.SetScreenVisible(mainMenu, false);
        mainMenuBG = stage.GetScreen(MainMenuBGScreen);
        if (mainMenuBG != null) stage.SetScreenVisible(mainMenuBG, false);
        if (pausedTweens == null)
        {
            // Handles: a tween killed during the battle may serve another by the time the menus come back.
            pausedTweens = Tweens.PlayingTweens().ConvertAll(static t => (TweenHandle)t);
            foreach (TweenHandle tween in pausedTweens) tween.Pause();
        }
        foreach (TimerModel timer in TimerModel.allInstances.ToArray()) timer.PauseTimer();
    }

    /// <summary>
    /// Takes the battle down after the results: closes every screen but the menus, resets the level and the
    /// teams, returns the camera to the map view, sets <c>LEVEL_IS_LOADED</c>, brings the menus back (shown
    /// again, or opened afresh when either was closed), hides the arena, ends the match, and plays the menu
    /// tweens and the saved timers again.
    /// </summary>
    public void ResetGame()
    {
        object? menu = stage.GetScreen(MainMenuScreen);
        object? backdrop = stage.GetScreen(MainMenuBGScreen);
        stage.CloseAll(_menuScreens);
        if (level) stage.ResetLevel(level!);
        ResetTeams();
        TransitionToMapView(GAMEVIEW.NONE, false);
        GameState = GAMESTATES.LEVEL_IS_LOADED;
        BringMenusBack(menu, backdrop);
        ToggleBackground(false);
        stage.EndBattle();
        if (pausedTweens != null)
        {
            foreach (TweenHandle tween in pausedTweens) tween.Play();
            pausedTweens = null;
        }
        foreach (TimerModel timer in TimerModel.allInstances.ToArray()) timer.ResumeTimer();
    }

    // A team leaves the registry when its destruction takes effect, after this loop.
    private void ResetTeams()
    {
        foreach (Team team in teams.ToArray())
        {
            if (team) stage.ResetTeam(team);
            else Log.ErrorCategory(logId, "a team was not properly destroyed");
        }
    }

    private void BringMenusBack(object? menu, object? backdrop)
    {
        if (menu != null && backdrop != null)
        {
            stage.SetScreenVisible(menu, true);
            stage.SetScreenVisible(backdrop, true);
            stage.CallOnFirstChild(menu, "OnRefocus");
            return;
        }
        stage.OpenScreen(MainMenuBGScreen, -2);
        stage.OpenScreen(MainMenuScreen, 0);
    }
}
