using Framework.Core;
using Framework.Save;
using Zarn.Game;

namespace Kruv;

// The saved properties of the offer manager.
public sealed partial class SpecialOfferManager
{
    /// <summary>The offers the player holds, in push order.</summary>
    public ObservableList<SpecialOfferModel>? allActiveOffer
    {
        get => GetProperty<ObservableList<SpecialOfferModel>>(nameof(allActiveOffer));
        set => SetProperty(nameof(allActiveOffer), value);
    }

    /// <summary>Game time an offer window was last shown; the default value means never.</summary>
    public DateTime referenceTimeOfLastSpecialOfferDisplayed
    {
        get => GetProperty<DateTime>(nameof(referenceTimeOfLastSpecialOfferDisplayed));
        set => SetProperty(nameof(referenceTimeOfLastSpecialOfferDisplayed), value);
    }

    /// <summary>Game time an offer last expired; the default value means never.</summary>
    public DateTime lastSpecialOfferExpired
    {
        get => GetProperty<DateTime>(nameof(lastSpecialOfferExpired));
        set => SetProperty(nameof(lastSpecialOfferExpired), value);
    }

    public DateTime dailyDealsRefreshDate
    {
        get => GetProperty<DateTime>(nameof(dailyDealsRefreshDate));
        set => SetProperty(nameof(dailyDealsRefreshDate), value);
    }

    public int numberOfSpecialOfferExpired
    {
        get => GetProperty<int>(nameof(numberOfSpecialOfferExpired));
        set => SetProperty(nameof(numberOfSpecialOfferExpired), value);
    }

    /// <summary>Offers added to the active list so far: the next offer's index and the theme rotation's input.</summary>
    public int numberOfSpecialOfferPushed
    {
        get => GetProperty<int>(nameof(numberOfSpecialOfferPushed));
        set => SetProperty(nameof(numberOfSpecialOfferPushed), value);
    }

    /// <summary>The day's deals, the free gift first; absent until first built.</summary>
    public ObservableList<DailyDealModel>? allDailyDeals
    {
        get => GetProperty<ObservableList<DailyDealModel>>(nameof(allDailyDeals));
        set => SetProperty(nameof(allDailyDeals), value);
    }

    /// <summary>Per offer record id: expiries in a row without a purchase.</summary>
    public ObservableDictionary<string, int>? refusedOffers
    {
        get => GetProperty<ObservableDictionary<string, int>>(nameof(refusedOffers));
        set => SetProperty(nameof(refusedOffers), value);
    }

    /// <summary>Per category key: offers of that category pushed.</summary>
    public ObservableDictionary<string, int>? offerPushedByCategory
    {
        get => GetProperty<ObservableDictionary<string, int>>(nameof(offerPushedByCategory));
        set => SetProperty(nameof(offerPushedByCategory), value);
    }
}
