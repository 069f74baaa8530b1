// Written by hand in a generator's form: the registry's tables, one row per type or subtype, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every subtype and field number.
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.Data;
using Framework.QuorWin;
using Framework.SocialManagement;
using FrameworkABTestingValue = Framework.Data.ABTestingValue;
using FrameworkTimeData = Framework.Data.TimeData;
using TimeLength = Framework.Data.TimeLength;
using TimeUnit = Framework.Data.TimeUnit;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// CreateBuilder discards the result of this call, so the rows count only because Add changes
    /// the builder in place. Row order is key order: 33 records, 5 references, 13 layout models and
    /// GameData come first, which makes ABTestingValue row 53 and OpponentData row 55. A row
    /// inserted here moves every later one, the framework values and enumerations included, so
    /// order is part of the format. GameDataReference and QRWElementModel are the roots of
    /// hierarchies whose derived types were registered earlier. TimeLength is aliased to
    /// Framework.Data yet sits in this table, so the split between tables does not follow
    /// namespaces.
    /// </summary>
    private static void AddValues(RegistryBuilder builder) => builder
        .Add<ABTestingValue>(WriteABTestingValue, ReadABTestingValue)
        .Add<ArenaGenerationData>(WriteArenaGenerationData, ReadArenaGenerationData)
        .Add<OpponentData>(WriteOpponentData, ReadOpponentData)
        .Add<CardData>(WriteCardData, ReadCardData)
        .Add<ChestCycleStepData>(WriteChestCycleStepData, ReadChestCycleStepData)
        .Add<DrawFromPoolData>(WriteDrawFromPoolData, ReadDrawFromPoolData)
        .Add<CostData>(WriteCostData, ReadCostData)
        .Add<CurrencyPackData>(WriteCurrencyPackData, ReadCurrencyPackData)
        .Add<DailyLoginBonus>(WriteDailyLoginBonus, ReadDailyLoginBonus)
        .Add<GuaranteedLootData>(WriteGuaranteedLootData, ReadGuaranteedLootData)
        .Add<IntInterval>(WriteIntInterval, ReadIntInterval)
        .Add<FloatInterval>(WriteFloatInterval, ReadFloatInterval)
        .Add<DecayData>(WriteDecayData, ReadDecayData)
        .Add<Color4BData>(WriteColor4BData, ReadColor4BData)
        .Add<LootData>(WriteLootData, ReadLootData)
        .Add<RankedRewardData>(WriteRankedRewardData, ReadRankedRewardData)
        .Add<RewardData>(WriteRewardData, ReadRewardData)
        .Add<RangedRewardData>(WriteRangedRewardData, ReadRangedRewardData)
        .Add<TimeData>(WriteTimeData, ReadTimeData)
        .Add<TipsData>(WriteTipsData, ReadTipsData)
        .Add<TutorialDialogData>(WriteTutorialDialogData, ReadTutorialDialogData)
        .Add<XpLevelData>(WriteXpLevelData, ReadXpLevelData)
        .Add<GameDataReference>(WriteGameDataReference, ReadGameDataReference)
        .Add<TimeLength>(WriteTimeLength, ReadTimeLength)
        .Add<IntData>(WriteIntData, ReadIntData)
        .Add<Achievement>(WriteAchievement, ReadAchievement)
        .Add<QRWBehaviorModel>(WriteQRWBehaviorModel, ReadQRWBehaviorModel)
        .Add<QRWElementModel>(WriteQRWElementModel, ReadQRWElementModel);

    /// <summary>
    /// These 16 rows follow the 28 of AddValues, so they take places 81 to 96 and must be added
    /// after it. The aliased ABTestingValue and TimeData share their short names with types
    /// registered in AddValues, and their writers and readers share method names too; the explicit
    /// type argument of Add selects the matching overload, so dropping an alias would register a
    /// different type. The two float pairs at the end are map entries registered as messages of
    /// their own: read alone, an entry keeps the key or value it was handed for a field that is
    /// absent.
    /// </summary>
    private static void AddFrameworkValues(RegistryBuilder builder) => builder
        .Add<FrameworkABTestingValue>(WriteABTestingValue, ReadABTestingValue)
        .Add<SpineSwitchableData>(WriteSpineSwitchableData, ReadSpineSwitchableData)
        .Add<SpineSwitchablePresetData>(WriteSpineSwitchablePresetData, ReadSpineSwitchablePresetData)
        .Add<StringData>(WriteStringData, ReadStringData)
        .Add<FloatData>(WriteFloatData, ReadFloatData)
        .Add<Vector2Data>(WriteVector2Data, ReadVector2Data)
        .Add<QuaternionData>(WriteQuaternionData, ReadQuaternionData)
        .Add<Vector3Data>(WriteVector3Data, ReadVector3Data)
        .Add<Color3Data>(WriteColor3Data, ReadColor3Data)
        .Add<Color4Data>(WriteColor4Data, ReadColor4Data)
        .Add<FrameworkTimeData>(WriteTimeData, ReadTimeData)
        .Add<ByteData>(WriteByteData, ReadByteData)
        .Add<AssetIndex>(WriteAssetIndex, ReadAssetIndex)
        .Add<PackageInfo>(WritePackageInfo, ReadPackageInfo)
        .Add<KeyValuePair<UnitType, float>>(WriteUnitTypeFloatEntry, ReadUnitTypeFloatEntry)
        .Add<KeyValuePair<AI_MODE, float>>(WriteAI_MODEFloatEntry, ReadAI_MODEFloatEntry);

    /// <summary>
    /// This table must be added last, as its 32 rows take places 97 to 128. It is not purely
    /// enumerations: the two string-keyed map entries stand among them, one after QRWCameraMode and
    /// one before PackageType, and grouping them with the float pairs of AddFrameworkValues would
    /// shift the keys of the rows between. TimeType also appears twice, once nested in the game's
    /// TimeData and once in the framework's, as separate rows with separate overloads. An
    /// enumeration added to the layout group needs its writer and reader listed here as a pair,
    /// placed with care for the rows behind it.
    /// </summary>
    private static void AddEnumerations(RegistryBuilder builder) => builder
        .Add<BattleType>(WriteBattleType, ReadBattleType)
        .Add<ClubChallengeType>(WriteClubChallengeType, ReadClubChallengeType)
        .Add<CurrencyType>(WriteCurrencyType, ReadCurrencyType)
        .Add<LeaderBoardOnEndBehaviour>(WriteLeaderBoardOnEndBehaviour, ReadLeaderBoardOnEndBehaviour)
        .Add<LeaderBoardUpdateScoreBehaviour>(WriteLeaderBoardUpdateScoreBehaviour, ReadLeaderBoardUpdateScoreBehaviour)
        .Add<LeaderBoardScoreFormat>(WriteLeaderBoardScoreFormat, ReadLeaderBoardScoreFormat)
        .Add<ObjectiveType>(WriteObjectiveType, ReadObjectiveType)
        .Add<CardType>(WriteCardType, ReadCardType)
        .Add<SpecialOfferType>(WriteSpecialOfferType, ReadSpecialOfferType)
        .Add<TimeData.TimeType>(WriteTimeType, ReadTimeType)
        .Add<TutorialOpeningBehavior>(WriteTutorialOpeningBehavior, ReadTutorialOpeningBehavior)
        .Add<Rarity>(WriteRarity, ReadRarity)
        .Add<UnitType>(WriteUnitType, ReadUnitType)
        .Add<AI_MODE>(WriteAI_MODE, ReadAI_MODE)
        .Add<TimeUnit>(WriteTimeUnit, ReadTimeUnit)
        .Add<QRWTextAlignment>(WriteQRWTextAlignment, ReadQRWTextAlignment)
        .Add<QRWLabelOverflow>(WriteQRWLabelOverflow, ReadQRWLabelOverflow)
        .Add<QRWLabelEffect>(WriteQRWLabelEffect, ReadQRWLabelEffect)
        .Add<QRWStretch>(WriteQRWStretch, ReadQRWStretch)
        .Add<QRWLabelVerticalAlign>(WriteQRWLabelVerticalAlign, ReadQRWLabelVerticalAlign)
        .Add<QRWInputType>(WriteQRWInputType, ReadQRWInputType)
        .Add<QRWKeyboardType>(WriteQRWKeyboardType, ReadQRWKeyboardType)
        .Add<QRWValidationType>(WriteQRWValidationType, ReadQRWValidationType)
        .Add<QRWReturnKeyBehaviour>(WriteQRWReturnKeyBehaviour, ReadQRWReturnKeyBehaviour)
        .Add<QRWScrollMovement>(WriteQRWScrollMovement, ReadQRWScrollMovement)
        .Add<QRWAnchorPoint>(WriteQRWAnchorPoint, ReadQRWAnchorPoint)
        .Add<QRWScrollBarDirection>(WriteQRWScrollBarDirection, ReadQRWScrollBarDirection)
        .Add<QRWCameraMode>(WriteQRWCameraMode, ReadQRWCameraMode)
        .Add<KeyValuePair<string, string>>(WriteStringStringEntry, ReadStringStringEntry)
        .Add<FrameworkTimeData.TimeType>(WriteTimeType, ReadTimeType)
        .Add<KeyValuePair<string, PackageInfo>>(WriteStringPackageInfoEntry, ReadStringPackageInfoEntry)
        .Add<PackageType>(WritePackageType, ReadPackageType);
}
