/*
 * Opens the missing-resources pop-up by payments the player can't cover and checks its title, its
 * offers and what buying them does, then the waiting screen and card taps whose payment is refused
 * or goes to the store. ShortBy is the usual way in: it empties one balance, makes a payment fail
 * and runs the frames after which the pop-up is read. Tests that need other packs replace a
 * category through SetCategory before the part that reads it is filled. Balances start from known
 * values, so a missing or doubled credit shows in the final figure.
 */
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Screens;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.shop.ShopRig;

namespace Zarn.Tests.ui.screens.shop;

/// <summary>
/// The missing-resources and waiting pop-ups over the booted menu, opened by real short payments, and the payments
/// a shop card may not make: one refused by a held touch lock, a refused gift, a pack sold for real money.
/// </summary>
public sealed class ShopPopUpTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShopRig _rig;

    public ShopPopUpTests(ShippedContent content) => _rig = new ShopRig(content);

    public void Dispose() => _rig.Dispose();

    private static QRWContainer? PopUp => UIManager.Get("NotEnoughResources");

    /// <summary>
    /// Needs the pop-up to be open: PopUp is null otherwise. It is looked up anew on each call, so
    /// it also works after one pop-up has given way to another.
    /// </summary>
    private static QRWElement InPopUp(string path) => Find(PopUp!, path);

    // Pays what the player lacks by that much, as any short payment does.
    private void ShortBy(CurrencyType currency, int missing)
    {
        // With the balance at zero, the whole price is what is missing, so the pop-up's title must
        // show exactly this number.
        if (currency == CurrencyType.COINS) Player.coins = 0;
        else Player.diamonds = 0;
        Assert.False(Player.PayPrice(new CostData { currency = currency, value = missing }, null, null, null));
        _rig.Frames(2);
    }

    /// <summary>
    /// Each row gives the coins missing, the title and the diamond price of the checkout, both with
    /// grouped thousands.
    /// </summary>
    [Theory]
    [InlineData(1234, "You need 1,234 more coins", "25")]
    // A shortfall this large still costs diamonds: it was once free.
    [InlineData(100000, "You need 100,000 more coins", "1,001")]
    public void MissingCoinsAreTitledWithTheirAmountAndOfferedExactlyForTheirDiamondPrice(int missing, string title,
        string price)
    {
        ShortBy(CurrencyType.COINS, missing);

        Assert.Equal(503, UIManager.GetScreenLayer(PopUp));
        Assert.Equal(title, Text(InPopUp("Title")));
        Assert.True(InPopUp("InstantCheckOutCoins").Visible);
        Assert.False(InPopUp("InstantCheckOutGems").Visible);
        Assert.Equal(price, Price(InPopUp("InstantCheckOutCoins/PriceContainer")));

        // Without diamonds the checkout gives nothing: no price of it is free.
        Player.diamonds = 0;
        InPopUp("InstantCheckOutCoins").OnClick();
        // Waits three seconds before reading the balance, so that a reward arriving late would be
        // noticed too.
        _rig.Seconds(3f);
        Assert.Equal(0, Player.coins);
    }

    /// <summary>
    /// Packs on sale and the one expected for a shortfall of 70. With 60 and 500 the first is too
    /// small, so 500 is offered. With 10 and 60 none is enough, and null stands for a hidden offer.
    /// </summary>
    public static TheoryData<int[], int?> GemsOffers => new()
    {
        { [80, 500, 1200], 80 },
        { [60, 500], 500 },
        { [10, 60], null },
    };

    [Theory]
    [MemberData(nameof(GemsOffers))]
    public void MissingDiamondsOfferTheFirstPackThatCoversThemWithItsCardOrNothing(int[] packs, int? bound)
    {
        // Every pack costs twenty coins per diamond, so the price identifies the pack: 80 diamonds
        // cost 1,600 and 500 cost 10,000.
        SetCategory("Diamonds", packs.Select(q => Pack(CurrencyType.DIAMOND, q, CurrencyType.COINS, q * 20)).ToArray());

        ShortBy(CurrencyType.DIAMOND, 70);

        Assert.Equal("You need 70 more diamonds", Text(InPopUp("Title")));
        QRWElement gems = InPopUp("InstantCheckOutGems");
        Assert.Equal(bound != null, gems.Visible);
        // A hidden offer has no pack to compare, so the case ends here.
        if (bound == null) return;
        var model = (CurrencyPackDataModel)gems.DataContext!;
        Assert.Equal(bound, model.Data.itemList!.rewards![0].Quantity);
        Assert.Equal((bound * 20)!.Value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            Price(Find(gems, "PriceContainer")));
        QRWElement card = Find(gems, "CardContainer/SmallResourcesCard");
        // The card inside the offer shares its model but only illustrates it. It is disabled and
        // its price is hidden, as the offer shows the price and takes the tap itself.
        Assert.Same(model, card.DataContext);
        Assert.Equal("BlueButton", ((QRWSprite)Find(card, "BG")).spriteName);
        Assert.False(card.Enabled);
        Assert.False(Find(card, "PriceContainer").Visible);
    }

    [Fact]
    public void BuyingTheGemsOfferPaysItsPriceAndCreditsThePack()
    {
        ShortBy(CurrencyType.DIAMOND, 70);
        var model = (CurrencyPackDataModel)InPopUp("InstantCheckOutGems").DataContext!;
        // The player gets exactly the price, and ShortBy left no diamonds, so the end must be 0
        // coins and precisely the pack's diamonds.
        Player.coins = model.Data.cost!.value;

        InPopUp("InstantCheckOutGems").OnClick();
        _rig.Seconds(5f);

        Assert.Equal(0, Player.coins);
        Assert.Equal(model.Data.itemList!.rewards![0].Quantity, Player.diamonds);
        Assert.Null(PopUp);
    }

    [Fact]
    public void PackListsGreyTheCardsThatGiveLessThanIsMissing()
    {
        // Against the 300 coins missing below, the packs of 100 and 250 fall short and turn grey,
        // while 1000 and 5000 keep the yellow theme.
        SetCategory("Coins", [.. new[] { 100, 250, 1000, 5000 }.Select(q =>
            Pack(CurrencyType.COINS, q, CurrencyType.DIAMOND, q / 10))]);
        ShortBy(CurrencyType.COINS, 300);

        // The list is filled by a direct call on the pop-up's first child, once the shortfall it
        // compares with is set.
        PopUp![0]!.CallFunction("FillData", []);

        QRWContainer cards = (QRWContainer)InPopUp("CardsContainer");
        Assert.Equal(["SmallResourcesCard1", "SmallResourcesCard2", "SmallResourcesCard3", "SmallResourcesCard4"],
            cards.Children.Select(c => c.Id));
        Assert.Equal(["GreyButton", "GreyButton", "YellowButton", "YellowButton"],
            cards.Children.Select(c => ((QRWSprite)Find(c, "BG")).spriteName));
    }

    [Fact]
    public void CoinsBoughtWithoutTheDiamondsForThemOpenThePopUpAgainForTheDiamonds()
    {
        ShortBy(CurrencyType.COINS, 1234);
        // 1234 coins cost 25 diamonds, so holding 5 leaves 20 to find, which is the number the
        // second title must show.
        Player.diamonds = 5;

        InPopUp("InstantCheckOutCoins").OnClick();
        _rig.Frames(2);

        Assert.Equal("You need 20 more diamonds", Text(InPopUp("Title")));
        Assert.True(InPopUp("InstantCheckOutGems").Visible);
        // The failed purchase moves neither balance: the 5 diamonds are not taken as part payment.
        Assert.Equal((0, 5), (Player.coins, Player.diamonds));
    }

    [Fact]
    public void TheWaitingScreenSoundsAndSwallowsTaps()
    {
        _rig.OpenShop();
        Zarn.UI.GameInterface.Instance.DisplayWait(true);
        _rig.Frames(1);
        QRWContainer wait = UIManager.Get("TransactionInProgress")!;

        Assert.Equal(503, UIManager.GetScreenLayer(wait));
        Assert.Contains("UI_WAITINGFORTRANSACTION@0", _rig.Shell.Cues);
        // The collider makes the screen itself receive touches, and the tap that follows must
        // leave the same window open. Only DisplayWait(false) takes it away here.
        Assert.NotNull(wait[0]!.UIGameObject!.GetComponent<Vexel.BoxCollider>());
        wait[0]!.OnClick();
        _rig.Frames(1);
        Assert.Same(wait, UIManager.Get("TransactionInProgress"));

        Zarn.UI.GameInterface.Instance.DisplayWait(false);
        _rig.Frames(1);
        Assert.Null(UIManager.Get("TransactionInProgress"));
    }

    [Fact]
    public void AShopCardTappedWhileAnotherPaymentHoldsTheInputLeavesTheMenuTakingTaps()
    {
        _rig.OpenShop();
        (Player.coins, Player.diamonds) = (0, 1000);
        QRWElement card = Find(Page, "GoldContainer/SmallResourcesCard1");
        // Holds the touch lock under a name, as a payment in progress would. The same name has to
        // be passed to UnlockControl to release it.
        ModelShell.LockControl("another payment");

        card.OnClick();
        _rig.Frames(2);

        Assert.True(Menu.UserInteractionEnabled);
        Assert.Equal(1000, Player.diamonds);
        ModelShell.UnlockControl("another payment");
        // The same card is tapped again once the lock is gone, to show that the refused tap left
        // nothing behind that blocks a later purchase.
        card.OnClick();
        _rig.Seconds(5f);
        Assert.True(Player.coins > 0);
        Assert.True(Menu.UserInteractionEnabled);
    }

    [Fact]
    public void ARefusedPaymentLeavesTheGiftUncollectedAndItsCardPulsing()
    {
        // The gift is tapped under a held lock, so its payment is refused and the deal must stay
        // open to be collected later.
        QRWElement gift = Deals[0]!;
        ModelShell.LockControl("another payment");

        gift.OnClick();
        _rig.Frames(2);

        Assert.False(DailyDeals[0].wasCollected);
        Assert.NotEqual("COLLECTED", Text(Find(gift, "Value")));
        Assert.True(Menu.UserInteractionEnabled);
        var seen = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            _rig.Frames(1);
            seen.Add(Drawn(Find(gift, "BG")));
        }
        // One sample in a second with red below 200 is taken as proof that the card still pulses.
        // Only the red channel is looked at here.
        Assert.Contains(seen, c => Convert.ToInt32(c[..2], 16) < 200);
        ModelShell.UnlockControl("another payment");
        gift.OnClick();
        _rig.Frames(2);
        Assert.True(DailyDeals[0].wasCollected);
    }

    /// <summary>
    /// The fourth diamond card is the one sold for real money. Nothing enables the store's approval
    /// in this test, so the tap must end with a single console line and no credit, cue or pop-up.
    /// </summary>
    [Fact]
    public void ARealMoneyPackShowsItsStorePriceAndByDefaultATapCreditsNothingAndLeavesTheMenuAsItWas()
    {
        _rig.OpenShop();
        QRWElement card = Find(Page, "DiamondsContainer/SmallResourcesCard4");
        CostData cost = ((CurrencyPackDataModel)card.DataContext!).Data.cost!;
        Assert.Equal(CurrencyType.REAL_MONEY, cost.currency);
        int diamonds = Player.diamonds;

        Assert.Equal("$19.99", Price(Find(card, "PriceContainer")));
        card.OnClick();
        _rig.Seconds(3f);

        Assert.Equal(diamonds, Player.diamonds);
        Assert.True(Menu.UserInteractionEnabled);
        Assert.Null(PopUp);
        Assert.DoesNotContain("UI_GenBuyConfirm", _rig.ModelCues);
        Assert.Single(_rig.Lines, l => l.Contains("No store is available", StringComparison.Ordinal));
        Assert.False(StoreManager.Instance.ApprovesPurchases);
    }

    [Fact]
    public void ARealMoneyGemsOfferGoesToTheStoreAndSetToApproveInAWorldWithCheatsItCreditsThePackOnce()
    {
        // A shortfall of 2000 diamonds is large enough for the offered pack to be one sold for
        // real money, which the currency check below makes sure of.
        ShortBy(CurrencyType.DIAMOND, 2000);
        QRWElement gems = InPopUp("InstantCheckOutGems");
        var model = (CurrencyPackDataModel)gems.DataContext!;
        Assert.Equal(CurrencyType.REAL_MONEY, model.Data.cost!.currency);
        // Cheats are allowed and approval is switched on before the tap, so that the store accepts
        // the purchase.
        Zarn.Debug.Options.CheatsAllowed = true;
        StoreManager.Instance.SetApproval(true);

        gems.OnClick();
        _rig.Seconds(5f);

        // The balance started at zero, so a pack credited twice would show as double its quantity.
        // The single cue in the list below confirms one purchase.
        Assert.Equal(model.Data.itemList!.rewards![0].Quantity, Player.diamonds);
        Assert.Equal(["UI_GenBuyConfirm"], _rig.ModelCues);
        Assert.Equal(0, Player.GetNumberOfDailyPurchase());
        Assert.Null(PopUp);
    }
}
