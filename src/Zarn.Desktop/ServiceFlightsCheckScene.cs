using Framework.AssetManagement;
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.UI;

namespace Zarn.Desktop;

/// <summary>
/// A check of the payment flight and the highlight sweep (--scene ServiceFlightsCheck) on a root of layout height
/// 720, one layout unit a pixel of the 1280 × 720 window, over a "303030" background: the shipped coins bar
/// (220 × 56 at −450, 250) pays 15 coins at the start toward a green button (200 × 80 at 400, −220), so its coin
/// icons are along the curve a second later; and a blue sliced card (700 × 160 at −100, −20, borders 8) carries an
/// endless quick sweep, half-way across it at one second. Each frame's game step is at most 1/30 s.
/// </summary>
public static class ServiceFlightsCheckScene
{
    public const string Name = "ServiceFlightsCheck";
    private const string Layout = "UI/Widgets.protqrw";
    private const int CardBorder = 8;

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        Engine engine = Engine.Current!;
        engine.Application.targetFrameRate = 30;
        Time.maximumDeltaTime = 1f / 30f;
        QRWTemplates.RegisterDefaults(ResourceStore.For(engine));
        ToolkitCheck.LoadLayout(Layout);
        new GameObject("Updater").AddComponent<Framework.Core.SystemUpdaterComponent>();
        UIRoot root = UIRoot.Create(720);
        QRWWindowManager.Instance!.UIRoot = root.gameObject;
        QRWContainer window = ToolkitCheck.Open(root, new QRWContainerModel
        {
            Id = Name, Width = 1280f, Height = 720f,
            Children =
            {
                ToolkitCheck.Sprite("Background", 0f, 0f, 1280f, 720f, "303030"),
                new QRWReferenceModel { Id = "BarCoins", X = -450f, Y = 250f, WindowId = "WidgetBarCoins" },
                ToolkitCheck.Sprite("Button", 400f, -220f, 200f, 80f, "2FA84F"),
                ToolkitCheck.Sprite("Card", -100f, -20f, 700f, 160f, "FFFFFF"),
            },
        });
        Animate(window);
    }

    private static void Animate(QRWContainer window)
    {
        GameInterface services = GameInterface.Instance;
        QRWElement card = window.FindChild("Card", true)!;
        Slice(card.UIGameObject!.GetComponent<UISprite>()!);
        services.RegisterNewResourcesBar(window.FindChild("BarCoins", true));
        services.SendResourcesToElement(CurrencyType.COINS, 15, window.FindChild("Button", true), null);
        services.HighlightQuick(card);
    }

    // A blue card with a darker frame, sliced so the frame keeps its width however wide the card is.
    private static void Slice(UISprite sprite)
    {
        const int size = 32;
        byte[] pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool frame = x < CardBorder || y < CardBorder || x >= size - CardBorder || y >= size - CardBorder;
                byte[] colour = frame ? [20, 40, 110, 255] : [40, 90, 200, 255];
                colour.CopyTo(pixels, (y * size + x) * 4);
            }
        }
        string line = $"sprite card 0 0 {size} {size} {CardBorder} {CardBorder} {CardBorder} {CardBorder}";
        sprite.atlas = UIAtlas.Create(line, Texture2D.FromPixels(size, size, pixels, "ServiceCard"), "ServiceCard");
        (sprite.spriteName, sprite.type, sprite.color) = ("card", UISpriteType.Sliced, Color.white);
    }
}
