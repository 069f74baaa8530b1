using QuorData;
using Vexel;
using Zarn.App;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// The start-up to the main menu over its background, without the boot scene's render helpers (--scene
/// MainMenuCheck). Once the menu is open, LevelUpCheck gives the player one level's experience; PaymentCheck asks
/// a price beyond the coins held.
/// </summary>
public static class MainMenuCheckScene
{
    public const string Name = "MainMenuCheck";

    /// <summary>The scenes over the menu whose pictures are of a moment after it opened.</summary>
    public static IReadOnlySet<string> MomentScenes { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        Name, "LevelUpCheck", "PaymentCheck", "TutorialCheck", "MissionsCheck", "ArenaUpCheck", "ChestLineCheck",
        "ChestReadyCheck", "ChestOpenCheck", "ChestReplayCheck", "OfferCheck", "ShopCheck",
        MenuDecorationsCheckScene.CardDecorations, MenuWidgetsCheckScene.Name,
        ClubChatCheckScene.Name,
        NewsFeedCheckScene.Feed, NewsFeedCheckScene.TopStories, NewsFeedCheckScene.Comments, NewsFeedCheckScene.Review,
        OfferCheckScene.ShopWait,
    };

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

    /// <param name="afterMenu">Run on the player once the menu is open.</param>
    /// <param name="newPlayer">Keep the new player's record, who has played no practice; otherwise the player has
    /// played the practices before the menu first shows, as the menus' checks expect.</param>
    internal static void Build(Action<User>? afterMenu, bool newPlayer = false)
    {
        if (!newPlayer) new GameObject("PastPractices").AddComponent<PastPractices>();
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        new GameObject("Main").AddComponent<Main>().GameStarted += () =>
        {
            if (afterMenu != null && User.Instance is { } user) afterMenu(user);
        };
    }

    // Before the menu's first look the record has played every practice.
    private sealed class PastPractices : Behaviour
    {
        protected override void Update()
        {
            if (User.Instance is not { } player) return;
            player.numberOfPratice = Math.Max(player.numberOfPratice, Zarn.Screens.UI_Main_BattleScreen_CanvasTest.TrainingBattles);
            Destroy(gameObject);
        }
    }
}
