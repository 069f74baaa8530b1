/*
 * Checks what the offer manager draws into real interface elements: the single menu button, the
 * scrolling list of offers and the reward kinds of a chest. The constructor registers small window
 * models that the manager looks up by id, and gives two of the offer records a button of their
 * own. The tests push offers, call one drawing method and read the children it left, with their
 * ids, data and positions.
 */
using Framework.Data;
using Framework.QuorWin;
using Kruv;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Tests.game.offers;

/// <summary>The offers' buttons on a menu container and a scroll area, and a chest's list of reward kinds.</summary>
public sealed class SpecialOfferButtonsTests : IDisposable
{
    private readonly OfferWorld _world = new();

    public SpecialOfferButtonsTests()
    {
        // The interface is a static instance, so each test gets a new one before anything is
        // drawn.
        GameInterface.Instance = new GameInterface();
        _world.Progression.Windows.RegisterWindow(
        [
            Box("SmallGems", 100f), Box("SmallBundle", 100f), Box(SpecialOfferManager.DefaultButton, 160f),
            Box(SpecialOfferManager.ChestContentElement, 100f),
        ], "test");
        // Just these two records name a small button; weekend and the other offers have none,
        // which the menu button tests rely on.
        _world.Get("midRange_gems").smallButtonReference = "SmallGems";
        _world.Get("highRange_bundle").smallButtonReference = "SmallBundle";
    }

    public void Dispose() => _world.Dispose();

    // A window's content is its first element.
    private static QRWContainerModel Box(string id, float size) => new()
    {
        Id = id, Width = size, Height = size,
        Children = [new QRWContainerModel { Id = "Container1", Width = size, Height = size }],
    };

    private static QRWContainer Container(string id) =>
        (QRWContainer)QRWFactory.Create(new QRWContainerModel { Id = id, Width = 600f, Height = 400f });

    [Fact]
    public void TheMenuButtonIsTheFirstOfferInPriorityOrderThatHasOne()
    {
        // Weekend has the highest priority, 9, but no button, so it is passed over. The other two
        // share priority 5, and the gems offer wins because it was pushed first.
        _world.Push("weekend");
        SpecialOfferModel gems = _world.Push("midRange_gems");
        _world.Push("highRange_bundle");
        QRWContainer holder = Container("OfferButton");
        // A leftover child, to show that drawing empties the holder before adding the button.
        holder.AddChild(new QRWContainerModel { Id = "Stale" });

        _world.Manager.DisplaySpecialOfferButton(holder);

        QRWElement button = Assert.Single(holder.Children);
        Assert.Equal("SmallGems", button.Id);
        Assert.Same(gems, button.DataContext);
    }

    [Fact]
    public void WithoutAnyButtonRecordTheMenuButtonStaysEmpty()
    {
        // The only active offer names no button, and the menu does not fall back to the default
        // one as the list does.
        _world.Push("weekend");
        QRWContainer holder = Container("OfferButton");

        _world.Manager.DisplaySpecialOfferButton(holder);

        Assert.Empty(holder.Children);
    }

    [Fact]
    public void TheListHasOneScaledDefaultButtonPerOfferInPriorityOrderEachBelowTheLast()
    {
        // Pushed with priorities 1, 9 and 5, so the expected order, weekend, gems, starter,
        // differs from the push order.
        SpecialOfferModel starter = _world.Push("conversionOffer_starter");
        SpecialOfferModel weekend = _world.Push("weekend");
        SpecialOfferModel gems = _world.Push("midRange_gems");
        var area = (QRWScrollArea)QRWFactory.Create(
            new QRWScrollAreaModel { Id = "Offers", Width = 400f, Height = 600f });

        _world.Manager.DrawAllSpecialOfferButton(area);

        List<QRWElement> buttons = area.Children.ToList();
        // The position is appended to the element id, which keeps the three copies of one window
        // apart.
        Assert.Equal(["SpecialOfferButtonDefault0", "SpecialOfferButtonDefault1", "SpecialOfferButtonDefault2"],
            buttons.Select(b => b.Id));
        Assert.Equal([weekend, gems, starter], buttons.Select(b => b.DataContext));
        Assert.All(buttons, b => Assert.Equal((0.7f, 0.7f), (b.XScale, b.YScale)));
        // Y grows upwards here, so a smaller Y means further down.
        Assert.True(buttons[0].Y > buttons[1].Y && buttons[1].Y > buttons[2].Y, "each button below the last");
    }

    [Fact]
    public void AChestListsEachKindOfRewardItsPoolsCanGiveOnce()
    {
        var pools = new PrizePoolDataManager();
        GameDataBroker.Instance.RegisterManager(pools);
        pools.UpdateData(new List<PrizePoolData>
        {
            Pool("gold", CurrencyType.COINS, CurrencyType.CARD, CurrencyType.COINS),
            Pool("gems", CurrencyType.DIAMOND, CurrencyType.CARD),
        });
        var chest = new ChestData
        {
            ID = "silver",
            draws = [Draw("gold"), Draw("gems"), Draw("missing")],
        };
        QRWContainer first = Container("First"), second = Container("Second");

        _world.Manager.DisplayListContent(first, second, chest);

        // Gold offers coins, card, coins and gems offers diamond, card. Keeping the first sight of
        // each kind gives coins, card, diamond.
        Assert.Equal([CurrencyType.COINS, CurrencyType.CARD, CurrencyType.DIAMOND],
            second.Children.Select(c => ((RewardData)c.DataContext!).Type));
        Assert.Empty(first.Children);
    }

    private static DrawFromPoolData Draw(string pool) => new() { quantity = 1, lootPool = new(pool) };

    /// <summary>
    /// Each loot also holds XP as its second reward. XP is absent from the expected kinds, so just
    /// the first reward of a loot is listed.
    /// </summary>
    private static PrizePoolData Pool(string id, params CurrencyType[] firsts) => new()
    {
        ID = id,
        allLoots = firsts
            .Select(t => new LootData { rewards = [new RewardData(t, 5), new RewardData(CurrencyType.XP, 1)] })
            .ToList(),
    };
}
