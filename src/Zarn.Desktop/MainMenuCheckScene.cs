using Framework.Core;
using Framework.UI;
using Vexel;
using Vexel.UI;
using Zarn.App;

namespace Zarn.Desktop;

/// <summary>
/// The start-up's screens without the rest of the start-up (--scene MainMenuCheck): once the framework is up,
/// the splash opens from "UI/StartScreen", the main layout files load, and everything closes for the main menu
/// over its background.
/// </summary>
public static class MainMenuCheckScene
{
    public const string Name = "MainMenuCheck";

    public static void Register() => Vexel.SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        // Before the entry object, whose start-up looks the interface root up by name.
        UIRoot.Create(760);
        new GameObject("Main").AddComponent<Main>();
        new GameObject("Screens").AddComponent<Road>();
    }

    private sealed class Road : Behaviour
    {
        private bool _started;

        protected override void Update()
        {
            if (_started || SystemCore.Instance is not { IsInitialized: true }) return;
            _started = true;
            UIManager.LoadQRW("UI/StartScreen", null);
            UIManager.OpenScreen("InitialSplash");
            UIManager.LoadQRWs(["UI/Main", "UI/GameChat", "UI/Widgets", "UI/Resources"], static () =>
            {
                UIManager.CloseAll();
                UIManager.OpenScreen("MainMenuBG", -2);
                UIManager.OpenScreen("MainMenu");
            });
        }
    }
}
