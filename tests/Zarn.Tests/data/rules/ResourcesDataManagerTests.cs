/*
 * Checks the shop's pack queries, price calculations and credits against a small catalogue that
 * the constructor loads before each test case. The catalogue has three categories, whose IDs and
 * pack order decide most of the expected results. Some queries write into the pack records they
 * read, so the tests look at the records as well as at the returned packs.
 */
using QuorData;

namespace Zarn.Tests.data.rules;

public sealed class ResourcesDataManagerTests : IDisposable
{
    private readonly ModelWorld _world = new();

    /// <summary>
    /// Diamond packs are listed by rising amount and coin packs by rising price. The tests by
    /// position and by first match depend on this order, so a pack inserted in the middle changes
    /// their expected names.
    /// </summary>
    public ResourcesDataManagerTests() => _world.Shop.UpdateData(new List<ResourcesPackData>
    {
        Category("Diamonds", new[] { 80, 500, 1200, 6500, 14000 }.Select(q => Pack("d" + q, q, 10)).ToArray()),
        Category("Coins", Pack("c1000", 1000, 100), Pack("c5500", 5500, 500)),
        Category("Chest", Pack("chest", 1, 300, CurrencyType.DIAMOND)),
    });

    public void Dispose() => _world.Dispose();

    private static ResourcesPackData Category(string id, params CurrencyPackData[] packs) =>
        new() { ID = id, packs = packs.ToList() };

    /// <summary>
    /// The reward is in diamonds whatever the category, so a query for COINS can find its packs
    /// only through the category, not through what they give.
    /// </summary>
    private static CurrencyPackData Pack(string name, int gives, int price, CurrencyType currency = CurrencyType.COINS)
        => new()
        {
            name = name,
            cost = new CostData { value = price, currency = currency },
            itemList = new LootData { rewards = new List<RewardData> { new(CurrencyType.DIAMOND, gives) } },
        };

    private static string[] Names(IEnumerable<CurrencyPackData?> packs) => packs.Select(p => p?.name ?? "-").ToArray();

    [Fact]
    public void CategoryQueriesByAmountAndPosition()
    {
        // The minimum is inclusive: 80 is passed over, 500 qualifies, and the limit of 2 ends the
        // list at 1200.
        Assert.Equal(new[] { "d500", "d1200" },
            Names(_world.Shop.GetCurrencyPacksMiniAmount(CurrencyType.DIAMOND, 500, 2)));
        // Position 3 is the fourth pack. Only two packs remain from there, so asking for 10
        // returns a shorter list instead of failing.
        Assert.Equal(new[] { "d6500", "d14000" }, Names(_world.Shop.GetCurrencyPacks(CurrencyType.DIAMOND, 3, 10)));
        Assert.Empty(_world.Shop.GetCurrencyPacks(CurrencyType.XP, 0, 4));
    }

    /// <summary>
    /// The best pack is the first that gives strictly more than the amount, so 500 leads to 1200.
    /// When none of the first four is large enough, the fourth is the answer: 20000 gives d6500,
    /// and d14000 isn't considered.
    /// </summary>
    [Theory]
    [InlineData(500, "d1200")]
    [InlineData(20000, "d6500")]
    [InlineData(0, "d80")]
    public void TheBestPackIsAmongTheFirstFour(int amount, string best) =>
        Assert.Equal(best, _world.Shop.GetBestPack(CurrencyType.DIAMOND, amount)!.name);

    [Fact]
    public void TheBestPackSkipsPacksNotOfferedAndWritesTestedQuantities()
    {
        CurrencyPackData first = _world.Shop.Get("Diamonds")!.packs![0];
        first.IsDataForPlayerScript = "never";
        CurrencyPackData second = _world.Shop.Get("Diamonds")!.packs![1];
        second.itemList!.rewards![0].ABTestingQuantity = new ABTestingData
        {
            ID = "more", values = new List<ABTestingValue> { new() { numericValue = 900.7f } },
        };
        RecordScriptBridge.Runner = (script, _) => script == "never" ? false : null;

        // For 60 the first pack, with 80, would win, but its script refuses it and d500 follows.
        // The query also stores the tested quantity in the reward, with 900.7 cut to 900.
        Assert.Equal("d500", _world.Shop.GetBestPack(CurrencyType.DIAMOND, 60)!.name);
        Assert.Equal(900, second.itemList.rewards[0].Quantity);
    }

    /// <summary>
    /// The first pack costing at least the given price is used, and its quantity is divided by the
    /// given price, not by the pack's own. For 300 that is the 500-coin pack, hence 5500 / 300; for
    /// 100 it is 1000 / 100. A price above all packs, or a price of 0, yields 0 instead of a failed
    /// search or a division by zero.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.COINS, 300, 5500f / 300f)]
    [InlineData(CurrencyType.COINS, 100, 10f)]
    [InlineData(CurrencyType.COINS, 600, 0f)]
    [InlineData(CurrencyType.COINS, 0, 0f)]
    [InlineData(CurrencyType.CHEST, 100, 0f)]
    public void CurrencyValueAtAPrice(CurrencyType type, int price, float value) =>
        Assert.Equal(value, _world.Shop.GetCurrencyValueAtPrice(type, price), 4);

    /// <summary>
    /// The discount is treated as a bonus on the quantity, so it is removed by dividing by 1 +
    /// discount: 150 / 1.5 is 100, and 100 / 1.2 is 83.3, stored as 83. Without recomputing, the
    /// quantity stays as it is.
    /// </summary>
    [Theory]
    [InlineData(150, 0.5f, true, 100)]
    [InlineData(150, 0.5f, false, 150)]
    [InlineData(100, 0.2f, true, 83)]
    public void PacksWithoutDiscount(int gives, float discount, bool recompute, int quantity)
    {
        CurrencyPackData pack = Pack("p", gives, 40);
        pack.cost!.discountPercentage = discount;
        pack.cost.trackingEventID = "offer";
        pack.cardInterfaceReference = "Big";

        CurrencyPackData copy = _world.Shop.GetPackWithNoDiscount(pack, recompute);

        Assert.Equal(quantity, copy.itemList!.rewards!.Single().Quantity);
        Assert.Equal(gives, pack.itemList!.rewards![0].Quantity);
        Assert.Equal(("offerNoDiscount", 40, 0f, "Big"),
            (copy.cost!.trackingEventID, copy.cost.value, copy.cost.discountPercentage, copy.cardInterfaceReference));
        // The copy needs its own reward object; sharing it would let the recomputed quantity leak
        // into the catalogue's pack.
        Assert.NotSame(pack.itemList.rewards[0], copy.itemList!.rewards![0]);
    }

    [Fact]
    public void DiscountedPacksChestsAndLookupsByName()
    {
        Assert.Equal("c5500", _world.Shop.GenerateDiscountedPack(CurrencyType.COINS, 300)!.name);
        Assert.Null(_world.Shop.GenerateDiscountedPack(CurrencyType.COINS, 600));

        Assert.False(_world.Shop.CanAffordAChest());
        // The chest costs 300 diamonds, so a balance exactly equal to the price is enough.
        _world.Player.diamonds = 300;
        Assert.True(_world.Shop.CanAffordAChest());

        Assert.Equal("c1000", _world.Shop.FindCurrencyPackByName("c1000")!.name);
        Assert.Null(_world.Shop.FindCurrencyPackByName(""));
        Assert.Null(_world.Shop.FindCurrencyPackByName("C1000"));
    }

    [Fact]
    public void OfferWallCreditsAddDiamondsAndAreAlwaysTaken()
    {
        // The result is true even for zero credits, so callers can't read it as proof that the
        // balance changed.
        Assert.True(_world.Shop.OfferWallCreditsReceived(0, 10));
        Assert.Equal(0, _world.Player.diamonds);
        Assert.True(_world.Shop.OfferWallCreditsReceived(7, 10));
        Assert.Equal(7, _world.Player.diamonds);
    }
}
