using Framework.QuorScript;
using Framework.UI;
using Kruv;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Desktop;

/// <summary>
/// Offers and deals over the main menu: OfferCheck shows the first pushed special offer's window with its
/// countdown; ShopCheck opens the shop's window, collects the free gift and scrolls to the daily deals;
/// ShopWaitCheck puts the interface's wait over the menu 1.5 s after it opened, as an outside operation does.
/// </summary>
public static class OfferCheckScene
{
    public const string Offer = "conversionOffer_starter";
    public const string ShopWait = "ShopWaitCheck";

    /// <summary>Game time from the menu's opening to the wait over it in ShopWaitCheck, in seconds.</summary>
    public const float ShopWaitAfterSeconds = 1.5f;

    public static void Register()
    {
        Vexel.SceneManager.RegisterScene("OfferCheck", _ => MainMenuCheckScene.Build(static _ => ShowOffer()));
        Vexel.SceneManager.RegisterScene("ShopCheck", _ => MainMenuCheckScene.Build(static _ => CollectGift()));
        Vexel.SceneManager.RegisterScene(ShopWait, _ => MainMenuCheckScene.Build(static _ => WaitOverShop()));
    }

    // Opened some time after the menu, so a script has turned to the shop first: the wait then stands over the
    // page the player was on, as it does while an outside operation runs.
    private static void WaitOverShop() =>
        ScriptUtils.CallDelayed(ShopWaitAfterSeconds, static () => GameInterface.Instance.DisplayWait(true));

    private static void ShowOffer()
    {
        SpecialOfferManager offers = SpecialOfferManager.Instance;
        if (offers.allActiveOffer is not { Count: > 0 }) offers.RegisterNewOffer(Offer, false, null);
        offers.allActiveOffer?.FirstOrDefault()?.DisplayOffer();
    }

    private static void CollectGift()
    {
        // A rebuild while the shop is open redraws its deals.
        UIManager.SwitchScreen(SpecialOfferManager.ShopWindow, 0);
        SpecialOfferManager.Instance.InitDailyDeals();
        DailyDealModel? gift = SpecialOfferManager.Instance.allDailyDeals?.FirstOrDefault();
        if (gift?.card is QuorWin.QRWElement card) card.OnClick();
        // The deals sit below the packs: the window's shop scrolls them into view.
        QuorWin.QRWElement? shop =
            UIManager.Get(SpecialOfferManager.ShopWindow)?.FindChild(SpecialOfferManager.ShopScreen, true);
        if (shop?.FindChild("ScrollArea", true) is QuorWin.QRWScrollArea area)
        {
            area.CenterOnElement(shop.FindChild("DailyDeals", true));
        }
    }
}
