/*
 * Checks the rules of the offer manager and its pricing helper: when an offer may be forced on the
 * player, which theme and price point come next, how duplicates and expiries are booked, and which
 * active offer is shown. Most tests push offers from the offer world's records, let its clock run
 * and read the manager's counters and lists. The pricing tests need no offers; they pass spending
 * figures straight to OfferPricing.
 */
using Kruv;
using QuorData;
using Zarn.Game;
using PricePoint = Zarn.Game.User.MOST_LIKELY_PRICE_POINT_TO_ACCEPT;

namespace Zarn.Tests.game.offers;

public sealed class SpecialOfferManagerTests : IDisposable
{
    private readonly OfferWorld _world = new();

    private SpecialOfferManager Manager => _world.Manager;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(600, false)]
    [InlineData(601, true)]
    public void AForcedDisplayWaitsStrictlyMoreThanTenMinutes(int seconds, bool expected)
    {
        // Nothing has been displayed yet, so there is no wait. The display below starts it:
        // exactly 600 seconds is still too early, 601 is enough.
        Assert.True(Manager.ShallDisplayAForcedSpecialOffer());
        _world.Push("weekend").DisplayOffer();
        _world.Progression.Driven.Clock.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal(expected, Manager.ShallDisplayAForcedSpecialOffer());
    }

    [Fact]
    public void TheFirstThemeIsYellowAndAFreeOneIsTakenNext()
    {
        Assert.Equal("yellow", Manager.GetNextTheme());

        string[] themes = ["yellow", "blue", "purple", "dark"];
        foreach (string theme in themes) Manager.allActiveOffer!.Add(new SpecialOfferModel { theme = theme });
        // Four themes are taken, so the one left, turquoise, must come out.
        Manager.numberOfSpecialOfferPushed = 4;
        Assert.Equal("turquoise", Manager.GetNextTheme());

        Manager.allActiveOffer!.Add(new SpecialOfferModel { theme = "turquoise" });
        // With all five themes in use the push count decides: 7 modulo 5 is 2, which is purple
        // counted from 0 in the order yellow, blue, purple, dark, turquoise.
        Manager.numberOfSpecialOfferPushed = 7;
        Assert.Equal("purple", Manager.GetNextTheme());
    }

    [Theory]
    // No purchase yet: the tier and the expired offers decide.
    [InlineData(0, 0, User.CountryTier.TOP_TIER, PricePoint.PRICE_2_99)]
    [InlineData(0, 0, User.CountryTier.LOW_TIER, PricePoint.PRICE_0_99)]
    [InlineData(0, 0, User.CountryTier.UNKNOWN, PricePoint.PRICE_1_99)]
    [InlineData(0, 2, User.CountryTier.LOW_TIER, PricePoint.PRICE_0_49)]
    [InlineData(0, 1, User.CountryTier.MEDIUM_TIER, PricePoint.PRICE_0_99)]
    [InlineData(0, 3, User.CountryTier.LOW_TIER, PricePoint.PRICE_NEVER_WANT_TO_PAY)]
    [InlineData(0, 3, User.CountryTier.TOP_TIER, PricePoint.PRICE_0_49)]
    [InlineData(-1, 0, User.CountryTier.LOW_TIER, PricePoint.PRICE_4_99)]
    public void ANewPayersPricePointFollowsTheTierTable(
        int purchases, int expired, User.CountryTier tier, PricePoint expected)
    {
        // All spending amounts are zero, so the rows differ by purchase count, tier and expired
        // offers. For the low tier the price falls from 0.99 with none expired to 0.49 with two
        // and to never paying with three. A count of -1 does not follow that path and gives 4.99.
        var figures = new SpendingFigures(purchases, 0f, 0f, 0f, 0f, 0);

        Assert.Equal(expected, OfferPricing.GetPricePoint(figures, expired, tier, inUs: false));
    }

    [Theory]
    // a7 = 3, a3 = 6, highest 9: (3 + 3 + 24) / 6 = 5, then (10 + 9) / 3 = 6.33.
    [InlineData(1, 6.333f, PricePoint.PRICE_4_99)]
    // Four days later a whole unit per day comes off: 2.33.
    [InlineData(4, 2.333f, PricePoint.PRICE_1_99)]
    public void ASpendersPricePointFollowsTheReferenceValue(int daysSince, float value, PricePoint expected)
    {
        // The time since the last purchase is passed in seconds, hence 86400 per day. One day
        // takes nothing off the 6.33, while four days take off 4.
        var figures = new SpendingFigures(3, 3f, 6f, 9f, daysSince * 86400f, 0);

        Assert.Equal(value, OfferPricing.GetSpendingReferenceValue(figures), 2);
        Assert.Equal(expected, OfferPricing.GetPricePoint(figures, 0, User.CountryTier.TOP_TIER, inUs: false));
    }

    /// <summary>
    /// The first number is the reference value wanted, not the purchase itself: 4 becomes a highest
    /// purchase of 12, and 12 / 3 is 4 again. The pairs 3.75 and 4, and 74.5 and 75, lie on either
    /// side of a band's edge.
    /// </summary>
    [Theory]
    [InlineData(0.5f, PricePoint.PRICE_0_99)]
    [InlineData(1.25f, PricePoint.PRICE_0_99)]
    [InlineData(1.5f, PricePoint.PRICE_1_99)]
    [InlineData(3.75f, PricePoint.PRICE_2_99)]
    [InlineData(4f, PricePoint.PRICE_4_99)]
    [InlineData(74.5f, PricePoint.PRICE_49_99)]
    [InlineData(75f, PricePoint.PRICE_99_99)]
    public void TheSpendingBandsPickThePricePoint(float highest, PricePoint expected)
    {
        // With no averages the value is a third of the highest purchase; the US base lifts the lowest band.
        var figures = new SpendingFigures(1, 0f, 0f, highest * 3f, 0f, 0);

        Assert.Equal(expected, OfferPricing.GetPricePoint(figures, 0, User.CountryTier.LOW_TIER, inUs: true));
    }

    [Fact]
    public void ADuplicateIsDroppedButStillCountsItsCategory()
    {
        _world.Push("weekend");
        // The second push adds no offer and leaves the pushed count at 1, but its category is
        // still counted, so the rotation moves on.
        Manager.RegisterNewOffer("weekend", false, SpecialOfferManager.HighRangeCategory);

        Assert.Equal(["weekend"], _world.Active);
        Assert.Equal(1, Manager.numberOfSpecialOfferPushed);
        Assert.Equal(1, Manager.GetNumberOfOfferPushedByCategory(SpecialOfferManager.HighRangeCategory));
        Assert.True(TutorialManager.Instance.TutorialIsFinished("weekend_OfferPushed"));
    }

    [Fact]
    public void AMidRangePushIsADuplicateWhenAnActiveIdContainsTheCategoryKey()
    {
        _world.Offers.ResetData();
        _world.Offers.UpdateData(new List<SpecialOfferData>
        {
            OfferWorld.Record("midRangeOffer_old", 60), OfferWorld.Record("midRange_new", 60),
        });
        // The id contains the mid-range key, and that alone makes a later push in this category a
        // duplicate, although the ids differ.
        _world.Push("midRangeOffer_old");

        Manager.RegisterNewOffer("midRange_new", false, SpecialOfferManager.MidRangeCategory);
        Assert.Equal(["midRangeOffer_old"], _world.Active);

        // Without a category the key is not compared, so the same record is accepted.
        Manager.RegisterNewOffer("midRange_new", false, null);
        Assert.Equal(["midRangeOffer_old", "midRange_new"], _world.Active);
    }

    [Fact]
    public void ADroppedDuplicatesCountdownNeverExpiresIntoTheManager()
    {
        _world.Push("weekend");
        _world.Run(10);
        // Weekend lasts 30 seconds. The first copy ends at 30, and the dropped one would end at 40
        // if its countdown still reached the manager.
        _world.Push("weekend");
        _world.Run(25);

        Assert.Empty(_world.Active);
        Assert.Equal(1, Manager.numberOfSpecialOfferExpired);
        Assert.Equal(1, Manager.GetNumberOfRefusedOffer("weekend"));

        // Now at 55 seconds, past the end of both copies, and the counts have not moved.
        _world.Run(20);
        Assert.Equal(1, Manager.numberOfSpecialOfferExpired);
        Assert.Equal(1, Manager.GetNumberOfRefusedOffer("weekend"));
    }

    [Fact]
    public void AnOfferUsedUpBeforeItsEndIsBookedOnce()
    {
        _world.Get("weekend").onExpirationScript = "@expired";
        SpecialOfferModel offer = _world.Push("weekend");
        // The record allows one purchase, so this uses the offer up and books its end at once.
        offer.WasPurchased();
        // Runs past the 30 seconds of the offer, where a countdown still alive would book the end
        // and run the script a second time.
        _world.Run(40);

        Assert.Equal(1, Manager.numberOfSpecialOfferExpired);
        Assert.Equal(["@expired"], _world.Progression.Ran.Where(r => r == "@expired"));
        // An offer that ends because it was bought is not counted as refused.
        Assert.Equal(0, Manager.GetNumberOfRefusedOffer("weekend"));
    }

    [Fact]
    public void EqualPrioritiesKeepPushOrderAndOrphansLeaveSilently()
    {
        _world.Push("highRange_bundle");
        // This id has no record, so the offer has no priority to sort by. It drops out of both
        // lists and is not counted as expired.
        _world.Push("ghost");
        _world.Push("midRange_gems");
        _world.Push("weekend");

        Assert.Equal(["weekend", "highRange_bundle", "midRange_gems"],
            Manager.GetPrioSortedList().Select(o => o.offerRefID));
        // Sorting by priority leaves the active list itself in push order.
        Assert.Equal(["highRange_bundle", "midRange_gems", "weekend"], _world.Active);
        Assert.Equal(0, Manager.numberOfSpecialOfferExpired);
    }

    [Fact]
    public void TheMostImportantOfferIsTheLeastShownStartedOne()
    {
        // With no active offer the call does nothing and opens no window.
        Manager.DisplayMostImportantActiveOffer();
        Assert.Empty(_world.Progression.OpenWindows);

        // The start date script has to be set before the push. It puts the start a day ahead, so
        // this offer stays active but not started.
        _world.Get("weekend").assignStartDateScript = "@later";
        _world.Progression.Scripts["@later"] = _ => _world.Progression.Driven.Trusted.Now().AddDays(1);
        SpecialOfferModel later = _world.Push("weekend");
        SpecialOfferModel mid = _world.Push("midRange_gems");
        SpecialOfferModel high = _world.Push("highRange_bundle");
        mid.displayed = 1;
        _world.Run(1);

        Manager.DisplayMostImportantActiveOffer();

        // The unstarted offer has the highest priority and no displays, but is left out. Of the
        // two started ones, both of priority 5, the bundle has been shown less often.
        Assert.Same(high, Manager.displayedOffer);
        Assert.Equal(1, high.displayed);
        Assert.Equal(0, later.displayed);
        Assert.Equal(2, Manager.GetNumberOfActiveSpecialOffer());
    }

    [Fact]
    public void TheRelevantOfferIsTheLastCoveringOneElseTheFirst()
    {
        SpecialOfferModel first = _world.Push("weekend");
        SpecialOfferModel gems = _world.Push("midRange_gems");
        _world.Run(1);
        gems.currencyPackData = new CurrencyPackData
        {
            itemList = new LootData { rewards = [new RewardData(CurrencyType.DIAMOND, 500)] },
        };

        // The pack must hold more than the amount needed: 500 diamonds replace a need of 499 but
        // not one of 500.
        Assert.True(Manager.ShallReplaceNeedMoreResources(CurrencyType.DIAMOND, 499));
        Assert.False(Manager.ShallReplaceNeedMoreResources(CurrencyType.DIAMOND, 500));
        // No active offer gives coins, so the choice falls back to the first one in the list.
        Manager.DisplayMostRelevantActiveOffer(CurrencyType.COINS, 10);
        Assert.Same(first, Manager.displayedOffer);
        Manager.DisplayMostRelevantActiveOffer(CurrencyType.DIAMOND, 100);
        Assert.Same(gems, Manager.displayedOffer);
    }
}
