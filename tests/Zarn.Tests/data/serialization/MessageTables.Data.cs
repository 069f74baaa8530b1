using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.Data;
using Framework.QuorWin;
using Framework.SocialManagement;
using QuorData;
using Tovin.Data;
using FwABTestingData = Framework.Data.ABTestingData;
using FwABTestingValue = Framework.Data.ABTestingValue;
using FwTimeData = Framework.Data.TimeData;
using GameABTestingData = QuorData.ABTestingData;
using GameABTestingValue = QuorData.ABTestingValue;
using GameTimeData = QuorData.TimeData;

namespace Zarn.Tests.Data.Serialization;

/// <summary>The field numbers of every record and value message, gaps included, and each record's subtype.</summary>
internal static class MessageTables
{
    private static int[] Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    private static int[] Of(params int[] numbers) => numbers;

    public static readonly (Type Type, int Subtype, int[] Fields)[] Records =
    {
        (typeof(GameABTestingData), 100, Of(1)),
        (typeof(ArenaData), 200, Range(1, 6)),
        (typeof(BattleData), 300, Of(1, 2, 3, 5, 6, 7, 8)),
        (typeof(ChestCycleData), 400, Of(1)),
        (typeof(ChestData), 500, Range(1, 9)),
        (typeof(RarityRatiosData), 600, Range(1, 4)),
        (typeof(ClubBoosterData), 700, Of(1, 3, 4, 5, 6)),
        (typeof(ClubChallengeData), 800, Range(1, 7)),
        (typeof(DailyLoginSerieData), 900, Of(1, 2)),
        (typeof(DeckData), 1000, Of(1, 2)),
        (typeof(DonationData), 1100, Range(1, 5)),
        (typeof(GameModificatorData), 1200, Range(1, 4)),
        (typeof(GameplayData), 1300, Of(1, 2)),
        (typeof(LeaderBoardDefinitionData), 1400, Range(1, 13)),
        (typeof(LeaderBoardRewardData), 1500, Range(1, 3)),
        (typeof(ObjectiveData), 1600, Of(1, 2, 3, 5, 7, 11, 13, 14, 15, 16, 17, 18, 19, 20)),
        (typeof(PopUpData), 1700, Of(1, 2)),
        (typeof(PrizePoolData), 1800, Of(1, 2)),
        (typeof(ResourcesPackData), 1900, Of(1)),
        (typeof(SpecialOfferData), 2000, Range(1, 12)),
        (typeof(GeneralGameData), 2100, Range(1, 18)),
        (typeof(TipsCategoryData), 2200, Of(1)),
        (typeof(TutorialData), 2300, Of(1, 2, 7, 8, 9)),
        (typeof(UnitData), 2400, Of(1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18)),
        (typeof(XpTableData), 2500, Of(1)),
        (typeof(LeagueRewardData), 2600, Range(1, 3)),
        (typeof(FwABTestingData), 2700, Of(1)),
        (typeof(LocalizedStringDataOptimized), 2800, Of(1)),
        (typeof(AchievementData), 2900, Range(1, 3)),
        (typeof(LocalizedStringData), 3000, Range(1, 18)),
        (typeof(PackageData), 3100, Range(1, 3)),
        (typeof(PackageGroup), 3200, Of(1, 2)),
        (typeof(SoundData), 3300, Range(1, 4)),
    };

    public static readonly (Type Type, int[] Fields)[] Values =
    {
        (typeof(GameABTestingValue), Range(1, 3)),
        (typeof(ArenaGenerationData), Range(1, 7)),
        (typeof(OpponentData), Range(1, 6)),
        (typeof(CardData), Range(1, 3)),
        (typeof(ChestCycleStepData), Of(1, 2)),
        (typeof(DrawFromPoolData), Range(1, 4)),
        (typeof(CostData), Range(1, 8)),
        (typeof(CurrencyPackData), Of(1, 2, 3, 4, 5, 7, 8, 10, 11, 12, 13, 14)),
        (typeof(DailyLoginBonus), Of(1, 2)),
        (typeof(GuaranteedLootData), Range(1, 4)),
        (typeof(IntInterval), Of(1, 2)),
        (typeof(FloatInterval), Of(1, 2)),
        (typeof(DecayData), Range(1, 6)),
        (typeof(Color4BData), Range(1, 4)),
        (typeof(LootData), Range(1, 5)),
        (typeof(RankedRewardData), Of(1, 2)),
        (typeof(RewardData), Of(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 13)),
        (typeof(RangedRewardData), Range(1, 4)),
        (typeof(GameTimeData), Range(1, 8)),
        (typeof(TipsData), Of(1)),
        (typeof(TutorialDialogData), Of(1, 2, 3, 4, 6, 7, 8, 9, 10, 11)),
        (typeof(XpLevelData), Of(1)),
        (typeof(TimeLength), Of(1, 2)),
        (typeof(IntData), Of(1)),
        (typeof(Achievement), Range(1, 3)),
        (typeof(FwABTestingValue), Of(1, 2)),
        (typeof(SpineSwitchableData), Range(1, 6)),
        (typeof(SpineSwitchablePresetData), Of(1)),
        (typeof(StringData), Of(1)),
        (typeof(FloatData), Of(1)),
        (typeof(Vector2Data), Of(1, 2)),
        (typeof(QuaternionData), Range(1, 4)),
        (typeof(Vector3Data), Range(1, 3)),
        (typeof(Color3Data), Range(1, 3)),
        (typeof(Color4Data), Range(1, 4)),
        (typeof(FwTimeData), Range(1, 8)),
        (typeof(ByteData), Of(1, 2)),
        (typeof(AssetIndex), Of(1, 2, 3, 5, 6)),
        (typeof(PackageInfo), Range(1, 3)),
    };

    /// <summary>
    /// Each element model: the subtype fields from the element message down to its own level, and the own fields of
    /// every level on the way (element first).
    /// </summary>
    public static readonly (Type Type, int[] Path, int[][] Levels)[] Layouts =
    {
        (typeof(QRWContainerModel), Of(100), [Element, Of(1)]),
        (typeof(QRWButtonModel), Of(100, 100), [Element, Of(1), Range(1, 15)]),
        (typeof(QRWImageModel), Of(100, 200), [Element, Of(1), Range(1, 6)]),
        (typeof(QRWLabelModel), Of(100, 300), [Element, Of(1), Range(1, 16)]),
        (typeof(QRWEditTextModel), Of(100, 300, 301),
            [Element, Of(1), Range(1, 16), [.. Range(101, 102), .. Range(110, 117)]]),
        (typeof(QRWProgressBarModel), Of(100, 400), [Element, Of(1), Range(1, 2)]),
        (typeof(QRWScrollAreaModel), Of(100, 500), [Element, Of(1), [.. Range(1, 10), 50]]),
        (typeof(QRWScrollBarModel), Of(100, 600), [Element, Of(1), Range(1, 2)]),
        (typeof(QRWSpriteModel), Of(100, 700), [Element, Of(1), Range(1, 3)]),
        (typeof(QRWPrefabModel), Of(100, 800), [Element, Of(1), Range(1, 11)]),
        (typeof(QRWReferenceModel), Of(200), [Element, Range(1, 2)]),
        (typeof(QRWSkeletonModel), Of(300), [Element, Range(1, 6)]),
        (typeof(QRWToggleModel), Of(400), [Element, Of(1)]),
    };

    private static int[] Element => Range(1, 29);

    /// <summary>The typed references of the shipped registry and their subtype fields.</summary>
    public static readonly (GameDataReference Reference, int Subtype)[] References =
    {
        (new GameDataReference<UnitData>("r"), 100),
        (new GameDataReference<ChestData>("r"), 200),
        (new GameDataReference<PrizePoolData>("r"), 300),
        (new GameDataReference<GameModificatorData>("r"), 400),
        (new GameDataReference<SoundData>("r"), 500),
    };
}
