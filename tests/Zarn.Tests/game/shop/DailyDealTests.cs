/*
 * Builds daily deals from the ShopGift pack list, then collects them as gifts or pays for them
 * with coins. Gifts fills the shop data first, and the manager of the shared OfferWorld then makes
 * its deals from it, so the data has to be loaded before the manager is called. Fake elements
 * record the calls made on them, which is how a test sees whether the transfer animation ran.
 */
using QuorData;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.data.rules;
using Zarn.Tests.game.offers;

namespace Zarn.Tests.game.shop;

public sealed class DailyDealTests : IDisposable
{
    private readonly OfferWorld _world = new();

    public void Dispose() => _world.Dispose();

    private void Gifts(int count)
    {
        _world.Shop.UpdateData(new List<ResourcesPackData>
        {
            new()
            {
                ID = "ShopGift",
                packs = Enumerable.Range(0, count).Select(i => new CurrencyPackData { name = "gift" + i }).ToList(),
            },
        });
    }

    /// <summary>
    /// The gift index is the play day count modulo the number of packs: 7 % 3 and 1 % 3 are both 1,
    /// while 1 % 1 is 0.
    /// </summary>
    [Theory]
    [InlineData(3, 7, "gift1")]
    [InlineData(3, 1, "gift1")]
    [InlineData(1, 1, "gift0")]
    public void TheGiftRotatesWithThePlayDays(int packs, int playDays, string expected)
    {
        Gifts(packs);
        _world.User.numberOfDifferentPlayDay = playDays;

        _world.Manager.CheckIfNeedToAddDailyDeals();

        DailyDealModel gift = Assert.Single(_world.Manager.allDailyDeals!);
        Assert.Equal(expected, gift.pack!.name);
        Assert.False(gift.wasCollected);
    }

    [Fact]
    public void ARefusedPaymentKeepsTheGiftAndALaterCollectTakesIt()
    {
        Gifts(1);
        _world.Manager.InitDailyDeals();
        DailyDealModel gift = _world.Manager.allDailyDeals![0];
        var card = new FakeElement("GiftCard");
        gift.RegisterCard(card);
        // With touch locked the payment is refused, and the gift has to stay uncollected so that
        // the second Collect can still take it.
        _world.Progression.TouchLocked = true;

        gift.Collect(card);
        Assert.False(gift.wasCollected);
        Assert.DoesNotContain("AnimateTransfer", card.Calls);

        _world.Progression.TouchLocked = false;
        gift.Collect(card);
        Assert.True(gift.wasCollected);
        Assert.Contains("AnimateTransfer", card.Calls);
        Assert.Same(gift, card.DataContext);
    }

    [Fact]
    public void APaidDealIsMarkedOnlyWhenItsPaymentGoesThrough()
    {
        _world.User.coins = 50;
        var deal = new DailyDealModel(new CurrencyPackData
        {
            cost = new CostData { currency = CurrencyType.COINS, value = 80 },
        });
        var button = new FakeElement("Confirm");

        // 50 coins do not cover the price of 80, so the deal stays unmarked. With 100 coins the
        // same deal is paid and 20 are left.
        deal.TryToBuy(button);
        Assert.False(deal.wasCollected);

        _world.User.coins = 100;
        deal.TryToBuy(button);
        Assert.True(deal.wasCollected);
        Assert.Equal(20, _world.User.coins);
        Assert.Contains("AnimateTransfer", button.Calls);
    }

    [Fact]
    public void ARebuildWhileTheMenuIsOpenStartsTheDayAfresh()
    {
        Gifts(2);
        UIManager.SwitchScreen("MainMenu", 0);
        _world.Manager.InitDailyDeals();
        _world.Manager.allDailyDeals![0].wasCollected = true;

        // The flag set by hand above must not survive the second build, and MainMenu must still be
        // open after it.
        _world.Manager.InitDailyDeals();

        Assert.False(_world.Manager.allDailyDeals![0].wasCollected);
        Assert.True(UIManager.IsOpened("MainMenu"));
    }
}
