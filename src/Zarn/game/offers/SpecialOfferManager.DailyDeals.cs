using Framework.UI;
using Framework.Core;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Kruv;

// The shop's daily deals, rebuilt each play day.
public sealed partial class SpecialOfferManager
{
    /// <summary>The shop category holding the daily free gifts.</summary>
    public const string ShopGiftCategory = "ShopGift";

    public const string ShopWindow = "MenuShop";
    public const string ShopScreen = "ShopScreen";

    /// <summary>Builds the deals when none were ever built.</summary>
    public void CheckIfNeedToAddDailyDeals()
    {
        if (allDailyDeals == null) InitDailyDeals();
    }

    /// <summary>Rebuilds the day's deals, the free gift first, and has an open shop redraw them.</summary>
    public void InitDailyDeals()
    {
        dailyDealsRefreshDate = Now;
        var deals = new ObservableList<DailyDealModel>();
        if (GenerateDailyDealFreeGift() is { } gift) deals.Add(gift);
        foreach (CurrencyPackData pack in ResourcesDataManager.Instance?.GetDailyUnits() ?? [])
        {
            deals.Add(new DailyDealModel(pack));
        }
        allDailyDeals = deals;
        // Every shop page redraws itself: the main menu's, then the shop window's when one is open over it, so
        // the cards the deals keep are those of the shop in front.
        UIManager.Get("MainMenu")?.FindChild(ShopScreen, true)?.TryCallFunction("DisplayDailyDeals", []);
        UIManager.Get(ShopWindow)?.FindChild(ShopScreen, true)?.TryCallFunction("DisplayDailyDeals", []);
    }

    /// <summary>The day's gift: the "ShopGift" pack at the play-day count modulo the number of packs.</summary>
    public DailyDealModel? GenerateDailyDealFreeGift()
    {
        List<CurrencyPackData>? packs = ResourcesDataManager.Instance?.Get(ShopGiftCategory)?.packs;
        if (packs is not { Count: > 0 })
        {
            Log.Error("The shop category " + ShopGiftCategory + " holds no pack: no free gift today");
            return null;
        }
        int days = Math.Max(0, User.Instance?.numberOfDifferentPlayDay ?? 0);
        return new DailyDealModel(packs[days % packs.Count]);
    }
}
