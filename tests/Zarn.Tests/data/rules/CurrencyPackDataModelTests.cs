/*
 * Follows the purchase of a currency pack from TryToBuy to its effects: payment, content, button
 * and window state, tracking events and the parent offer's count. The ModelWorld supplies the
 * player and records sounds and closed screens, FakeElement plays the button, and a tracking
 * handler fills _events. The last tests turn to price labels and to prices set by a script.
 */
using QuorData;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Tests.data.rules;

public sealed class CurrencyPackDataModelTests : IDisposable
{
    private readonly ModelWorld _world = new();
    private readonly List<(string Name, object? EventId)> _events = new();
    /// <summary>
    /// Kept in a field because Dispose must unsubscribe the very same delegate from the static
    /// event; otherwise this list would go on receiving the events of later tests.
    /// </summary>
    private readonly Action<string, IReadOnlyDictionary<string, object?>> _tracker;

    public CurrencyPackDataModelTests()
    {
        // An event without an eventID property is still recorded, with null in its place.
        _tracker = (name, properties) => _events.Add((name, properties.GetValueOrDefault("eventID")));
        TrackingManager.EventLogged += _tracker;
    }

    public void Dispose()
    {
        TrackingManager.EventLogged -= _tracker;
        _world.Dispose();
    }

    /// <summary>
    /// By default the content is three rewards of 10 diamonds, hence the 30 expected after a
    /// purchase.
    /// </summary>
    private static CurrencyPackData Pack(CurrencyType currency, int price, int rewards = 3) => new()
    {
        cost = new CostData { currency = currency, value = price, trackingEventID = "pack1" },
        itemList = new LootData
        {
            rewards = Enumerable.Range(0, rewards).Select(_ => new RewardData(CurrencyType.DIAMOND, 10)).ToList(),
        },
    };

    [Fact]
    public void ABoughtPackPaysThenShowsItsContentAndReenablesTheButton()
    {
        _world.Player.coins = 250;
        var button = new FakeElement();
        var offer = new SpecialOfferModel();
        var model = new CurrencyPackDataModel(Pack(CurrencyType.COINS, 200)) { parentOffer = offer };

        Assert.True(model.TryToBuy(button));

        Assert.Equal(50, _world.Player.coins);
        Assert.True(button.Window.UserInteractionEnabled);
        Assert.Equal(new[] { "RefreshData" }, button.Calls);
        Assert.Equal(new[] { "UI_GenBuyConfirm" }, _world.Sounds);
        Assert.Equal(1, offer.numberPurchased);
        Assert.Equal(new[] { "NotEnoughResources" }, _world.ClosedScreens);
        // The coins are gone at once, but with a button the diamonds arrive through delayed calls.
        // Eleven frames of 0.1 s let 1.1 s pass before they are counted.
        _world.Run(11);
        Assert.Equal(30, _world.Player.diamonds);
        Assert.Equal([("ResourcesSpent", (object?)"pack1")], _events);
    }

    [Fact]
    public void AShortBalanceFailsReportsAndCountsNoPurchase()
    {
        _world.Player.coins = 10;
        var button = new FakeElement();
        var offer = new SpecialOfferModel();
        var model = new CurrencyPackDataModel(Pack(CurrencyType.COINS, 200)) { parentOffer = offer };

        Assert.False(model.TryToBuy(button));

        Assert.Equal((10, 0), (_world.Player.coins, _world.Player.diamonds));
        Assert.True(button.Window.UserInteractionEnabled);
        Assert.Equal(("CurrencyPackTransactionFailed", (object?)"pack1"), _events.Single());
        Assert.Equal(0, offer.numberPurchased);
        // The same screen is closed after a successful purchase, so this does not tell the two
        // outcomes apart.
        Assert.Equal(new[] { "NotEnoughResources" }, _world.ClosedScreens);
    }

    /// <summary>
    /// The balance of 500 covers the price, so the refusal comes from the currency in the first row
    /// and from the locked input in the second.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.XP, false)]
    [InlineData(CurrencyType.COINS, true)]
    public void ARefusedPaymentReenablesTheWindowAtOnce(CurrencyType currency, bool inputLocked)
    {
        _world.Player.coins = 500;
        // The model reads the lock through this process-wide hook. The next ModelWorld resets it.
        ModelShell.IsTouchLocked = () => inputLocked;
        var button = new FakeElement();

        Assert.False(new CurrencyPackDataModel(Pack(currency, 200)).TryToBuy(button));

        Assert.True(button.Window.UserInteractionEnabled);
        Assert.Empty(button.Calls);
        Assert.Equal((500, 0), (_world.Player.coins, _world.Player.diamonds));
    }

    [Fact]
    public void AFreePackCompletesAtOnceWithoutButton()
    {
        _world.Player.coins = 5;
        var model = new CurrencyPackDataModel(Pack(CurrencyType.COINS, 0));

        // A price of 0 leaves the 5 coins as they were.
        Assert.True(model.TryToBuy());

        // No button: the content is credited at once, without the show.
        Assert.Equal((5, 30), (_world.Player.coins, _world.Player.diamonds));
    }

    [Fact]
    public void TheLatestButtonIsKeptForLaterPurchasesWithoutOne()
    {
        // Exactly enough for two purchases at 200, so the second call also goes through and
        // refreshes the button.
        _world.Player.coins = 400;
        var button = new FakeElement();
        var model = new CurrencyPackDataModel(Pack(CurrencyType.COINS, 200));

        model.TryToBuy(button);
        model.TryToBuy();

        Assert.Same(button, model.requestingButton);
        Assert.Equal(new[] { "RefreshData", "RefreshData" }, button.Calls);
    }

    [Fact]
    public void PriceLabelsAreRenamedOnEveryRefresh()
    {
        var label = new FakeElement("P");
        var coins = new CurrencyPackDataModel(Pack(CurrencyType.COINS, 250));
        var money = new CurrencyPackDataModel(Pack(CurrencyType.REAL_MONEY, 3));

        // Each registration adds the price to the widget's current name: P becomes P_250, then
        // P_250_250. The label of the real-money pack keeps its name.
        coins.RegisterPriceLabel(label);
        coins.RegisterPriceLabel(label);
        money.RegisterPriceLabel(new FakeElement("M"));

        Assert.Equal("P_250_250", label.WidgetObject!.name);
        Assert.Equal("M", money.priceLabel!.WidgetObject!.name);
        // A pack with no cost set counts as buyable, while a real-money price gives false.
        Assert.True(CurrencyPackDataModel.CanBuy(new CurrencyPackData()));
        Assert.False(CurrencyPackDataModel.CanBuy(Pack(CurrencyType.REAL_MONEY, 3)));
        Assert.Equal("pack1", coins.GetTrackingID());
    }

    [Fact]
    public void ScriptedPricesAreRefreshedWhenTheModelIsMade()
    {
        CurrencyPackData pack = Pack(CurrencyType.COINS, 1);
        pack.cost!.valueScript = "price";
        // The runner takes the place of the script and must be set before the model is made. It
        // writes 75 over the stored price of 1 in the cost object it receives; the new price
        // travels through that object, as the return value is null.
        RecordScriptBridge.Runner = (_, args) =>
        {
            ((CostData)args[0]!).value = 75;
            return null;
        };

        Assert.Equal(75, new CurrencyPackDataModel(pack).GetCurrentCost()!.value);
    }
}
