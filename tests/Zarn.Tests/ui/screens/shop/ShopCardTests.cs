/*
 * Drives single shop cards in a booted game: each test taps a card or calls SetTheme on it, steps
 * frames through its own ShopRig, then reads back sprites, texts, colours and the player's
 * balances. Cards are reached through the rig's static Page and Deals, which look into the running
 * menu, so the rig built in the constructor has to exist before any helper here is called. A
 * change made by a tap shows only once frames have run, which is why nearly every tap is followed
 * by Frames or Seconds.
 */
using Framework.UI;
using Kruv;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.shop.ShopRig;

namespace Zarn.Tests.ui.screens.shop;

/// <summary>
/// The shipped shop cards in the booted menu: the small cards' themes, the unit deals and their confirmation, the
/// free gift, the chest cards' shared theme and what a bought pack does.
/// </summary>
public sealed class ShopCardTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShopRig _rig;

    public ShopCardTests(ShippedContent content) => _rig = new ShopRig(content);

    public void Dispose() => _rig.Dispose();

    private static QRWElement Card(string container, string id) => Find(Page, container + "/" + id);

    // A stored text colour, as six hexadecimal digits.
    private static string Hex(string? colour) => (colour ?? "").Replace("0x", "", StringComparison.Ordinal);

    /// <summary>
    /// Builds a card apart from the row's own, which the page has already themed, so that a theme
    /// matching nothing leaves the layout's look to be seen.
    /// </summary>
    private static QRWElement NewSmallCard()
    {
        var model = new CurrencyPackDataModel(Pack(CurrencyType.COINS, 100, CurrencyType.DIAMOND, 10));
        return UIUtils.CreateElement(Page.FindChild("GoldContainer", true), "SmallResourcesCard", model, 9)!;
    }

    /// <summary>
    /// Each row gives the theme, the background sprite, the colour drawn on the card's top and the
    /// label's text colour. Grey and the unmatched themes share both colours, so only the sprite
    /// tells them apart. "Diamonds" and "diamonds" differ in one capital and must end as
    /// PurpleButton and BlueButton.
    /// </summary>
    [Theory]
    [InlineData("Diamonds", "PurpleButton", "5B007C", "F87CFF")]
    [InlineData("Gold", "YellowButton", "581B00", "FFFF00")]
    [InlineData("Grey", "GreyButton", "1B2F4D", "FFFFFF")]
    // The gems offer's card is given this one: it matches no theme, so the layout's look stays.
    [InlineData("diamonds", "BlueButton", "1B2F4D", "FFFFFF")]
    [InlineData("Chest", "BlueButton", "1B2F4D", "FFFFFF")]
    public void SmallCardThemesAreMatchedCaseByCase(string theme, string sprite, string top, string label)
    {
        QRWElement card = NewSmallCard();

        card.CallFunction("SetTheme", [theme]);

        Assert.Equal(sprite, ((QRWSprite)Find(card, "BG")).spriteName);
        Assert.Equal(top, Drawn(Find(card, "CardTop")));
        Assert.Equal(label, Hex(((QRWLabel)Find(card, "RewardContainer/Label1")).TextColor));
    }

    /// <summary>
    /// Expected prices and quantities come from the pack bound to the card, so the test follows the
    /// shipped numbers. They are formatted with grouped thousands whatever the machine's culture:
    /// 1234 reads "1,234".
    /// </summary>
    [Fact]
    public void ThePacksOfTheShippedRowsShowTheirPriceRewardAndBadge()
    {
        QRWElement coins = Card("GoldContainer", "SmallResourcesCard3");
        CurrencyPackData pack = ((CurrencyPackDataModel)coins.DataContext!).Data;

        Assert.Equal(pack.cost!.value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            Price(Find(coins, "PriceContainer")));
        Assert.Equal(pack.itemList!.rewards![0].Quantity.ToString("N0",
            System.Globalization.CultureInfo.InvariantCulture), Price(Find(coins, "RewardContainer")));
        // The badge is a child whose id is the pack's extraReference, so the third gold pack must
        // name one for this to pass.
        Assert.NotNull(coins.FindChild(pack.extraReference!, true));
        Assert.Equal("YellowButton", ((QRWSprite)Find(coins, "BG")).spriteName);
        Assert.Equal("PurpleButton", ((QRWSprite)Find(Card("DiamondsContainer", "SmallResourcesCard1"), "BG")).spriteName);
        QRWElement chest = Card("ChestContainer", "BigResourcesCard2");
        Assert.Equal("Gold Chest", Text(Find(chest, "Title")));
        Assert.Equal("ARENA " + Player.arenaLevel, Text(Find(chest, "ArenaLevel")));
        Assert.NotNull(Find(chest, "UIReference").FindChild("ChestGold", true));
    }

    // Unlocks a rare unit so that the second unit deal is a rare one, and rebuilds the day's deals.
    private static (DailyDealModel Deal, QRWElement Card) RareDeal()
    {
        Player.allUnits.Values.First(u => u.data?.rarityType == Rarity.RARE).unlocked = true;
        SpecialOfferManager.Instance.InitDailyDeals();
        // Deal and card are read after the rebuild, because it replaces the cards. The gift is at
        // index 0 in both lists, so index 2 is the second unit deal.
        DailyDealModel deal = DailyDeals[2];
        return (deal, Deals[2]!);
    }

    [Fact]
    public void ARareDealShowsRareAndItsCardCountAndATapOpensItsConfirmationInTheRarityColour()
    {
        (DailyDealModel deal, QRWElement card) = RareDeal();
        int quantity = deal.pack!.itemList!.rewards![0].Quantity;
        _rig.Frames(1);

        // Card ids count from 1 and the gift takes the first place, so the deal at index 2 has the
        // card ending in 3.
        Assert.Equal("BuyDirectCard3", card.Id);
        Assert.Equal("RARE", Text(Find(card, "AIType")));
        Assert.Equal("x" + quantity, Text(Find(card, "Value")));
        Assert.Equal(-236f, Find(card, "XPBar").Y);
        // This is the look of a deal not yet bought: price shown, tick hidden. The buying test
        // below checks the reverse.
        Assert.False(Find(card, "ArrowContainer").Visible);
        Assert.False(Find(card, "Tick").Visible);
        Assert.True(Find(card, "PriceContainer").Visible);

        card.OnClick();
        _rig.Frames(1);

        QRWContainer confirm = UIManager.Get("ConfirmBuyDirectCard")!;
        Assert.Equal(502, UIManager.GetScreenLayer(confirm));
        // The confirmation is bound to the very deal object of the card, not to an equal one, so a
        // purchase made there marks the deal the shop card shows.
        Assert.Same(deal, confirm[0]!.DataContext);
        // The colour is taken from one label and compared with the others. The test pins that they
        // agree, not which colour a rarity has.
        string rarityColour = Hex(((QRWLabel)Find(confirm, "AIType")).TextColor);
        Assert.Equal("RARE", Text(Find(confirm, "RarityType")));
        Assert.Equal(rarityColour, Hex(((QRWLabel)Find(confirm, "RarityType")).TextColor));
        Assert.Equal(rarityColour, Drawn(Find(confirm, "CardSprite")));
        Assert.Equal("x" + quantity, Text(Find(confirm, "Value")));
        Assert.Equal(("00A0FF", "explodeToward"), (Find(confirm, "CardSprite/ParticleSpawner").Get("color"),
            Find(confirm, "CardSprite/ParticleSpawner").Get("behaviour")));
    }

    // The preview is drawn at 0.6 of its size under the card's own name label: its name would sit on its class.
    [Fact]
    public void ADealCardNamesItsUnitOnceAboveItsPreviewWhoseNameStaysHiddenThroughARebind()
    {
        (DailyDealModel deal, QRWElement card) = RareDeal();
        _rig.Frames(1);
        // Two elements carry the id UnitName. The path through UnitPreview reaches the preview's,
        // while the search from the card itself below must meet the card's own label.
        QRWElement previewName = Find(card, "UnitPreview/UnitName");

        Assert.Equal(Framework.Localization.LocalizationManager.Instance.Get(DealCards.Unit(deal)!.data!.name!),
            Text(card.FindChild("UnitName", true)!));
        Assert.False(previewName.Visible);

        // A refresh binds the preview again, which could turn its name back on, so the hidden
        // state is checked a second time.
        DealCards.Unit(deal)!.RefreshAllElements();
        _rig.Frames(1);

        Assert.False(previewName.Visible);
    }

    [Fact]
    public void BuyingInTheConfirmationMarksTheDealHidesTheButtonAndTicksTheShopCardWhileItStaysOpen()
    {
        (DailyDealModel deal, QRWElement card) = RareDeal();
        // Enough coins for the payment to succeed. The price is subtracted from this same figure
        // below.
        Player.coins = 100000;
        card.OnClick();
        _rig.Frames(1);
        QRWContainer confirm = UIManager.Get("ConfirmBuyDirectCard")!;
        QRWElement buy = Find(confirm, "Container2");
        int price = deal.pack!.cost!.value;

        buy.OnClick();
        _rig.Frames(2);

        Assert.True(deal.wasCollected);
        Assert.Equal(100000 - price, Player.coins);
        Assert.False(buy.Visible);
        Assert.NotNull(UIManager.Get("ConfirmBuyDirectCard"));
        Assert.True(Find(card, "Tick").Visible);
        Assert.False(Find(card, "PriceContainer").Visible);
        // The bar is put away by scaling it to zero, so its scale is tested here rather than its
        // Visible flag.
        Assert.Equal((0f, 0f), (Find(card, "XPBar").XScale, Find(card, "XPBar").YScale));

        // Buying leaves the confirmation open, so it has to be closed here before the last tap can
        // show that a bought card opens nothing.
        UIManager.CloseScreen(confirm);
        _rig.Frames(2);
        Assert.Contains("unfreeze", _rig.Shell.Screens);
        // Bought: the card opens nothing any more.
        card.OnClick();
        _rig.Frames(1);
        Assert.Null(UIManager.Get("ConfirmBuyDirectCard"));
    }

    /// <summary>
    /// Takes a colour as RRGGBB and asks for red below 200 and green above 200. "00FF00" passes,
    /// while white, "FFFFFF", fails on its red of 255.
    /// </summary>
    private static bool Greenish(string colour) =>
        Convert.ToInt32(colour[..2], 16) < 200 && Convert.ToInt32(colour[2..4], 16) > 200;

    /// <summary>
    /// Samples the background on 60 successive frames and is content with one green sample, since a
    /// pulse is green only part of the time. Each call moves game time on by one second.
    /// </summary>
    private bool PulsesGreen(QRWElement gift)
    {
        var seen = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            _rig.Frames(1);
            seen.Add(Drawn(Find(gift, "BG")));
        }
        return seen.Any(Greenish);
    }

    /// <summary>
    /// Space kept free on each side of the word, hence taken twice from the card's width: a
    /// background 180 wide leaves 148 for the text.
    /// </summary>
    private const float GiftMarginUnits = 16f;

    [Fact]
    public void TheGiftPulsesGreenPastItsEntranceUntilCollectedThenShowsCollectedAndItsTickAndIgnoresTaps()
    {
        // The gift is sampled before the shop is opened and again a second after, when its
        // entrance is over, so an entrance that stopped the pulse would be caught.
        QRWElement gift = Deals[0]!;
        Assert.True(PulsesGreen(gift));
        _rig.OpenShop();
        Assert.True(PulsesGreen(gift));
        int coins = Player.coins;

        gift.OnClick();
        _rig.Seconds(4f);

        Assert.True(DailyDeals[0].wasCollected);
        Assert.True(Player.coins > coins);
        Assert.Equal("COLLECTED", Text(Find(gift, "Value")));
        // The word shrinks to sit inside the card's frame with a margin; it used to run to the card's edges.
        Vexel.UI.UILabel value = ((QRWLabel)Find(gift, "Value")).labelsComponent[0];
        // Lays the text out before its width is read, so that textWidth belongs to the word now
        // shown.
        value.ProcessText();
        Assert.True(value.textWidth <= Find(gift, "BG").Width - 2 * GiftMarginUnits,
            $"COLLECTED is {value.textWidth} wide on a card of {Find(gift, "BG").Width}");
        Assert.False(Find(gift, "Reward").Visible);
        Assert.True(Find(gift, "Tick").Visible);
        Assert.False(PulsesGreen(gift));
        // The balance is taken again after the first reward has arrived. A second credit from the
        // next tap would then break the equality.
        int collected = Player.coins;
        gift.OnClick();
        _rig.Seconds(4f);
        Assert.Equal(collected, Player.coins);
    }

    [Theory]
    [InlineData("Chest", true)]
    [InlineData("SpecialOffer", false)]
    // Pins the shared theme: the last theme any big card was given decides for every chest card.
    public void AChestCardOpensItsInfoOnlyWhenTheLastThemeGivenToAnyBigCardWasChest(string lastTheme, bool opens)
    {
        // The tapped card is never given a theme by the test. Only the other card, created after
        // it, gets one, so a changed outcome can come only from the theme they share.
        QRWElement chest = Card("ChestContainer", "BigResourcesCard2");
        var other = new CurrencyPackDataModel(Pack(CurrencyType.CHEST, 1, CurrencyType.DIAMOND, 5));
        UIUtils.CreateElement(Page.FindChild("ChestContainer", true), "BigResourcesCard", other, 9)!
            .CallFunction("SetTheme", [lastTheme]);

        chest.OnClick();
        _rig.Frames(1);

        QRWContainer? info = UIManager.Get("ChestInfos");
        Assert.Equal(opens, info != null);
        if (opens) Assert.Same(((CurrencyPackDataModel)chest.DataContext!).Data, UI_Main_ChestInfos_Container1.pack);
    }

    /// <summary>
    /// Starts with no coins so that the payment of 100 is short and opens the pop-up, and with 100
    /// diamonds to pay for the pack. The final coin balance is therefore exactly the pack's reward.
    /// </summary>
    [Fact]
    public void ASuccessfulPurchasePlaysItsCueCreditsTheRewardsAndClosesTheMissingResourcesPopUp()
    {
        (Player.coins, Player.diamonds) = (0, 100);
        Player.PayPrice(new CostData { currency = CurrencyType.COINS, value = 100 }, null, null, null);
        _rig.Frames(1);
        Assert.NotNull(UIManager.Get("NotEnoughResources"));
        QRWElement card = Card("GoldContainer", "SmallResourcesCard1");
        CurrencyPackData pack = ((CurrencyPackDataModel)card.DataContext!).Data;

        card.OnClick();
        _rig.Frames(1);

        Assert.Equal(["UI_GenBuyConfirm"], _rig.ModelCues);
        Assert.Null(UIManager.Get("NotEnoughResources"));
        Assert.Equal(100 - pack.cost!.value, Player.diamonds);
        // The diamonds are gone one frame after the tap, but the coins are read only after five
        // seconds, to let the reward arrive.
        _rig.Seconds(5f);
        Assert.Equal(pack.itemList!.rewards![0].Quantity, Player.coins);
        Assert.True(Menu.UserInteractionEnabled);
    }
}
