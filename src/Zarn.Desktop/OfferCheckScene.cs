using Framework.UI;
using Kruv;
using Vexel;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// Offers and deals over the main menu: OfferCheck shows the first pushed special offer's window with its
/// countdown; ShopCheck opens the shop's window, collects the free gift and scrolls to the daily deals.
/// </summary>
public static class OfferCheckScene
{
    public const string Offer = "conversionOffer_starter";

    public static void Register()
    {
        Vexel.SceneManager.RegisterScene("OfferCheck", _ => MainMenuCheckScene.Build(static _ => ShowOffer()));
        Vexel.SceneManager.RegisterScene("ShopCheck", _ => MainMenuCheckScene.Build(static _ => CollectGift()));
    }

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
