using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Desktop;

/// <summary>
/// The menus' shared widgets side by side over the started main menu (--scene MenuWidgetsCheck), from the
/// "MenuWidgetsCheck" layout this scene alone loads: four unit cards (a rare one ready to upgrade, an epic one, a
/// legendary one at its top level, a common one), particles rising over a host, the unit roles' help held open,
/// a badge reading 3, a text bubble shown again every 2 s and the two small deck cards (a tank at level 6, a
/// rifleman at level 3).
/// </summary>
public static class MenuWidgetsCheckScene
{
    public const string Name = "MenuWidgetsCheck";
    public const string BubbleText = "Tap to upgrade";
    private const string Layout = "UI/MenuWidgetsCheck";
    private const int Layer = 600;
    private const float BubbleEverySeconds = 2f;

    public static void Register() =>
        Vexel.SceneManager.RegisterScene(Name, _ => MainMenuCheckScene.Build(static _ =>
            UIManager.LoadQRWs([Layout], static () =>
            {
                if (UIManager.AddScreen(Name, Layer) is { } gallery) Fill(gallery);
            })));

    private static void Fill(QRWContainer gallery)
    {
        Card(gallery, "Card1", "RPG", 0, ready: true);
        Card(gallery, "Card2", "Tank", 1, ready: false);
        Card(gallery, "Card3", "Hacker", 4, ready: false);
        Card(gallery, "Card4", "Rifle", 2, ready: false);
        GameInterface ui = GameInterface.Instance;
        ui.AddParticles(gallery.FindChild("SparkHost", true), "FFD23F", "flyUp", null, null, "");
        UIUtils.CreateElement(gallery.FindChild("RoleHolder", true), "UnitRoleInfos");
        if (gallery.FindChild("BadgeHolder", true) is QRWContainer badge) ui.DisplayNotifications(badge, 3);
        Bubble(gallery.FindChild("BubbleHost", true));
        MiniCard(gallery, "MiniDeckHolder", "MiniDeckPreview", "Tank", 5);
        MiniCard(gallery, "MiniUnitHolder", "MiniUnitPreview", "Rifle", 2);
    }

    // The small read-only cards of a deck shown elsewhere: bound to a card, not to the player's unit.
    private static void MiniCard(QRWContainer gallery, string holder, string window, string unit, int level) =>
        UIUtils.CreateElement(gallery.FindChild(holder, true), window,
            new QuorData.CardData { unit = new QuorData.GameDataReference<QuorData.UnitData>(unit), level = level }, -1);

    private static void Card(QRWContainer gallery, string holder, string unit, int level, bool ready)
    {
        var model = new UnitModel(unit) { level = level };
        model.collected = ready ? model.GetNextXp() : model.GetNextXp() / 2;
        UIUtils.CreateElement(gallery.FindChild(holder, true), "UnitPreview", model, -1);
    }

    // The bubble closes itself after 2.5 s: shown again every 2 s, one is always up.
    private static void Bubble(QRWElement? host)
    {
        if (host is not { IsDestroyed: false }) return;
        GameInterface.Instance.DisplayQuickTextOnElement(host, BubbleText, 0f, 0f);
        ScriptUtils.CallDelayed(BubbleEverySeconds, () => Bubble(host));
    }
}
