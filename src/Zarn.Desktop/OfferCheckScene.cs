using Framework.UI;
using Kruv;
using Vexel;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// Offers and deals over the main menu: OfferCheck shows the first pushed special offer's window with its
/// countdown; ShopCheck opens the shop's daily deals and collects the free gift.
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
    }
}
