using Vexel;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// The main menu's progression, one step further in each scene: TutorialCheck starts the welcome tutorial over the
/// menu; MissionsCheck taps through it and opens the missions window; ArenaUpCheck then gains an arena's trophies and lets
/// the pop-up queue show what the rise queued.
/// </summary>
public static class ProgressionCheckScene
{
    public const string Tutorial = "mainMenuWelcome";

    public static void Register()
    {
        Vexel.SceneManager.RegisterScene("TutorialCheck", _ => MainMenuCheckScene.Build(static _ => StartTutorial()));
        Vexel.SceneManager.RegisterScene("MissionsCheck", _ => MainMenuCheckScene.Build(static _ => ShowMissions()));
        Vexel.SceneManager.RegisterScene("ArenaUpCheck", _ => MainMenuCheckScene.Build(static user =>
        {
            ShowMissions();
            user.AddTrophies(Math.Max(1, NextArenaTrophies(user) - user.trophies), 0f);
            PopUpManager.Instance.EnablePopUp();
            PopUpManager.Instance.CanDisplayAPopUp();
        }));
    }

    private static TutorialModel? StartTutorial() =>
        TutorialManager.Instance.StartTutorial(Tutorial, null);

    private static void ShowMissions()
    {
        // The OK button's script, tap by tap, until the last dialog ends the tutorial.
        if (StartTutorial() is { } tutorial && tutorial.screen?.FindChild("OkButton", true) is { } ok)
        {
            for (int tap = 0; tap < 8 && TutorialManager.Instance.currentTutorial != null; tap++)
            {
                tutorial.OnButtonClicked(new Zarn.Screens.ScriptWindowElement(ok));
            }
        }
        ObjectiveManager.Instance.PushNextObjective();
        Framework.UI.UIManager.SwitchScreen("MissionMenu", 0);
    }

    private static int NextArenaTrophies(User user)
    {
        var arenas = QuorData.ArenaDataManager.Instance;
        int level = user.arenaLevel;
        int trophies = user.trophies;
        while (arenas != null && arenas.GetArenaLevel(trophies) <= level && trophies < 100_000) trophies += 50;
        return trophies;
    }
}
