using Framework.UI;
using Vexel;
using Zarn.App;
using Zarn.Battle;

namespace Zarn.Desktop;

/// <summary>
/// The battle's own screens over the battle scene that start-up loads (--scene BattleIntroCheck,
/// BattleResultsCheck): once the main menu has opened, the menus close and the battle enters its intro, which opens
/// "GameIntro" (the run ends, with its screenshot, a few frames into it); the results scene then plays the battle
/// through to its debriefing, which opens "GamesUp".
/// </summary>
public static class BattleScreensCheckScene
{
    public static void Register()
    {
        Vexel.SceneManager.RegisterScene("BattleIntroCheck", _ => Build(toResults: false));
        Vexel.SceneManager.RegisterScene("BattleResultsCheck", _ => Build(toResults: true));
    }

    private static void Build(bool toResults)
    {
        MainMenuCheckScene.Build(null);
        new GameObject("BattleEntry").AddComponent<Entry>().ToResults = toResults;
    }

    private sealed class Entry : Behaviour
    {
        // The intro ends 1.5 s of frame time after it opened: the run ends a few frames in, loaded machine or not.
        private const int IntroFramesShown = 8;

        private bool _entered;
        private int _introFrames;

        public bool ToResults { get; set; }

        protected override void Update()
        {
            if (_entered && !ToResults && ++_introFrames == IntroFramesShown)
            {
                FindObjectOfType<StartUpWatch>()?.Finish?.Invoke();
            }
            if (_entered || FindObjectOfType<Main>() is not { HasGameStarted: true }) return;
            if (GameplayManager.Instance is not { } battle) return;
            _entered = true;
            UIManager.CloseAll();
            battle.ToggleBackground(true);
            battle.GameState = GAMESTATES.INTRO;
            if (!ToResults) return;
            battle.GameState = GAMESTATES.START;
            battle.GameState = GAMESTATES.BATTLE;
            battle.GameState = GAMESTATES.GAME_OVER;
            battle.GameState = GAMESTATES.DEBRIEFING;
        }
    }
}
