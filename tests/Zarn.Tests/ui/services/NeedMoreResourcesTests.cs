/*
 * Checks what a player who is short of a currency gets offered. The constructor puts its own
 * functions into the Tracking and Localize hooks of Services, to collect events and to give one
 * key a known text, and registers the windows the service opens by name. The tests call the
 * service, then read the opened window's layer, its properties and its data context. One theory
 * pins the conversion from coins to diamonds that the offer's price rests on.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>The missing-resources offer, its coin price in diamonds and the way to the shop's diamonds.</summary>
public sealed class NeedMoreResourcesTests : ServicesTestBase
{
    private readonly List<(string Name, Dictionary<string, object?> Properties)> _events = new();

    public NeedMoreResourcesTests()
    {
        ServiceScriptLog.Calls.Clear();
        Services.Tracking = (name, properties) => _events.Add((name, properties));
        // Other keys come back unchanged. The {0} in this text is where the missing amount goes,
        // so the title can be checked with its number in place.
        Services.Localize = key => key == "MainMenu.YouNeedMoreGold" ? "You need {0} more coins" : key;
        Register(
            Model<QRWContainerModel>(GameInterface.NotEnoughResourcesWindow, children:
                Model<QRWContainerModel>("Content", children:
                [
                    LabelModel("Title", ""),
                    Model<QRWContainerModel>("InstantCheckOutGems"),
                    Model<QRWContainerModel>("InstantCheckOutCoins"),
                ])),
            Model<QRWContainerModel>(GameInterface.NeedMoreCustomCurrencyWindow),
            Model<QRWContainerModel>(GameInterface.MainMenuWindow, children:
                Model<QRWContainerModel>("Root", children:
                    Model<QRWContainerModel>(GameInterface.ShopButtonName, script: ServiceScriptLog.Name))),
            Model<QRWContainerModel>("P1"), Model<QRWContainerModel>("P2"), Model<QRWContainerModel>("P3"));
    }

    /// <summary>
    /// The rows fit coins times a rate, rounded down, plus one: 5000 at 0.02 is 100, so 101. The
    /// rate falls as the amount grows, so the price can drop at a boundary: 999 coins cost 30
    /// diamonds but 1000 cost 21, and 9999 cost 200 but 10000 cost 101.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 1)]
    [InlineData(20, 1)]
    [InlineData(25, 2)]
    [InlineData(40, 2)]
    [InlineData(50, 3)]
    [InlineData(99, 4)]
    [InlineData(100, 4)]
    [InlineData(150, 5)]
    [InlineData(500, 16)]
    [InlineData(999, 30)]
    [InlineData(1000, 21)]
    [InlineData(2000, 41)]
    [InlineData(5000, 101)]
    [InlineData(9999, 200)]
    [InlineData(10000, 101)]
    [InlineData(50000, 501)]
    [InlineData(99999, 1000)]
    // A rate of 0 from 100000 on gave large shortfalls away: the rate below goes on instead.
    [InlineData(100000, 1001)]
    [InlineData(250000, 2501)]
    public void CoinsCostDiamondsInSinglePrecision(int coins, int diamonds) =>
        Assert.Equal(diamonds, Services.GetCoinsToDiamondValue(coins));

    [Fact]
    public void MissingCoinsOfferExactlyThemForDiamondsAndTellTheWindowWhatIsMissing()
    {
        // Starts as null, so a callback that was never run can be told from one that was given
        // false.
        bool? told = null;
        var button = Window(Model<QRWContainerModel>("Buy")).FindChild(0);

        Services.DisplayNeedMoreResources(CurrencyType.COINS, 1234, ok => told = ok, null, button);

        QRWContainer window = UIManager.Get(GameInterface.NotEnoughResourcesWindow)!;
        Assert.Equal(503, UIManager.GetScreenLayer(window));
        // The currency, amount and button are stored on the window's first child, Content, and not
        // on the window itself.
        QRWElement root = window.FindChild(0);
        Assert.Equal((CurrencyType.COINS, 1234, button),
            (root.Get("currencyType"), root.Get("amount"), root.Get("requestingButton")));
        Assert.Equal("You need 1,234 more coins", ((QRWLabel)window.FindChild("Title", true)!).Text);
        var offer = (CurrencyPackDataModel)window.FindChild("InstantCheckOutCoins", true)!.DataContext!;
        // The price follows the conversion above: 1234 at 0.02 is 24.68, rounded down to 24, plus
        // one gives 25.
        Assert.Equal((CurrencyType.DIAMOND, 25), (offer.Data.cost!.currency, offer.Data.cost.value));
        RewardData coins = Assert.Single(offer.Data.itemList!.rewards!);
        Assert.Equal((CurrencyType.COINS, 1234), (coins.Type, coins.Quantity));
        // The offer carries the caller's callback on, so running it with true has to reach told.
        offer.callback!(true);
        Assert.True(told);
        // Only the check-out of the missing currency is bound; the one for gems stays without
        // data.
        Assert.Null(window.FindChild("InstantCheckOutGems", true)!.DataContext);
        var logged = Assert.Single(_events);
        Assert.Equal("NotEnoughResources", logged.Name);
        // The tracked amount is a string without the thousands separator that the title shows.
        Assert.Equal(new Dictionary<string, object?> { ["currency"] = "COINS", ["amount"] = "1234" },
            logged.Properties);
    }

    [Fact]
    public void ACustomCurrencyShortfallOpensItsOwnOfferBoundToTheMissingPrice()
    {
        Services.DisplayNeedMoreResources(CurrencyType.CUSTOM_CURRENCY, 7, null, "evo", null);

        Assert.False(UIManager.IsOpened(GameInterface.NotEnoughResourcesWindow));
        QRWContainer offer = UIManager.Get(GameInterface.NeedMoreCustomCurrencyWindow)!;
        // This offer opens on layer 0 and not on 503, and it is bound to a bare price, in which
        // "evo" has become the refID.
        Assert.Equal(0, UIManager.GetScreenLayer(offer));
        var price = (CostData)offer.DataContext!;
        Assert.Equal((CurrencyType.CUSTOM_CURRENCY, "evo", 7), (price.currency, price.refID, price.value));
    }

    [Fact]
    public void TheShopOnDiamondsClearsBothPopUpLayersBeforeSelectingTheShop()
    {
        UIManager.OpenScreen(GameInterface.MainMenuWindow, 0);
        // Two screens share layer 503, so closing just the top one would leave P1 behind and fail
        // the check below.
        UIManager.AddScreen("P1", 503);
        UIManager.AddScreen("P2", 503);
        UIManager.AddScreen("P3", 502);

        Services.DisplayShopOnDiamonds();

        Assert.Equal(["Select:ShopButton True,1"], ServiceScriptLog.Calls);
        Assert.Null(UIManager.GetTopScreen(503));
        Assert.Null(UIManager.GetTopScreen(502));
    }
}
