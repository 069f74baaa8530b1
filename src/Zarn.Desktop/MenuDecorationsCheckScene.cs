using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Desktop;

/// <summary>
/// The menus' decorations over the started main menu: TutorialFocusCheck focuses the online button with its
/// circle, hand and a text above; CardDecorationsCheck shows a blue card (240 × 320 on layer 2) with a price of
/// 1,500 coins at its foot, a badge reading 3 on its top right corner and a "new" mark above it.
/// </summary>
public static class MenuDecorationsCheckScene
{
    public const string TutorialFocus = "TutorialFocusCheck";
    public const string CardDecorations = "CardDecorationsCheck";
    public const string FocusText = "Tap to play online";

    public static void Register()
    {
        // The home page slides into view as the menu opens: the focus waits for it to rest, as a tutorial does.
        SceneManager.RegisterScene(TutorialFocus, _ => MainMenuCheckScene.Build(static _ =>
            Framework.QuorScript.ScriptUtils.CallDelayed(
                MathF.Max(Zarn.Screens.UI_Main_MainMenu_Container1.SlideSeconds,
                    Zarn.Screens.UI_Main_BattleScreen_CanvasTest.SlideSeconds) + 0.1f, Focus)));
        SceneManager.RegisterScene(CardDecorations, _ => MainMenuCheckScene.Build(static _ => Card()));
    }

    // A loaded machine can come to the delay's end before the button is placed on the page, and a focus on an
    // element not yet placed shows nothing: the check waits for it as long as it takes.
    private static void Focus()
    {
        if (UIManager.Get(GameInterface.MainMenuWindow)?.FindChild("OnlineButton", true) is not { } button
            || button.UIGameObject is not { } placed || !placed)
        {
            Framework.QuorScript.ScriptUtils.CallDelayed(0.1f, Focus);
            return;
        }
        GameInterface.Instance.DisplayTutorialHighlight(button, 1f, true, 0f, FocusText, new Vector2(0f, 170f),
            "Left");
    }

    private static void Card()
    {
        QRWContainer screen = UIManager.AddEmptyScreen("CardCheck", 2);
        var model = new QRWContainerModel { Id = "Card", Width = 240f, Height = 320f };
        model.Children.Add(new QRWSpriteModel { Id = "Face", Width = 240f, Height = 320f, Color = "2F7BD8" });
        model.Children.Add(new QRWContainerModel { Id = "Price", Y = -120f, Width = 200f, Height = 50f });
        var card = (QRWContainer)screen.AddChild(model)!;
        screen.Update();
        GameInterface services = GameInterface.Instance;
        services.DisplayPriceOnElement(new CostData { currency = CurrencyType.COINS, value = 1500 },
            card.FindChild("Price", true)!);
        services.DisplayNotifications(card, 3);
        services.MarkAsNew(card);
        card.Update();
    }
}
