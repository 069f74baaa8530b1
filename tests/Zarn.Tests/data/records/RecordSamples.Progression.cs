/*
 * Builds the samples for player progression: arenas, chests and their cycles, prize pools,
 * experience levels, league and login rewards, resource packs and special offers. Nested costs,
 * loot, rewards and durations come from the shared helpers of this partial class, which return new
 * objects on each call. The list joins the others in All, where the shape tests require a
 * non-default value for each writable property.
 */
using Framework.Data;
using QuorData;
using Tovin.Data;

namespace Zarn.Tests.data.records;

internal static partial class RecordSamples
{
    /// <summary>
    /// Types used as list items, such as cycle steps, experience levels and login bonuses, are also
    /// listed by themselves, because nested objects do not count as samples. References carry only
    /// an ID: the step in the cycle names the "silver" chest listed here, while the separate step
    /// names "gold", which has no sample.
    /// </summary>
    private static IEnumerable<object> Progression() =>
    [
        new ArenaData
        {
            // The script and colour strings only have to be non-null for the shape tests, which do
            // not run or parse them.
            ID = "arena1", name = "Arena 1", trophies = 100, bgPrefab = "Floor1", UIReference = "Arena1Picture",
            ComputeTrophiesVariationScript = "@Data_ArenaData_arena1_ComputeTrophiesVariationScript",
            UIGradientColor = "FF8800",
        },
        new ChestData
        {
            ID = "silver", name = "Chest.Silver", cost = Cost(),
            draws = [new DrawFromPoolData { quantity = 2, lootPool = new GameDataReference<PrizePoolData>("p") }],
            prefabPath = "Chests/Silver", duration = Days(0.125f), UIReference = "SilverChest",
            guaranteedLoots = [new GuaranteedLootData { currencyType = CurrencyType.COINS }], jokers = 2,
            customRatios = new RarityRatiosData { common = 1, rare = 10, epic = 100, legendary = 1000 },
        },
        new RarityRatiosData { ID = "ratios", common = 1, rare = 20, epic = 400, legendary = 4000 },
        new ChestCycleData
        {
            ID = "Main",
            allSteps = [new ChestCycleStepData { chestRef = new GameDataReference<ChestData>("silver"), repeat = 3 }],
        },
        new ChestCycleStepData { chestRef = new GameDataReference<ChestData>("gold"), repeat = 1 },
        new PrizePoolData { ID = "commons", allLoots = [Loot()], type = CardType.GREEN },
        new XpTableData { ID = "player", levels = [new XpLevelData { xpRequired = 10 }] },
        new XpLevelData { xpRequired = 20 },
        new LeagueRewardData { ID = "league", leagueIndex = 1, leagueStep = 2, rewardData = Reward() },
        new DailyLoginSerieData
        {
            ID = "week", rewards = [new DailyLoginBonus { bonusUIReference = "Day1", reward = Reward() }],
            customTitle = "Welcome",
        },
        new DailyLoginBonus { bonusUIReference = "Day2", reward = Reward() },
        new ResourcesPackData { ID = "Coins", packs = [Pack()] },
        new SpecialOfferData
        {
            ID = "conversionOffer1", windowReference = "OfferWindow", smallButtonReference = "OfferButton",
            isDataForPlayerScript = "@Data_IsFor", prio = 5, assignStartDateScript = "@Data_Start",
            duration = Days(3f), numberOfAuthorizedPurchase = 2, getPackToUseScript = "@Data_Pack",
            autoAssignDataScript = "@Data_Assign", onExpirationScript = "@Data_Expire",
            type = SpecialOfferType.STEP_PURCHASE, isSpecialActiveScript = "@Data_Active",
        },
    ];
}
