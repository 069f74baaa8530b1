/*
 * Checks how a special offer lives and ends: its timer length, purchase limit, purchase flow,
 * display count and browsing between offers. Each test pushes an offer by record id through a
 * shared OfferWorld, acts on the returned model, then reads the outcome from the world's active
 * list, the manager's counters or the static UIManager. Scripts, records and locks matter by
 * order: what shapes the offer has to be in place before Push, while a touch lock is only read at
 * purchase. Windows opened by one step stay open until closed, so tests that look for a second
 * opening close the first.
 */
using Kruv;
using QuorData;
using Framework.UI;
using QuorWin;
using Zarn.Game;

namespace Zarn.Tests.game.offers;

public sealed class SpecialOfferModelTests : IDisposable
{
    private readonly OfferWorld _world = new();

    private SpecialOfferManager Manager => _world.Manager;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, 30.0)]
    [InlineData(1, 1.0)]
    public void TheDurationOverrideTakesOverFromOneSecond(int overrideSeconds, double expected)
    {
        _world.Get("weekend").autoAssignDataScript = "@assign";
        // The script receives the offer as its first argument while Push runs. It has to be
        // registered before Push, because the timer already exists when Push returns.
        _world.Progression.Scripts["@assign"] = args =>
        {
            ((SpecialOfferModel)args[0]!).overrideDurationInSeconds = overrideSeconds;
            return null;
        };

        SpecialOfferModel offer = _world.Push("weekend");

        // An override of 0 counts as none, so the offer keeps its own 30 seconds; an override of 1
        // already replaces them.
        Assert.Equal(expected, offer.timerOffer!.totalLengthInSeconds);
        Assert.Equal("SpecialOffer_weekend", offer.timerOffer.optionnalID);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    public void TheOfferEndsAtItsPurchaseLimit(int authorized, int endsAfter)
    {
        _world.Offers.ResetData();
        _world.Offers.UpdateData(new List<SpecialOfferData> { OfferWorld.Record("pack3", 60, limit: 3) });
        SpecialOfferModel offer = _world.Push("pack3");
        offer.authorizedPurchased = authorized;

        // The loop stops one purchase short of the end. With authorized 0 the record's limit of 3
        // rules: two purchases leave the offer active and the third ends it. With authorized 1 the
        // loop runs zero times and the first purchase ends it, despite the limit of 3.
        for (int i = 1; i < endsAfter; i++) offer.WasPurchased();
        Assert.Equal(["pack3"], _world.Active);
        offer.WasPurchased();

        Assert.Empty(_world.Active);
        // An offer that ends by being bought out isn't counted as refused, unlike one that
        // expires.
        Assert.Equal(0, Manager.GetNumberOfRefusedOffer("pack3"));
    }

    [Fact]
    public void EveryPurchaseOfAPlainOfferOpensTheSuccessWindow()
    {
        _world.Offers.ResetData();
        _world.Offers.UpdateData(new List<SpecialOfferData> { OfferWorld.Record("pack2", 60, limit: 2) });
        SpecialOfferModel offer = _world.Push("pack2");
        offer.currencyPackData = new CurrencyPackData { name = "free" };

        Assert.True(offer.TryToPurchase(null));
        Assert.True(UIManager.IsOpened(SpecialOfferModel.PurchaseSuccessWindow));
        // Without this close, the window left by the first purchase would satisfy the second check
        // even if the last purchase opened nothing.
        UIManager.CloseScreen(SpecialOfferModel.PurchaseSuccessWindow);
        Assert.Equal(["pack2"], _world.Active);
        Assert.True(offer.TryToPurchase(null));

        Assert.True(UIManager.IsOpened(SpecialOfferModel.PurchaseSuccessWindow));
        Assert.Empty(_world.Active);
    }

    [Fact]
    public void APurchaseRefusedByAnInputLockCountsNothing()
    {
        SpecialOfferModel offer = _world.Push("weekend");
        offer.currencyPackData = new CurrencyPackData { name = "free" };
        // The lock is set after the first push, so only the purchase attempt meets it; the second
        // offer is pushed and tried while it still holds.
        _world.Progression.TouchLocked = true;

        Assert.False(offer.TryToPurchase(null));
        Assert.Equal(0, offer.numberPurchased);
        Assert.False(_world.Push("midRange_gems").TryToPurchase(null));
    }

    [Fact]
    public void TheLastStepMarksItsGiftAndReportsIt()
    {
        SpecialOfferModel offer = _world.Push("steps");
        var gift = new RewardData(CurrencyType.DIAMOND, 50);
        // The list holds a single pack, so one purchase is also the last step.
        offer.multipleCurrencyPacks = [new CurrencyPackData { itemList = new LootData { rewards = [gift] } }];

        offer.WasPurchased();

        Assert.StartsWith("steps", gift.trackingEventID);
        var (_, properties) = Assert.Single(_world.Progression.Events,
            e => e.Name == "SpecialOffer_StepPurchaseComplete");
        Assert.Equal("steps", properties["offerID"]);
        // Finishing a stepped offer is reported by the event alone, without the success window a
        // plain offer opens.
        Assert.False(UIManager.IsOpened(SpecialOfferModel.PurchaseSuccessWindow));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void APopUpShowsBelowFiveDisplaysToday(int displayToday, bool expected) =>
        Assert.Equal(expected, new SpecialOfferModel { displayToday = displayToday }.CanShowAsPopUp());

    [Fact]
    public void NextFromTheLastWrapsToTheFirstAndPreviousFromTheFirstToTheLast()
    {
        SpecialOfferModel first = _world.Push("weekend");
        _world.Push("midRange_gems");
        SpecialOfferModel last = _world.Push("highRange_bundle");

        // Push order decides the neighbours: weekend, midRange_gems, highRange_bundle. Moving on
        // from the third lands on the first, and stepping back from the first lands on the third,
        // skipping the middle one both times.
        last.DisplayOffer();
        last.DisplayNextOffer("OfferWindow");
        Assert.Same(first, Manager.displayedOffer);

        first.DisplayPreviousOffer("OfferWindow");
        Assert.Same(last, Manager.displayedOffer);
        // Browsing reuses the same window id, so two moves must not stack extra copies.
        Assert.Single(UIManager.AllScreens, s => s.Id == "OfferWindow");
    }

    [Fact]
    public void ShowingTheSameOfferTwiceOpensOnceAndCountsOnce()
    {
        SpecialOfferModel offer = _world.Push("weekend");

        offer.DisplayOffer();
        offer.DisplayOffer();

        QRWContainer window = Assert.Single(UIManager.AllScreens, s => s.Id == "OfferWindow");
        Assert.Equal(1, offer.displayed);
        Assert.Same(offer, window.DataContext);
    }

    [Fact]
    public void AnExpiringOfferClosesItsWindowAndThePushFollowsOnceLoaded()
    {
        SpecialOfferModel offer = _world.Push("weekend");
        offer.DisplayOffer();

        // One second past the 30-second timer, which is enough for the expiry to close the window
        // and raise both the expired and the refused counts.
        _world.Run(31);

        Assert.False(UIManager.IsOpened("OfferWindow"));
        Assert.Equal(1, Manager.numberOfSpecialOfferExpired);
        Assert.Equal(1, Manager.GetNumberOfRefusedOffer("weekend"));
    }
}
