using Framework.Core;
using Framework.UI;
using QuorData;
using Vexel;
using Vexel.UI;
using Zarn.App;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// The start-up's screens without the rest of the start-up (--scene MainMenuCheck): once the framework is up,
/// the splash opens from "UI/StartScreen", the main layout files load, and everything closes for the main menu
/// over its background. LevelUpCheck then gives the player one level's experience; PaymentCheck asks a price
/// beyond the coins held.
/// </summary>
public static class MainMenuCheckScene
{
    public const string Name = "MainMenuCheck";

    public static void Register()
    {
        Vexel.SceneManager.RegisterScene(Name, _ => Build(null));
        // The menu checks the pop-up queue when it shows; its screen is not built yet, so the check does.
        Vexel.SceneManager.RegisterScene("LevelUpCheck", _ => Build(static user =>
        {
            user.AddXP(Math.Max(1, user.GetRequiredXpForNextLevel() - user.xp));
            PopUpManager.Instance.CanDisplayAPopUp();
        }));
        Vexel.SceneManager.RegisterScene("PaymentCheck", _ => Build(static user =>
            user.PayPrice(new CostData { currency = CurrencyType.COINS, value = user.coins + 100 }, null, null, null)));
    }

    internal static void Build(Action<User>? afterMenu)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        // Before the entry object, whose start-up looks the interface root up by name.
        UIRoot.Create(760);
        new GameObject("Main").AddComponent<Main>();
        var screens = new GameObject("Screens");
        screens.AddComponent<UIProcess>();
        screens.AddComponent<Road>().AfterMenu = afterMenu;
    }

    private sealed class Road : Behaviour
    {
        private bool _started;

        public Action<User>? AfterMenu { get; set; }

        protected override void Update()
        {
            if (_started || SystemCore.Instance is not { IsInitialized: true }) return;
            _started = true;
            UIManager.LoadQRW("UI/StartScreen", null);
            UIManager.OpenScreen("InitialSplash");
            UIManager.LoadQRWs(["UI/Main", "UI/GameChat", "UI/Widgets", "UI/Resources", "UI/ProgressionPopUps", "UI/Chests"], () =>
            {
                UIManager.CloseAll();
                UIManager.OpenScreen("MainMenuBG", -2);
                UIManager.OpenScreen("MainMenu");
                if (AfterMenu != null && User.Instance is { } user) AfterMenu(user);
            });
        }
    }
}
