/*
 * Buys real-money packs through CurrencyPackDataModel in a model world and checks what the store's
 * answer leaves behind. The constructor points the static hooks of ModelShell at a list of held
 * lock ids, records tracked events and lets StoreManager approve only while cheats are allowed.
 * Each test then calls TryToBuy and compares diamonds, sounds, events, console lines and locks.
 * Without approval a purchase ends in a refusal.
 */
using QuorData;
using Zarn.Debug;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Tests.data.rules;

namespace Zarn.Tests.platform;

/// <summary>
/// Packs sold for real money through the store stand-in: refused as by a store that is not there, or, in a world
/// with cheats set to approve, given once and never counted as a verified purchase.
/// </summary>
public sealed class StoreManagerTests : IDisposable
{
    private readonly ModelWorld _world = new();
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Properties)> _events = new();
    /// <summary>
    /// Kept in a field because Dispose must remove the very same delegate; otherwise the static
    /// event would go on feeding the list of a finished test.
    /// </summary>
    private readonly Action<string, IReadOnlyDictionary<string, object?>> _tracker;
    private readonly List<string> _held = new();

    public StoreManagerTests()
    {
        Framework.Core.Log.Enabled = true;
        _tracker = (name, properties) => _events.Add((name, properties));
        TrackingManager.EventLogged += _tracker;
        _world.Player.diamonds = 10;
        // Any id in the list counts as locked, so a purchase that does not remove its own id would
        // block the next one.
        ModelShell.IsTouchLocked = () => _held.Count > 0;
        ModelShell.LockControl = _held.Add;
        ModelShell.UnlockControl = id => _held.Remove(id);
        // As the composition root wires it.
        StoreManager.Instance.MayApprove = static () => Options.CheatsAllowed;
    }

    public void Dispose()
    {
        TrackingManager.EventLogged -= _tracker;
        _world.Dispose();
    }

    private static CurrencyPackData Pack(int price) => new()
    {
        cost = new CostData
        {
            currency = CurrencyType.REAL_MONEY, value = price, bundleID = "zarn.diamonds.500",
            trackingEventID = "diamondsMedium",
        },
        itemList = new LootData { rewards = [new RewardData(CurrencyType.DIAMOND, 500)] },
    };

    /// <summary>
    /// Counts refusals by the store. Zero means that it approved or was never asked, which is how a
    /// blocked tap is told from a refused one.
    /// </summary>
    private int StoreLines => _world.Console.Lines.Count(l => l.Message.Contains("No store is available"));

    /// <summary>
    /// Holds even when the pack is given: an approved purchase must leave both the daily count and
    /// the highest amount spent untouched.
    /// </summary>
    private bool NoVerifiedPurchase =>
        _world.Player.GetNumberOfDailyPurchase() == 0 && _world.Player.GetHighestSpent() == 0f;

    /// <summary>
    /// A price of 0 is refused just like 499, so a real-money pack does not become free by its
    /// price.
    /// </summary>
    [Theory]
    [InlineData(499)]
    [InlineData(0)]
    public void ByDefaultARealMoneyPackIsRefusedCreditsNothingAndGivesTheWindowBack(int price)
    {
        var button = new FakeElement();
        var offer = new SpecialOfferModel();
        // Starts as null so that a callback that never came differs from one that said false;
        // Assert.False fails on null.
        bool? told = null;
        var model = new CurrencyPackDataModel(Pack(price)) { parentOffer = offer, callback = ok => told = ok };

        Assert.False(model.TryToBuy(button));
        _world.Run(40);

        Assert.False(told);
        Assert.Equal(10, _world.Player.diamonds);
        Assert.True(button.Window.UserInteractionEnabled);
        Assert.Equal(0, offer.numberPurchased);
        Assert.Equal(1, StoreLines);
        Assert.Empty(_world.Sounds);
        var failed = Assert.Single(_events, e => e.Name == "CurrencyPackTransactionFailed");
        Assert.Equal(("zarn.diamonds.500", "diamondsMedium"),
            (failed.Properties["bundleID"], failed.Properties["eventID"]));
        Assert.True(NoVerifiedPurchase);
        // The payment lock is released: the next tap is heard.
        Assert.Empty(_held);
    }

    [Fact]
    public void SetToApproveInAWorldWithCheatsThePackIsGivenOnceAndIsNoVerifiedPurchase()
    {
        // Cheats have to be allowed first, since SetApproval(true) throws without them.
        Options.CheatsAllowed = true;
        StoreManager.Instance.SetApproval(true);
        var button = new FakeElement();
        var offer = new SpecialOfferModel();
        var model = new CurrencyPackDataModel(Pack(499)) { parentOffer = offer };

        Assert.True(model.TryToBuy(button));
        _world.Run(40);

        // The 10 diamonds from the constructor plus the pack's 500; a pack given twice would make
        // 1010.
        Assert.Equal(510, _world.Player.diamonds);
        Assert.Equal(["UI_GenBuyConfirm"], _world.Sounds);
        Assert.Equal(1, offer.numberPurchased);
        Assert.True(button.Window.UserInteractionEnabled);
        Assert.Equal(0, StoreLines);
        Assert.DoesNotContain(_events, e => e.Name == "CurrencyPackTransactionFailed");
        Assert.True(NoVerifiedPurchase);
        Assert.Empty(_held);
    }

    [Fact]
    public void OnlyAWorldWithCheatsMayApproveAndLosingThemRefusesAgain()
    {
        Options.CheatsAllowed = false;
        Assert.Throws<InvalidOperationException>(() => StoreManager.Instance.SetApproval(true));
        Assert.False(StoreManager.Instance.ApprovesPurchases);

        Options.CheatsAllowed = true;
        StoreManager.Instance.SetApproval(true);
        // Approval was already granted here, yet losing the cheats is enough to have the next
        // purchase refused.
        Options.CheatsAllowed = false;

        Assert.False(new CurrencyPackDataModel(Pack(499)).TryToBuy(new FakeElement()));
        Assert.Equal(10, _world.Player.diamonds);
        Assert.Equal(1, StoreLines);
    }

    [Fact]
    public void WhileAnotherPaymentHoldsTheInputTheStoreIsNotAsked()
    {
        // An id from elsewhere locks the input. TryToBuy returns false as for a refusal, so the
        // absent store line is what proves that the store was not reached.
        _held.Add("other payment");
        var button = new FakeElement();

        Assert.False(new CurrencyPackDataModel(Pack(499)).TryToBuy(button));

        Assert.Equal(0, StoreLines);
        Assert.True(button.Window.UserInteractionEnabled);
    }
}
