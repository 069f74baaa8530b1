/*
 * Joins the sample groups into one sequence and holds the helpers that the groups share. Helpers
 * build on each other, for example Pack on Loot, Loot on Reward and Reward on Test, and return new
 * objects each time, so samples share no mutable state. That chain must stay free of cycles, or
 * building a sample would recurse without end. The aliases choose the QuorData versions of names
 * that Framework.Data also defines.
 */
using Framework.Data;
using QuorData;
using ABTestingData = QuorData.ABTestingData;
using ABTestingValue = QuorData.ABTestingValue;
using TimeData = QuorData.TimeData;

namespace Zarn.Tests.data.records;

/// <summary>Every record and value of the content model built in code with each of its properties set.</summary>
internal static partial class RecordSamples
{
    /// <summary>
    /// Each call builds the whole set again, so objects from two calls are equal in content but not
    /// the same instances. A new group has to be concatenated here before the shape tests can see
    /// it.
    /// </summary>
    public static IEnumerable<object> All() =>
        Battle().Concat(Values()).Concat(Progression()).Concat(Social()).Concat(FrameworkRecords());

    private static IntInterval Range(int min, int max) => new() { min = min, max = max };

    /// <summary>
    /// Fractions give shorter spans: 0.5 days is 12 hours and 0.125 days is 3 hours.
    /// </summary>
    private static TimeLength Days(float days) => new() { unit = TimeUnit.DAYS, length = days };

    private static TimeData Date() => new()
    {
        Config = TimeData.TimeType.DATE, Year = 2024, Month = 3, Day = 5, Hour = 1, Minute = 2, Second = 3,
        convertToUTC = true,
    };

    /// <summary>
    /// The one entry covers groups 0 to 999999. A group outside that range also gets 300, because
    /// the lookup falls back to the first entry.
    /// </summary>
    private static ABTestingData Test() => new()
    {
        ID = "minTrophiesToRequestRateTheGame",
        values = [new ABTestingValue { randomGroup = Range(0, 1000000), numericValue = 300f, stringValue = "300" }],
    };

    private static CostData Cost() => new()
    {
        value = 250, currency = CurrencyType.DIAMOND, bundleID = "bundle", discountPercentage = 0.5f,
        trackingEventID = "pack250", ABTestingQuantity = Test(), refID = "gems", valueScript = "@Data_Cost",
    };

    /// <summary>
    /// The constructor sets the currency and the quantity of 3, and the initializer fills the rest.
    /// A parameterless constructor is still needed, since the shape tests create the type through
    /// Activator.
    /// </summary>
    private static RewardData Reward() => new(CurrencyType.CARD, 3)
    {
        RefID = "Rifle", QuantityInterval = Range(2, 4), actionScript = "@Data_Action", ABTestingQuantity = Test(),
        isPaid = true, trackingEventID = "reward", modificator = new GameDataReference<GameModificatorData>("xp2"),
        QuantityScript = "@Data_Quantity", initScript = "@Data_Init", cardType = CardType.GREEN,
    };

    private static LootData Loot() => new()
    {
        rewards = [Reward()], weight = 2.5f, minLevel = 1, IsForPlayerScript = "@Data_IsFor",
        weightScript = "@Data_Weight",
    };

    /// <summary>
    /// The most deeply nested helper: its loot holds a reward, which holds an A/B test, which holds
    /// an interval.
    /// </summary>
    private static CurrencyPackData Pack() => new()
    {
        name = "Handful", itemList = Loot(), cost = Cost(), imageTexture = "coins", previewPrefabName = "CoinPile",
        cardInterfaceReference = "SmallResourcesCard", extraReference = "BestValue", startDate = Date(),
        duration = Days(2f), IsDataForPlayerScript = "@Data_Pack", prio = 3, linkedToActiveEventID = "event",
    };

    private static DonationData Donation() => new()
    {
        ID = "Rifle", reward = Reward(), costToDonate = Cost(), maxDonation = 10, rewardForUserWhoDonate = Reward(),
        minimumTimeToRequest = Days(0.5f),
    };

    /// <summary>
    /// Lists the shared helper objects as samples in their own right, followed by value types that
    /// no helper builds. Each decay step halves the one before, so all six differ and none is zero.
    /// </summary>
    private static IEnumerable<object> Values() =>
    [
        Cost(), Reward(), Loot(), Pack(), Test(), Date(), Days(1.5f),
        new DrawFromPoolData
        {
            quantity = 4, lootPool = new GameDataReference<PrizePoolData>("commons"), quantityInterval = Range(1, 2),
            quantityScript = "@Data_Draw",
        },
        new GuaranteedLootData
        {
            currencyType = CurrencyType.COINS, defaultQuantity = Range(20, 30), quantityScript = "@Data_Guaranteed",
            splitInCards = Range(1, 3),
        },
        new RankedRewardData { rankInterval = Range(1, 10), reward = Reward() },
        new RangedRewardData { Type = CurrencyType.COINS, QuantityMin = 5, QuantityMax = 9, RefID = "coins" },
        new FloatInterval { min = 0.5f, max = 1.25f },
        new DecayData { d0 = 1f, d1 = 0.5f, d2 = 0.25f, d3 = 0.125f, d4 = 0.0625f, d5 = 0.03125f, allDecay = [1f] },
        new Color4BData { r = 255, g = 128, b = 1, a = 255 },
    ];
}
