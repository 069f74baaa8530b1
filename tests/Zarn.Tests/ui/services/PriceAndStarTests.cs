/*
 * Checks the widgets that show prices, rewards, loot, small icons and stars inside a host
 * container. The constructor registers the widget windows by id, Holder makes a fresh host for
 * each case, and the services pick a window, add its content to the host and place it. The tests
 * read back ids, texts and positions, which depend on the sizes given to the pieces and the host.
 * The host's tag also steers the result, as a refusal of discounts or as a prefix to the number.
 */
using Framework.QuorWin;
using QuorData;
using QuorWin;
using static Zarn.Tests.ui.services.PieceWindows;

namespace Zarn.Tests.ui.services;

/// <summary>Price and reward widgets by currency, the small-icon grid and star rows.</summary>
public sealed class PriceAndStarTests : ServicesTestBase
{
    /// <summary>
    /// The sizes matter later: the 44 high price pieces set the spacing of stacked loot, and the 50
    /// high items set the line spacing of the icon grid.
    /// </summary>
    public PriceAndStarTests()
    {
        foreach (string id in (string[])["PriceCoins", "PriceDiamonds", "PriceDiamondsDiscount"])
        {
            Register(Piece(id, 160f, 44f, null, LabelModel("Label", "0"),
                Model<QRWSpriteModel>("Icon", width: 32f, height: 32f)));
        }
        Register(Piece("Item", 80f, 50f), Piece("ItemEmpty", 80f, 50f), Piece("StarsFull", 32f, 32f),
            Piece("StarsEmpty", 32f, 32f));
    }

    /// <summary>
    /// The tag is set once the container exists and before a service sees it, since the services
    /// read it from the host.
    /// </summary>
    private QRWContainer Holder(string? tag = null, float width = 200f, float height = 100f)
    {
        QRWContainer host = (QRWContainer)Window(Model<QRWContainerModel>("Host", width: width, height: height))
            .FindChild(0);
        host.Tag = tag;
        return host;
    }

    /// <summary>
    /// The value is left at its default of 0. A price of zero still returns a widget, only hidden,
    /// whereas a reward of zero returns null.
    /// </summary>
    [Fact]
    public void ACoinPriceOfZeroMakesAHiddenCoinWidget()
    {
        QRWElement widget = Services.DisplayPriceOnElement(new CostData { currency = CurrencyType.COINS }, Holder())!;

        Assert.Equal(("PriceCoins", false), (widget.Id, widget.Visible));
    }

    /// <summary>
    /// A discount above 0 selects the discount window unless the host's tag is noDiscount. The
    /// label shows the value as given, so it reads 80 and not 64 with 20 percent off.
    /// </summary>
    [Theory]
    [InlineData("noDiscount", 20f, "PriceDiamonds")]
    [InlineData(null, 20f, "PriceDiamondsDiscount")]
    [InlineData(null, 0f, "PriceDiamonds")]
    public void ADiamondDiscountShowsUnlessTheHostRefusesIt(string? tag, float discount, string window)
    {
        var price = new CostData { currency = CurrencyType.DIAMOND, value = 80, discountPercentage = discount };

        QRWElement widget = Services.DisplayPriceOnElement(price, Holder(tag))!;

        var label = (QRWLabel)widget.FindChild("Label", true)!;
        Assert.Equal((window, true, "80"), (widget.Id, widget.Visible, label.Text));
    }

    /// <summary>
    /// The null result must come without side effects: the host is left with no children.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.TROPHIES)]
    [InlineData(CurrencyType.NONE)]
    [InlineData(CurrencyType.CARD)]
    public void ACurrencyWithoutAWidgetShowsNothing(CurrencyType currency)
    {
        QRWContainer host = Holder();

        Assert.Null(Services.DisplayPriceOnElement(new CostData { currency = currency, value = 5 }, host));
        Assert.Equal(0, host.ChildrenCount);
    }

    [Fact]
    public void ARewardShowsTheContainersTagBeforeItsNumberAndNothingBelowOne()
    {
        QRWContainer host = Holder("+");

        QRWElement widget = Services.DisplayRewardOnContainer(new RewardData(CurrencyType.COINS, 1500), host, null)!;

        Assert.Equal("+1,500", ((QRWLabel)widget.FindChild("Label", true)!).Text);
        Assert.Null(Services.DisplayRewardOnContainer(new RewardData(CurrencyType.COINS, 0), Holder("+"), null));
    }

    /// <summary>
    /// The middle reward has no widget, but its place is kept. The third therefore keeps index 2 in
    /// its id and sits at -2 * 44 = -88, not at -44.
    /// </summary>
    [Fact]
    public void ALootStacksOneWidgetPerRewardEachOneHeightLower()
    {
        QRWContainer host = Holder();
        var loot = new LootData
        {
            rewards = [new RewardData(CurrencyType.COINS, 10), new RewardData(CurrencyType.NONE, 3),
                new RewardData(CurrencyType.DIAMOND, 2)],
        };

        Services.DisplayLootOnContainer(loot, host);

        Assert.Equal(["PriceCoins0", "PriceDiamonds2"], host.Children.Select(c => c.Id));
        Assert.Equal([0f, -88f], host.Children.Select(c => c.Y));
    }

    /// <summary>
    /// Four columns in a width of 400 are 100 apart, the first centred at -200 + 50 = -150. The
    /// second line lies one item height, 50, lower. Five items fill slots 0 to 4, and the empty
    /// piece fills slots 5 to 7 to reach the total of 8.
    /// </summary>
    [Fact]
    public void SmallIconsFillTwoLinesOfFourWithEmptyFillersAfterTheList()
    {
        QRWContainer host = Holder(width: 400f, height: 200f);
        List<object> items = ["a", "b", "c", "d", "e"];

        Services.AddSmallIconFromList(items, 8, host, 4, "Item", 0f, null, "None", 0, 0, 0, 0);

        string[] ids = ["Item0", "Item1", "Item2", "Item3", "Item4", "ItemEmpty5", "ItemEmpty6", "ItemEmpty7"];
        Assert.Equal(ids, Enumerable.Range(0, 8).Select(i => host.FindChild(i).Id));
        QRWElement[] placed = Enumerable.Range(0, 8).Select(i => host.FindChild(i)).ToArray();
        Assert.Equal([-150f, -50f, 50f, 150f, -150f, -50f, 50f, 150f], placed.Select(e => e.X));
        Assert.Equal([100f, 100f, 100f, 100f, 50f, 50f, 50f, 50f], placed.Select(e => e.Y));
        Assert.Equal((10f, 60f), (host.FindChild(3).TopMargin, host.FindChild(4).TopMargin));
        Assert.Equal("e", host.FindChild(4).DataContext);
    }

    /// <summary>
    /// Index 0 is the rightmost star, so with 2 of 5 the empty ones take indices 0 to 2 and the
    /// full ones 3 and 4. The 32 by 32 pieces are shrunk to 20 to fit the frame, which puts their
    /// centres 20 apart from 40 to -40.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StarsSitRightToLeftWithTheEmptyOnesOnTheRightAndTheFirstFullOneBlinksWhenAsked(bool highlight)
    {
        QRWContainer frame = Holder(width: 100f, height: 20f);

        Services.DisplayStars(frame, 2, "center", 5, highlight);
        Seconds(1f);

        QRWElement[] stars = Enumerable.Range(0, 5).Select(i => frame.FindChild(i)).ToArray();
        Assert.Equal(["StarsEmpty0", "StarsEmpty1", "StarsEmpty2", "StarsFull3", "StarsFull4"],
            stars.Select(s => s.Id));
        Assert.Equal([40f, 20f, 0f, -20f, -40f], stars.Select(s => s.X));
        Assert.All(stars, s => Assert.Equal((20f, 20f), (s.Width, s.Height)));
        // Index 3 is the full star next to the empty ones. One second in, its blink is in the
        // faint half, while its full neighbour stays opaque.
        Assert.Equal(highlight, stars[3].Opacity < 0.5f);
        Assert.Equal(1f, stars[4].Opacity);
    }

    /// <summary>
    /// Rounding comes before grouping, so 999.6 gains a separator and becomes 1,000.
    /// </summary>
    [Fact]
    public void BigNumbersRoundToWholeThousandsSeparated() =>
        Assert.Equal(("1,000", "1,234"), (Zarn.UI.GameInterface.FormatBigNumber(999.6f),
            Zarn.UI.GameInterface.FormatBigNumber(1234f)));
}
